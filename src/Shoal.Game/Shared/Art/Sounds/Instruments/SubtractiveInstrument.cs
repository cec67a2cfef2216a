/*
 * Mixes two oscillators, filters and optionally saturates them, then applies the amplitude
 * envelope and adds the result to the buffer. Play works in short blocks: at the start of each it
 * asks Bend for the pitch and Cutoff for the filter setting, then runs the samples with those
 * held. Oscillators and filter are created per call, so notes share only the patch and the drive
 * scale.
 */
using System.Runtime.CompilerServices;
using Shoal.Game.Shared.Art.Sounds.Synthesis;

namespace Shoal.Game.Shared.Art.Sounds.Instruments;

/// <summary>The synth voice behind pads, basses, plucks, leads and the brass.</summary>
internal sealed class SubtractiveInstrument : IInstrument
{
    // Cutoff, pitch and level move in steps of this many samples (levels ramp within a step):
    // smooth to the ear and several times cheaper than working them out every sample.
    private const int ControlStep = 16;

    private readonly SubtractivePatch _patch;
    private readonly float _driveScale;

    public SubtractiveInstrument(SubtractivePatch patch, int sampleRate)
    {
        _patch = patch;
        SampleRate = sampleRate;
        // Undoes the level change of saturation, so a full-scale input of 1 comes out at 1
        // whatever the drive.
        _driveScale = patch.Drive > 0 ? 1f / SoftClip.Tanh((float)patch.Drive) : 1f;
    }

    public int SampleRate { get; }

    public double Length(double gate) => _patch.Amplitude.Length(gate);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Play(Span<float> output, double frequency, double gate, float velocity)
    {
        var patch = _patch;
        var count = Math.Min(output.Length, (int)(Length(gate) * SampleRate));
        var first = new Oscillator(patch.First, SampleRate);
        var second = new Oscillator(patch.Second, SampleRate, startPhase: 0.37);
        var filter = new ResonantFilter(FilterMode.LowPass, SampleRate, patch.Cutoff, patch.Resonance);
        // Half the detune goes each way, keeping the pair centred on the note: 14 cents becomes -7
        // and +7.
        var spread = patch.DetuneCents / 2;
        // Bend divides by this; a gate of 0 would otherwise give 0 / 0, a NaN pitch, at the first
        // block.
        var noteLength = Math.Max(gate, 1e-3);
        var secondLevel = patch.SecondLevel;
        var drive = (float)patch.Drive;
        var gain = velocity * patch.Gain;
        var level = patch.Amplitude.At(0, gate);
        for (var blockStart = 0; blockStart < count; blockStart += ControlStep)
        {
            var time = (double)blockStart / SampleRate;
            var bent = Bend(frequency, time, noteLength);
            first.Frequency = Pitch.Cents(bent, -spread);
            second.Frequency = Pitch.Cents(bent * patch.SecondRatio, spread);
            // Takes the unbent frequency, so vibrato and sag leave the filter alone.
            filter.Set(Cutoff(frequency, time, velocity), patch.Resonance);

            var blockEnd = Math.Min(blockStart + ControlStep, count);
            var nextLevel = patch.Amplitude.At((double)blockEnd / SampleRate, gate);
            var slope = (nextLevel - level) / ControlStep;
            for (var i = blockStart; i < blockEnd; i++)
            {
                var shaped = filter.Process(first.Next() + secondLevel * second.Next());
                if (drive > 0)
                    shaped = SoftClip.Tanh(shaped * drive) * _driveScale;
                output[i] += shaped * level * gain;
                level += slope;
            }
            // Restarts from the exact envelope value, so rounding in the added slopes can't build
            // up over a long note.
            level = nextLevel;
        }
    }

    /// <summary>
    /// Sums base, key tracking and boost, then scales by the wobble. Brass at 440 Hz and velocity 1
    /// rests at 700 + 2 * 440 = 1580 Hz; at 0.02 s, its boost fully open, 3000 * e^(-0.02 / 0.09)
    /// adds about 2400.
    /// </summary>
    private double Cutoff(double frequency, double time, float velocity)
    {
        var patch = _patch;
        var boost = patch.CutoffBoost * velocity * Math.Exp(-time / patch.CutoffBoostTime);
        if (patch.CutoffBoostRise > 0)
            boost *= Math.Min(time / patch.CutoffBoostRise, 1);
        var wobble = 1 + patch.CutoffWobble * Math.Sin(2 * Math.PI * patch.CutoffWobbleRate * time);
        return (patch.Cutoff + patch.KeyTracking * frequency + boost) * wobble;
    }

    /// <summary>
    /// Sag grows in a straight line and stops at its full depth when the gate ends, so the release
    /// stays flat by that amount. Vibrato starts at the zero of its sine and deepens over 0.25 s,
    /// which avoids a pitch step when the delay runs out.
    /// </summary>
    private double Bend(double frequency, double time, double noteLength)
    {
        var patch = _patch;
        var cents = -patch.SagCents * Math.Min(time / noteLength, 1);
        if (patch.VibratoCents > 0 && time > patch.VibratoDelay)
        {
            var depth = patch.VibratoCents * Math.Min((time - patch.VibratoDelay) / 0.25, 1);
            cents += depth * Math.Sin(2 * Math.PI * patch.VibratoRate * (time - patch.VibratoDelay));
        }
        return Pitch.Cents(frequency, cents);
    }
}

/*
 * Renders the two level-ending clips, each by scheduling notes on a SoundCanvas, adding reverb
 * over the finished mix and levelling it in Finish. Start times are seconds from the clip's
 * beginning and pitches are MIDI numbers turned into frequencies. Notes must be played before the
 * reverb runs, or they would sound dry against the rest.
 */
using Shoal.Engine.Audio;
using Shoal.Game.Shared.Art.Sounds.Instruments;
using Shoal.Game.Shared.Art.Sounds.Synthesis;

namespace Shoal.Game.Shared.Art.Sounds.Effects;

/// <summary>The end of a level: the fanfare for a win and the sad trombone for a loss.</summary>
internal static class OutcomeSounds
{
    /// <summary>Brass climbing C-E-G to a held C major chord, bells on top, twinkles in the tail.</summary>
    public static AudioClip Win()
    {
        var canvas = new SoundCanvas(1.6);
        var rate = canvas.SampleRate;
        var brass = new SubtractiveInstrument(Synths.Brass, rate);
        var bell = new MalletInstrument(Mallets.Damped(Mallets.Bell, 0.45), rate, seed: 401);
        var glass = new MalletInstrument(Mallets.Damped(Mallets.Glass, 0.5), rate, seed: 402);
        int[] climb = [72, 76, 79];
        for (var n = 0; n < climb.Length; n++)
        {
            var start = n * 0.1;
            canvas.Play(brass, start, Pitch.FromMidi(climb[n]), 0.08, 0.8f + 0.05f * n);
            // Adding 12 semitones puts the bell an octave above the brass note it starts with.
            canvas.Play(bell, start, Pitch.FromMidi(climb[n] + 12), 0, 0.35f);
        }
        const double chordStart = 0.32;
        // The chord is held until 0.32 + 0.8 = 1.12 seconds, leaving 0.48 seconds of canvas for
        // its release and the reverb.
        const double hold = 0.8;
        canvas.Play(brass, chordStart, Pitch.FromMidi(84), hold, 1f);
        foreach (var note in new[] { 72, 76, 79 })
            canvas.Play(brass, chordStart, Pitch.FromMidi(note), hold, 0.5f);
        canvas.Play(bell, chordStart, Pitch.FromMidi(96), 0, 0.45f);
        canvas.Play(bell, chordStart + 0.03, Pitch.FromMidi(91), 0, 0.3f);

        var twinkles = new WhiteNoise(403);
        int[] sparkle = [96, 100, 103, 108];
        for (var n = 0; n < 6; n++)
        {
            // The random shift of up to 0.04 is smaller than the 0.12 spacing, so twinkles stay in
            // order; the last starts near 1.02 to 1.06, while the chord is still held.
            var time = chordStart + 0.1 + n * 0.12 + 0.04 * twinkles.NextUnit();
            var note = sparkle[(int)(twinkles.NextUnit() * sparkle.Length)];
            canvas.Play(glass, time, Pitch.FromMidi(note), 0, 0.22f - 0.025f * n);
        }
        canvas.Process(new Reverb(rate, 0.6f, 0.4f, wet: 0.3f));
        return canvas.Finish("win", fadeOutSeconds: 0.25);
    }

    /// <summary>A muted trombone sliding down G, F#, F and a long wobbling E.</summary>
    public static AudioClip Lose()
    {
        var canvas = new SoundCanvas(1.65);
        var rate = canvas.SampleRate;
        var trombone = new SubtractiveInstrument(Synths.Trombone, rate);
        // The with expression makes a changed copy, so the three earlier notes keep the plain
        // preset and only the last one sags and wobbles.
        var lastNote = new SubtractiveInstrument(Synths.Trombone with
        {
            SagCents = 70,
            CutoffWobble = 0.45,
            CutoffWobbleRate = 5,
            VibratoCents = 30,
            VibratoRate = 5,
            VibratoDelay = 0.12,
        }, rate);
        int[] notes = [55, 54, 53];
        // Notes start 0.32 apart with a 0.24 gate, so each is let go 0.08 seconds before the next;
        // the final note at 0.96 keeps the same step.
        for (var n = 0; n < notes.Length; n++)
            canvas.Play(trombone, n * 0.32, Pitch.FromMidi(notes[n]), 0.24, 0.9f);
        canvas.Play(lastNote, 0.96, Pitch.FromMidi(52), 0.5, 0.9f);
        canvas.Process(new Reverb(rate, 0.45f, 0.6f, wet: 0.18f));
        return canvas.Finish("lose", fadeOutSeconds: 0.08);
    }
}

/*
 * Makes the interface clips in two ways: the click and whip are computed sample by sample, while
 * the timer plays two wood block notes. The hand-written loops assign to the canvas instead of
 * adding, so they must come before any other sound is mixed in. Reverb follows, and Finish levels
 * and fades the result.
 */
using Shoal.Engine.Audio;
using Shoal.Game.Shared.Art.Sounds.Instruments;
using Shoal.Game.Shared.Art.Sounds.Synthesis;

namespace Shoal.Game.Shared.Art.Sounds.Effects;

/// <summary>Sounds of the interface itself: button clicks, panels flying in, the countdown.</summary>
internal static class UiSounds
{
    /// <summary>A short, soft wooden 'tok' with a bright tick on top.</summary>
    public static AudioClip Click()
    {
        var canvas = new SoundCanvas(0.09);
        var noise = new WhiteNoise(101);
        var air = new OnePoleHighPass(canvas.SampleRate, 3500);
        var glide = new PitchGlide(1050, 760, 0.012);
        var body = new DecayEnvelope(0.0012, 0.013);
        var tick = new DecayEnvelope(0.0006, 0.0045);
        var hiss = new DecayEnvelope(0.0004, 0.0018);
        // Phases count cycles and grow by frequency / sample rate, so the wave stays continuous
        // while the pitch glides. The tick moves 2900 / 44100, about 0.066 of a cycle, per sample.
        var bodyPhase = 0.0;
        var tickPhase = 0.0;
        for (var i = 0; i < canvas.Samples.Length; i++)
        {
            var time = canvas.TimeAt(i);
            var value = SineTable.At(bodyPhase) * body.At(time)
                + 0.35f * SineTable.At(tickPhase) * tick.At(time)
                + 0.25f * air.Process(noise.Next()) * hiss.At(time);
            canvas.Samples[i] = value;
            bodyPhase += glide.At(time) / canvas.SampleRate;
            tickPhase += 2900.0 / canvas.SampleRate;
        }
        canvas.Process(new Reverb(canvas.SampleRate, 0.2f, 0.5f, wet: 0.08f));
        return canvas.Finish("click", fadeOutSeconds: 0.015);
    }

    /// <summary>Noise through a singing band-pass that sweeps up and settles: a banner whipping in.</summary>
    public static AudioClip Whip()
    {
        const double peakTime = 0.17;
        var canvas = new SoundCanvas(0.5);
        var pink = new PinkNoise(211);
        var white = new WhiteNoise(212);
        var band = new ResonantFilter(FilterMode.BandPass, canvas.SampleRate, 400, 1.6);
        var whistle = new ResonantFilter(FilterMode.BandPass, canvas.SampleRate, 500, 7);
        var rise = new PitchGlide(380, 4200, peakTime + 0.04);
        // The settling glide starts from the 4200 that the rise aims for, so the cutoff does not
        // jump when the sweep turns at 0.21 seconds.
        var settle = new PitchGlide(4200, 2300, 0.2);
        for (var i = 0; i < canvas.Samples.Length; i++)
        {
            var time = canvas.TimeAt(i);
            if (i % 8 == 0)
            {
                // Easing bends the time fed to the glide, not the cutoff itself: at 0.0525
                // seconds, a quarter of the way, EaseIn gives 0.156 and the glide is read at about
                // 0.033.
                var cutoff = time < peakTime + 0.04 ? rise.At(EaseIn(time / (peakTime + 0.04)) * (peakTime + 0.04)) : settle.At(time - peakTime - 0.04);
                band.Set(cutoff, 1.6);
                whistle.Set(cutoff * 1.25, 7);
            }
            // Both branches equal 1 at the peak, so the level has no step there. Halfway up it is
            // about 0.22, and 0.045 seconds after the peak it is down to about 0.37.
            var level = time < peakTime
                ? Math.Pow(time / peakTime, 2.2)
                : Math.Exp(-(time - peakTime) / 0.045);
            var source = 0.7f * pink.Next() * 3f + 0.3f * white.Next();
            var value = band.Process(source) + 0.3f * whistle.Process(source);
            canvas.Samples[i] = value * (float)level;
        }
        canvas.Process(new Reverb(canvas.SampleRate, 0.3f, 0.6f, wet: 0.15f));
        return canvas.Finish("whip", fadeOutSeconds: 0.05);
    }

    /// <summary>A clock's tick then a lower tock, on wood blocks: one per second of countdown.</summary>
    public static AudioClip Timer()
    {
        var canvas = new SoundCanvas(0.55);
        var block = new MalletInstrument(Mallets.WoodBlock, canvas.SampleRate, seed: 301);
        canvas.Play(block, 0.0, 1480, 0, 1f);
        canvas.Play(block, 0.27, 990, 0, 0.8f);
        canvas.Process(new Reverb(canvas.SampleRate, 0.1f, 0.7f, wet: 0.05f));
        return canvas.Finish("timer", fadeOutSeconds: 0.05);
    }

    /// <summary>
    /// Maps 0 to 0 and 1 to 1 with a flat slope at both ends. The caller passes values from 0 up to
    /// 1; beyond that the curve turns back.
    /// </summary>
    private static double EaseIn(double x) => x * x * (3 - 2 * x);
}

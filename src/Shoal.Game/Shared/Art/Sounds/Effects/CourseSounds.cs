using Shoal.Engine.Audio;
using Shoal.Game.Shared.Art.Sounds.Instruments;
using Shoal.Game.Shared.Art.Sounds.Synthesis;

namespace Shoal.Game.Shared.Art.Sounds.Effects;

/// <summary>The golf course: the club meeting the ball, the ball dropping into the cup, the round ending.</summary>
internal static class CourseSounds
{
    /// <summary>A crisp click of club on ball over a short hollow knock and a breath of swish.</summary>
    public static AudioClip Hit()
    {
        var canvas = new SoundCanvas(0.32);
        var rate = canvas.SampleRate;
        var knock = new MalletInstrument(Mallets.WoodBlock, rate, seed: 801);
        canvas.Play(knock, 0.0, 1250, 0, 1f);
        canvas.Play(knock, 0.0, 620, 0, 0.45f);
        // The click: a couple of milliseconds of bright noise where the face meets the ball.
        var noise = new WhiteNoise(802);
        var bright = new OnePoleHighPass(rate, 2500);
        var click = new DecayEnvelope(0.0003, 0.0025);
        var swish = new ResonantFilter(FilterMode.BandPass, rate, 1800, 0.8);
        var air = new AdsrEnvelope(0.02, 0.05, 0.3, 0.12);
        for (var i = 0; i < canvas.Samples.Length; i++)
        {
            var time = canvas.TimeAt(i);
            var white = noise.Next();
            canvas.Samples[i] += 0.9f * bright.Process(white) * click.At(time)
                + 0.12f * swish.Process(white) * air.At(time, 0.06);
        }
        canvas.Process(new Reverb(rate, 0.25f, 0.6f, wet: 0.1f));
        return canvas.Finish("hit", fadeOutSeconds: 0.04);
    }

    /// <summary>The ball rattling down into the cup, then a bright chime climbing to the octave.</summary>
    public static AudioClip Holed()
    {
        var canvas = new SoundCanvas(1.4);
        var rate = canvas.SampleRate;
        var cup = new MalletInstrument(Mallets.Damped(Mallets.WoodBlock, 1.6), rate, seed: 811);
        double[] rattles = [0.0, 0.11, 0.18, 0.225];
        for (var n = 0; n < rattles.Length; n++)
            canvas.Play(cup, rattles[n], 520 - 25 * n, 0, 0.9f - 0.18f * n);
        var bell = new MalletInstrument(Mallets.Damped(Mallets.Bell, 0.5), rate, seed: 812);
        var glass = new MalletInstrument(Mallets.Damped(Mallets.Glass, 0.6), rate, seed: 813);
        int[] chime = [79, 84, 88, 91];
        for (var n = 0; n < chime.Length; n++)
            canvas.Play(n == chime.Length - 1 ? bell : glass, 0.32 + n * 0.08, Pitch.FromMidi(chime[n]), 0, 0.5f + 0.1f * n);
        canvas.Play(bell, 0.56, Pitch.FromMidi(96), 0, 0.35f);
        canvas.Process(new FeedbackDelay(rate, 0.12, 0.25f, wet: 0.15f, damping: 5000));
        canvas.Process(new Reverb(rate, 0.55f, 0.4f, wet: 0.25f));
        return canvas.Finish("holed", fadeOutSeconds: 0.25);
    }

    /// <summary>
    /// A brass "ta-da" up G, C to a held E and C over a patter of applause: it follows the cup's chime
    /// when a hole took one stroke, so it keeps to the chime's key.
    /// </summary>
    public static AudioClip HoleInOne()
    {
        var canvas = new SoundCanvas(2.2);
        var rate = canvas.SampleRate;
        var brass = new SubtractiveInstrument(Synths.Brass, rate);
        canvas.Play(brass, 0.0, Pitch.FromMidi(67), 0.05, 0.7f);
        canvas.Play(brass, 0.12, Pitch.FromMidi(72), 0.05, 0.8f);
        foreach (var note in new[] { 76, 72, 67 })
            canvas.Play(brass, 0.26, Pitch.FromMidi(note), 0.55, note == 76 ? 0.9f : 0.5f);
        // Many hands at random moments, thinning out.
        var hands = new WhiteNoise(831);
        for (var n = 0; n < 34; n++)
        {
            var at = 0.2 + 1.5 * hands.NextUnit() * hands.NextUnit();
            var clap = new ClapDrum(rate, 832ul + (ulong)n, tone: 1100 + 900 * hands.NextUnit(), tail: 0.04, bursts: 2);
            canvas.Play(clap, at, 0, 0, 0.22f + 0.12f * (float)hands.NextUnit());
        }
        canvas.Process(new Reverb(rate, 0.6f, 0.45f, wet: 0.3f));
        return canvas.Finish("hole in one", fadeOutSeconds: 0.3);
    }

    /// <summary>A gentle marimba falling G, E, D, C over a soft low C: done, not scolded.</summary>
    public static AudioClip GameOver()
    {
        var canvas = new SoundCanvas(1.7);
        var rate = canvas.SampleRate;
        var marimba = new MalletInstrument(Mallets.Marimba, rate, seed: 821);
        var bass = new SubtractiveInstrument(Synths.SoftBass, rate);
        int[] fall = [67, 64, 62, 60];
        for (var n = 0; n < fall.Length; n++)
            canvas.Play(marimba, n * 0.22, Pitch.FromMidi(fall[n]), 0, n == fall.Length - 1 ? 0.95f : 0.8f);
        canvas.Play(marimba, 0.66, Pitch.FromMidi(55), 0, 0.5f);
        canvas.Play(bass, 0.66, Pitch.FromMidi(36), 0.5, 0.8f);
        canvas.Process(new Reverb(rate, 0.5f, 0.5f, wet: 0.22f));
        return canvas.Finish("game over", fadeOutSeconds: 0.2);
    }
}

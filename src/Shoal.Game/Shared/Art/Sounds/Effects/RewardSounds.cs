/*
 * Renders short reward and carousel clips from mallet notes, with filtered noise added for the
 * unlock. The sources are mixed into a SoundCanvas first, then any delay and reverb run over the
 * whole mix, and Finish levels and fades it. Levels therefore only set the balance within a clip,
 * not how loud it is next to another.
 */
using Shoal.Engine.Audio;
using Shoal.Game.Shared.Art.Sounds.Instruments;
using Shoal.Game.Shared.Art.Sounds.Synthesis;

namespace Shoal.Game.Shared.Art.Sounds.Effects;

/// <summary>Coins, the character carousel and the rewards around the golf course.</summary>
internal static class RewardSounds
{
    /// <summary>The classic coin: a short bell note jumping up a fourth.</summary>
    public static AudioClip Coin()
    {
        var canvas = new SoundCanvas(0.5);
        var bell = new MalletInstrument(Mallets.Damped(Mallets.Glass, 0.35), canvas.SampleRate, seed: 901);
        canvas.Play(bell, 0.0, Pitch.FromMidi(83), 0, 0.7f);
        // Going from 83 to 88 is five semitones, a perfect fourth, and the second note is louder
        // so that the ear lands on it.
        canvas.Play(bell, 0.07, Pitch.FromMidi(88), 0, 1f);
        canvas.Process(new Reverb(canvas.SampleRate, 0.3f, 0.5f, wet: 0.12f));
        return canvas.Finish("coin", fadeOutSeconds: 0.08);
    }

    /// <summary>A tiny dry tick for the carousel snapping to a character.</summary>
    public static AudioClip Tick()
    {
        var canvas = new SoundCanvas(0.07);
        var block = new MalletInstrument(Mallets.Damped(Mallets.WoodBlock, 0.5), canvas.SampleRate, seed: 911);
        // The pitch here is a plain frequency in hertz, not a MIDI number. Whatever would ring
        // past the 0.07 second canvas is dropped.
        canvas.Play(block, 0.0, 2200, 0, 1f);
        return canvas.Finish("tick", fadeOutSeconds: 0.01);
    }

    /// <summary>A kalimba running up the major chord into a sparkle: something was given.</summary>
    public static AudioClip Rewarded()
    {
        var canvas = new SoundCanvas(1.1);
        var rate = canvas.SampleRate;
        var kalimba = new MalletInstrument(Mallets.Damped(Mallets.Kalimba, 0.6), rate, seed: 921);
        var glass = new MalletInstrument(Mallets.Damped(Mallets.Glass, 0.5), rate, seed: 922);
        int[] run = [72, 76, 79, 84, 88];
        for (var n = 0; n < run.Length; n++)
            canvas.Play(kalimba, n * 0.07, Pitch.FromMidi(run[n]), 0, 0.6f + 0.08f * n);
        var twinkles = new WhiteNoise(923);
        int[] sparkle = [96, 100, 103, 108];
        // The remainder wraps the fifth twinkle back to 96. Starts drift by up to 0.03 within a
        // 0.09 spacing, so their order holds, while levels fall from 0.3 to 0.14.
        for (var n = 0; n < 5; n++)
            canvas.Play(glass, 0.36 + n * 0.09 + 0.03 * twinkles.NextUnit(), Pitch.FromMidi(sparkle[n % sparkle.Length]), 0, 0.3f - 0.04f * n);
        canvas.Process(new FeedbackDelay(rate, 0.1, 0.25f, wet: 0.15f, damping: 5000));
        canvas.Process(new Reverb(rate, 0.5f, 0.4f, wet: 0.25f));
        return canvas.Finish("rewarded", fadeOutSeconds: 0.2);
    }

    /// <summary>A rising swell of air opening onto a held bell chord: a character is yours.</summary>
    public static AudioClip Unlock()
    {
        var canvas = new SoundCanvas(0.95);
        var rate = canvas.SampleRate;
        var pink = new PinkNoise(931);
        var band = new ResonantFilter(FilterMode.BandPass, rate, 500, 1.4);
        var rise = new PitchGlide(500, 3500, 0.3);
        var swell = new AdsrEnvelope(0.28, 0.1, 0.4, 0.25);
        // Count comes from the swell alone, so the swell with its 0.3 gate must end within the
        // 0.95 second canvas; lengthen both together.
        var count = canvas.IndexAt(swell.Length(0.3));
        for (var i = 0; i < count; i++)
        {
            var time = canvas.TimeAt(i);
            // Retuning once in 8 samples is fine enough for a smooth sweep and spares most of the
            // filter updates.
            if (i % 8 == 0)
                band.Set(rise.At(time), 1.4);
            canvas.Samples[i] += band.Process(pink.Next()) * swell.At(time, 0.3) * 0.6f;
        }
        var bell = new MalletInstrument(Mallets.Damped(Mallets.Bell, 0.55), rate, seed: 932);
        // The chord enters at 0.3 seconds, the same moment the glide's time and the swell's gate
        // run out, so the air gives way to the bells.
        foreach (var note in new[] { 91, 96, 100, 103 })
            canvas.Play(bell, 0.3, Pitch.FromMidi(note), 0, note == 103 ? 0.8f : 0.55f);
        canvas.Process(new Reverb(rate, 0.6f, 0.4f, wet: 0.28f));
        return canvas.Finish("unlock", fadeOutSeconds: 0.25);
    }
}

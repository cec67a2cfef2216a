/*
 * Builds three clips for burst fish by mixing bubbles, mallet notes and shaped noise into a
 * SoundCanvas. The private helpers add their noise straight into the canvas samples, on top of
 * what is already there. Delay and reverb run over the whole buffer, so they colour only what was
 * mixed in before them, and the order of calls is part of the sound. Finish comes last and levels
 * the mix, so the levels given here matter relative to one another. Noise seeds are fixed
 * constants.
 */
using Shoal.Engine.Audio;
using Shoal.Game.Shared.Art.Sounds.Instruments;
using Shoal.Game.Shared.Art.Sounds.Synthesis;

namespace Shoal.Game.Shared.Art.Sounds.Effects;

/// <summary>Fish bursting: one, a few, or a whole shoal.</summary>
internal static class FishSounds
{
    /// <summary>One round bloop with a soft pop at its start and a tiny bubble after it.</summary>
    public static AudioClip SingleFish()
    {
        var canvas = new SoundCanvas(0.36);
        var rate = canvas.SampleRate;
        // The gate of 0 has no effect, as a bubble's length comes from its ring: 0.004 + 0.05 *
        // 6.9 is about 0.35 seconds, which just fits the 0.36 second canvas.
        canvas.Play(new BubbleInstrument(rate, rise: 2.4, riseTime: 0.06, ring: 0.05), 0.002, 330, 0, 1f);
        canvas.Play(new BubbleInstrument(rate, rise: 1.8, riseTime: 0.03, ring: 0.022), 0.06, 640, 0, 0.3f);
        canvas.Process(new FeedbackDelay(rate, 0.07, 0.25f, wet: 0.22f, damping: 2500));
        // After the echo: an echoed pop ticks instead of bubbling.
        AddPop(canvas, 0, 0.25f, seed: 501);
        return canvas.Finish("single fish", fadeOutSeconds: 0.03);
    }

    /// <summary>A rising cluster of bloops over a short splash.</summary>
    public static AudioClip SeveralFish()
    {
        var canvas = new SoundCanvas(0.75);
        var rate = canvas.SampleRate;
        AddSplash(canvas, seed: 601);
        double[] times = [0, 0.05, 0.09, 0.14, 0.2, 0.26];
        double[] pitches = [300, 420, 360, 500, 440, 600];
        float[] levels = [1f, 0.8f, 0.85f, 0.7f, 0.75f, 0.6f];
        for (var n = 0; n < times.Length; n++)
        {
            // The remainders by 3 and 2 pair up differently for all six bubbles, so no two share a
            // shape: n = 0 gives rise 2.2 and riseTime 0.05, n = 5 gives 2.5 and 0.06.
            var bubble = new BubbleInstrument(rate, rise: 2.2 + 0.15 * (n % 3), riseTime: 0.05 + 0.01 * (n % 2), ring: 0.04 + 0.005 * (n % 3));
            canvas.Play(bubble, times[n] + 0.002, pitches[n], 0, levels[n]);
        }
        canvas.Process(new FeedbackDelay(rate, 0.085, 0.2f, wet: 0.15f, damping: 2500));
        // The pops go in between the two effects, so they stay out of the echo but still share the
        // reverb's room with the bubbles.
        for (var n = 0; n < times.Length; n++)
            AddPop(canvas, times[n], 0.15f * levels[n], seed: 610 + (ulong)n);
        canvas.Process(new Reverb(rate, 0.4f, 0.5f, wet: 0.18f));
        return canvas.Finish("several fish", fadeOutSeconds: 0.06);
    }

    /// <summary>A quick glassy run up a pentatonic scale into a shimmering chord with twinkles.</summary>
    public static AudioClip NiceWork()
    {
        var canvas = new SoundCanvas(1.15);
        var rate = canvas.SampleRate;
        var bell = new MalletInstrument(Mallets.Damped(Mallets.Bell, 0.4), rate, seed: 701);
        var glass = new MalletInstrument(Mallets.Damped(Mallets.Glass, 0.5), rate, seed: 702);
        int[] run = [84, 86, 88, 91, 93, 96];
        // The last run note starts at 5 * 0.045 = 0.225 seconds, just ahead of the chord, and the
        // level climbs from 0.45 to 0.8 to lead into it.
        for (var n = 0; n < run.Length; n++)
            canvas.Play(glass, n * 0.045, Pitch.FromMidi(run[n]), 0, 0.45f + 0.07f * n);
        const double chordStart = 0.29;
        foreach (var note in new[] { 84, 88, 91, 96 })
            canvas.Play(bell, chordStart, Pitch.FromMidi(note), 0, note == 96 ? 0.8f : 0.5f);

        var chance = new WhiteNoise(703);
        int[] twinkle = [96, 98, 100, 103, 105, 108];
        for (var n = 0; n < 10; n++)
        {
            // Three draws from one sequence set the time, note and level in turn, so adding or
            // reordering a draw changes the twinkles after it. The array index relies on NextUnit
            // staying below 1.
            var time = chordStart + 0.05 + 0.5 * chance.NextUnit();
            var note = twinkle[(int)(chance.NextUnit() * twinkle.Length)];
            canvas.Play(glass, time, Pitch.FromMidi(note), 0, 0.12f + 0.1f * (float)chance.NextUnit());
        }
        AddShimmer(canvas, chordStart, seed: 704);
        canvas.Process(new FeedbackDelay(rate, 0.11, 0.3f, wet: 0.2f, damping: 5000));
        canvas.Process(new Reverb(rate, 0.7f, 0.3f, wet: 0.32f));
        return canvas.Finish("nice work", fadeOutSeconds: 0.3);
    }

    // The lip of the bubble breaking: a couple of milliseconds of soft noise.
    private static void AddPop(SoundCanvas canvas, double start, float level, ulong seed)
    {
        var noise = new WhiteNoise(seed);
        var soften = new ResonantFilter(FilterMode.LowPass, canvas.SampleRate, 1800, 0.7);
        var envelope = new DecayEnvelope(0.0005, 0.002);
        var from = canvas.IndexAt(start);
        // The pop stops at the end of its envelope or of the canvas, whichever is sooner. A start
        // past the end makes count negative and the loop does nothing.
        var count = Math.Min(canvas.Samples.Length - from, canvas.IndexAt(envelope.Length));
        for (var i = 0; i < count; i++)
            canvas.Samples[from + i] += soften.Process(noise.Next()) * envelope.At(canvas.TimeAt(i)) * level * 3f;
    }

    // Water thrown up: band-passed noise whose centre falls as the spray comes down.
    private static void AddSplash(SoundCanvas canvas, ulong seed)
    {
        var noise = new WhiteNoise(seed);
        var band = new ResonantFilter(FilterMode.BandPass, canvas.SampleRate, 2500, 0.9);
        var darken = new OnePoleLowPass(canvas.SampleRate, 5000);
        var fall = new PitchGlide(2800, 800, 0.35);
        var envelope = new DecayEnvelope(0.012, 0.09);
        var count = Math.Min(canvas.Samples.Length, canvas.IndexAt(envelope.Length));
        for (var i = 0; i < count; i++)
        {
            var time = canvas.TimeAt(i);
            // The filter is retuned once in 8 samples, about 0.18 ms at 44.1 kHz, to save work.
            // Index 0 is included, so the glide replaces the constructor's 2500 before the first
            // sample passes.
            if (i % 8 == 0)
                band.Set(fall.At(time), 0.9);
            canvas.Samples[i] += darken.Process(band.Process(noise.Next())) * envelope.At(time) * 0.4f;
        }
    }

    // A breath of very high noise under the chord, the 'sparkle' in the air.
    private static void AddShimmer(SoundCanvas canvas, double start, ulong seed)
    {
        var noise = new WhiteNoise(seed);
        var high = new ResonantFilter(FilterMode.HighPass, canvas.SampleRate, 7000, 0.7);
        var envelope = new AdsrEnvelope(0.12, 0.2, 0.6, 0.35);
        var from = canvas.IndexAt(start);
        // The 0.3 is the envelope's gate and must match the one passed to At below, or the noise
        // would be cut at the wrong point in its release.
        var count = Math.Min(canvas.Samples.Length - from, canvas.IndexAt(envelope.Length(0.3)));
        for (var i = 0; i < count; i++)
            canvas.Samples[from + i] += high.Process(noise.Next()) * envelope.At(canvas.TimeAt(i), 0.3) * 0.05f;
    }
}

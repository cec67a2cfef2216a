/*
 * Builds the looping menu track from 24 bars of four beats. Compose passes one Arrangement through
 * the writers and mixes it at the end, when tune, harmony, bass, drums, sea and bubbles have all
 * been added. Pad, kalimba, bells and bass take their notes from Chords, one entry a bar, and the
 * tune is written in degrees of the same key. The sea is computed sample by sample over the length
 * of the loop, and the bubbles are placed by a seeded noise source; neither follows the chords.
 * Kalimba, bells and snaps wait for the second phrase.
 */
using System.Runtime.CompilerServices;
using Shoal.Engine.Audio;
using Shoal.Game.Shared.Art.Sounds.Instruments;
using Shoal.Game.Shared.Art.Sounds.Synthesis;

namespace Shoal.Game.Shared.Art.Sounds.Music;

/// <summary>
/// The menu: slow, warm and watery, in F major. Three eight-bar phrases (a tune, a contrasting
/// middle, the tune again with a turnaround back to the top), marimba over a breathing pad,
/// the sea washing and bubbles rising under it.
/// </summary>
internal static class MenuTheme
{
    public const double Tempo = 84;
    private const int PhraseBars = 8;
    /// <summary>
    /// 24 bars are 96 beats, about 68.6 seconds at 84 a minute, and Chords must hold as many
    /// entries.
    /// </summary>
    private const int Bars = 3 * PhraseBars;

    // I iii vi IV | I iii V I, then IV V iii vi | ii iii IV V, then the first again ending ii V.
    private static readonly Chord[] Chords =
    [
        new(0, true), new(2, true), new(5, true), new(3, true), new(0, true), new(2, true), new(4), new(0),
        new(3, true), new(4), new(2, true), new(5, true), new(1, true), new(2, true), new(3, true), new(4),
        new(0, true), new(2, true), new(5, true), new(3, true), new(0, true), new(2, true), new(1, true), new(4, true),
    ];

    public static AudioClip Compose(int sampleRate)
    {
        var song = new Arrangement(new BeatClock(Tempo, sampleRate), Bars);
        var key = Scale.Major(65);

        WriteTune(song, key, sampleRate);
        WriteHarmony(song, key, sampleRate);
        WriteBass(song, key, sampleRate);
        WriteDrums(song, sampleRate);
        WriteSea(song, sampleRate);
        WriteBubbles(song, sampleRate);
        return song.Mix("menu theme", echoBeats: 0.75, echoFeedback: 0.35f, roomSize: 0.8f);
    }

    private static void WriteTune(Arrangement song, Scale key, int rate)
    {
        var marimba = new Part(new CachedInstrument(new MalletInstrument(Mallets.Marimba, rate, seed: 11)), 0.9f, Echo: 0.3f, Room: 0.35f);
        var head = Motif.Parse("4:1.5 5:.5 4 2");
        var tune = head.Then(Motif.Parse("1 2 4:2"));
        var lifted = tune.Transposed(1);
        var ornamented = Motif.Parse("4 5:.5 6:.5 7 4 | 2 1:.5 2:.5 4:2");
        var cadence = Motif.Parse("6:1.5 4:.5 1 -1 | 0:3 r");
        var high = Motif.Parse("7:1.5 6:.5 4 2").Then(Motif.Parse("1 2 4:2"));
        // The closing 6 5 steps down to the 4 that opens the tune, so the melody carries on over
        // the loop's seam.
        var turnaround = Motif.Parse("3 2 1 3 | 4:2 6 5");

        // Bar lines are skipped in parsing and check nothing; the beats between them have to add
        // up to four by hand, 32 in all.
        var middle = Motif.Parse("5:2 4 3 | 4:3 r | 6:2 4 2 | 2:2 0 2 | 1 2 3 5 | 4:1.5 2:.5 4 6 | 7:2 5 3 | 4 5 6:2");

        Motif[] first = [tune, lifted, ornamented, cadence];
        Motif[] last = [high, lifted, ornamented, turnaround];
        PlayPhrase(song, marimba, key, first, 0, 0.8f);
        song.PlayMotif(marimba, middle, Beat(PhraseBars), key, 0.85f);
        PlayPhrase(song, marimba, key, last, Beat(2 * PhraseBars), 0.9f);
    }

    /// <summary>
    /// Starts a motif every two bars whatever its own length, so each must be eight beats long: a
    /// longer one would overlap the next and a shorter one would leave a gap. Four of them make a
    /// phrase.
    /// </summary>
    private static void PlayPhrase(Arrangement song, Part part, Scale key, Motif[] pairs, double beat, float velocity)
    {
        foreach (var pair in pairs)
        {
            song.PlayMotif(part, pair, beat, key, velocity);
            beat += 2 * BeatClock.BeatsPerBar;
        }
    }

    private static void WriteHarmony(Arrangement song, Scale key, int rate)
    {
        var pad = new Part(new CachedInstrument(new SubtractiveInstrument(Synths.Pad, rate)), 0.55f, Room: 0.45f);
        Accompaniment.Pad(song, pad, Chords, key, 62, 0.9f, 0, Bars);

        // The middle and the return get a kalimba weaving through the chords, and bells on top.
        var kalimba = new Part(new CachedInstrument(new MalletInstrument(Mallets.Kalimba, rate, seed: 12)), 0.32f, Echo: 0.25f, Room: 0.3f);
        Accompaniment.Arpeggio(song, kalimba, Chords, key, 69, 0.8f, PhraseBars, Bars);
        var bell = new Part(new CachedInstrument(new MalletInstrument(Mallets.Bell, rate, seed: 13)), 0.16f, Room: 0.5f);
        for (var bar = PhraseBars; bar < Bars; bar += 2)
        {
            // Voiced sorts its notes upwards, so the last is the highest, and at most 87, six
            // above the centre. In bar 8 the IV chord gives 70, 74, 77 and 81; the first two go up
            // an octave to 82 and 86, and the bell plays 86.
            var top = Chords[bar].Voiced(key, 81)[^1];
            song.Play(bell, Beat(bar), 2, top, 0.8f);
        }
    }

    private static void WriteBass(Arrangement song, Scale key, int rate)
    {
        var bass = new Part(new CachedInstrument(new SubtractiveInstrument(Synths.SoftBass, rate)), 0.75f);
        for (var bar = 0; bar < Bars; bar++)
        {
            var root = Accompaniment.BassRoot(Chords[bar], key, 43);
            var start = Beat(bar);
            song.Play(bass, start, 1.4, root, 1f);
            song.Play(bass, start + 1.5, 0.4, root + 7, 0.7f);
            song.Play(bass, start + 2, 1.3, root, 0.85f);
            // Leads into the next bar's chord; the remainder sends the last bar back to the first.
            song.Play(bass, start + 3.5, 0.45, Accompaniment.LeadInto(Chords[(bar + 1) % Bars], root, key, 43, 7), 0.65f);
        }
    }

    private static void WriteDrums(Arrangement song, int rate)
    {
        var kick = new Part(new CachedInstrument(new KickDrum(rate, from: 120, to: 45, body: 0.12)), 0.55f);
        var shaker = new Part(new RoundRobinHits(new ShakerDrum(rate, seed: 21, decay: 0.035, cutoff: 5500)), 0.2f, Room: 0.2f);
        var snap = new Part(new RoundRobinHits(new ClapDrum(rate, seed: 22, tone: 1900, tail: 0.04, bursts: 1)), 0.35f, Room: 0.45f);
        for (var bar = 0; bar < Bars; bar++)
        {
            var start = Beat(bar);
            song.Hit(kick, start, 1f);
            song.Hit(kick, start + 2.5, 0.6f);
            for (var eighth = 0; eighth < 8; eighth++)
                song.Hit(shaker, start + eighth * 0.5, eighth % 2 == 1 ? 1f : 0.55f);
            if (bar >= PhraseBars)
            {
                song.Hit(snap, start + 1, 0.8f);
                song.Hit(snap, start + 3, 1f);
            }
        }
    }

    // Waves: pink noise, darkened, swelling and ebbing every two bars.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteSea(Arrangement song, int rate)
    {
        var noise = new PinkNoise(31);
        var sea = new float[song.Length];
        // The swell has to fit into the loop a whole number of times, or the level would jump at
        // the seam.
        var swellSamples = song.Clock.SamplesFor(2);
        for (var i = 0; i < sea.Length; i++)
        {
            // The sine's -1 to 1 becomes 0 to 1 here. The cast keeps the phase moving between
            // samples; whole-number division would change it just once per swell.
            var swell = 0.5f - 0.5f * SineTable.At(0.25 + (double)i / swellSamples);
            // The gain runs from 0.2 to 1, so the sea never quite stops. Squaring keeps it low for
            // longer: halfway up the swell it is 0.4, not 0.6.
            sea[i] = noise.Next() * (0.2f + 0.8f * swell * swell);
        }
        // Two one-pole filters in a row cut the highs twice as steeply, 12 dB an octave well above
        // both cutoffs.
        SampleBuffer.ProcessLooped(sea, new OnePoleLowPass(rate, 700), rate);
        SampleBuffer.ProcessLooped(sea, new OnePoleLowPass(rate, 900), rate);
        song.AddSound(sea, 0, 0.35f, room: 0.15f);
    }

    private static void WriteBubbles(Arrangement song, int rate)
    {
        var bubble = new Part(new BubbleInstrument(rate, rise: 2.2, riseTime: 0.05, ring: 0.035), 0.14f, Echo: 0.15f, Room: 0.25f);
        var chance = new WhiteNoise(32);
        for (var bar = 0; bar < Bars; bar++)
        {
            // A little run of two or three every other bar, at no fixed place.
            if (bar % 2 == 1)
                continue;
            // The run starts between beats 0.5 and 3 of the bar. All the bubbles draw from one
            // sequence of random values, so adding, removing or reordering a draw changes every
            // bubble after it.
            var beat = Beat(bar) + 0.5 + 2.5 * chance.NextUnit();
            // The cast drops the fraction: a draw of 0.3 gives 2 bubbles, and 0.7 gives 3.
            var count = 2 + (int)(chance.NextUnit() * 2);
            // Bubbles are 0.14 of a beat apart, so even a third one starts by beat 3.28. Pitch is
            // a frequency from 500 to 1200 rather than a scale note.
            for (var n = 0; n < count; n++)
                song.PlayFrequency(bubble, beat + n * 0.14, 0.1, 500 + 700 * chance.NextUnit(), 0.6f + 0.4f * (float)chance.NextUnit());
        }
    }

    private static double Beat(int bar) => bar * BeatClock.BeatsPerBar;
}

/*
 * Builds the golf course track as a loop of 16 bars of four beats. Compose makes one Arrangement
 * and hands it to four writers, which add their parts to it at beat positions counted from the
 * start of the loop; Mix then turns the result into a clip, so it has to come last. The tune is
 * written in scale degrees, while harmony and bass both read the Chords table, one chord a bar, so
 * changing a chord means checking the tune over that bar.
 */
using Shoal.Engine.Audio;
using Shoal.Game.Shared.Art.Sounds.Instruments;

namespace Shoal.Game.Shared.Art.Sounds.Music;

/// <summary>
/// A sunny afternoon on the course: an easy-going loop in G major, a kalimba tune over a marimba
/// rolling through the chords, a soft bass and brushed percussion. Two eight-bar phrases, the
/// second answering the first, so it stays light under a long round.
/// </summary>
internal static class GolfTheme
{
    /// <summary>
    /// A pass is 64 beats, so at this tempo it lasts 64 * 60 / 96 = 40 seconds.
    /// </summary>
    public const double Tempo = 96;
    private const int PhraseBars = 8;
    /// <summary>
    /// WriteBass looks up Chords by bar number, so the table needs an entry for each of these bars
    /// or the lookup throws.
    /// </summary>
    private const int Bars = 2 * PhraseBars;

    // I iii IV V | I vi ii V, then IV V iii vi | ii V I V back to the top.
    private static readonly Chord[] Chords =
    [
        new(0), new(2), new(3), new(4), new(0), new(5), new(1), new(4),
        new(3), new(4), new(2), new(5), new(1), new(4), new(0), new(4, true),
    ];

    public static AudioClip Compose(int sampleRate)
    {
        var song = new Arrangement(new BeatClock(Tempo, sampleRate), Bars);
        // Degree 0 is MIDI note 67, so a 4 in the tune sounds as 74 and a -1 as 66.
        var key = Scale.Major(67);

        WriteTune(song, key, sampleRate);
        WriteHarmony(song, key, sampleRate);
        WriteBass(song, key, sampleRate);
        WriteDrums(song, sampleRate);
        return song.Mix("golf theme", echoBeats: 1.5, echoFeedback: 0.25f, roomSize: 0.5f);
    }

    private static void WriteTune(Arrangement song, Scale key, int rate)
    {
        var kalimba = new Part(new CachedInstrument(new MalletInstrument(Mallets.Kalimba, rate, seed: 61)), 0.7f, Echo: 0.25f, Room: 0.25f);
        // Each one-bar motif must add up to four beats, rests included. Join starts a motif where
        // the last one ended, so a wrong length would push the later bars off their chords.
        var stroll = Motif.Parse("4:.5 5:.5 4 2 r");
        var reply = Motif.Parse("3:.5 4:.5 3 1 r");
        var turn = Motif.Parse("2:.5 1:.5 0 -1 0");
        var rest = Motif.Parse("1:1.5 2:.5 4:2");
        var first = Motif.Join(stroll, reply, stroll.Transposed(1), Motif.Parse("4 3 1:2"),
            stroll, reply.Transposed(-1), turn, rest);
        var lift = Motif.Parse("5:.5 6:.5 7 5 r");
        var second = Motif.Join(lift, lift.Transposed(-1), Motif.Parse("4:.5 5:.5 4 2 4"), Motif.Parse("5:2 r:2"),
            Motif.Parse("1:.5 2:.5 3 1 3"), Motif.Parse("4 3:.5 2:.5 1 -1"), Motif.Parse("0:3 r"), Motif.Parse("r:2 1:.5 2:.5 4"));
        song.PlayMotif(kalimba, first, 0, key, 0.8f, legato: 0.85);
        song.PlayMotif(kalimba, second, PhraseBars * BeatClock.BeatsPerBar, key, 0.85f, legato: 0.85);
    }

    private static void WriteHarmony(Arrangement song, Scale key, int rate)
    {
        var marimba = new Part(new CachedInstrument(new MalletInstrument(Mallets.Marimba, rate, seed: 62)), 0.35f, Room: 0.3f);
        Accompaniment.Arpeggio(song, marimba, Chords, key, 60, 0.7f, 0, Bars);
        var pad = new Part(new CachedInstrument(new SubtractiveInstrument(Synths.Pad, rate)), 0.4f, Room: 0.4f);
        Accompaniment.Pad(song, pad, Chords, key, 55, 0.7f, 0, Bars);
    }

    private static void WriteBass(Arrangement song, Scale key, int rate)
    {
        var bass = new Part(new CachedInstrument(new SubtractiveInstrument(Synths.SoftBass, rate)), 0.85f);
        for (var bar = 0; bar < Bars; bar++)
        {
            var root = Accompaniment.BassRoot(Chords[bar], key, 43);
            var start = bar * BeatClock.BeatsPerBar;
            song.Play(bass, start, 1.4, root, 1f);
            // Seven semitones is a perfect fifth. It stays in key because no chord here stands on
            // degree 6, whose fifth in the scale is only six semitones.
            song.Play(bass, start + 2, 0.9, root + 7, 0.8f);
            // The remainder makes the last bar lead into the first chord, which is what follows
            // when the track loops.
            song.Play(bass, start + 3, 0.9, Accompaniment.LeadInto(Chords[(bar + 1) % Bars], root, key, 43, 12), 0.7f);
        }
    }

    private static void WriteDrums(Arrangement song, int rate)
    {
        var kick = new Part(new CachedInstrument(new KickDrum(rate, body: 0.09)), 0.45f);
        var brush = new Part(new RoundRobinHits(new ShakerDrum(rate, seed: 63, decay: 0.05, cutoff: 5000)), 0.18f, Room: 0.2f);
        var clap = new Part(new RoundRobinHits(new ClapDrum(rate, seed: 64)), 0.25f, Room: 0.4f);
        for (var bar = 0; bar < Bars; bar++)
        {
            var start = bar * BeatClock.BeatsPerBar;
            song.Hit(kick, start, 1f);
            song.Hit(kick, start + 2.5, 0.6f);
            song.Hit(clap, start + 3, bar % 2 == 1 ? 0.9f : 0.6f);
            // Odd eighths come 0.04 of a beat late, 25 ms at this tempo, and louder, which gives
            // the brush its lilt.
            for (var eighth = 0; eighth < 8; eighth++)
                song.Hit(brush, start + eighth * 0.5 + (eighth % 2 == 1 ? 0.04 : 0), eighth % 2 == 0 ? 0.7f : 1f);
        }
    }
}

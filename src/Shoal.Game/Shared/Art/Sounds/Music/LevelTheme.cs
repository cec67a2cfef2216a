/*
 * Builds the looping level track from 32 bars of four beats. Compose shares one Arrangement and
 * one key among the writers, which place notes and hits by beat from the start of the loop, and
 * calls Mix once they have all added their parts. Chords holds one entry a bar and drives the
 * stabs, the pad and the bass; the tune is joined from one-bar motifs whose degrees are chosen to
 * fit the same bars. The phrase length therefore ties together the chord table, the motif counts,
 * the drum fills and the sparkle.
 */
using Shoal.Engine.Audio;
using Shoal.Game.Shared.Art.Sounds.Instruments;

namespace Shoal.Game.Shared.Art.Sounds.Music;

/// <summary>
/// Playing a level: a light island groove in C major. Four eight-bar phrases (tune, tune with
/// a closed ending, a middle, the tune up high with a harmony), steel pan over offbeat chords,
/// a bouncing bass and a swung shaker.
/// </summary>
internal static class LevelTheme
{
    public const double Tempo = 112;
    private const int PhraseBars = 8;
    /// <summary>
    /// 32 bars are 128 beats, about 68.6 seconds at 112 a minute. A new phrase needs eight more
    /// chords and eight more bars of tune as well.
    /// </summary>
    private const int Bars = 4 * PhraseBars;

    // I vi IV V | I vi ii V; the same closing V I; IV V iii vi | ii V I V; the first again into V7.
    private static readonly Chord[] Chords =
    [
        new(0), new(5), new(3), new(4), new(0), new(5), new(1), new(4),
        new(0), new(5), new(3), new(4), new(0), new(5), new(4), new(0),
        new(3), new(4), new(2), new(5), new(1), new(4), new(0), new(4),
        new(0), new(5), new(3), new(4), new(0), new(5), new(1, true), new(4, true),
    ];

    public static AudioClip Compose(int sampleRate)
    {
        var song = new Arrangement(new BeatClock(Tempo, sampleRate), Bars);
        var key = Scale.Major(72);

        WriteTune(song, key, sampleRate);
        WriteChords(song, key, sampleRate);
        WriteBass(song, key, sampleRate);
        WriteDrums(song, sampleRate);
        return song.Mix("level theme", echoBeats: 0.75, echoFeedback: 0.3f, roomSize: 0.55f);
    }

    private static void WriteTune(Arrangement song, Scale key, int rate)
    {
        var pan = new Part(new CachedInstrument(new MalletInstrument(Mallets.SteelPan, rate, seed: 41)), 0.6f, Echo: 0.22f, Room: 0.25f);
        // This and the other one-bar motifs total four beats each: here three halves, one, a half
        // and one. Eight of them fill a phrase exactly, so the next PlayMotif neither overlaps nor
        // leaves a gap.
        var hook = Motif.Parse("4:.5 4:.5 2:.5 4 5:.5 4");
        var answer = Motif.Parse("4 3:.5 2:.5 1:2");
        var busyAnswer = Motif.Parse("4:.5 5:.5 4:.5 3:.5 2 1");
        var openEnd = Motif.Parse("1:.5 2:.5 1:.5 -1:.5 -3 r");
        var climb = Motif.Parse("1:.5 2:.5 3:.5 4:.5 6 4");
        var home = Motif.Parse("7:2 r:2");
        var highHook = Motif.Parse("7:.5 7:.5 4:.5 7 9:.5 7");
        var intoTop = Motif.Parse("4 2:.5 1:.5 -1 1");

        // Moving the hook along the scale fits it to the chord. Two steps down it plays 2 2 0 2 3
        // 2 over vi (degrees 5, 0, 2), and one step up 5 5 3 5 6 5 over IV (3, 5, 0).
        var first = Motif.Join(hook, hook.Transposed(-2), hook.Transposed(1), answer, hook, hook.Transposed(-2), hook.Transposed(1), openEnd);
        // The seventh bar is V here, where the first phrase has ii, so climb, which lands on 6 and
        // 4, replaces the raised hook.
        var second = Motif.Join(hook, hook.Transposed(-2), hook.Transposed(1), busyAnswer, hook, hook.Transposed(-2), climb, home);
        var call = Motif.Parse("7:1.5 5:.5 r 3:.5 5:.5");
        // WithEnding keeps the notes that start before beat 3 and swaps the rest, so the bar stays
        // four beats long. Moved down one, call would read 6 4 2 4, but 2 is not in the V chord
        // below it; the new ending makes it 6 4 4 6. The third bar likewise trades 0 2 for 2 4 to
        // stay within iii.
        var middle = Motif.Join(
            call, call.Transposed(-1).WithEnding(3, Motif.Parse("4:.5 6:.5")), call.Transposed(-3).WithEnding(3, Motif.Parse("2:.5 4:.5")), Motif.Parse("2:2 0 2"),
            Motif.Parse("3:.5 5:.5 3:.5 1:.5 3 5"), Motif.Parse("4:.5 6:.5 4:.5 2:.5 4 6"), Motif.Parse("7 6:.5 4:.5 2 4"), Motif.Parse("1 4 6 8"));
        // This differs from the first phrase in its outer bars alone: the opening hook is raised,
        // and the last bar leads back to the top of the loop.
        var last = Motif.Join(highHook, hook.Transposed(-2), hook.Transposed(1), answer, hook, hook.Transposed(-2), hook.Transposed(1), intoTop);

        song.PlayMotif(pan, first, Beat(0), key, 0.8f, legato: 0.8);
        song.PlayMotif(pan, second, Beat(PhraseBars), key, 0.85f, legato: 0.8);
        song.PlayMotif(pan, middle, Beat(2 * PhraseBars), key, 0.85f, legato: 0.8);
        song.PlayMotif(pan, last, Beat(3 * PhraseBars), key, 0.9f, legato: 0.8);

        // The last time round a marimba sings along a third below.
        var marimba = new Part(new CachedInstrument(new MalletInstrument(Mallets.Marimba, rate, seed: 42)), 0.35f, Echo: 0.1f, Room: 0.25f);
        // Transposed counts scale steps, not semitones, so the gap follows the key: degree 4 over
        // 2 is 79 over 76, three semitones, while 2 over 0 is 76 over 72, four.
        song.PlayMotif(marimba, last.Transposed(-2), Beat(3 * PhraseBars), key, 0.7f, legato: 0.8);

        // A twinkle to mark the start of each phrase.
        var glass = new Part(new CachedInstrument(new MalletInstrument(Mallets.Glass, rate, seed: 43)), 0.12f, Echo: 0.2f, Room: 0.4f);
        for (var phrase = 0; phrase < Bars / PhraseBars; phrase++)
        {
            // These are fixed MIDI notes, the C major chord two octaves above the tonic, and do
            // not pass through the key. If the key changes they must be moved by hand.
            int[] sparkle = [96, 100, 103, 108];
            for (var n = 0; n < sparkle.Length; n++)
                song.Play(glass, Beat(phrase * PhraseBars) + n * 0.25, 0.25, sparkle[n], 0.7f + 0.1f * n);
        }
    }

    private static void WriteChords(Arrangement song, Scale key, int rate)
    {
        var stab = new Part(new CachedInstrument(new SubtractiveInstrument(Synths.Stab, rate)), 1.5f, Room: 0.3f);
        Accompaniment.OffbeatStabs(song, stab, Chords, key, 64, 0.8f, 0, Bars);
        // The middle lifts on a soft pad.
        var pad = new Part(new CachedInstrument(new SubtractiveInstrument(Synths.Pad, rate)), 0.55f, Room: 0.4f);
        // The pad covers the third phrase, bars 16 to 23 counting from 0.
        Accompaniment.Pad(song, pad, Chords, key, 60, 0.8f, 2 * PhraseBars, 3 * PhraseBars);
    }

    private static void WriteBass(Arrangement song, Scale key, int rate)
    {
        var bass = new Part(new CachedInstrument(new SubtractiveInstrument(Synths.BouncyBass, rate)), 0.9f);
        for (var bar = 0; bar < Bars; bar++)
        {
            var root = Accompaniment.BassRoot(Chords[bar], key, 40);
            var fifth = root + 7;
            var start = Beat(bar);
            song.Play(bass, start, 0.45, root, 1f);
            song.Play(bass, start + 0.75, 0.2, root, 0.55f);
            song.Play(bass, start + 1.5, 0.3, root + 12, 0.8f);
            song.Play(bass, start + 2, 0.45, fifth, 0.9f);
            song.Play(bass, start + 2.75, 0.2, fifth, 0.55f);
            // The note half a beat before the bar line leads into the next bar's chord, wrapping
            // from bar 31 to bar 0. It takes the same centre, 40, as BassRoot above, so change the
            // two together.
            song.Play(bass, start + 3.5, 0.3, Accompaniment.LeadInto(Chords[(bar + 1) % Bars], root, key, 40, 12), 0.75f);
        }
    }

    private static void WriteDrums(Arrangement song, int rate)
    {
        var kick = new Part(new CachedInstrument(new KickDrum(rate)), 0.7f);
        var clap = new Part(new RoundRobinHits(new ClapDrum(rate, seed: 51)), 0.55f, Room: 0.35f);
        var shaker = new Part(new RoundRobinHits(new ShakerDrum(rate, seed: 52, decay: 0.025, cutoff: 6500)), 0.2f, Room: 0.15f);
        var hat = new Part(new RoundRobinHits(new ShakerDrum(rate, seed: 53, decay: 0.09, cutoff: 8000)), 0.12f, Room: 0.15f);
        // Levels for the four sixteenths of a beat. The third is loudest, where the hat also
        // plays, so the weight falls between the beats.
        float[] shakerLean = [0.6f, 0.35f, 1f, 0.35f];
        for (var bar = 0; bar < Bars; bar++)
        {
            var start = Beat(bar);
            // Integer division gives the phrase number, so this holds for bars 16 to 23.
            var inMiddle = bar / PhraseBars == 2;
            var phraseEnd = bar % PhraseBars == PhraseBars - 1;
            song.Hit(kick, start, 1f);
            song.Hit(kick, start + 2, 0.9f);
            if (inMiddle)
                song.Hit(kick, start + 1.5, 0.6f);
            // True in every fourth bar, so a bar that ends a phrase gets this extra kick along
            // with the clap fill.
            if (bar % 4 == 3)
                song.Hit(kick, start + 2.75, 0.6f);
            song.Hit(clap, start + 1, 0.9f);
            song.Hit(clap, start + 3, 1f);
            if (phraseEnd)
            {
                song.Hit(clap, start + 3.5, 0.6f);
                song.Hit(clap, start + 3.75, 0.8f);
            }
            for (var sixteenth = 0; sixteenth < 16; sixteenth++)
            {
                // Swing: the second of each pair of sixteenths comes a little late.
                var swing = sixteenth % 2 == 1 ? 0.06 : 0;
                // A late sixteenth is 0.06 of a beat behind, about 32 ms at this tempo. The last
                // one starts at beat 3.81, still inside its bar.
                song.Hit(shaker, start + sixteenth * 0.25 + swing, shakerLean[sixteenth % 4]);
            }
            for (var beat = 0; beat < BeatClock.BeatsPerBar; beat++)
                song.Hit(hat, start + beat + 0.5, 0.8f);
        }
    }

    private static double Beat(int bar) => bar * BeatClock.BeatsPerBar;
}

namespace Shoal.Game.Shared.Art.Sounds.Music;

/// <summary>Patterns that follow the chords, shared by both themes.</summary>
internal static class Accompaniment
{
    /// <summary>Each chord held for its bar, voice-led around <paramref name="centre"/>.</summary>
    public static void Pad(Arrangement song, Part part, IReadOnlyList<Chord> chords, Scale scale, int centre, float velocity, int fromBar, int toBar)
    {
        for (var bar = fromBar; bar < toBar; bar++)
        {
            foreach (var note in chords[bar].Voiced(scale, centre))
                song.Play(part, bar * BeatClock.BeatsPerBar, BeatClock.BeatsPerBar * 0.95, note, velocity);
        }
    }

    /// <summary>Eighth notes up and down the chord, leaning on the offbeats.</summary>
    public static void Arpeggio(Arrangement song, Part part, IReadOnlyList<Chord> chords, Scale scale, int centre, float velocity, int fromBar, int toBar)
    {
        int[] shape = [0, 1, 2, 3, 2, 1, 2, 3];
        for (var bar = fromBar; bar < toBar; bar++)
        {
            var tones = chords[bar].Voiced(scale, centre);
            var ladder = tones.Append(tones[0] + 12).ToArray();
            for (var step = 0; step < shape.Length; step++)
            {
                var lean = step % 2 == 1 ? 1f : 0.75f;
                song.Play(part, bar * BeatClock.BeatsPerBar + step * 0.5, 0.45, ladder[Math.Min(shape[step], ladder.Length - 1)], velocity * lean);
            }
        }
    }

    /// <summary>Short chords on every offbeat: the island strum.</summary>
    public static void OffbeatStabs(Arrangement song, Part part, IReadOnlyList<Chord> chords, Scale scale, int centre, float velocity, int fromBar, int toBar)
    {
        for (var bar = fromBar; bar < toBar; bar++)
        {
            var tones = chords[bar].Voiced(scale, centre);
            for (var beat = 0; beat < BeatClock.BeatsPerBar; beat++)
            {
                var lean = beat == 2 ? 1f : 0.8f;
                foreach (var note in tones)
                    song.Play(part, bar * BeatClock.BeatsPerBar + beat + 0.5, 0.22, note, velocity * lean);
            }
        }
    }

    /// <summary>The chord's root brought into the bass range around <paramref name="centre"/>.</summary>
    public static int BassRoot(Chord chord, Scale scale, int centre) => Chord.NearestOctave(scale.Midi(chord.Root), centre);

    /// <summary>
    /// The last bass note of a bar on <paramref name="root"/>: a step into the next chord's root, or
    /// <paramref name="sameRootLeap"/> above the root when the next chord keeps it.
    /// </summary>
    public static int LeadInto(Chord next, int root, Scale scale, int centre, int sameRootLeap)
    {
        var target = BassRoot(next, scale, centre);
        return target == root ? root + sameRootLeap : Approach(next, target, scale, fromBelow: target > root);
    }

    /// <summary>The scale tone next to <paramref name="target"/>, from below or above: a bass stepping into the next chord.</summary>
    private static int Approach(Chord next, int target, Scale scale, bool fromBelow)
    {
        var step = fromBelow ? -1 : 1;
        return Chord.NearestOctave(scale.Midi(next.Root + step), target + step);
    }
}

namespace Shoal.Game.Shared.Art.Sounds.Music;

/// <summary>A chord built in thirds on a scale degree: I is 0, IV is 3, V is 4, vi is 5.</summary>
internal readonly record struct Chord(int Root, bool Seventh = false)
{
    public int[] Degrees => Seventh ? [Root, Root + 2, Root + 4, Root + 6] : [Root, Root + 2, Root + 4];

    /// <summary>
    /// The chord's notes each moved by octaves to sit nearest <paramref name="centre"/>, so
    /// chord after chord moves by small steps, as a player's hand would.
    /// </summary>
    public int[] Voiced(Scale scale, int centre)
    {
        var notes = Degrees.Select(d => NearestOctave(scale.Midi(d), centre)).ToArray();
        Array.Sort(notes);
        return notes;
    }

    /// <summary><paramref name="note"/> moved by octaves to within a tritone of <paramref name="centre"/>.</summary>
    public static int NearestOctave(int note, int centre)
    {
        while (note - centre > 6)
            note -= 12;
        while (centre - note > 6)
            note += 12;
        return note;
    }
}

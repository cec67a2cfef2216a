using System.Globalization;

namespace Shoal.Game.Shared.Art.Sounds.Music;

/// <summary>
/// A short tune in scale degrees, written as "degree:beats" tokens ("4:1.5 5:.5 4 2"; a bare
/// degree lasts a beat, "r" is a rest, "|" is a bar line to read by). Phrases are built by
/// repeating motifs, moving them along the scale and changing their endings.
/// </summary>
internal sealed class Motif
{
    private Motif(IReadOnlyList<MotifNote> notes, double length)
    {
        Notes = notes;
        Length = length;
    }

    public IReadOnlyList<MotifNote> Notes { get; }

    /// <summary>Beats, rests included.</summary>
    public double Length { get; }

    public static Motif Parse(string text)
    {
        var notes = new List<MotifNote>();
        var time = 0.0;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
                continue;
            var parts = token.Split(':');
            var beats = parts.Length > 1 ? double.Parse(parts[1], CultureInfo.InvariantCulture) : 1;
            if (parts.Length > 2 || beats <= 0)
                throw new FormatException($"Bad motif note '{token}': expected degree:beats.");
            if (parts[0] != "r")
            {
                if (!int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var degree))
                    throw new FormatException($"Bad motif note '{token}': '{parts[0]}' is not a degree.");
                notes.Add(new MotifNote(time, beats, degree));
            }
            time += beats;
        }
        return new Motif(notes, time);
    }

    /// <summary>The same shape moved <paramref name="steps"/> along the scale.</summary>
    public Motif Transposed(int steps) =>
        new(Notes.Select(n => n with { Degree = n.Degree + steps }).ToArray(), Length);

    /// <summary>This motif with another tail from <paramref name="fromBeat"/> on: an answer to the same question.</summary>
    public Motif WithEnding(double fromBeat, Motif ending) =>
        new(Notes.Where(n => n.Start < fromBeat)
            .Concat(ending.Notes.Select(n => n with { Start = n.Start + fromBeat }))
            .ToArray(), Math.Max(Length, fromBeat + ending.Length));

    /// <summary>The bars one after another, as one line.</summary>
    public static Motif Join(params Motif[] bars) => bars.Skip(1).Aggregate(bars[0], (line, bar) => line.Then(bar));

    /// <summary>This motif then <paramref name="next"/>.</summary>
    public Motif Then(Motif next) =>
        new(Notes.Concat(next.Notes.Select(n => n with { Start = n.Start + Length })).ToArray(), Length + next.Length);
}

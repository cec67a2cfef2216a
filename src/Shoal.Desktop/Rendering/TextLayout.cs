namespace Shoal.Desktop.Rendering;

/// <summary>
/// Breaks text into lines: at every line break, and, when a width is given, between words so each
/// line fits. A word wider than the line on its own is split between letters.
/// </summary>
internal static class TextLayout
{
    public static void Lines(string text, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        lines.Clear();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (!(maxWidth > 0f) || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            Wrap(paragraph, maxWidth, measure, lines);
        }
    }

    private static void Wrap(string paragraph, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        var line = "";
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (measure(candidate) <= maxWidth)
            {
                line = candidate;
                continue;
            }
            if (line.Length > 0)
                lines.Add(line);
            line = word;
            while (line.Length > 1 && measure(line) > maxWidth)
            {
                var fits = LongestFittingPrefix(line, maxWidth, measure);
                lines.Add(line[..fits]);
                line = line[fits..];
            }
        }
        lines.Add(line);
    }

    private static int LongestFittingPrefix(string word, float maxWidth, Func<string, float> measure)
    {
        var fits = 1;
        while (fits + 1 < word.Length && measure(word[..(fits + 1)]) <= maxWidth)
            fits++;
        return fits;
    }
}

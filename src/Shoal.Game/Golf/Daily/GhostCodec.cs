using System.IO.Compression;
using System.Numerics;
using System.Text;

namespace Shoal.Game.Golf.Daily;

/// <summary>
/// A ghost round as bytes: a tag and a version, the round, then each hole's strokes with their paths as
/// 32-bit floats, so the ghost plays back exactly the places that were recorded; all of it gzipped, whose
/// checksum catches a damaged file. Anything that does not read back whole and sane is no ghost.
/// </summary>
public static class GhostCodec
{
    public const int Version = 1;

    // Far past any round the rules allow, low enough that a damaged count cannot ask for much memory.
    private const int MostHoles = 10_000;
    private const int MostStrokes = 10_000;
    private const int MostSteps = 1 << 20;

    /// <summary>Places in a whole round: hours of play, and a bound on what a damaged file can make the reader hold.</summary>
    private const int MostPlaces = 1 << 22;

    private static readonly byte[] Tag = "SHGH"u8.ToArray();

    public static byte[] Write(GhostRound round)
    {
        using var bytes = new MemoryStream();
        using (var zip = new GZipStream(bytes, CompressionLevel.Optimal, leaveOpen: true))
        using (var writer = new BinaryWriter(zip, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Tag);
            writer.Write(Version);
            writer.Write(round.Score);
            writer.Write(round.Holes.Count);
            foreach (var hole in round.Holes)
            {
                writer.Write(hole.Count);
                foreach (var stroke in hole)
                {
                    Write(writer, stroke.From);
                    Write(writer, stroke.Force);
                    writer.Write(stroke.Path.Count);
                    foreach (var place in stroke.Path)
                        Write(writer, place);
                }
            }
        }
        return bytes.ToArray();
    }

    /// <summary>The round in <paramref name="data"/>, or null when it is damaged, cut short or of another version.</summary>
    public static GhostRound? Read(byte[] data)
    {
        try
        {
            using var zip = new GZipStream(new MemoryStream(data, writable: false), CompressionMode.Decompress);
            using var reader = new BinaryReader(zip, Encoding.UTF8);
            if (!reader.ReadBytes(Tag.Length).AsSpan().SequenceEqual(Tag) || reader.ReadInt32() != Version)
                return null;
            var score = reader.ReadInt32();
            var places = 0;
            var holes = new List<IReadOnlyList<GhostStroke>>(Count(reader, MostHoles));
            for (var h = holes.Capacity; h > 0; h--)
            {
                var strokes = new List<GhostStroke>(Count(reader, MostStrokes));
                for (var s = strokes.Capacity; s > 0; s--)
                {
                    var from = ReadPlace(reader);
                    var force = ReadPlace(reader);
                    var path = new Vector2[Count(reader, MostSteps)];
                    places += path.Length;
                    if (places > MostPlaces)
                        return null;
                    for (var i = 0; i < path.Length; i++)
                        path[i] = ReadPlace(reader);
                    strokes.Add(new GhostStroke(from, force, path));
                }
                holes.Add(strokes);
            }
            // Bytes after the round mean it is not the file that was written.
            return score >= 0 && zip.ReadByte() < 0 ? new GhostRound(score, holes) : null;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or IOException)
        {
            return null;
        }
    }

    private static void Write(BinaryWriter writer, Vector2 value)
    {
        writer.Write(value.X);
        writer.Write(value.Y);
    }

    private static int Count(BinaryReader reader, int most)
    {
        var count = reader.ReadInt32();
        return count >= 0 && count <= most ? count : throw new InvalidDataException("a count out of range");
    }

    private static Vector2 ReadPlace(BinaryReader reader)
    {
        var place = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        return float.IsFinite(place.X) && float.IsFinite(place.Y) ? place : throw new InvalidDataException("a place that is not a number");
    }
}

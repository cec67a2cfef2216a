/*
 * Checks that BoundedFileReader.ReadTail returns no more than the last bytes of a file, says
 * whether it cut any, and reports a bad path in its result instead of throwing. Each test works in
 * a temporary folder of its own, made by the constructor and deleted by Dispose.
 */
using System.Text;
using Shoal.Engine.Files;

namespace Shoal.Engine.Tests.Files;

public sealed class BoundedFileReaderTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "shoal-bounded-" + Guid.NewGuid().ToString("N"));

    public BoundedFileReaderTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// A limit equal to the length is no cut; a limit of 4 on ten bytes leaves "6789".
    /// </summary>
    [Theory]
    [InlineData("0123456789", 10, "0123456789", false)]
    [InlineData("0123456789", 20, "0123456789", false)]
    [InlineData("0123456789", 4, "6789", true)]
    [InlineData("", 4, "", false)]
    public void The_tail_is_the_whole_file_or_its_last_bytes_marked_as_cut(string content, int limit, string expected, bool cut)
    {
        var path = Path.Combine(_folder, "log");
        File.WriteAllText(path, content);

        var read = BoundedFileReader.ReadTail(path, limit);

        Assert.Equal((true, expected, cut, (string?)null), (read.Exists, Encoding.ASCII.GetString(read.Bytes), read.Cut, read.Problem));
    }

    [Fact]
    public void The_tail_of_what_is_not_a_file_is_missing_or_refused()
    {
        Assert.Equal(BoundedFileRead.Missing, BoundedFileReader.ReadTail(Path.Combine(_folder, "none"), 8));
        // A folder exists but can't be read as a file, so it gives a problem.
        Assert.NotNull(BoundedFileReader.ReadTail(_folder, 8).Problem);
    }
}

/*
 * Plays one client of a score server load. RunAsync alternates posts and reads: PostAsync notes in
 * _lastTaken each post answered "ok", and ReadAsync compares the server's answer, cut to the same
 * shape by Fields, with that note. Timings and counters are plain fields filled along the way, so
 * read them and Taken once the task of RunAsync has finished.
 */
using System.Diagnostics;
using System.Globalization;
using Shoal.Game.Shared.Online;

namespace Shoal.Bench.ServerLoad;

/// <summary>
/// One of the load's clients: posts for a few players of its own and reads each back at once, turn about
/// to every server given, with the game's own requests. It remembers every post the server took.
/// </summary>
public sealed class LoadClient(HttpClient http, IReadOnlyList<string> servers, string secret, string run, int index)
{
    private const int PlayersEach = 4;

    private readonly List<double> _milliseconds = [];
    /// <summary>
    /// An entry stays null until the server takes that player's first post; Taken leaves such
    /// players out and ReadAsync has nothing to compare for them.
    /// </summary>
    private readonly string[] _lastTaken = new string[PlayersEach];

    public IReadOnlyList<double> Milliseconds => _milliseconds;

    public int Errors { get; private set; }

    public int StaleReads { get; private set; }

    /// <summary>Each player's last post that the server took, as its read answer shows it: e-mail|name|score|level|player id.</summary>
    public IEnumerable<(string Player, string Record)> Taken =>
        Enumerable.Range(0, PlayersEach).Where(p => _lastTaken[p] is not null).Select(p => (Player(p), _lastTaken[p]));

    public async Task RunAsync(int requests, CancellationToken cancel)
    {
        for (var k = 0; k < requests && !cancel.IsCancellationRequested; k++)
        {
            // With two servers, client 0 posts to the first and reads from the second, so a stale
            // read also shows a post that one server took and the other does not give back.
            var server = servers[(index + k) % servers.Count];
            // A post and the read after it share a number and so a player: k = 8 and k = 9 both
            // give post 4, player 0.
            var post = k / 2;
            var player = post % PlayersEach;
            var started = Stopwatch.GetTimestamp();
            try
            {
                if (k % 2 == 0)
                    await PostAsync(server, player, post, cancel);
                else
                    await ReadAsync(server, player, cancel);
            }
            catch (HttpRequestException)
            {
                Errors++;
            }
            catch (TaskCanceledException) when (!cancel.IsCancellationRequested)
            {
                // The run's own token is still live here, so the cancellation is the HttpClient's
                // timeout and counts as a failed request.
                Errors++;
            }
            _milliseconds.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
    }

    public static string Fields(string answer)
    {
        var fields = answer.Split('|');
        // Drops fields 0 and 3, so "a|b|c|d|e|f|g" becomes "b|c|e|f|g", the layout PostAsync
        // stores. An answer with fewer than seven fields comes back whole.
        return fields.Length < 7 ? answer : string.Join('|', fields[1], fields[2], fields[4], fields[5], fields[6]);
    }

    private async Task PostAsync(string server, int player, int post, CancellationToken cancel)
    {
        string email = $"c{index}p{player}@example.org", name = $"Client {index} #{post}";
        // Post 499 has score 4990 and level 500; post 500 has score 5000 and level 1 again.
        string score = (post * 10).ToString(CultureInfo.InvariantCulture), level = (1 + post % 500).ToString(CultureInfo.InvariantCulture);
        using var answer = await http.GetAsync(ScoreBoard.PostUrl(ScoreBoard.PostAddress(server)!, Player(player), email, name, score, level, secret), cancel);
        if (answer.IsSuccessStatusCode && await answer.Content.ReadAsStringAsync(cancel) == "ok")
            _lastTaken[player] = string.Join('|', email, name, score, level, Player(player));
        else
            Errors++;
    }

    private async Task ReadAsync(string server, int player, CancellationToken cancel)
    {
        using var answer = await http.GetAsync(ScoreBoard.ReadUrl(ScoreBoard.ReadAddress(server)!, Player(player)), cancel);
        if (!answer.IsSuccessStatusCode)
        {
            Errors++;
            return;
        }
        if (_lastTaken[player] is { } taken && Fields(await answer.Content.ReadAsStringAsync(cancel)) != taken)
            StaleReads++;
    }

    private string Player(int player) => $"{run}-{index}-{player}";
}

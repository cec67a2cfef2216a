using Microsoft.Extensions.Configuration.Memory;

namespace Shoal.ScoreServer;

/// <summary>
/// Every log message on one line with its time. The framework's own request lines carry the query, and with it
/// the player's e-mail address, name and hash: they are off whatever the settings say, and the request log
/// writes the path and the outcome instead.
/// </summary>
public static class ServerLogging
{
    private static readonly string[] QueryCarrying =
    [
        "Microsoft.AspNetCore.Hosting.Diagnostics",
        "Microsoft.AspNetCore.Server.Kestrel.BadRequests",
    ];

    // The lowest of the settings' sources: the command line and the environment can still change these.
    private static readonly Dictionary<string, string?> Defaults = new()
    {
        ["Logging:LogLevel:Default"] = "Information",
        ["Logging:LogLevel:Microsoft.AspNetCore"] = "Warning",
        // A failed start is told once, on standard error, by the server itself.
        ["Logging:LogLevel:Microsoft.Extensions.Hosting.Internal.Host"] = "None",
    };

    public static void Configure(WebApplicationBuilder builder)
    {
        builder.Configuration.Sources.Insert(0, new MemoryConfigurationSource { InitialData = Defaults });
        builder.Logging.AddSimpleConsole(console =>
        {
            console.SingleLine = true;
            console.UseUtcTimestamp = true;
            console.TimestampFormat = "yyyy-MM-ddTHH:mm:ss.fffZ ";
        });
        builder.Services.PostConfigure<LoggerFilterOptions>(SilenceQueryCarrying);
    }

    // A rule for one provider beats a rule for all, so the categories are silenced for every provider a rule names.
    private static void SilenceQueryCarrying(LoggerFilterOptions options)
    {
        var providers = options.Rules.Select(rule => rule.ProviderName).Append(null).Distinct().ToList();
        foreach (var category in QueryCarrying)
        {
            foreach (var provider in providers)
                options.Rules.Add(new LoggerFilterRule(provider, category, LogLevel.None, filter: null));
        }
    }
}

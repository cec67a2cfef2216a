namespace Shoal;

/// <summary>The command line was wrong; the message is the one line the user sees.</summary>
public sealed class UsageException(string message) : Exception(message);

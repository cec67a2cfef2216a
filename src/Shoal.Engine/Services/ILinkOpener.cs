namespace Shoal.Engine.Services;

/// <summary>Opens a web address in the player's browser.</summary>
public interface ILinkOpener
{
    /// <summary>Opens <paramref name="url"/>; false when it was refused or could not be opened (the reason is logged).</summary>
    bool Open(string url);
}

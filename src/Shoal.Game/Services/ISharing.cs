namespace Shoal.Game.Services;

/// <summary>Hands a text, a link or a saved picture to the player to pass on.</summary>
public interface ISharing
{
    void ShareText(string text, string subject);

    void ShareUrl(string url, string subject);

    /// <summary>Shares a picture already saved at <paramref name="path"/>, with a message.</summary>
    void ShareImage(string path, string message);
}

using Shoal.Engine.Scenes;

namespace Shoal.Game.Services;

/// <summary>Sharing on the desktop: the text, the link or the saved file's place goes on the clipboard, and a toast says so.</summary>
public sealed class ClipboardSharing : ISharing
{
    private readonly World _world;

    public ClipboardSharing(World world) => _world = world;

    public void ShareText(string text, string subject) => Copy(text, "Text copied to the clipboard");

    public void ShareUrl(string url, string subject) => Copy(url, "Link copied to the clipboard");

    // The name and the folder on lines of their own: a whole path is wider than the toast.
    public void ShareImage(string path, string message) =>
        Copy($"{message}\n{path}", $"Saved {Path.GetFileName(path)}\nin {PicturesFolder.Abbreviated(Path.GetDirectoryName(path) ?? "")}");

    private void Copy(string text, string note)
    {
        _world.Services.Clipboard.SetText(text);
        ServiceToast.Show(_world, note);
    }
}

/*
 * Creates a uniquely named temporary folder, so tests running side by side don't share files. No
 * settings.json exists until With writes one; With returns the same object, so a single using
 * covers both steps.
 */
namespace Shoal.Game.Tests.Online;

/// <summary>A data folder for one test, with its settings.json; deleted afterwards.</summary>
internal sealed class SettingsFolder : IDisposable
{
    public SettingsFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "shoal-settings-" + Guid.NewGuid().ToString("N"));

    public string File => System.IO.Path.Combine(Path, "settings.json");

    public SettingsFolder With(string text)
    {
        System.IO.File.WriteAllText(File, text);
        return this;
    }

    public byte[] Bytes => System.IO.File.ReadAllBytes(File);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

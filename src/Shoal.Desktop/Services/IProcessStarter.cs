namespace Shoal.Desktop.Services;

/// <summary>Starts a program with its arguments as separate words, never through a shell.</summary>
public interface IProcessStarter
{
    void Start(string program, IReadOnlyList<string> arguments);
}

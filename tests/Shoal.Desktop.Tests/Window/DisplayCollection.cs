namespace Shoal.Desktop.Tests.Window;

/// <summary>Raylib has one window per process, and some tests change the display variables: none of them may overlap.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DisplayCollection
{
    public const string Name = "Display";
}

namespace Shoal.Engine.UI;

/// <summary>Mouse and keyboard input for the user interface.</summary>
public sealed class StandaloneInputModule : InputModule
{
    /// <summary>Stays active even when another module could take over.</summary>
    public bool ForceModuleActive { get; set; }
}

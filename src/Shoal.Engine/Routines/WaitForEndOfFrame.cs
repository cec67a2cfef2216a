namespace Shoal.Engine.Routines;

/// <summary>Yielded by a routine to resume at the end of this frame, after every frame step.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();

    private WaitForEndOfFrame() { }
}

namespace Shoal.Game.Shared.Services;

/// <summary>A service screen the back key can put away, as the screen's own button for leaving it would.</summary>
public interface IDismissible
{
    void Dismiss();
}


namespace Shoal.Game.Shared.Progress;

/// <summary>The three interface sizes the options offer; the window's own size is scaled for separately.</summary>
public enum InterfaceSize
{
    Small = 0,
    Normal = 1,
    Large = 2,
}

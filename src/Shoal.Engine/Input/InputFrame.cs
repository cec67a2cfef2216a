using System.Numerics;
using System.Text;

namespace Shoal.Engine.Input;

/// <summary>
/// What an input source saw since the last frame: the pointer, the buttons and keys held now,
/// and those pressed or released in between (so a click shorter than a frame is not lost).
/// Pointer positions are window pixels, origin at the top left.
/// </summary>
public sealed class InputFrame
{
    public const int PointerButtonCount = 3;
    public static readonly int KeyCount = Enum.GetValues<Key>().Length;

    public Vector2 PointerPosition;
    public Vector2 ScrollDelta;
    public readonly bool[] ButtonHeld = new bool[PointerButtonCount];
    public readonly bool[] ButtonPressed = new bool[PointerButtonCount];
    public readonly bool[] ButtonReleased = new bool[PointerButtonCount];
    public readonly bool[] KeyHeld = new bool[KeyCount];
    public readonly bool[] KeyPressed = new bool[KeyCount];
    public readonly bool[] KeyReleased = new bool[KeyCount];

    /// <summary>Characters typed since the last frame, as the keyboard layout made them (shift, accents and all).</summary>
    public readonly StringBuilder TypedText = new();

    /// <summary>Gives <paramref name="target"/> everything this frame saw; typed text is added to what it holds.</summary>
    public void CopyTo(InputFrame target)
    {
        target.PointerPosition = PointerPosition;
        target.ScrollDelta = ScrollDelta;
        ButtonHeld.CopyTo(target.ButtonHeld, 0);
        ButtonPressed.CopyTo(target.ButtonPressed, 0);
        ButtonReleased.CopyTo(target.ButtonReleased, 0);
        KeyHeld.CopyTo(target.KeyHeld, 0);
        KeyPressed.CopyTo(target.KeyPressed, 0);
        KeyReleased.CopyTo(target.KeyReleased, 0);
        target.TypedText.Append(TypedText);
    }

    /// <summary>Forgets the edges; held state carries over.</summary>
    public void ClearEdges()
    {
        ScrollDelta = Vector2.Zero;
        Array.Clear(ButtonPressed);
        Array.Clear(ButtonReleased);
        Array.Clear(KeyPressed);
        Array.Clear(KeyReleased);
        TypedText.Clear();
    }
}

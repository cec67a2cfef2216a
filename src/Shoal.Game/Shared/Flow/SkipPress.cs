using Shoal.Engine.Input;

namespace Shoal.Game.Shared.Flow;

/// <summary>A press that asks a wait (a celebration, a camera pan) to end at once: any pointer button or any key.</summary>
public static class SkipPress
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    public static bool Seen(InputState input)
    {
        for (var button = 0; button < InputFrame.PointerButtonCount; button++)
        {
            if (input.GetPointerButtonDown(button))
                return true;
        }
        // Keys typed into a text field are the field's.
        if (input.IsKeyboardCaptured)
            return false;
        foreach (var key in Keys)
        {
            if (key != Key.None && input.GetKeyDown(key))
                return true;
        }
        return false;
    }
}

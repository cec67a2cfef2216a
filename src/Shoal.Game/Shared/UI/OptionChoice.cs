using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Shared.UI;

/// <summary>
/// A button that steps through the choices of one stored option, showing the one in force. Each click
/// writes the next choice to the store at once and calls <see cref="changed"/>, so the game follows it.
/// </summary>
public sealed class OptionChoice : Component
{
    public string key = "";

    /// <summary>The stored values, in the order a click steps through them.</summary>
    public string[] values = [];

    /// <summary>The value in force while the store holds none of <see cref="values"/>.</summary>
    public string defaultValue = "";

    /// <summary>What the button says for each value.</summary>
    public string[] captions = [];

    public Button? button;
    public Action? changed;

    /// <summary>The value in force: the stored one, or the default when the store has none it knows.</summary>
    public string Current
    {
        get
        {
            var stored = World.Store.GetString(key);
            return Array.IndexOf(values, stored) >= 0 ? stored : defaultValue;
        }
    }

    // Read each time the card opens: the golf settings and the puzzle options share these values.
    protected override void OnEnable() => ShowCurrent();

    public void Next()
    {
        var index = (Array.IndexOf(values, Current) + 1) % values.Length;
        World.Store.SetString(key, values[index]);
        ShowCurrent();
        changed?.Invoke();
    }

    private void ShowCurrent()
    {
        if (button is not null)
            button.Text = captions[Array.IndexOf(values, Current)];
    }
}

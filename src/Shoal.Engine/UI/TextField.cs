using System.Globalization;
using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Engine.Rendering;

namespace Shoal.Engine.UI;

/// <summary>
/// A one-line text box. A click on it (or Enter or Space while it has the focus) starts editing: typed
/// characters are appended, Backspace removes the last letter, and Enter, Escape or a press elsewhere ends
/// the editing. While editing, it holds the keyboard (<see cref="InputState.KeyboardFocus"/>) so shortcuts
/// leave the keys alone.
/// It draws through <see cref="Display"/>, a label the scene places over the field's background.
/// </summary>
public sealed class TextField : Selectable
{
    private string _text = "";
    private long _editingSince = -1;

    public string Text
    {
        get => _text;
        set => _text = Limit(value ?? "");
    }

    /// <summary>Shown, in <see cref="PlaceholderColor"/>, while the text is empty and the field is not being edited.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>The longest text, in letters.</summary>
    public int MaxLength { get; set; } = 100;

    public Label? Display { get; set; }
    public Color TextColor { get; set; } = Color.White;
    public Color PlaceholderColor { get; set; } = new(1f, 1f, 1f, 0.45f);

    public bool IsEditing => IsAwake && Input.KeyboardFocus == this;

    /// <summary>Raised when an edit ends, whichever way it ended.</summary>
    public event Action? EditingEnded;

    public void BeginEditing()
    {
        if (!Interactable || !IsActiveAndEnabled || IsEditing)
            return;
        Input.KeyboardFocus = this;
        _editingSince = Time.FrameCount;
    }

    public void EndEditing()
    {
        if (!IsEditing)
            return;
        Input.KeyboardFocus = null;
        EditingEnded?.Invoke();
    }

    protected internal override void OnPointerDown(Vector2 screenPoint) => BeginEditing();

    protected internal override void OnSubmit() => BeginEditing();

    protected override void Update()
    {
        // The key that began the editing is not also typed into it, nor does its Enter end it at once.
        if (IsEditing && _editingSince != Time.FrameCount)
            Edit(Input);
        Refresh();
    }

    protected override void OnDisable()
    {
        EndEditing();
        Refresh();
    }

    private void Edit(InputState input)
    {
        if (input.GetPointerButtonDown(0) && !HitRect.Contains(input.PointerPosition))
        {
            EndEditing();
            return;
        }
        if (input.GetKeyDown(Key.Backspace) && _text.Length > 0)
            _text = _text[..StringInfo.ParseCombiningCharacters(_text)[^1]];
        if (input.TypedText.Length > 0)
            Text = _text + input.TypedText;
        // Escape ends on release, so the back key's own release does not reach the panel behind.
        if (input.GetKeyDown(Key.Enter) || input.GetKeyUp(Key.Escape))
            EndEditing();
    }

    private void Refresh()
    {
        if (Display is null)
            return;
        var editing = IsEditing;
        var showPlaceholder = _text.Length == 0 && !editing;
        Display.Text = showPlaceholder ? Placeholder : editing ? _text + "|" : _text;
        Display.Color = showPlaceholder ? PlaceholderColor : TextColor;
    }

    private string Limit(string text)
    {
        var starts = StringInfo.ParseCombiningCharacters(text);
        return starts.Length <= MaxLength ? text : text[..starts[MaxLength]];
    }
}

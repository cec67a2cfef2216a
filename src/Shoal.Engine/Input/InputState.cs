using System.Numerics;

namespace Shoal.Engine.Input;

/// <summary>
/// This frame's input as components read it. Named buttons: "Fire1" is the primary pointer
/// button, "Cancel" is Escape (which is also the desktop's back key).
/// </summary>
public sealed class InputState
{
    private readonly InputFrame _frame = new();
    private IInputSource _source;

    internal InputState(IInputSource source) => _source = source;

    public IInputSource Source
    {
        get => _source;
        set => _source = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Shown each frame's input as the source gave it, before anything reads it: where a recording listens.</summary>
    public Action<InputFrame>? Tap { get; set; }

    public Vector2 PointerPosition => _frame.PointerPosition;
    public Vector2 ScrollDelta => _frame.ScrollDelta;

    /// <summary>
    /// Set by the user-interface layer when this frame's press landed on one of its controls:
    /// the press belongs to that control, and the board or the ball behind it must ignore it.
    /// </summary>
    public bool IsPointerCapturedByInterface { get; set; }

    /// <summary>
    /// Set by the user-interface layer when a screen of controls has the keyboard's focus this frame: Tab,
    /// Enter, Space and the arrows its focus group moves with belong to it, and the board or the ball must ignore them.
    /// </summary>
    public bool IsNavigationCapturedByInterface { get; set; }

    /// <summary>Characters typed since the last frame; empty when none were.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>
    /// The control that takes typed keys (a text field being edited), or null. Keyboard shortcuts
    /// must leave keys alone while <see cref="IsKeyboardCaptured"/> is true.
    /// </summary>
    public object? KeyboardFocus { get; set; }

    /// <summary>
    /// Whether a control held the keyboard when this frame began. Taken once per frame, so a key that
    /// ends the editing (Escape, Enter) still belongs to the field for every reader in that frame.
    /// </summary>
    public bool IsKeyboardCaptured { get; private set; }

    public bool GetPointerButton(int button) => _frame.ButtonHeld[button];
    public bool GetPointerButtonDown(int button) => _frame.ButtonPressed[button];
    public bool GetPointerButtonUp(int button) => _frame.ButtonReleased[button];

    public bool GetKey(Key key) => _frame.KeyHeld[(int)key];
    public bool GetKeyDown(Key key) => _frame.KeyPressed[(int)key];
    public bool GetKeyUp(Key key) => _frame.KeyReleased[(int)key];

    /// <summary>The device's back key; Escape on the desktop.</summary>
    public bool BackKeyDown => GetKeyDown(Key.Escape);

    // The frame's own state arrays, not method groups: a button is read every frame, and a delegate apiece would add up.
    public bool GetButton(string name) => Named(name, _frame.ButtonHeld, _frame.KeyHeld);
    public bool GetButtonDown(string name) => Named(name, _frame.ButtonPressed, _frame.KeyPressed);
    public bool GetButtonUp(string name) => Named(name, _frame.ButtonReleased, _frame.KeyReleased);

    /// <summary>
    /// Nothing was touched this frame: the pointer stayed put, nothing scrolled or was typed, and no button or key
    /// is held or changed.
    /// </summary>
    public bool IsQuiet { get; private set; }

    internal void BeginFrame()
    {
        var pointerBefore = _frame.PointerPosition;
        _frame.ClearEdges();
        IsPointerCapturedByInterface = false;
        IsNavigationCapturedByInterface = false;
        _source.Poll(_frame);
        Tap?.Invoke(_frame);
        TypedText = _frame.TypedText.Length == 0 ? "" : _frame.TypedText.ToString();
        IsKeyboardCaptured = KeyboardFocus is not null;
        IsQuiet = _frame.PointerPosition == pointerBefore && _frame.ScrollDelta == Vector2.Zero && _frame.TypedText.Length == 0
            && NoneSet(_frame.ButtonHeld) && NoneSet(_frame.ButtonPressed) && NoneSet(_frame.ButtonReleased)
            && NoneSet(_frame.KeyHeld) && NoneSet(_frame.KeyPressed) && NoneSet(_frame.KeyReleased);
    }

    private static bool NoneSet(bool[] flags) => Array.IndexOf(flags, true) < 0;

    private static bool Named(string name, bool[] pointer, bool[] key) => name switch
    {
        "Fire1" => pointer[0],
        "Fire2" => pointer[1],
        "Cancel" => key[(int)Key.Escape],
        "Submit" => key[(int)Key.Enter] || key[(int)Key.Space],
        _ => throw new ArgumentException($"There is no input button named '{name}'.", nameof(name)),
    };
}

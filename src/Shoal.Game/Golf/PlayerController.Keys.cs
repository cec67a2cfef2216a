using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Golf;

public sealed partial class PlayerController
{
    public const float KeyTurnDegreesPerSecond = 60f;
    public const float FirstKeyAimDegrees = 45f;

    /// <summary>Up or Down held this long takes the strength from nothing to the strongest.</summary>
    public const float KeyStrengthSweepSeconds = 3f;

    /// <summary>The keys are aiming: Left and Right turn the aim, Up and Down set its strength, Space strikes.</summary>
    public bool trackKeys;

    /// <summary>The way the keys aim, in degrees anticlockwise from the right; kept from stroke to stroke.</summary>
    public float KeyAimDegrees { get; private set; } = FirstKeyAimDegrees;

    /// <summary>The strength the keys set, as the length of the drag that would strike as hard, in world units; a quarter of the longest at first.</summary>
    public float KeyAimLength => _keyAimLength ?? LongestKeyDrag / 4f;

    /// <summary>The longest drag the keys can stand for: one from the bottom of the view to its top.</summary>
    public float LongestKeyDrag => 2f * (World.MainCamera?.OrthographicSize ?? 5f);

    private static readonly Key[] AimKeys = [Key.Left, Key.Right, Key.Up, Key.Down, Key.Space];

    private float? _keyAimLength;

    /// <summary>
    /// The keys stand in for a drag: the aim becomes a press on the ball and a drag against the way it
    /// should go, so the arrow, its colour, the flight preview and the strike are a drag's own.
    /// </summary>
    public void KeyInput()
    {
        if (trackMouse || isHoldingMouse || Input.IsKeyboardCaptured || Input.IsNavigationCapturedByInterface
            || GameManager.Instance is { GameState: not GameState.Playing })
            return;
        if (!trackKeys)
        {
            // The first key shows the aim before anything is struck with it.
            if (!AnyAimKeyDown())
                return;
            trackKeys = true;
        }
        else if (Input.GetKeyDown(Key.Space))
        {
            trackKeys = false;
            Strike();
            return;
        }
        SteerKeyAim(Time.DeltaTime);
        arrow?.SetActive(true);
        lastPosition = Transform.Position;
        var toward = KeyAimDegrees * (MathF.PI / 180f);
        newPosition = lastPosition - new Vector3(MathF.Cos(toward), MathF.Sin(toward), 0f) * KeyAimLength;
        arrow?.Transform.Position = lastPosition;
        invisibleArrow?.Transform.Position = Transform.Position;
        ShowAim();
    }

    private void SteerKeyAim(float seconds)
    {
        var turn = (Input.GetKey(Key.Left) ? 1f : 0f) - (Input.GetKey(Key.Right) ? 1f : 0f);
        var grow = (Input.GetKey(Key.Up) ? 1f : 0f) - (Input.GetKey(Key.Down) ? 1f : 0f);
        KeyAimDegrees = (KeyAimDegrees + turn * KeyTurnDegreesPerSecond * seconds) % 360f;
        var longest = LongestKeyDrag;
        _keyAimLength = Math.Clamp(KeyAimLength + grow * longest / KeyStrengthSweepSeconds * seconds, 0f, longest);
    }

    private bool AnyAimKeyDown()
    {
        foreach (var key in AimKeys)
        {
            if (Input.GetKeyDown(key))
                return true;
        }
        return false;
    }

    /// <summary>Puts away any aim, mouse or keys, without a strike; a press still held is spent.</summary>
    public void DropAim()
    {
        trackMouse = false;
        trackKeys = false;
        isHoldingMouse = Input.GetButton(FireButton);
        arrow?.SetActive(false);
    }
}

namespace Shoal.Game.Puzzle.Board;

/// <summary>
/// The tube turned by hand rather than by the arrows: wheel notches eased in, and a grab on the water
/// beside the tube that the tube follows sideways, gliding on a little after it is let go. It only
/// counts degrees about the tube's axis (positive brings the line on the left round to the front); the
/// board applies them.
/// </summary>
public sealed class TubeSpin
{
    /// <summary>How much of the wheel's turn still to come is made each second: eased in, done in about a quarter second.</summary>
    public const float WheelEase = 12f;

    /// <summary>How far the pointer must move, in window pixels, before a grab turns: a still press on the water is no spin.</summary>
    public const float GrabSlop = 4f;

    /// <summary>How quickly a glide slows, per second, and where it stops and the fastest it starts, in degrees a second.</summary>
    public const float GlideFriction = 5f;
    public const float GlideStop = 3f;
    public const float GlideLimit = 540f;

    // How quickly the glide's speed follows the pointer's, per second: a hand that stops before letting go leaves no glide.
    private const float SpeedFollow = 15f;

    private float _wheelToCome;
    private float _glide;
    private float _pressX;
    private float _lastX;
    private float _degreesPerPixel;

    /// <summary>While the pointer holds the water.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Whether the grab now held, or the last one, turned the tube.</summary>
    public bool HasTurned { get; private set; }

    /// <summary>Adds a wheel's turn, eased in over the next frames.</summary>
    public void Wheel(float degrees) => _wheelToCome += degrees;

    /// <summary>
    /// Takes hold at window x <paramref name="x"/>; <paramref name="degreesPerPixel"/> turns the tube so its
    /// front follows the pointer. A glide still running stops, as a hand on a turning wheel stops it.
    /// </summary>
    public void Grab(float x, float degreesPerPixel)
    {
        IsHeld = true;
        HasTurned = false;
        _pressX = _lastX = x;
        _degreesPerPixel = degreesPerPixel;
        _glide = 0f;
    }

    /// <summary>The turn that brings the front under the pointer, now at <paramref name="x"/>.</summary>
    public float Drag(float x, float deltaTime)
    {
        if (!IsHeld)
            return 0f;
        if (!HasTurned && MathF.Abs(x - _pressX) < GrabSlop)
            return 0f;
        HasTurned = true;
        var degrees = (x - _lastX) * _degreesPerPixel;
        _lastX = x;
        if (deltaTime > 0f)
            _glide += (degrees / deltaTime - _glide) * MathF.Min(1f, SpeedFollow * deltaTime);
        return degrees;
    }

    /// <summary>Lets go; the tube glides on at the pointer's last speed unless <paramref name="glide"/> is false.</summary>
    public void Release(bool glide)
    {
        IsHeld = false;
        _glide = glide && HasTurned ? Math.Clamp(_glide, -GlideLimit, GlideLimit) : 0f;
        if (MathF.Abs(_glide) < GlideStop)
            _glide = 0f;
    }

    /// <summary>The turn the wheel and the glide make in this frame.</summary>
    public float Step(float deltaTime)
    {
        var degrees = 0f;
        if (_wheelToCome != 0f)
        {
            var step = _wheelToCome * MathF.Min(1f, WheelEase * deltaTime);
            // The last sliver lands at once, so every notch comes to rest exactly.
            if (MathF.Abs(_wheelToCome - step) < 0.01f)
                step = _wheelToCome;
            _wheelToCome -= step;
            degrees += step;
        }
        if (!IsHeld && _glide != 0f)
        {
            degrees += _glide * deltaTime;
            _glide *= MathF.Exp(-GlideFriction * deltaTime);
            if (MathF.Abs(_glide) < GlideStop)
                _glide = 0f;
        }
        return degrees;
    }
}

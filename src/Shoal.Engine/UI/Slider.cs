using System.Numerics;
using Shoal.Engine.Rendering;

namespace Shoal.Engine.UI;

/// <summary>
/// A horizontal slider from <see cref="MinValue"/> (left) to <see cref="MaxValue"/> (right): a press
/// on it sets the value under the pointer and dragging follows it; in focus, Left and Right step it by
/// <see cref="KeyStep"/>. The host draws a rounded track, its filled part and a round handle.
/// </summary>
public sealed class Slider : Selectable
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public Slider() => Size = new Vector2(320f, 40f);

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Value = _value;
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Value = _value;
        }
    }

    /// <summary>Rounds every value to a whole number.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>The value, kept within the range; setting a different one raises <see cref="ValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var next = Constrain(value);
            if (next == _value)
                return;
            _value = next;
            ValueChanged?.Invoke(next);
        }
    }

    /// <summary>Where the value lies in the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0f;
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public event Action<float>? ValueChanged;

    public Color TrackColor { get; set; } = new(0.08f, 0.16f, 0.3f, 0.55f);
    public Color FillColor { get; set; } = new(0.2f, 0.7f, 0.95f);
    public Color HandleColor { get; set; } = Color.White;

    /// <summary>Height of the track in reference pixels; the handle is as tall as the slider.</summary>
    public float TrackHeight { get; set; } = 12f;

    /// <summary>How far Left or Right moves the value; zero steps a tenth of the range (a whole number at least, with <see cref="WholeNumbers"/>).</summary>
    public float KeyStep { get; set; }

    /// <summary>Sets the value without raising <see cref="ValueChanged"/>, for showing a stored setting.</summary>
    public void SetValueWithoutNotify(float value) => _value = Constrain(value);

    /// <summary>The track's span in window pixels: the handle's centre travels from its left to its right end.</summary>
    public (float Left, float Right) TrackSpan
    {
        get
        {
            var rect = ScreenRect;
            var radius = rect.Height / 2f;
            return (rect.X + radius, rect.X + rect.Width - radius);
        }
    }

    protected internal override bool OnNavigate(Vector2 direction)
    {
        if (direction.X == 0f)
            return false;
        if (Interactable)
            Value = _value + MathF.Sign(direction.X) * Step;
        return true;
    }

    private float Step
    {
        get
        {
            var step = KeyStep > 0f ? KeyStep : MathF.Abs(_max - _min) / 10f;
            return WholeNumbers ? MathF.Max(1f, MathF.Round(step)) : step;
        }
    }

    protected internal override void OnPointerDown(Vector2 screenPoint) => SetFromPointer(screenPoint);

    protected internal override void OnPointerDrag(Vector2 screenPoint) => SetFromPointer(screenPoint);

    private void SetFromPointer(Vector2 screenPoint)
    {
        if (!Interactable)
            return;
        var (left, right) = TrackSpan;
        NormalizedValue = right > left ? (screenPoint.X - left) / (right - left) : 0f;
    }

    private float Constrain(float value)
    {
        if (float.IsNaN(value))
            return _value;
        var low = MathF.Min(_min, _max);
        var high = MathF.Max(_min, _max);
        var clamped = Math.Clamp(value, low, high);
        return WholeNumbers ? MathF.Round(clamped) : clamped;
    }
}

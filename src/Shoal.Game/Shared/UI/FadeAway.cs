/*
 * Holds the alpha of a text or sprite at its starting value, then lowers it in a straight line to
 * zero by the end of the lifetime. The first Start measures the renderer, every Start restores the
 * measured alphas and resets the age, and Update works the alpha out afresh from that age. Ending
 * the object is left to others.
 */
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Shared.UI;

/// <summary>Fades its object's text or sprite out over the last part of its life; each start-up is a new life.</summary>
public sealed class FadeAway : Component
{
    public float lifetime = 1f;
    public float fadeFraction = 0.5f;

    private Renderer? _renderer;
    private float _startAlpha;
    private float _startOutlineAlpha;
    private float _age;
    private bool _measured;

    // A pooled copy comes back faded out, so each start-up puts back the colours its first one found.
    protected override void Start()
    {
        // Measured once only: a second reading would take the faded alpha of a reused object for
        // its starting one.
        if (!_measured)
            Measure();
        _age = 0f;
        switch (_renderer)
        {
            case TextRenderer text:
                text.Color = text.Color.WithAlpha(_startAlpha);
                text.OutlineColor = text.OutlineColor.WithAlpha(_startOutlineAlpha);
                break;
            case SpriteRenderer sprite:
                sprite.Color = sprite.Color.WithAlpha(_startAlpha);
                break;
        }
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        var fadeStart = lifetime * (1f - fadeFraction);
        // With lifetime 1 and fadeFraction 0.5 the fade starts at 0.5, so age 0.75 gives 1 - 0.25
        // / 0.5 = 0.5. The clamp holds it at 0 past the lifetime.
        var left = _age <= fadeStart ? 1f : Math.Clamp(1f - (_age - fadeStart) / (lifetime - fadeStart), 0f, 1f);
        var alpha = _startAlpha * left;
        switch (_renderer)
        {
            case TextRenderer text:
                text.Color = text.Color.WithAlpha(alpha);
                // An outline fainter than the text keeps its own alpha until the text drops below
                // it; the minimum can only shrink, which is why Start must restore it.
                text.OutlineColor = text.OutlineColor.WithAlpha(MathF.Min(text.OutlineColor.A, alpha));
                break;
            case SpriteRenderer sprite:
                sprite.Color = sprite.Color.WithAlpha(alpha);
                break;
        }
    }

    private void Measure()
    {
        _measured = true;
        _renderer = GameObject.GetComponent<Renderer>();
        _startAlpha = _renderer switch
        {
            TextRenderer text => text.Color.A,
            SpriteRenderer sprite => sprite.Color.A,
            _ => 1f,
        };
        _startOutlineAlpha = _renderer is TextRenderer outlined ? outlined.OutlineColor.A : 1f;
    }
}

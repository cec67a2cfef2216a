using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Golf;

/// <summary>Breathes an interface element's size gently, so a still glow looks alive; it holds still with reduced motion.</summary>
public sealed class Pulse : Component
{
    public UiElement? element;
    public float amount = 0.06f;
    public float speed = 3f;

    protected override void Update()
    {
        if (element is not null)
            element.Scale = World.Interface.ReducedMotion ? 1f : 1f + amount * MathF.Sin(Time.UnscaledTime * speed);
    }
}

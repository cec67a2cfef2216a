/*
 * Passes a button's press and release on to the animator of its own object as triggers; with no
 * animator there, both calls do nothing.
 */
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Shared.UI;

/// <summary>Plays a button's press and release animations.</summary>
public sealed class ButtonAnimationContoller : Component
{
    public Animator? buttonAnimator;

    protected override void OnEnable() => buttonAnimator = GameObject.GetComponent<Animator>();

    public void OnButtonPressed() => buttonAnimator?.SetTrigger("Pressed");

    public void OnButtonRelease() => buttonAnimator?.SetTrigger("Release");
}

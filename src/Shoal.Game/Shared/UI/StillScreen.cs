using Shoal.Engine.Scenes;

namespace Shoal.Game.Shared.UI;

/// <summary>
/// Tells the host when the screen holds still, so it need not draw the same picture again. The rule is kept
/// narrow: the game's clock is stopped, no tween runs, nothing was touched, and no focus ring breathes. The host
/// still checks that the interface repeats and redraws now and then, so a doubtful case is drawn.
/// </summary>
public sealed class StillScreen : Component
{
    protected override void Update()
    {
        World.Pacing.Still = Time.TimeScale == 0f && World.Tweens.RunningCount == 0 && Input.IsQuiet
            && World.Interface.Focus is not { IsRingShown: true };
    }
}

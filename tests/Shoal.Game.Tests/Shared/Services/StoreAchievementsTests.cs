/*
 * Checks that achievements are unlocked once, announced by toasts and listed on their own screen.
 * The tests unlock by name on a bare world, then step it by hand, because toasts appear and expire
 * as frames pass. Reading the current toast's label after a stretch of simulated time shows what
 * the player would see.
 */
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Shared.Services;

namespace Shoal.Game.Tests.Shared.Services;

public sealed class StoreAchievementsTests
{
    private readonly World _world = new();
    private readonly StoreAchievements _achievements;

    public StoreAchievementsTests() => _achievements = new StoreAchievements(_world, Vantry.AchievementNames.All);

    [Fact]
    public void The_first_unlock_is_kept_and_announced_by_a_toast_and_a_repeat_is_quiet()
    {
        _achievements.Unlock("25 LEVEL");
        _world.Step(1f / 60f);
        Assert.True(_achievements.IsUnlocked("25 LEVEL"));
        Assert.Equal("Achievement unlocked\n25 LEVEL", Toast()?.Text);

        // Runs a little past the display time so that the toast is gone, and one seen after the
        // repeat would have to be new.
        StepFor(ServiceToast.ShownSeconds + 0.1f);
        Assert.Null(Toast());

        _achievements.Unlock("25 LEVEL");
        _world.Step(1f / 60f);
        Assert.Null(Toast());
    }

    [Fact]
    public void Unlocks_that_come_together_are_each_shown_in_turn_and_a_note_between_keeps_them_waiting()
    {
        _achievements.Unlock("25 LEVEL");
        _achievements.Unlock("50 LEVEL");
        // The note is requested last but shown first; the two waiting unlocks then follow in the
        // order they were made, one display time apart.
        ServiceToast.Show(_world, "Link copied");
        _world.Step(1f / 60f);
        Assert.Equal("Link copied", Toast()?.Text);

        StepFor(ServiceToast.ShownSeconds);
        Assert.Equal("Achievement unlocked\n25 LEVEL", Toast()?.Text);
        StepFor(ServiceToast.ShownSeconds);
        Assert.Equal("Achievement unlocked\n50 LEVEL", Toast()?.Text);
        StepFor(ServiceToast.ShownSeconds + 0.1f);
        Assert.Null(Toast());
    }

    /// <summary>
    /// Neither an empty name nor one absent from the game's list may be stored or announced.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("60000 SCORE")]
    public void A_name_the_game_does_not_have_unlocks_nothing(string name)
    {
        _achievements.Unlock(name);
        _world.Step(1f / 60f);

        Assert.False(_achievements.IsUnlocked(name));
        Assert.Null(Toast());
    }

    [Fact]
    public void The_achievements_screen_lists_the_unlocked_ones()
    {
        _achievements.Unlock("SMASHED BETWEEN 2 AND 5 FISHES");
        _achievements.ShowAchievements();
        _world.Step(1f / 60f);

        var text = _world.Find(ListPanel.ObjectName)!.GetComponent<ListPanel>()!.body!.Text;
        Assert.Contains($"1 of {Vantry.AchievementNames.All.Count} unlocked", text);
        Assert.Contains("SMASHED BETWEEN 2 AND 5 FISHES", text);
    }

    /// <summary>
    /// Gives null when the world holds no toast, which is how the tests see that nothing is shown.
    /// </summary>
    private Label? Toast() => _world.Find(ServiceToast.ObjectName)?.GetComponent<ServiceToast>()?.label;

    /// <summary>
    /// Steps in sixtieths of a second until the sum reaches the given time, so it may overshoot by
    /// part of a frame.
    /// </summary>
    private void StepFor(float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f)
            _world.Step(1f / 60f);
    }
}

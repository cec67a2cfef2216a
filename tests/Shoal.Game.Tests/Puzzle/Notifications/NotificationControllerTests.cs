/*
 * Checks the banner queue by itself in a BannerWorld: its order, timing, sounds, total delay and
 * what happens when its lists are emptied midway. Texts go in with ShowNotification and come out
 * last first once the routine starts. The first banner is up as soon as Show returns, so tests
 * read it without stepping the world.
 */
namespace Shoal.Game.Tests.Puzzle.Notifications;

public sealed class NotificationControllerTests
{
    [Fact]
    public void The_text_queued_last_shows_first_each_for_its_time_with_a_whip()
    {
        var banners = new BannerWorld();
        banners.Queue.ShowNotification("A", 2f);
        banners.Queue.ShowNotification("B", 3f);
        Assert.Equal("B", banners.Queue.GetNotification());

        var routine = banners.Show();
        Assert.Equal("B", banners.Text.Text);
        Assert.True(banners.Panel.ActiveSelf);
        var seen = banners.Watch(5.5f);

        // 60 frames a second: B for the first three seconds, A for the next two, and A stays.
        Assert.All(seen.Take(179), text => Assert.Equal("B", text));
        // B gives way around frame 180, 3 s at 60 frames a second. The two entries at the change
        // are left unchecked, because rounding can move it by a frame.
        Assert.All(seen.Skip(181), text => Assert.Equal("A", text));
        Assert.Equal(2, banners.Whips.Count);
        Assert.InRange(banners.Whips[1] - banners.Whips[0], 3f - 1e-3f, 3f + BannerWorld.Frame);
        Assert.False(routine.IsRunning);
        // The index has counted down to 0, yet the lists keep their texts; showing a banner does
        // not remove it.
        Assert.Equal(0, banners.Queue.i);
        Assert.Equal(["A", "B"], banners.Queue.Notifications);
    }

    [Fact]
    public void Nothing_queued_shows_nothing()
    {
        var banners = new BannerWorld();
        var routine = banners.Show();
        // With an empty queue the routine ends inside the call that starts it, before any frame.
        Assert.False(routine.IsRunning);
        Assert.False(banners.Panel.ActiveSelf);
        Assert.Empty(banners.Whips);
    }

    [Fact]
    public void With_the_effects_switched_off_the_banners_show_silently()
    {
        var banners = new BannerWorld(effects: "off");
        banners.Queue.ShowNotification("A", 1f);
        banners.Show();
        Assert.Equal("A", banners.Text.Text);
        Assert.Empty(banners.Whips);
    }

    [Fact]
    public void The_final_delay_adds_the_queued_times_to_a_total_never_reset()
    {
        var banners = new BannerWorld();
        Assert.Equal(0f, banners.Queue.GetFinalDelayedTime());
        banners.Queue.ShowNotification("A", 2f);
        banners.Queue.ShowNotification("B", 3f);
        Assert.Equal(5f, banners.Queue.GetFinalDelayedTime());
        // Each call adds the queued 2 + 3 seconds again, so the total goes from 5 to 10. With both
        // lists empty a call adds nothing and it stays at 10.
        Assert.Equal(10f, banners.Queue.GetFinalDelayedTime());
        banners.Queue.Notifications.Clear();
        banners.Queue.NotificationsDelayTime.Clear();
        Assert.Equal(10f, banners.Queue.GetFinalDelayedTime());
    }

    [Fact]
    public void Lists_emptied_while_banners_are_pending_end_the_routine_and_the_next_queue_shows_whole()
    {
        var banners = new BannerWorld();
        banners.Queue.ShowNotification("A", 2f);
        banners.Queue.ShowNotification("B", 3f);
        var routine = banners.Show();
        banners.Watch(1f);
        // The level ends while A is still to come.
        banners.Queue.Notifications.Clear();
        banners.Queue.NotificationsDelayTime.Clear();
        // With the first second this makes 3.5 s, past B's three, so the routine has woken to find
        // its lists empty and ended without showing A.
        banners.Watch(2.5f);
        Assert.False(routine.IsRunning);
        Assert.Equal("B", banners.Text.Text);

        banners.Queue.ShowNotification("C", 2f);
        banners.Queue.ShowNotification("D", 3f);
        // The index matches the two new texts, with nothing left over from the banners that were
        // cut short.
        Assert.Equal(2, banners.Queue.i);
        banners.Show();
        Assert.Equal("D", banners.Text.Text);
        banners.Watch(3.1f);
        Assert.Equal("C", banners.Text.Text);
        // One whip each for B, D and C; A never came up, so it made no sound.
        Assert.Equal(3, banners.Whips.Count);
    }
}

/*
 * Checks the clocks that World.Step advances: the real frame time is limited to the cap, scaled by
 * TimeScale, and added to a scaled and an unscaled total. The tests step a new world directly or
 * through HeadlessHost and then read world.Time. Refused settings must leave the earlier value in
 * place.
 */
using Shoal.Engine.Hosting;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Timing;

public class GameTimeTests
{
    private const float Frame = 1f / 60f;
    private const float Cap = 1f / 3f;

    /// <summary>
    /// The cap comes before the scale: 5 seconds at scale 0.5 becomes 1/3 and then 1/6, while the
    /// unscaled time stays 1/3. A negative or NaN frame adds no time but still counts as a frame.
    /// </summary>
    [Theory]
    [InlineData(Frame, 1f, Frame, Frame)]
    [InlineData(Frame, 2f, 2f * Frame, Frame)]
    [InlineData(Frame, 0f, 0f, Frame)]
    [InlineData(5f, 1f, Cap, Cap)]
    [InlineData(5f, 0.5f, Cap / 2f, Cap)]
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(float.NaN, 1f, 0f, 0f)]
    [InlineData(float.PositiveInfinity, 1f, Cap, Cap)]
    public void Frame_time_is_capped_then_scaled(float real, float scale, float delta, float unscaled)
    {
        var world = new World();
        world.Time.TimeScale = scale;

        world.Step(real);

        Assert.Equal(delta, world.Time.DeltaTime, 1e-6f);
        Assert.Equal(unscaled, world.Time.UnscaledDeltaTime, 1e-6f);
        Assert.Equal(delta, world.Time.Time, 1e-6f);
        Assert.Equal(unscaled, world.Time.UnscaledTime, 1e-6f);
        Assert.Equal(1, world.Time.FrameCount);
    }

    [Fact]
    public void Clocks_add_up_over_frames_and_game_time_stands_still_at_scale_zero()
    {
        var world = new World();

        HeadlessHost.Run(world, 30);
        world.Time.TimeScale = 0f;
        HeadlessHost.Run(world, 30);

        Assert.Equal(60, world.Time.FrameCount);
        // Only the first 30 frames of 1/60 moved game time; all 60 moved the unscaled clock.
        Assert.Equal(0.5, world.Time.TimeAsDouble, 1e-4);
        Assert.Equal(1.0, world.Time.UnscaledTimeAsDouble, 1e-4);
    }

    [Fact]
    public void A_smaller_cap_limits_a_stall_to_it()
    {
        var world = new World();
        world.Time.MaximumDeltaTime = 0.1f;

        world.Step(5f);

        Assert.Equal(0.1f, world.Time.DeltaTime);
    }

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Invalid_time_scale_throws_and_keeps_the_old_one(float scale)
    {
        var world = new World();
        // Differs from the normal scale of 1, so keeping the old value can be told from a reset.
        world.Time.TimeScale = 0.5f;

        Assert.Throws<ArgumentOutOfRangeException>(() => world.Time.TimeScale = scale);
        Assert.Equal(0.5f, world.Time.TimeScale);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Invalid_frame_time_cap_throws(float cap)
    {
        var world = new World();

        Assert.Throws<ArgumentOutOfRangeException>(() => world.Time.MaximumDeltaTime = cap);
        Assert.Equal(Cap, world.Time.MaximumDeltaTime);
    }
}

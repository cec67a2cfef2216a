/*
 * Samples the falling particles' sideways speed once a second on the start screen and takes off
 * the wind's share, leaving the breeze, which must stay within its strength and end when play
 * starts.
 */
using Shoal.Engine.Rendering;
using Shoal.Game.Golf;

namespace Shoal.Game.Tests.Golf;

public sealed class StartScreenBreezeTests
{
    [Fact]
    public void The_start_screen_s_particles_sway_in_a_breeze_and_drift_with_the_wind_alone_once_play_starts()
    {
        var run = new GameRun("Main");
        var particles = run.World.Find("FallingEffect")!.GetComponent<ParticleSystem>()!;
        var breeze = particles.GameObject.GetComponent<StartScreenBreeze>()!;
        float WindDrift() => -GameManager.Instance!.windForce * GameManager.Instance.ratioWithWindForce;

        run.Run(3f);
        var atThree = particles.VelocityOverLifetime.X;
        var sways = new List<float>();
        for (var second = 4; second <= 15; second++)
        {
            run.Run(1f);
            sways.Add(particles.VelocityOverLifetime.X - WindDrift());
        }

        Assert.NotEqual(atThree, particles.VelocityOverLifetime.X);
        Assert.All(sways, sway => Assert.InRange(MathF.Abs(sway), 0f, breeze.strength + 0.001f));
        // Samples all of one sign could not spread wider than the strength, tolerance aside, so a
        // wider spread means both directions occurred.
        Assert.True(sways.Max() - sways.Min() > breeze.strength, "the breeze blows both ways");

        run.Click("PlayButton");
        run.Run(0.5f);
        Assert.Equal(WindDrift(), particles.VelocityOverLifetime.X);
    }
}

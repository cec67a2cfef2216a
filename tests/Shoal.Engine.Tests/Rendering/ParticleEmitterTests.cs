/*
 * Steps a world in frames of 1/60 s and checks how many particles appear, where, and how they
 * move. One test lets a ParticleEmitter feed the ParticleSystem on the same object; the other
 * emits a single particle by hand.
 */
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Rendering;

public sealed class ParticleEmitterTests
{
    [Theory]
    [InlineData(20f, 1f, 20)]
    [InlineData(7.5f, 2f, 15)]
    [InlineData(0f, 1f, 0)]
    public void It_keeps_its_rate_across_frames_in_its_box_and_colour(float rate, float seconds, int born)
    {
        var world = new World(seed: 4);
        var holder = world.CreateObject("Flakes");
        holder.Transform.Position = new Vector3(3f, 10f, 0f);
        var particles = holder.AddComponent(new ParticleSystem { StartColor = new Color(0.2f, 0.4f, 0.6f) });
        holder.AddComponent(new ParticleEmitter { Rate = rate, Area = new Vector3(4f, 2f, 0f), MinLifetime = 10f, MaxLifetime = 10f });

        for (var i = 0; i < (int)MathF.Round(seconds * 60f); i++)
            world.Step(1f / 60f);

        // 7.5 per second over 2 s gives 15; one fewer is allowed for fractions summed over 120
        // frames. Lifetimes of 10 s outlast the run, so none expire.
        Assert.InRange(particles.Count, born - 1, born);
        foreach (var particle in particles.Particles)
        {
            // Area is a full width centred on the object: 3 ± 4/2 gives 1 to 5.
            Assert.InRange(particle.Position.X, 1f, 5f);
            Assert.Equal(new Color(0.2f, 0.4f, 0.6f), particle.Color);
        }
    }

    [Fact]
    public void Particles_drift_with_the_shared_velocity()
    {
        var world = new World();
        var holder = world.CreateObject("Flakes");
        var particles = holder.AddComponent(new ParticleSystem { Drag = 1f, VelocityOverLifetime = new Vector3(-2f, -5f, 0f) });
        particles.Emit(new Particle { Position = Vector3.Zero, Lifetime = 5f, Size = 1f });

        world.Step(0.25f);

        // -2 × 0.25 = -0.5 and -5 × 0.25 = -1.25, so Drag does not slow the shared velocity.
        Assert.Equal(new Vector3(-0.5f, -1.25f, 0f), particles.Particles[0].Position);
    }
}

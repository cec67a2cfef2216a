/*
 * Checks ParticleSystem against a second, plainly written version of the same rule. Each case
 * emits the same particles into the system and into a list, then steps the world three times,
 * putting the list through PlainFrame each time. The two must agree after every frame in values
 * and in order, so a change to the rule has to be made in both places.
 */
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// In "the first dies", a step of 0.05 takes the age from 0.1 to 0.15, past the lifetime of
    /// 0.12, while the others live on.
    /// </summary>
    public static TheoryData<string, float, float, Vector3, Vector3, float[]> Cases => new()
    {
        // name, step, drag, gravity, wind, lifetimes (ages start at 0.1)
        { "all live, no forces", 1f / 60f, 1f, Vector3.Zero, Vector3.Zero, [1f, 2f, 3f] },
        { "drag, gravity and wind together", 1f / 60f, 0.2f, new Vector3(0f, -9.8f, 0f), new Vector3(1.5f, 0f, -0.5f), [1f, 2f, 3f, 4f] },
        { "the first dies", 0.05f, 0.5f, new Vector3(0f, -2f, 0f), Vector3.Zero, [0.12f, 2f, 3f] },
        { "one in the middle and the last die", 0.05f, 0.3f, Vector3.Zero, new Vector3(0f, 1f, 0f), [1f, 0.14f, 2f, 0.15f] },
        { "every one dies", 0.1f, 0.2f, Vector3.Zero, Vector3.Zero, [0.15f, 0.2f] },
        { "a still frame moves nothing", 0f, 0.2f, new Vector3(0f, -9.8f, 0f), Vector3.One, [1f, 2f] },
        { "drag outside 0 to 1 is held to it", 1f / 30f, 3f, Vector3.Zero, Vector3.Zero, [1f, 2f] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_frame_ages_moves_and_drops_particles_as_the_plain_rule_says(
        string name, float step, float drag, Vector3 gravity, Vector3 wind, float[] lifetimes)
    {
        var world = new World();
        var system = world.CreateObject(name).AddComponent(new ParticleSystem { Drag = drag, Gravity = gravity, VelocityOverLifetime = wind });
        var expected = new List<Particle>();
        for (var i = 0; i < lifetimes.Length; i++)
        {
            var particle = new Particle
            {
                Position = new Vector3(i, -i, 0.5f * i),
                Velocity = new Vector3(1f + i, 2f - i, 0.25f),
                Size = 0.3f,
                Age = 0.1f,
                Lifetime = lifetimes[i],
                Color = new Color(1f, 0.5f, 0.25f, 0.75f),
            };
            system.Emit(particle);
            expected.Add(particle);
        }

        for (var frame = 0; frame < 3; frame++)
        {
            world.Step(step);
            // Takes the frame's length from the world rather than from step, so that both sides
            // reckon with the same delta.
            expected = PlainFrame(expected, world.Time.DeltaTime, drag, gravity, wind);
            // No tolerance is given, so even a reordered sum in the system may fail here through
            // rounding.
            Assert.Equal(expected, system.Particles.ToArray());
        }
    }

    // The rule written the slow, obvious way: a new list of the survivors, in order.
    private static List<Particle> PlainFrame(List<Particle> particles, float delta, float drag, Vector3 gravity, Vector3 wind)
    {
        // Drag is the share of velocity kept over a whole second: 0.2 keeps about 0.974 in a frame
        // of 1/60. A drag of 3 is held to 1 and slows nothing, and a delta of 0 gives a factor of
        // 1.
        var keep = MathF.Pow(Math.Clamp(drag, 0f, 1f), delta);
        var survivors = new List<Particle>();
        foreach (var before in particles)
        {
            var particle = before;
            particle.Age += delta;
            // Ageing comes first, so a particle that reaches its lifetime in this frame is dropped
            // without moving; an age equal to the lifetime already counts as dead.
            if (particle.Age >= particle.Lifetime)
                continue;
            particle.Velocity = particle.Velocity * keep + gravity * delta;
            // Uses the velocity just updated, so gravity already tells in this frame's move. Wind
            // is added to the move only and never builds up in the velocity.
            particle.Position += (particle.Velocity + wind) * delta;
            survivors.Add(particle);
        }
        return survivors;
    }
}

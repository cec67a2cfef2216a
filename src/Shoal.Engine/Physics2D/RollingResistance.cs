using nkast.Aether.Physics2D.Dynamics;

namespace Shoal.Engine.Physics2D;

/// <summary>
/// The library's contacts have sliding friction but nothing that slows a rolling body, so a ball on a
/// gentle slope would creep for ever: while the body touches something, its speed falls by a steady
/// amount each second, and never past a stop.
/// </summary>
internal static class RollingResistance
{
    public static void Apply(Body body, float deceleration, float deltaTime)
    {
        if (deceleration <= 0f || deltaTime <= 0f || !body.Awake || !IsTouching(body))
            return;
        var velocity = body.LinearVelocity;
        var speed = velocity.Length();
        if (speed < 1e-6f)
            return;
        var slowing = MathF.Min(deceleration * deltaTime, speed);
        body.ApplyForce(velocity * (-slowing * body.Mass / (deltaTime * speed)));
    }

    private static bool IsTouching(Body body)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            if (edge.Contact.IsTouching)
                return true;
        }
        return false;
    }
}

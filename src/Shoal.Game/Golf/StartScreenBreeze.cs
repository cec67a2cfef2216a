using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf;

/// <summary>
/// While the start screen waits for Play, a slow breeze sways the falling particles to and fro about the
/// drift the wind gives them, so the screen is never a still picture. Once the round starts the drift is
/// the wind's alone again, as the ball feels it.
/// </summary>
public sealed class StartScreenBreeze : Component
{
    /// <summary>How far the breeze pushes either way, in world units a second, and how long one sway takes.</summary>
    public float strength = 4f;
    public float periodSeconds = 9f;

    public ParticleSystem? particles;

    /// <summary>The Play button: the breeze blows while it is on screen.</summary>
    public GameObject? playButton;

    private float _windDrift;
    private float _written = float.NaN;
    private float _seconds;

    protected override void Update()
    {
        if (particles is null)
            return;
        var drift = particles.VelocityOverLifetime.X;
        // Anything but the breeze's own last value is the wind's, set by the round.
        if (drift != _written)
            _windDrift = drift;
        if (playButton is not { ActiveInHierarchy: true })
        {
            if (!float.IsNaN(_written))
                particles.VelocityOverLifetime = particles.VelocityOverLifetime with { X = _windDrift };
            _written = float.NaN;
            return;
        }
        _seconds += Time.UnscaledDeltaTime;
        _written = _windDrift + strength * MathF.Sin(_seconds * MathF.Tau / periodSeconds);
        particles.VelocityOverLifetime = particles.VelocityOverLifetime with { X = _written };
    }
}

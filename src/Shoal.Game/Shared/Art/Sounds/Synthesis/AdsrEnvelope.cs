namespace Shoal.Game.Shared.Art.Sounds.Synthesis;

/// <summary>
/// Attack, decay, sustain and release, in seconds. Decay is exponential towards the sustain
/// level; release is a curve that reaches exactly zero, so a note never ends on a step.
/// </summary>
public sealed record AdsrEnvelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Level, 0 to 1, at <paramref name="time"/> seconds of a note held for <paramref name="gate"/> seconds.</summary>
    public float At(double time, double gate)
    {
        if (time < 0)
            return 0;
        if (time < gate)
            return (float)Held(time);
        var released = (time - gate) / Math.Max(Release, 1e-6);
        if (released >= 1)
            return 0;
        var fall = 1 - released;
        return (float)(Held(gate) * fall * fall);
    }

    /// <summary>How long a note held for <paramref name="gate"/> seconds sounds, release included.</summary>
    public double Length(double gate) => Math.Max(gate, 0) + Release;

    private double Held(double time)
    {
        if (time < Attack)
        {
            // Slightly rounded so soft attacks swell rather than ramp.
            var x = time / Attack;
            return x * (2 - x);
        }
        var decayed = Math.Exp(-5 * (time - Attack) / Math.Max(Decay, 1e-6));
        return Sustain + (1 - Sustain) * decayed;
    }
}

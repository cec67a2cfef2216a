namespace Shoal.Game.Shared.Art.Sounds.Synthesis;

/// <summary>A short linear attack, then an exponential fall: the shape of anything struck or plucked.</summary>
public sealed record DecayEnvelope(double Attack, double TimeConstant)
{
    private const double SilentLevel = 0.001;

    public float At(double time)
    {
        if (time < 0)
            return 0;
        if (time < Attack)
            return (float)(time / Attack);
        return (float)Math.Exp(-(time - Attack) / TimeConstant);
    }

    /// <summary>Seconds until the level is below -60 dB, where cutting it off cannot be heard.</summary>
    public double Length => Attack + TimeConstant * -Math.Log(SilentLevel);
}

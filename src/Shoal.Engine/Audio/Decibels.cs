namespace Shoal.Engine.Audio;

/// <summary>Volume in decibels and as a linear gain.</summary>
public static class Decibels
{
    /// <summary>At or below this the sound is off.</summary>
    public const float Silent = -80f;

    public const float Loudest = 20f;

    public static float ToGain(float decibels) =>
        decibels <= Silent ? 0f : MathF.Pow(10f, MathF.Min(decibels, Loudest) / 20f);
}

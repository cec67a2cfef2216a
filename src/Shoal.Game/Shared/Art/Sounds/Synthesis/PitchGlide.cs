namespace Shoal.Game.Shared.Art.Sounds.Synthesis;

/// <summary>A slide from one pitch to another, even in musical steps (exponential in hertz).</summary>
public sealed record PitchGlide(double From, double To, double Duration)
{
    public double At(double time)
    {
        if (time <= 0 || Duration <= 0)
            return time <= 0 ? From : To;
        var progress = Math.Min(time / Duration, 1);
        return From * Math.Pow(To / From, progress);
    }
}

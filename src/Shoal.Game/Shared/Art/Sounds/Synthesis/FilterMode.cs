namespace Shoal.Game.Art.Sounds.Synthesis;

public enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}

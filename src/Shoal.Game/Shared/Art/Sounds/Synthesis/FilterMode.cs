/*
 * Selects which of its outputs ResonantFilter.Process returns for each sample.
 */
namespace Shoal.Game.Shared.Art.Sounds.Synthesis;

public enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}

namespace Shoal.Game.Shared.Art.Sounds.Synthesis;

/// <summary>Anything that turns one stream of samples into another, a sample at a time.</summary>
public interface ISampleProcessor
{
    float Process(float input);
}

namespace Shoal.Game.Shared.Services;

/// <summary>A screen that the rating question and the promotion cards must not cover yet, such as a level's end still counting its score.</summary>
public interface IHoldsServiceCards
{
    bool HoldsServiceCards { get; }
}

using Shoal.Engine.Scenes;

namespace Shoal.Game.Shared.Services;

/// <summary>
/// When a card that comes by itself may open: once no screen holds it back and no other card is up, so they
/// come one at a time. Callers wait with it in the same step that opens their card, so two never open together.
/// </summary>
public static class ServiceCardTurn
{
    public static bool MustWait(World world) =>
        world.FindObjectOfType<IHoldsServiceCards>() is { HoldsServiceCards: true }
        || world.Find(PromotionCard.ObjectName) is not null
        || world.Find(RatingDialog.ObjectName) is not null;
}

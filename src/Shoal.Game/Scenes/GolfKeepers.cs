using Shoal.Engine.Scenes;
using Shoal.Game.Golf;

namespace Shoal.Game.Scenes;

/// <summary>
/// The coin balance, the daily reward's clock and the character list: each scene that needs them builds
/// them, and the copies of a later scene remove themselves, so either scene may be the first one loaded.
/// </summary>
public sealed class GolfKeepers
{
    public const int InitialCoins = 0;

    private readonly CharacterTemplates _characters;

    public GolfKeepers(CharacterTemplates characters)
    {
        _characters = characters;
    }

    public void Build(World world)
    {
        world.CreateObject("CoinManager").AddComponent(new CoinManager { initialCoins = InitialCoins });
        world.CreateObject("DailyRewardController").AddComponent<DailyRewardController>();
        world.CreateObject("CharacterManager").AddComponent(new CharacterManager { characters = _characters.All });
    }
}

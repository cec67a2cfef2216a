using Shoal.Engine.Scenes;
using Shoal.Game.Gems;
using Shoal.Game.Progress;
using Shoal.Game.UI;

namespace Shoal.Bench.Headless;

/// <summary>
/// The busiest moment of a level: a ruby burst clearing groups every 0.15 s while the win
/// celebration throws its particles, both kept going for as long as the run lasts.
/// </summary>
public sealed class CelebrationLoad : Component
{
    public FetchAllFishesConversion? gems;
    public ShowPanels? panels;

    private float _untilParticles;

    protected override void Update()
    {
        if (gems is null || panels is null)
            return;
        if (!gems.IsRubyBurstRunning)
        {
            // A burst is refused while banners show, and spends a ruby each time.
            LevelManager._gameStateZumbra = LevelManager.GameStateZumbra.INGAME;
            World.Store.SetInt(StoreKeys.Ruby, 99);
            gems.Ruby();
        }
        _untilParticles -= Time.DeltaTime;
        if (_untilParticles > 0f)
            return;
        _untilParticles += ShowPanels.CelebrationRepeatSeconds;
        panels.ParticleInsta();
    }
}

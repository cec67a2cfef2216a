using Shoal.Engine.Scenes;

namespace Vantry;

/// <summary>The scene's switch for the premium features: the golf leaderboard button, screenshots and clips.</summary>
public sealed class PremiumFeaturesManager : Component
{
    private static readonly SharedInstance<PremiumFeaturesManager> Shared = new();

    public static PremiumFeaturesManager? Instance => Shared.Current;

    public bool enablePremiumFeatures;

    protected override void Awake() => Shared.Claim(this);

    protected override void OnDestroy()
    {
        Shared.Release(this);
    }

    /// <summary>True when the world's live switch holder has the features on.</summary>
    public static bool IsEnabled(World world) => Shared.In(world) is { IsDestroyed: false, enablePremiumFeatures: true };
}

using Shoal.Engine.Scenes;

namespace Vantry;

/// <summary>The scene's switch for the premium features: the golf leaderboard button, screenshots and clips.</summary>
public sealed class PremiumFeaturesManager : Component
{
    private static PremiumFeaturesManager? _instance;

    public static PremiumFeaturesManager? Instance => _instance;

    public bool enablePremiumFeatures;

    protected override void Awake() => SharedInstance.Claim(ref _instance, this);

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    /// <summary>True when the world's live switch holder has the features on.</summary>
    public static bool IsEnabled(World world) => _instance is { IsDestroyed: false, enablePremiumFeatures: true } live && live.World == world;
}

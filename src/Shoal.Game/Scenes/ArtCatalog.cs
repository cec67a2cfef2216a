using Shoal.Engine.Rendering;
using Shoal.Game.Art;

namespace Shoal.Game.Scenes;

/// <summary>
/// The game's pictures as sprites, each made the first time it is asked for and then kept,
/// so start-up only pays for what the first scene shows.
/// </summary>
public sealed class ArtCatalog
{
    public const int TemplateCount = 8;

    private readonly Sprite[]?[] _fishSets = new Sprite[TemplateCount][];
    private readonly Lazy<Sprite> _hexagon = new(() => new Sprite("hexagon", TileArt.CreateHexagon()));
    private readonly Lazy<Sprite> _highlight = new(() => new Sprite("highlight", TileArt.CreateHighlight()));
    private readonly Lazy<Sprite> _hintRing = new(() => new Sprite("hint-ring", TileArt.CreateHintRing()));
    private readonly Lazy<Sprite> _spark = new(() => new Sprite("spark", EffectArt.CreateBurstParticle()));
    private readonly Lazy<Sprite> _ring = new(() => new Sprite("ring", EffectArt.CreateRing()));
    private readonly Lazy<Sprite> _background = new(() => new Sprite("underwater", BackgroundArt.CreateUnderwater(1280, 720, 7)));

    public const int MaxKinds = 9;

    private readonly int[] _kinds;

    /// <summary>A catalogue whose template n (1 to 8) has <paramref name="kindsPerTemplate"/>[n - 1] kinds of fish.</summary>
    public ArtCatalog(IReadOnlyList<int> kindsPerTemplate)
    {
        if (kindsPerTemplate.Count != TemplateCount)
            throw new ArgumentException($"Give the number of kinds of each of the {TemplateCount} templates.", nameof(kindsPerTemplate));
        foreach (var kinds in kindsPerTemplate)
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(kinds, 1, nameof(kindsPerTemplate));
            ArgumentOutOfRangeException.ThrowIfGreaterThan(kinds, MaxKinds, nameof(kindsPerTemplate));
        }
        _kinds = kindsPerTemplate.ToArray();
    }

    public int KindsOf(int setNumber) => _kinds[setNumber - 1];

    public Sprite Hexagon => _hexagon.Value;
    public Sprite Highlight => _highlight.Value;
    public Sprite HintRing => _hintRing.Value;
    public Sprite Spark => _spark.Value;
    public Sprite Ring => _ring.Value;
    public Sprite Background => _background.Value;

    /// <summary>The fish pictures of tile template <paramref name="setNumber"/> (1 to 8), one per kind.</summary>
    public Sprite[] FishSet(int setNumber)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(setNumber, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(setNumber, TemplateCount);
        return _fishSets[setNumber - 1] ??= FishArt.CreateSet(setNumber, KindsOf(setNumber))
            .Select((image, kind) => new Sprite($"fish{setNumber}-{kind}", image))
            .ToArray();
    }
}

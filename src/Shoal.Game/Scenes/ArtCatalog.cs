using Shoal.Engine.Rendering;
using Shoal.Game.Shared.Art;

namespace Shoal.Game.Scenes;

/// <summary>
/// The game's pictures as sprites, each made the first time it is asked for and then kept,
/// so start-up only pays for what the first scene shows. Any thread may ask: a picture being
/// painted elsewhere is waited for, never painted twice.
/// </summary>
public sealed class ArtCatalog
{
    public const int TemplateCount = 8;

    private readonly Lazy<Sprite[]>[] _fishSets;
    private readonly Lazy<Sprite> _hexagon = new(() => new Sprite("hexagon", TileArt.CreateHexagon()));
    private readonly Lazy<Sprite> _highlight = new(() => new Sprite("highlight", TileArt.CreateHighlight()));
    private readonly Lazy<Sprite> _hintRing = new(() => new Sprite("hint-ring", TileArt.CreateHintRing()));
    private readonly Lazy<Sprite> _spark = new(() => new Sprite("spark", EffectArt.CreateBurstParticle()));
    private readonly Lazy<Sprite> _ring = new(() => new Sprite("ring", EffectArt.CreateRing()));
    private readonly Lazy<Sprite> _bubble = new(() => new Sprite("bubble", EffectArt.CreateSoftDot()));
    private readonly Dictionary<Sprite, Sprite> _facingLeft = new();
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
        _fishSets = Enumerable.Range(1, TemplateCount).Select(set => new Lazy<Sprite[]>(() => PaintFishSet(set))).ToArray();
    }

    public int KindsOf(int setNumber) => _kinds[setNumber - 1];

    public Sprite Hexagon => _hexagon.Value;
    public Sprite Highlight => _highlight.Value;
    public Sprite HintRing => _hintRing.Value;
    public Sprite Spark => _spark.Value;
    public Sprite Ring => _ring.Value;
    public Sprite Background => _background.Value;
    public Sprite Bubble => _bubble.Value;

    /// <summary>A fish picture turned round: every fish is drawn facing right, and one swimming left must face the way it goes.</summary>
    public Sprite FacingLeft(Sprite fish)
    {
        lock (_facingLeft)
        {
            if (!_facingLeft.TryGetValue(fish, out var turned))
                _facingLeft.Add(fish, turned = new Sprite(fish.Name + "-left", fish.Image.Mirrored()));
            return turned;
        }
    }

    /// <summary>The fish pictures of tile template <paramref name="setNumber"/> (1 to 8), one per kind.</summary>
    public Sprite[] FishSet(int setNumber)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(setNumber, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(setNumber, TemplateCount);
        return _fishSets[setNumber - 1].Value;
    }

    /// <summary>
    /// Starts painting, on worker threads, what the first scenes show: the background, the first set of
    /// fish and the tiles' pieces. A failure is not lost: it is thrown again where the picture is used.
    /// </summary>
    public void PaintAhead()
    {
        _ = Task.Run(() => Background);
        _ = Task.Run(() => FishSet(1));
        _ = Task.Run(() => (Hexagon, Highlight, Spark, Ring));
    }

    private Sprite[] PaintFishSet(int setNumber) =>
        FishArt.CreateSet(setNumber, KindsOf(setNumber))
            .Select((image, kind) => new Sprite($"fish{setNumber}-{kind}", image))
            .ToArray();
}

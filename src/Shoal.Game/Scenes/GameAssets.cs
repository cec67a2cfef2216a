namespace Shoal.Game.Scenes;

/// <summary>The game's pictures and sound effects, made on demand or ahead of the scenes that use them.</summary>
public sealed record GameAssets(ArtCatalog Art, SoundCatalog Sounds)
{
    public GameAssets(IReadOnlyList<int> kindsPerTemplate)
        : this(new ArtCatalog(kindsPerTemplate), new SoundCatalog())
    {
    }

    /// <summary>
    /// Catalogues already painting the first scenes' pictures and synthesising the effects on worker
    /// threads, so the work overlaps whatever start-up does meanwhile (opening the store and the window).
    /// </summary>
    public static GameAssets MadeAhead(IReadOnlyList<int> kindsPerTemplate)
    {
        var assets = new GameAssets(kindsPerTemplate);
        assets.Art.PaintAhead();
        assets.Sounds.SynthesiseAhead();
        return assets;
    }
}

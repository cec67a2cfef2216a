using Shoal.Engine.Randomness;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf;

/// <summary>Picks one theme per scene load and paints the backdrop, ground, sky, particles, ball and trail with it.</summary>
public sealed class BackgroundGenerator : Component
{
    public const string SecondSkyColor = "_Color2";

    public SpriteRenderer? emptyBackground0;
    public SpriteRenderer? emptyBackground1;
    public SpriteRenderer? emptyBackground2;
    public SpriteRenderer? bottomBackGround0;
    public SpriteRenderer? bottomBackGround1;
    public SpriteRenderer? bottomBackGround2;
    public Material? ground;
    public Material? skybox;
    public SpriteRenderer? player;
    public TrailRenderer? trailRender;
    public ParticleSystem? fallingEffect;
    public BackgroundType[] backgr = [];
    public int rand;

    /// <summary>Where the theme is drawn from when it must not depend on what ran before, as on a day's course.</summary>
    public RandomSource? themeRandom;

    protected override void Start()
    {
        if (backgr.Length == 0)
            return;
        rand = (themeRandom ?? World.Random).Range(0, backgr.Length);
        var t = backgr[rand];
        foreach (var tile in new[] { emptyBackground0, emptyBackground1, emptyBackground2 })
        {
            if (tile is not null)
                tile.Sprite = t.backgroundImage;
        }
        foreach (var bottom in new[] { bottomBackGround0, bottomBackGround1, bottomBackGround2 })
        {
            if (bottom is not null)
                bottom.Color = t.backgroundColor;
        }
        ground?.SetColor(Material.MainColorName, t.groundColor);
        skybox?.SetColor(Material.MainColorName, t.skyColor);
        skybox?.SetColor(SecondSkyColor, t.skyColor2);
        if (fallingEffect is not null)
            fallingEffect.StartColor = t.effectFallingColor;
        if (player is not null)
            player.Color = t.ballColor;
        if (trailRender is not null)
        {
            trailRender.StartColor = t.trailColor;
            // The same colour, fading out along the ribbon.
            trailRender.EndColor = t.trailColor.WithAlpha(0f);
        }
    }
}

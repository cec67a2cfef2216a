/*
 * Builds the scene from back to front: camera and backdrop, drifting water, then a canvas whose
 * card holds the title, the tagline and a row of fish. The constructor only keeps the catalog and
 * the music library; Build reads both and creates its objects in the world it is given. Title,
 * tagline and fish are children of the card, so their offsets are measured against it and not the
 * screen.
 */
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Shared.Flow;
using Shoal.Game.Shared.Sound;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Scenes;

/// <summary>The opening title card; it moves on to the main menu after a second, while the music is being composed once the sound card is open.</summary>
public sealed class SplashSceneBuilder
{
    public const string SceneName = "Splash";

    private readonly ArtCatalog _art;
    private readonly MusicLibrary _music;

    public SplashSceneBuilder(ArtCatalog art, MusicLibrary music)
    {
        _art = art;
        _music = music;
    }

    public void Build(World world)
    {
        SceneCamera.Build(world, _art);
        AmbientWaterBuilder.Build(world, _art, fishCount: 4, bubbleCount: 10);
        var canvas = world.CreateObject("SplashCanvas");
        canvas.AddComponent<Canvas>();
        var card = world.CreateObject("TitleCard", canvas);
        card.AddComponent(new Image
        {
            Size = new Vector2(720f, 360f), Color = CardColor.WithAlpha(0.88f), CornerRadius = 40f, BorderWidth = 3f,
            BorderColor = Gold.WithAlpha(0.7f), ShadowSize = 40f, ShadowColor = new Color(0f, 0f, 0f, 0.5f),
        });
        card.AddComponent<Animator>();
        card.AddComponent(new UiTransition { ClosedScale = 0.9f, Duration = 0.4f });
        world.CreateObject("Title", card).AddComponent(new Label
        {
            Text = "Shoal", Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(0f, 60f),
            Size = new Vector2(600f, 150f), FontSize = 132f, Color = Gold, OutlineColor = TitleOutline,
            ShadowColor = new Color(0f, 0.02f, 0.08f, 0.55f), ShadowOffset = new Vector2(4f, 7f),
        });
        Text(world, card, "Tagline", "a fish-matching puzzle", new Vector2(0f, 226f), new Vector2(600f, 40f), 32f, Caption);
        var fish = _art.FishSet(1);
        // At most three fish, and fewer when the set is smaller, so the index stays in range. The
        // offsets (i - 1) * 96 give -96, 0 and 96, which centres a full row; at 80 wide,
        // neighbours stand 16 apart.
        for (var i = 0; i < 3 && i < fish.Length; i++)
        {
            world.CreateObject("Fish" + i, card).AddComponent(new Image
            {
                Sprite = fish[i], PreserveAspect = true, Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 0.5f),
                Offset = new Vector2((i - 1) * 96f, -52f), Size = new Vector2(80f, 80f),
            });
        }
        // Stands outside the canvas because it draws nothing: it only carries the scene change and
        // the music preparation.
        var loader = world.CreateObject("Loader");
        loader.AddComponent<LoadNextLevel>();
        loader.AddComponent(new PrepareMusic { library = _music });
    }
}

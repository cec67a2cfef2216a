/*
 * Drives the character selection scene through a simulated run with its own stored values. Tests
 * seed the store, send keys, clicks or drags, let time pass so the carousel settles, and then
 * compare the scroller, the visible controls, the store and the sounds played. Several go on into
 * the golf scene to see that the choice and the coins arrive there. Managers and scene objects are
 * looked up again after a load, because loading replaces the scene's contents.
 */
using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Engine.Rendering;
using Shoal.Engine.Storage;
using Shoal.Game.Golf;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Art.Characters;
using Shoal.Game.Shared.Progress;
using Vantry;

namespace Shoal.Game.Tests.Characters;

public sealed class CharacterCarouselTests
{
    /// <summary>
    /// The values go into the store through the callback given to GameRun, so they are there for
    /// the scene to read as it opens. The extra callback runs last and can add keys, such as a
    /// character already bought.
    /// </summary>
    private static GameRun Open(int coins = 0, int selected = 0, Action<MemoryStore>? more = null) => new("Characters", store =>
    {
        store.SetInt(GolfStoreKeys.Coins, coins);
        store.SetInt(GolfStoreKeys.CurrentCharacter, selected);
        more?.Invoke(store);
    });

    /// <summary>
    /// Searches at every call, so it also finds the new scroller after the scene has been loaded
    /// again.
    /// </summary>
    private static CharacterScroller Scroller(GameRun run) => run.World.FindObjectOfType<CharacterScroller>()!;

    /// <summary>
    /// 99 lands on 6, the last in the list, and -3 on 0, the first; 2 is in range and stays.
    /// </summary>
    [Theory]
    [InlineData(99, 6)]
    [InlineData(-3, 0)]
    [InlineData(2, 2)]
    public void The_stored_choice_is_clamped_into_the_list(int stored, int shown)
    {
        var run = Open(selected: stored);

        var current = Scroller(run).Current!;
        Assert.Equal(shown, current.characterSequenceNumber);
        // The chosen character must already stand in the middle when the scene opens, with no
        // scrolling first.
        Assert.Equal(0f, current.Transform.Position.X, 3);
    }

    [Fact]
    public void Too_few_coins_leave_a_character_locked_and_dark_with_no_sound()
    {
        // One coin short of Bramble's price of 100, so this is the closest case that must fail.
        var run = Open(coins: 99);
        run.PressKey(Key.Right);
        // Gives the carousel time to move Bramble to the middle before the buttons are inspected.
        run.Run(0.5f);
        var scroller = Scroller(run);
        var bramble = scroller.Current!;

        Assert.True(run.World.Find(CharactersSceneBuilder.LockButtonName) is not null);
        Assert.Null(run.World.Find(CharactersSceneBuilder.UnlockButtonName));
        // The unlock button is not there to click, so the handler is called directly: it has to
        // refuse by itself.
        scroller.UnlockButton();
        run.Step();

        Assert.False(bramble.IsUnlocked);
        Assert.Equal(99, CoinManager.Instance!.Coins);
        Assert.False(run.Store.HasKey("BRAMBLE"));
        // Counts how often the unlock clip was played; a refused purchase must stay silent.
        Assert.Equal(0, run.Count(SoundManager.Instance!.unlock.clip));
        Assert.Equal(Color.Black, bramble.GameObject.GetComponent<MeshRenderer>()!.Material.Color);
    }

    [Fact]
    public void Unlocking_spends_the_price_stores_the_key_and_offers_select()
    {
        var run = Open(coins: 130);
        run.PressKey(Key.Right);
        run.Run(0.5f);

        run.Click(CharactersSceneBuilder.UnlockButtonName);

        // 130 less the price of 100. The manager and the store are both checked, since a balance
        // held in memory alone would be lost with the run.
        Assert.Equal(30, CoinManager.Instance!.Coins);
        Assert.Equal(30, run.Store.GetInt(GolfStoreKeys.Coins));
        Assert.Equal(1, run.Store.GetInt("BRAMBLE"));
        Assert.Equal(1, run.Count(SoundManager.Instance!.unlock.clip));
        Assert.NotNull(run.World.Find(CharactersSceneBuilder.SelectButtonName));
        Assert.Equal(Color.White, Scroller(run).Current!.GameObject.GetComponent<MeshRenderer>()!.Material.Color);
    }

    [Fact]
    public void The_selected_mark_follows_the_stored_choice_and_a_bought_character_loses_its_price()
    {
        var run = Open(coins: 130);
        // Checks the price, the selected mark and the button's label together for the character
        // now in the middle. The label is checked only if a select button is found, as a locked
        // character has none. The reason given names the failing stage.
        void Shows(bool price, bool selected, string because)
        {
            Assert.True(price == (run.World.Find("PriceTag") is not null), because + ": price tag");
            Assert.True(price == (run.World.Find("PriceText") is not null), because + ": price text");
            Assert.True(selected == (run.World.Find(CharactersSceneBuilder.SelectedMarkName) is not null), because + ": selected mark");
            // The button under the worn one plays with it rather than choosing it again.
            if (run.World.Find(CharactersSceneBuilder.SelectButtonName)?.GetComponent<Shoal.Engine.UI.Button>() is { } select)
                Assert.True(select.Text == (selected ? CharacterScroller.PlayLabel : CharacterScroller.SelectLabel), because + ": select button");
        }

        Shows(price: false, selected: true, "the stored one, first shown");
        run.Click("NextButton");
        run.Run(0.5f);
        Shows(price: true, selected: false, "Bramble, locked");
        Assert.Equal("100", run.World.Find("PriceText")!.GetComponent<Shoal.Engine.UI.Label>()!.Text);

        run.Click(CharactersSceneBuilder.UnlockButtonName);
        // Buying takes away the price but does not choose: the mark stays with the stored
        // character until Select is pressed.
        Shows(price: false, selected: false, "Bramble, bought but not chosen");
        Assert.Null(run.World.Find(CharactersSceneBuilder.LockButtonName));
        Assert.NotNull(run.World.Find(CharactersSceneBuilder.SelectButtonName));
        run.Click("PreviousButton");
        run.Run(0.5f);
        Shows(price: false, selected: true, "Pip, still the stored one");

        run.Click("NextButton");
        run.Run(0.5f);
        run.Click(CharactersSceneBuilder.SelectButtonName);
        // Select leads on to another scene, so the carousel is loaded again to see whether it
        // opens on the stored choice.
        run.World.Scenes.Load(CharactersSceneBuilder.SceneName);
        run.Step(2);
        Assert.Equal("BRAMBLE", Scroller(run).Current!.characterName);
        Shows(price: false, selected: true, "Bramble, chosen and shown again");
    }

    [Fact]
    public void Escape_goes_back_to_the_golf_start_screen()
    {
        var run = Open();
        // Moves off the first character before leaving, so the last check shows that browsing
        // alone does not change the stored choice.
        run.PressKey(Key.Right);
        run.PressKey(Key.Escape);
        run.Step();

        Assert.Equal(GolfSceneBuilder.SceneName, run.Scene);
        Assert.Equal(GameState.Prepare, GameManager.Instance!.GameState);
        Assert.True(GameRun.IsShown(run.World.Find("PlayButton")));
        Assert.Equal(0, run.Store.GetInt(GolfStoreKeys.CurrentCharacter));
    }

    /// <summary>
    /// Dragging left brings later characters in. 60 pixels falls short of the halfway point to the
    /// next one and 100 passes it; dragging right from the first has nowhere to go and returns to
    /// it.
    /// </summary>
    [Theory]
    [InlineData(-300f, 2)]
    [InlineData(-60f, 0)]
    [InlineData(-100f, 1)]
    [InlineData(200f, 0)]
    public void A_swipe_snaps_the_nearest_character_to_the_middle(float drag, int expected)
    {
        var run = Open();
        var scroller = Scroller(run);
        var from = new Vector2(800f, 400f);
        run.Input.MovePointer(from);
        run.Input.PressButton();
        run.Step();
        // The drag is spread over 15 frames, so -300 arrives as 20 pixels a frame, as a moving
        // finger would, and not as one jump.
        const int steps = 15;
        for (var i = 1; i <= steps; i++)
        {
            run.Input.MovePointer(from + new Vector2(drag * i / steps, 0f));
            run.Step();
        }
        // Must be taken before the release, because snapping then moves the characters and would
        // make the answer trivial.
        var nearest = scroller.listCharacter.MinBy(c => MathF.Abs(c.Transform.Position.X))!;
        run.Input.ReleaseButton();
        run.Run(0.5f);

        Assert.Same(nearest, scroller.currentCharacter);
        Assert.Equal(expected, scroller.Current!.characterSequenceNumber);
        Assert.Equal(0f, nearest.Transform.Position.X, 3);
        Assert.Equal(scroller.moveForwardAmount, nearest.Transform.Position.Z, 3);
        Assert.Equal(scroller.originalScale * scroller.maxScale, nearest.Transform.LocalScale);
        // One tick per swipe, whether it passes two characters or falls back to the one it began
        // with.
        Assert.Equal(1, run.Count(SoundManager.Instance!.tick.clip));
    }

    [Fact]
    public void Select_stores_the_choice_and_the_ball_in_main_wears_it()
    {
        // Coral is stored as bought already, so the select button is offered without spending
        // coins.
        var run = Open(more: store => store.SetInt("CORAL", 1));
        run.PressKey(Key.Right);
        run.PressKey(Key.Right);
        run.Run(0.5f);

        run.Click(CharactersSceneBuilder.SelectButtonName);
        run.Step();

        Assert.Equal("Main", run.Scene);
        Assert.Equal(2, run.Store.GetInt(GolfStoreKeys.CurrentCharacter));
        var ball = run.World.Find("Ball")!;
        // The ball reads the stored index in the new scene; the sprite's name confirms that the
        // picture changed along with the number.
        Assert.Equal(2, ball.GetComponent<BallCharacterLook>()!.ShownIndex);
        Assert.Equal("ball-" + CharacterLooks.All[2].Name, ball.Transform.Find("BallLook")!.GameObject.GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void The_coin_balance_outlives_scene_loads_and_runs()
    {
        var run = Open(coins: 40);
        CoinManager.Instance!.AddCoins(7);
        run.Click(CharactersSceneBuilder.ExitButtonName);
        Assert.Equal("Main", run.Scene);
        run.World.Scenes.Load("Characters");
        run.Step();
        run.World.Scenes.Load("Main");
        run.Step(2);

        // Going back and forth between scenes must leave a single coin manager, neither lost nor
        // doubled.
        Assert.Single(run.World.Objects, o => o.GetComponent<CoinManager>() is not null);
        Assert.Equal(47, CoinManager.Instance!.Coins);
        Assert.Equal("47", run.World.Find(GolfScreensBuilder.CoinTextName)!.GetComponent<Shoal.Engine.UI.Label>()!.Text);

        // The second run receives nothing but the stored coin number, so 47 on its screen proves
        // that the added coins were written.
        var next = new GameRun("Main", store => store.SetInt(GolfStoreKeys.Coins, run.Store.GetInt(GolfStoreKeys.Coins)));
        Assert.Equal("47", next.World.Find(GolfScreensBuilder.CoinTextName)!.GetComponent<Shoal.Engine.UI.Label>()!.Text);
    }
}

/*
 * Runs every named animation twice, once with full motion and once with the reduced motion switch
 * on, and compares the two results. Each helper builds its own game, puzzle or camera rig, plays
 * one animation frame by frame and returns its end values with a flag for lively movement. Play
 * picks the helper by name, and the theory at the end needs the flag set for the full run, clear
 * for the reduced one, and the end values equal within a tolerance.
 */
using System.Globalization;
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.UI;
using Shoal.Game.Golf;
using Shoal.Game.Puzzle.Board;
using Shoal.Game.Puzzle.Notifications;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Tests.Golf;
using Shoal.Game.Tests.Play;

namespace Shoal.Game.Tests.Shared.UI;

/// <summary>
/// Each animation played with full and with reduced motion: both end in the same state, and only the full
/// one bounces, shakes, grows or throws particles on the way.
/// </summary>
public sealed class ReducedMotionTests
{
    /// <summary>How an animation ended, and whether it moved in a way reduced motion leaves out.</summary>
    private sealed record Trace(float[] End, bool Lively);

    // Through the store before the game starts, as a player's saved switch is read.
    private static Action<Shoal.Engine.Storage.MemoryStore> Calm(bool reduced) =>
        store => store.SetString(StoreKeys.ReducedMotionOnOff, reduced ? StoreKeys.On : StoreKeys.Off);

    /// <summary>
    /// The end values are the card's alpha and scale once open, then 1 or 0 for whether it is still
    /// active after closing. A scale other than 1 in any frame counts as lively.
    /// </summary>
    private static Trace PanelOpensAndCloses(bool reduced)
    {
        var run = new GameRun("MainMenu", Calm(reduced));
        run.Click("OptionsButton");
        var card = run.World.Find("OptionsPanel")!.GetComponent<Image>()!;
        var lively = false;
        for (var i = 0; i < 30; i++, run.Step())
            lively |= card.Scale != 1f;
        // Copied into an array before the back button is clicked, since closing may change the
        // same card.
        var opened = new[] { card.Alpha, card.Scale };
        run.Click("BackButton");
        // Scale counts only while the card is active, so whatever a hidden card is left at does
        // not make the run lively.
        for (var i = 0; i < 30; i++, run.Step())
            lively |= card.GameObject.ActiveSelf && card.Scale != 1f;
        return new Trace([.. opened, card.GameObject.ActiveSelf ? 1f : 0f], lively);
    }

    /// <summary>
    /// Clears a group of three so that the tiles above drop, then watches each tile's height for a
    /// turn upwards after a fall.
    /// </summary>
    private static Trace TilesSettle(bool reduced)
    {
        var play = new PuzzlePlay(prepare: Calm(reduced));
        play.PaintApart();
        play.MakeGroup(play.At(0, 1), 3);
        play.Tap(play.At(0, 1));
        // Heights are taken after the tap, and the loop looks up every tile here, so a tile that
        // joined the grid later would throw for its missing key.
        var last = play.Grid.items.ToDictionary(t => t, t => t.Transform.LocalPosition.Z);
        var falling = new Dictionary<Tile, bool>();
        var lively = false;
        for (var i = 0; i < 120; i++)
        {
            play.Step();
            foreach (var tile in play.Grid.items)
            {
                // With heights 5.0, 4.9 and 4.95 in turn, the second marks the tile as falling and
                // the third makes the run lively. A tile that only rises, or moves by less than
                // 1e-4, does not count.
                var z = tile.Transform.LocalPosition.Z;
                // A bounce turns a falling tile back up before it settles.
                if (z < last[tile] - 1e-4f)
                    falling[tile] = true;
                else if (z > last[tile] + 1e-4f && falling.GetValueOrDefault(tile))
                    lively = true;
                last[tile] = z;
            }
        }
        // Each tile gives three values: how far it rests from its slot, its index and its type.
        // Both runs must therefore settle with the same board, tile by tile.
        var end = play.Grid.items.SelectMany(t => new[] { t.Transform.LocalPosition.Z - t.SlotPosition(t.idx).Z, t.idx, t.GetTileType() });
        return new Trace([.. end], lively);
    }

    /// <summary>
    /// Steps through four seconds at 60 frames a second, long enough to need a change of text
    /// within them, and records the scale left at the end.
    /// </summary>
    private static Trace BannerChangesText(bool reduced)
    {
        var run = new GameRun(prepare: Calm(reduced));
        var banner = run.World.FindObjectOfType<NotificationBanner>()!;
        var lively = false;
        for (var i = 0; i < 60 * 4; i++, run.Step())
            lively |= banner.bounce!.Scale != 1f;
        return new Trace([banner.bounce!.Scale], lively);
    }

    /// <summary>
    /// Shared by the word, burst and celebration effects. The first 40 frames look for movement,
    /// and the extra seconds then give the effect time to destroy itself.
    /// </summary>
    private static Trace EffectPlays(bool reduced, string template, float seconds)
    {
        var play = new PuzzlePlay(prepare: Calm(reduced));
        var effect = play.World.Instantiate(play.World.Templates.Load(template)!, Grid.AwesomePosition, Quaternion.Identity);
        // The starting scale is the baseline, so an effect whose template is not at scale 1 is not
        // taken for a growing one.
        var scale = effect.Transform.LocalScale.X;
        var lively = false;
        for (var i = 0; i < 40; i++, play.Step())
        {
            // Sparks fly; a ring that widens grows on the way out.
            lively |= effect.Components.OfType<ParticleSystem>().Any(p => p.Count > 0 && (p.EndSize != 1f || p.Particles.ToArray().Any(q => q.Velocity != Vector3.Zero)));
            lively |= !effect.IsDestroyed && effect.Transform.LocalScale.X != scale;
        }
        // Read before the extra run, because the effect may be gone after it; 0 stands for an
        // effect already destroyed.
        var settled = effect.IsDestroyed ? 0f : effect.Transform.LocalScale.X;
        play.Run(seconds);
        return new Trace([settled, effect.IsDestroyed ? 1f : 0f], lively);
    }

    /// <summary>
    /// Tells a pan from a cut by the number of frames the camera needs. The loop gives up after
    /// 1000 steps, so a pan that never ends cannot hang the test.
    /// </summary>
    private static Trace GolfPan(bool reduced)
    {
        var rig = new CameraRig(len: 101);
        rig.World.Interface.ReducedMotion = reduced;
        rig.Ball.Transform.Position = new Vector3(rig.Position.X + 30f, 40f, 0f);
        // Cleared first, so the last end value shows whether the ball can be hit again once the
        // camera has arrived.
        rig.Ball.canHit = false;
        rig.Follow.Move();
        var frames = 0;
        while (rig.Follow.isMoving && frames++ < 1000)
            rig.World.Step(CameraRig.Frame);
        // Panning takes a second and more; a cut is done on the next frame.
        return new Trace([rig.Position.X, rig.Position.Y, rig.Position.Z, rig.Ball.canHit ? 1f : 0f], frames > 2);
    }

    /// <summary>
    /// Any frame away from the starting position counts as a shake, and the position after 40
    /// frames must match that of the reduced run.
    /// </summary>
    private static Trace CameraShake(bool reduced)
    {
        var rig = new CameraRig();
        rig.World.Interface.ReducedMotion = reduced;
        var still = rig.Position;
        rig.Controller.ShakeCamera();
        var lively = false;
        for (var i = 0; i < 40; i++)
        {
            rig.World.Step(CameraRig.Frame);
            lively |= rig.Position != still;
        }
        return new Trace([rig.Position.X, rig.Position.Y, rig.Position.Z], lively);
    }

    /// <summary>
    /// Pays 30 coins and watches the box turn or grow for three seconds. Three more seconds pass
    /// before the coins, the counter text and the box are read, so that both runs are compared at
    /// rest.
    /// </summary>
    private static Trace GiftBoxPays(bool reduced)
    {
        var run = new GameRun("Main", Calm(reduced));
        var panel = run.World.FindObjectOfType<UIManager>()!.rewardUI!.GetComponent<RewardUIController>()!;
        var box = panel.animatedGiftBox!.Transform;
        panel.Pay(30);
        var lively = false;
        for (var i = 0; i < 60 * 3; i++, run.Step())
            lively |= box.LocalRotation != Quaternion.Identity || box.LocalScale != Vector3.One;
        run.Run(3f);
        var text = int.Parse(panel.rewardText!.Text, CultureInfo.InvariantCulture);
        return new Trace([CoinManager.Instance!.Coins, text, box.LocalScale.X, box.LocalRotation.W, panel.congratsText!.ActiveSelf ? 1f : 0f], lively);
    }

    /// <summary>
    /// Each name needs an arm in Play, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Animations =>
        ["panel opens and closes", "tiles settle", "banner changes text", "awesome word", "clear burst", "win celebration", "golf pan", "camera shake", "gift box"];

    private static Trace Play(string animation, bool reduced) => animation switch
    {
        "panel opens and closes" => PanelOpensAndCloses(reduced),
        "tiles settle" => TilesSettle(reduced),
        "banner changes text" => BannerChangesText(reduced),
        "awesome word" => EffectPlays(reduced, EffectTemplates.AwesomeEffectName, 2f),
        "clear burst" => EffectPlays(reduced, EffectTemplates.ClearEffectName, 1f),
        "win celebration" => EffectPlays(reduced, PanelsBuilder.CelebrationName, 2f),
        "golf pan" => GolfPan(reduced),
        "camera shake" => CameraShake(reduced),
        "gift box" => GiftBoxPays(reduced),
        _ => throw new ArgumentOutOfRangeException(nameof(animation)),
    };

    [Theory]
    [MemberData(nameof(Animations))]
    public void Reduced_motion_ends_in_the_same_state_without_the_bounces_shakes_and_particles(string animation)
    {
        var full = Play(animation, reduced: false);
        var calm = Play(animation, reduced: true);

        // Without this check an animation that never started would pass, since two runs that do
        // nothing also end alike.
        Assert.True(full.Lively, "the full animation should move as designed");
        Assert.False(calm.Lively, "reduced motion should only fade or cut");
        // Checked before the loop, which indexes both arrays by the length of the full one.
        Assert.Equal(full.End.Length, calm.End.Length);
        // The golf pan's blend stops up to a frame's share short of where the cut lands; everything else matches exactly.
        var tolerance = animation == "golf pan" ? 1.5f : 1e-4f;
        for (var i = 0; i < full.End.Length; i++)
            Assert.True(MathF.Abs(full.End[i] - calm.End[i]) <= tolerance, $"value {i}: {full.End[i]} with motion, {calm.End[i]} reduced");
    }
}

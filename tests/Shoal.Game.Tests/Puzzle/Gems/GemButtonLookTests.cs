/*
 * Checks that a gem button with no gems left turns grey and faded and ignores clicks, and that it
 * recovers when gems return. The level starts with no rubies and four diamonds, so the diamond
 * button serves as the normal look beside the spent one. Look gathers each button's parts once,
 * and the Spent and IsGrey helpers judge them before and after the count changes.
 */
using Shoal.Engine.Rendering;
using Shoal.Engine.UI;
using Shoal.Game.Tests.Levels;

namespace Shoal.Game.Tests.Puzzle.Gems;

public sealed class GemButtonLookTests
{
    [Fact]
    public void A_gem_button_with_none_left_looks_spent_refuses_a_click_and_looks_normal_again_once_it_has_gems()
    {
        var scene = new LevelScene(store =>
        {
            store.SetString("rubyfirsttime", "123");
            store.SetInt("ruby", 0);
            store.SetInt("diamond", 4);
        });
        scene.RunUntilPlaying();
        scene.Step();
        // These are the live components, so the later checks on the same variables see the new
        // sprite, colour and alpha.
        var (ruby, diamond) = (Look(scene, "RubyButton"), Look(scene, "DiamondButton"));
        var score = scene.Score;

        Assert.Equal(("0", "4"), (scene.GemCount("RubyButton"), scene.GemCount("DiamondButton")));
        Assert.Equal((true, false), (Spent(ruby), Spent(diamond)));
        Assert.False(ruby.Button.Interactable);
        Assert.True(diamond.Button.Interactable);
        Assert.True(IsGrey(ruby.Stone.Sprite!), "the spent ruby is drawn in greys");
        Assert.False(IsGrey(diamond.Stone.Sprite!));
        Assert.True(IsGrey(ruby.Badge.Color));
        Assert.False(IsGrey(diamond.Badge.Color));

        scene.Click("RubyButton");
        scene.Run(0.5f);
        Assert.Equal(score, scene.Score);
        Assert.False(scene.Gems.IsRubyBurstRunning);

        // The store and the controller's own count are both set, because a change to the store
        // alone is not noticed during a level. The next frame then refreshes the button.
        scene.Store.SetInt("ruby", 2);
        scene.Gems.rubyValue = 2;
        scene.Step();
        Assert.Equal("2", scene.GemCount("RubyButton"));
        Assert.False(Spent(ruby));
        Assert.True(ruby.Button.Interactable);
        Assert.False(IsGrey(ruby.Stone.Sprite!));
        Assert.False(IsGrey(ruby.Badge.Color));
    }

    // Faded as a whole: the stone, its name, the badge and the count.
    private static bool Spent((Button Button, Image Stone, Image Badge) look) => look.Button.Alpha < 1f;

    private static (Button Button, Image Stone, Image Badge) Look(LevelScene scene, string name)
    {
        var control = scene.World.Find(name)!;
        Image Part(string part) => control.Transform.Find(part)!.GameObject.GetComponent<Image>()!;
        return (control.GetComponent<Button>()!, Part("Stone"), Part("Badge"));
    }

    /// <summary>
    /// Neighbouring channels may differ by just under 0.05, so a slightly tinted grey such as
    /// (0.50, 0.53, 0.49) still passes.
    /// </summary>
    private static bool IsGrey(Color color) => MathF.Abs(color.R - color.G) < 0.05f && MathF.Abs(color.G - color.B) < 0.05f;

    private static bool IsGrey(Sprite sprite)
    {
        var image = sprite.Image;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b, a) = image.GetPixel(x, y);
                // Fully transparent pixels are skipped, as their hidden colour does not show. For
                // the others the channels must match exactly, and one coloured pixel is enough to
                // fail.
                if (a > 0 && (r != g || g != b))
                    return false;
            }
        }
        return true;
    }
}

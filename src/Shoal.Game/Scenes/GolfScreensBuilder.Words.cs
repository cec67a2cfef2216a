using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Golf;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Scenes;

public sealed partial class GolfScreensBuilder
{
    public const string CourseWordName = "CourseWord";
    public const string CalmName = "WindCalm";

    private static readonly Color LostColor = new(1f, 0.62f, 0.5f);

    // High over the course and under the score, where the ball and the cup seldom are.
    private static void BuildCourseWord(World world, GameObject canvas)
    {
        var holder = world.CreateObject("CourseWords", canvas);
        var word = world.CreateObject(CourseWordName, holder);
        var label = word.AddComponent(new Label
        {
            Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0.5f), Offset = new Vector2(0f, 215f), Size = new Vector2(900f, 110f),
            FontSize = 80f, OutlineColor = TitleOutline, ShadowColor = new Color(0f, 0f, 0f, 0.4f), ShadowOffset = new Vector2(3f, 5f),
        });
        word.AddComponent<Animator>();
        // On the game's clock, as the course is: a paused round keeps its word.
        var transition = word.AddComponent(new UiTransition { ClosedScale = 0.5f, Duration = 0.3f, UseUnscaledTime = false });
        word.SetActive(false);
        holder.AddComponent(new CourseWord { label = label, transition = transition, holedColor = Gold, lostColor = LostColor });
    }

    // Where the arrow would be: with no wind there is no arrow, and an empty box reads as missing.
    private static Label BuildCalm(World world, GameObject holder)
    {
        var calm = world.CreateObject(CalmName, holder).AddComponent(new Label
        {
            Text = WindArrowLook.CalmText, Stretch = true, FontSize = 30f, Color = WindColor,
        });
        calm.GameObject.SetActive(false);
        return calm;
    }
}

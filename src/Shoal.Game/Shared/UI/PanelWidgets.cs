/*
 * Builds the pieces that menus and panels are put together from: the factories create an object
 * under the given parent, give it a styled component and hand it back for the caller to keep or
 * adjust. Only the palette is held here, so repeated calls make separate objects. Card and
 * Backdrop both pass through AddPopAnimation, which gives them the animator that opens and closes
 * them. Offsets count from the anchor, with y growing downwards.
 */
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Shared.UI;

/// <summary>The look shared by the menu and the panels: cards, titles, text and buttons in one style.</summary>
public static class PanelWidgets
{
    /// <summary>
    /// The fourth number is the alpha: at 0.97 a trace of the scene still shows through the card.
    /// </summary>
    public static readonly Color CardColor = new(0.04f, 0.14f, 0.29f, 0.97f);
    public static readonly Color CardBorder = new(0.55f, 0.85f, 1f, 0.45f);
    public static readonly Color Gold = new(1f, 0.84f, 0.35f);
    public static readonly Color Caption = new(0.62f, 0.86f, 1f);
    public static readonly Color Primary = new(0.1f, 0.58f, 0.86f, 0.98f);
    public static readonly Color Secondary = new(0.13f, 0.27f, 0.45f, 0.98f);
    public static readonly Color Warm = new(0.95f, 0.55f, 0.18f, 0.98f);
    public static readonly Color TitleOutline = new(0f, 0.05f, 0.15f, 0.85f);

    /// <summary>Lets the keyboard work the controls under <paramref name="root"/>, the one in focus ringed in gold.</summary>
    public static FocusGroup KeyboardControls(GameObject root, FocusArrows arrows = FocusArrows.All) =>
        root.AddComponent(new FocusGroup { Arrows = arrows, RingColor = Gold });

    /// <summary>A centred card that pops in and out with its animator; hidden until shown.</summary>
    public static GameObject Card(World world, GameObject parent, string name, Vector2 size, Color? border = null)
    {
        var card = world.CreateObject(name, parent);
        // BlocksPointer keeps a click on the card's empty area from reaching what lies behind it.
        card.AddComponent(new Image
        {
            Size = size, Color = CardColor, CornerRadius = 30f, BorderWidth = 3f, BorderColor = border ?? CardBorder,
            ShadowSize = 34f, ShadowColor = new Color(0f, 0f, 0f, 0.5f), ShadowOffset = new Vector2(0f, 10f), BlocksPointer = true,
        });
        AddPopAnimation(card, 0.85f);
        // The caller has to activate the card before it can be seen, whereas Backdrop returns its
        // object still active.
        card.SetActive(false);
        return card;
    }

    /// <summary>The full-screen shade behind a panel or a question: it dims the scene and keeps clicks off it.</summary>
    public static GameObject Backdrop(World world, GameObject parent, string name)
    {
        var backdrop = world.CreateObject(name, parent);
        backdrop.AddComponent(new Image { Stretch = true, Color = new Color(0f, 0.03f, 0.09f, 0.62f), BlocksPointer = true });
        // A closed scale of 1 is full size, so the shade never shrinks away from the screen's
        // edges as a card's 0.85 would make it do.
        AddPopAnimation(backdrop, 1f);
        return backdrop;
    }

    /// <summary>Open and close by the triggers "Open" and "Close".</summary>
    public static void AddPopAnimation(GameObject panel, float closedScale)
    {
        // The triggers are set on this animator, so it has to sit on the same object as the
        // transition.
        panel.AddComponent<Animator>();
        panel.AddComponent(new UiTransition { ClosedScale = closedScale, Duration = 0.22f });
    }

    /// <summary>
    /// Hangs from the middle of the card's top edge, y pixels down. The box is 1.3 times the font
    /// size high, so the default 50 gives 65. A null colour means Gold, since a Color cannot be a
    /// constant default.
    /// </summary>
    public static Label Title(World world, GameObject card, string text, float y = 26f, float fontSize = 50f, Color? color = null) =>
        world.CreateObject("Title", card).AddComponent(new Label
        {
            Text = text, Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(0f, y),
            Size = new Vector2(560f, fontSize * 1.3f), FontSize = fontSize, Color = color ?? Gold,
            OutlineColor = TitleOutline, ShadowColor = new Color(0f, 0f, 0f, 0.35f),
        });

    /// <summary>
    /// The anchor serves as the pivot too: Vector2.Zero sets the label's top-left corner at the
    /// offset from the parent's top-left corner, while null does the same with the middle of both
    /// top edges.
    /// </summary>
    public static Label Text(World world, GameObject parent, string name, string text, Vector2 offset, Vector2 size, float fontSize,
        Color? color = null, TextAlignment alignment = TextAlignment.Center, Vector2? anchor = null) =>
        world.CreateObject(name, parent).AddComponent(new Label
        {
            Text = text, Anchor = anchor ?? new Vector2(0.5f, 0f), Pivot = anchor ?? new Vector2(0.5f, 0f), Offset = offset, Size = size,
            FontSize = fontSize, Color = color ?? Color.White, Alignment = alignment, OutlineColor = Color.Clear,
        });

    /// <summary>A wrapped paragraph, top-left aligned in its box.</summary>
    public static Label Paragraph(World world, GameObject card, string text, Vector2 offset, Vector2 size, float fontSize = 23f) =>
        world.CreateObject("Paragraph", card).AddComponent(new Label
        {
            Text = text, Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = offset, Size = size,
            FontSize = fontSize, Bold = false, Wrap = true, Alignment = TextAlignment.Left, VerticalAlignment = VerticalAlignment.Top,
            Color = new Color(0.9f, 0.95f, 1f), OutlineColor = Color.Clear, LineSpacing = 1.3f,
        });

    /// <summary>
    /// Unless an anchor is given, the offset runs from the middle of the parent's bottom edge to
    /// the button's centre, so a negative y lifts the button into the parent. The pivot stays at
    /// the centre whichever anchor is passed. A corner radius of half the height rounds the ends
    /// fully: 50 high gives 25.
    /// </summary>
    public static Button Button(World world, GameObject parent, string name, string text, Vector2 offset, Vector2 size, Color color,
        Action onClick, Vector2? anchor = null, float fontSize = 30f)
    {
        var button = world.CreateObject(name, parent).AddComponent(new Button
        {
            Text = text, FontSize = fontSize, Anchor = anchor ?? new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 0.5f),
            Offset = offset, Size = size, NormalColor = color, CornerRadius = size.Y / 2f,
        });
        button.Clicked += onClick;
        return button;
    }
}

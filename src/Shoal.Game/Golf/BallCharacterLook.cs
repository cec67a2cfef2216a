using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf;

/// <summary>Dresses the golf ball as the selected character; comes after the backdrop's theme, which would tint it.</summary>
public sealed class BallCharacterLook : Component
{
    public SpriteRenderer? ball;

    /// <summary>One ball picture per character, in the characters' order.</summary>
    public Sprite[] looks = [];

    /// <summary>
    /// How much of a picture's width the character's body takes. The body is drawn at the plain ball's
    /// size, so the ball still sits on the ground as before; the picture is wider for the topping.
    /// </summary>
    public float bodyShare = 1f;

    public int ShownIndex { get; private set; } = -1;

    protected override void Start()
    {
        if (ball is null || looks.Length == 0)
            return;
        var stored = CharacterManager.Instance?.CurrentCharacterIndex ?? 0;
        ShownIndex = Math.Clamp(stored, 0, looks.Length - 1);
        ball.Sprite = looks[ShownIndex];
        ball.Color = Color.White;
        ball.Size /= bodyShare;
    }
}

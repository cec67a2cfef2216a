using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Vantry;

namespace Shoal.Game.Golf;

/// <summary>
/// The word over the course when something happens to the ball: "Hole in one!" or "Holed!" as it drops
/// (the cup's own sound plays then, and a fanfare after it for a hole in one), "Out of bounds" when it
/// is back on its tee after leaving the screen. The word pops in (with reduced motion it fades in),
/// stays a moment on screen whatever the camera does, and fades out. It listens to this round's tally.
/// </summary>
public sealed class CourseWord : Component
{
    public const string HoleInOne = "Hole in one!";
    public const string Holed = "Holed!";
    public const string OutOfBounds = "Out of bounds";

    /// <summary>The fanfare waits for the cup's rattle, so the two do not blur into one.</summary>
    public const float FanfareDelay = 0.5f;

    /// <summary>The word's own object, shown and hidden by its transition; not this component's.</summary>
    public Label? label;
    public UiTransition? transition;
    public float holdSeconds = 1.5f;
    public Color holedColor = Color.White;
    public Color lostColor = Color.White;

    private RoundTally? _tally;
    private float _left;

    /// <summary>The word on screen, or null.</summary>
    public string? Shown => label is { IsActiveAndEnabled: true } ? label.Text : null;

    protected override void Start()
    {
        _tally = GameManager.Instance?.Tally;
        if (_tally is null)
            return;
        _tally.Holed += OnHoled;
        _tally.BallLost += OnBallLost;
    }

    protected override void OnDestroy()
    {
        if (_tally is null)
            return;
        _tally.Holed -= OnHoled;
        _tally.BallLost -= OnBallLost;
    }

    protected override void Update()
    {
        if (_left <= 0f)
            return;
        _left -= Time.DeltaTime;
        if (_left <= 0f)
            transition?.Close();
    }

    private void OnHoled(HoleResult hole)
    {
        Show(hole.IsHoleInOne ? HoleInOne : Holed, holedColor);
        if (hole.IsHoleInOne)
            Invoke(PlayFanfare, FanfareDelay);
    }

    private void OnBallLost()
    {
        Show(OutOfBounds, lostColor);
        if (SoundManager.Instance is { } sounds)
            sounds.PlaySound(sounds.outOfBounds);
    }

    private void PlayFanfare()
    {
        if (SoundManager.Instance is { } sounds)
            sounds.PlaySound(sounds.holeInOne);
    }

    private void Show(string text, Color colour)
    {
        if (label is null)
            return;
        label.Text = text;
        label.Color = colour;
        // Shown again from hidden, so a second word pops in as the first did.
        var word = label.GameObject;
        if (word.ActiveSelf)
            word.SetActive(false);
        word.SetActive(true);
        _left = holdSeconds;
    }
}

using Shoal.Engine.Scenes;
using Shoal.Engine.Tweening;
using Shoal.Engine.UI;

namespace Shoal.Game.Shared.UI;

/// <summary>How a <see cref="FadeAnimation"/> moves its element's opacity.</summary>
public enum FadeShape
{
    /// <summary>Clear to opaque at half time, then clear again: a colour wipe that hides a scene change.</summary>
    InAndOut,

    /// <summary>Opaque to clear: the menu fading away.</summary>
    Out,
}

/// <summary>
/// A fade played when the object's animator enters the state <see cref="StateName"/> (the trigger
/// "fade" leads there). Its <see cref="length"/> is what the start button times its steps by.
/// </summary>
public sealed class FadeAnimation : Component
{
    public const string StateName = "fade";

    public float length = 1f;
    public FadeShape shape = FadeShape.InAndOut;
    public UiElement? target;

    private Animator? _animator;
    private float _elapsed = -1f;

    public bool IsPlaying => _elapsed >= 0f;

    /// <summary>Seconds into the fade playing now; below 0 when none is.</summary>
    public float Elapsed => _elapsed;

    /// <summary>Takes up a fade <paramref name="elapsed"/> seconds in, as a copy of this interface left it.</summary>
    public void Resume(float elapsed)
    {
        _elapsed = elapsed;
        Apply(length <= 0f ? 1f : MathF.Min(1f, elapsed / length));
    }

    protected override void Awake()
    {
        target ??= GameObject.GetComponent<UiElement>();
        _animator = GameObject.GetComponent<Animator>();
        _animator?.AddTransition("*", StateName, StateName);
    }

    protected override void OnEnable()
    {
        if (_animator is not null)
            _animator.StateEntered += OnStateEntered;
    }

    protected override void OnDisable()
    {
        if (_animator is not null)
            _animator.StateEntered -= OnStateEntered;
    }

    public void Play()
    {
        _elapsed = 0f;
        Apply(0f);
    }

    // Real time: a scene load in the middle of the wipe must not make it jump.
    protected override void Update()
    {
        if (_elapsed < 0f)
            return;
        _elapsed += Time.UnscaledDeltaTime;
        var progress = length <= 0f ? 1f : MathF.Min(1f, _elapsed / length);
        Apply(progress);
        if (progress >= 1f)
            _elapsed = -1f;
    }

    private void Apply(float progress)
    {
        if (target is null)
            return;
        target.Alpha = shape == FadeShape.InAndOut
            ? Ease.InOutSine(1f - MathF.Abs(2f * progress - 1f))
            : 1f - Ease.InOutSine(progress);
    }

    private void OnStateEntered(string state)
    {
        if (state == StateName)
            Play();
    }
}

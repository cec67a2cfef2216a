using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Golf;

/// <summary>
/// Makes the score jump whenever its animator enters <see cref="State"/>: it swells and settles back,
/// so a point scored catches the eye without covering the course. Reduced motion leaves it still.
/// </summary>
public sealed class ScorePop : Component
{
    public string State { get; set; } = UIManager.NewScoreState;
    public float Duration { get; set; } = 0.45f;
    public float PeakScale { get; set; } = 1.4f;

    private Animator? _animator;
    private UiElement? _target;
    private float _elapsed = float.PositiveInfinity;

    public bool IsPlaying => _elapsed < Duration;

    protected override void OnEnable()
    {
        _animator = GameObject.GetComponent<Animator>();
        _target = GameObject.GetComponent<UiElement>();
        if (_animator is not null)
            _animator.StateEntered += OnStateEntered;
    }

    protected override void OnDisable()
    {
        if (_animator is not null)
            _animator.StateEntered -= OnStateEntered;
        _elapsed = float.PositiveInfinity;
        if (_target is not null)
            _target.Scale = 1f;
    }

    protected override void Update()
    {
        if (_target is null || !IsPlaying)
            return;
        _elapsed += Time.DeltaTime;
        var t = MathF.Min(1f, _elapsed / Duration);
        // Up fast, down gently: a sine hump skewed towards the start.
        _target.Scale = 1f + (PeakScale - 1f) * MathF.Sin(MathF.PI * MathF.Sqrt(t));
    }

    private void OnStateEntered(string state)
    {
        if (state == State && !World.Interface.ReducedMotion)
            _elapsed = 0f;
    }
}

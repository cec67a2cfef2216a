using Shoal.Game.Golf;
using Shoal.Game.Shared.Services;

namespace Vantry;

public sealed partial class ScreenshotSharer
{
    private GifRecorder? Recorder => _recorder is { IsDestroyed: false } recorder ? recorder : null;

    // The sharer outlives the scene: each round brings a controller, and a tally, of its own.
    private void Listen(GameManager? round)
    {
        if (round is not null && (round.World != World || round.IsDestroyed))
            round = null;
        if (round == _round)
            return;
        if (_round is not null)
        {
            _round.Tally.Stroked -= OnStroked;
            _round.Tally.Holed -= OnHoled;
        }
        _round = round;
        if (round is null)
            return;
        round.Tally.Stroked += OnStroked;
        round.Tally.Holed += OnHoled;
    }

    // A flight starts a take of its own; the take before it goes unless a hole kept it.
    private void OnStroked()
    {
        if (Recorder is not { } recorder)
            return;
        recorder.StartTake();
        _flying = true;
        _leftRest = false;
    }

    private void OnHoled(HoleResult hole)
    {
        _flying = false;
        Recorder?.KeepTake(holeTail);
    }

    // A flight that holes nothing ends when the ball rests again: the strike takes its rest away first.
    protected override void Update()
    {
        if (!_flying || _round?.playerController is not { } ball)
            return;
        if (!ball.canDrag)
            _leftRest = true;
        else if (_leftRest)
        {
            _flying = false;
            Recorder?.EndTake();
        }
    }
}

using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using static Shoal.Desktop.Tests.Window.TestScene;
using Color = Shoal.Engine.Rendering.Color;
using Image = Shoal.Engine.UI.Image;

namespace Shoal.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public sealed class ExposeWindowTests
{
    /// <summary>Steps the covered window must stay undrawn before it is uncovered, showing its still screen is being held.</summary>
    private const int HeldSteps = 3;

    /// <summary>Away, the loop rests this long between steps: long beside a rest cut short, short enough for a failing run.</summary>
    private static readonly TimeSpan AwayPeriod = TimeSpan.FromSeconds(1);

    [WindowFact]
    public void An_uncovered_still_window_is_drawn_at_once_whether_or_not_the_cover_took_its_focus()
    {
        foreach (var coverTakesFocus in new[] { false, true })
        {
            var run = new CoverAndUncover(coverTakesFocus);
            Run(run);

            var name = coverTakesFocus ? "away" : "focused";
            Assert.True(run.Problem is null, $"{name}: {run.Problem}");
            Assert.True(run.UndrawnWhileCovered >= HeldSteps, $"{name}: only {run.UndrawnWhileCovered} steps left undrawn while covered");
            Assert.True(run.StepsToDraw is <= 1, $"{name}: drawn {run.StepsToDraw?.ToString() ?? "never"} steps after the uncovering");
            // The uncovering comes in the middle of a rest: the rest is cut short rather than run out.
            Assert.True(run.WaitedToDraw < AwayPeriod / 2, $"{name}: drawn {run.WaitedToDraw.TotalMilliseconds:0} ms after the uncovering");
        }
    }

    private static void Run(CoverAndUncover run)
    {
        var world = new World();
        AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero);
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent(new Canvas { ReferenceResolution = new Vector2(640f, 480f) });
        world.CreateObject("Card", canvas).AddComponent(new Image { Size = new(300f, 200f), Color = new Color(0.9f, 0.8f, 0.3f), CornerRadius = 20f });
        new DesktopHost(new DesktopHostOptions
        {
            Title = "Shoal expose test",
            Width = 640,
            Height = 480,
            Audio = false,
            // Only what happens to the window may draw the still screen again.
            LongestHold = TimeSpan.FromMinutes(10),
            AwayPeriod = AwayPeriod,
            FrameLimit = 2000,
            ShouldQuit = () => run.Step(world),
            FrameDrawn = _ => run.Drew(),
        }).Run(world);
    }

    /// <summary>
    /// Holds the screen still, focuses the window, covers it (the cover taking the focus or not) until its frames are held,
    /// then uncovers it from another thread while the loop rests, and counts the steps and the time to the next drawn frame.
    /// <see cref="Step"/> runs after each step, before the host decides whether to draw it.
    /// </summary>
    private sealed class CoverAndUncover(bool coverTakesFocus)
    {
        private const int StepsAllowed = 200;
        private const int StepsWaitedForDraw = 3;
        private static readonly TimeSpan IntoTheRest = TimeSpan.FromMilliseconds(100);

        private CoveringWindow? _cover;
        private Task? _uncovering;
        private long _uncoveredAt;
        private bool _uncovered;
        private bool _uncoveredSeen;
        private long _drawnAt;
        private int _steps;
        private int _undrawnInARow;
        private int _undrawnSinceUncovered;

        public int UndrawnWhileCovered { get; private set; }
        public int? StepsToDraw { get; private set; }
        public TimeSpan WaitedToDraw { get; private set; } = TimeSpan.MaxValue;
        public string? Problem { get; private set; }

        public void Drew() => _drawnAt = Stopwatch.GetTimestamp();

        public bool Step(World world)
        {
            world.Pacing.Still = true;
            _steps++;
            var drawnAt = _drawnAt;
            _drawnAt = 0;
            _undrawnInARow = drawnAt != 0 ? 0 : _undrawnInARow + 1;
            if (_uncovering is not null)
                return Uncovered(drawnAt);
            if (_steps > StepsAllowed)
                return Fail($"stopped at {_steps} steps: focused {world.Window.Focused}, covered {_cover is not null}, {_undrawnInARow} undrawn in a row");
            if (_cover is null)
            {
                if (!world.Window.Focused)
                {
                    if (_steps == 2)
                        Raylib.SetWindowFocused();
                }
                else if (_undrawnInARow >= HeldSteps)
                {
                    _cover = new CoveringWindow();
                    _cover.Cover(coverTakesFocus);
                    _undrawnInARow = 0;
                }
                return false;
            }
            if (coverTakesFocus && !world.Window.IsAway)
                return false;
            UndrawnWhileCovered = _undrawnInARow;
            if (_undrawnInARow >= HeldSteps)
            {
                var cover = _cover;
                _uncovering = Task.Run(() =>
                {
                    Thread.Sleep(IntoTheRest);
                    Volatile.Write(ref _uncoveredAt, Stopwatch.GetTimestamp());
                    cover.Uncover();
                    Volatile.Write(ref _uncovered, true);
                });
            }
            return false;
        }

        // Nothing else draws the held screen: a frame drawn once the uncovering began is its answer.
        private bool Uncovered(long drawnAt)
        {
            var uncoveredAt = Volatile.Read(ref _uncoveredAt);
            if (drawnAt != 0)
            {
                if (uncoveredAt == 0 || drawnAt < uncoveredAt)
                    return Fail("drawn while still covered");
                StepsToDraw = _undrawnSinceUncovered;
                WaitedToDraw = Stopwatch.GetElapsedTime(uncoveredAt, drawnAt);
                return Done();
            }
            // Counted from the first step decided after the uncovering was done.
            if (_uncoveredSeen)
                _undrawnSinceUncovered++;
            _uncoveredSeen = Volatile.Read(ref _uncovered);
            return _undrawnSinceUncovered > StepsWaitedForDraw && Done();
        }

        private bool Fail(string problem)
        {
            Problem = problem;
            return Done();
        }

        private bool Done()
        {
            _uncovering?.Wait();
            _cover?.Dispose();
            _cover = null;
            return true;
        }
    }
}

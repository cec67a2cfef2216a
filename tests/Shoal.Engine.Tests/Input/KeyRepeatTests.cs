/*
 * Checks when KeyRepeat reports steps for a held key, using scripted key events and a clock passed
 * in by the caller. The world must be stepped before each query, because that is what brings the
 * scripted events into its input state.
 */
using Shoal.Engine.Input;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Input;

public class KeyRepeatTests
{
    [Fact]
    public void A_held_key_steps_when_pressed_then_after_the_pause_at_the_pace_and_stops_when_let_go()
    {
        var script = new ScriptedInput();
        var world = new World(input: script);
        var repeat = new KeyRepeat(firstRepeatSeconds: 0.3f, repeatSeconds: 0.1f);
        var steps = new List<int>();
        script.PressKey(Key.Right);
        // Frames of 0.05 s: a step at once, none for 0.3 s, then one every 0.1 s while held.
        for (var frame = 0; frame < 14; frame++)
        {
            if (frame == 10)
                script.ReleaseKey(Key.Right);
            world.Step(0.05f);
            if (repeat.Steps(world.Input, Key.Right, frame * 0.05f))
                steps.Add(frame);
        }

        // The pause of 0.3 s is six frames and the pace of 0.1 s two. The step due at frame 10 is
        // missing because the key is released just before it.
        Assert.Equal([0, 6, 8], steps);
    }

    [Fact]
    public void After_a_reset_a_held_key_waits_to_be_pressed_anew()
    {
        var script = new ScriptedInput();
        var world = new World(input: script);
        var repeat = new KeyRepeat(firstRepeatSeconds: 0.1f, repeatSeconds: 0.1f);
        script.PressKey(Key.Up);
        world.Step(0.05f);
        Assert.True(repeat.Steps(world.Input, Key.Up, 0f));

        repeat.Reset();
        world.Step(0.05f);

        // At 5 s a repeat would be long overdue, so the false answer comes from the reset and not
        // from a pause still running.
        Assert.False(repeat.Steps(world.Input, Key.Up, 5f));
    }
}

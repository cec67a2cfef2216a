/*
 * Plays pointer, key and scroll actions on a ScriptedInput and checks what the world's InputState
 * shows of them. Actions become visible only when World.Step takes them in, so each test that
 * plays any acts, steps and then asserts. Edges and scrolls last a single step, while held
 * buttons, held keys and the pointer position carry over. The tests also tie "Fire1" to pointer
 * button 0 and "Cancel" to the Escape key.
 */
using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Input;

public class ScriptedInputTests
{
    private readonly ScriptedInput _script = new();
    private readonly World _world;

    /// <summary>
    /// Done in the constructor because a field initialiser can't refer to _script, and the world
    /// must read the very instance the tests act on.
    /// </summary>
    public ScriptedInputTests() => _world = new World(input: _script);

    private InputState Input => _world.Input;

    // Each touch is quiet again only once a frame passes without it; a held key keeps it loud.
    [Theory]
    [InlineData("move")]
    [InlineData("tap")]
    [InlineData("scroll")]
    [InlineData("type")]
    [InlineData("hold")]
    public void Quiet_is_a_frame_with_nothing_touched(string touch)
    {
        // A step before any touch shows that input starts out quiet, so the later change is the
        // touch's doing.
        _world.Step(1f / 60f);
        Assert.True(Input.IsQuiet);
        switch (touch)
        {
            case "move": _script.MovePointer(5f, 5f); break;
            case "tap": _script.Tap(Vector2.Zero); break;
            case "scroll": _script.Scroll(Vector2.UnitY); break;
            case "type": _script.Type("a"); break;
            case "hold": _script.PressKey(Key.Space); break;
        }
        _world.Step(1f / 60f);
        Assert.False(Input.IsQuiet);
        _world.Step(1f / 60f);
        // Only "hold" is never released, so it alone still sounds in the second frame.
        Assert.Equal(touch != "hold", Input.IsQuiet);
    }

    [Fact]
    public void Tap_between_frames_shows_both_edges_in_the_next_frame_only()
    {
        // Press and release both fall before the step, so the button is never seen held; only the
        // recorded edges, down and up in one frame, show that the tap took place.
        _script.Tap(new Vector2(40f, 30f));
        _script.PressKey(Key.Escape);
        _script.ReleaseKey(Key.Escape);

        _world.Step(1f / 60f);
        Assert.Equal(new Vector2(40f, 30f), Input.PointerPosition);
        Assert.Equal((true, true, false), (Input.GetButtonDown("Fire1"), Input.GetButtonUp("Fire1"), Input.GetButton("Fire1")));
        Assert.Equal((true, true, false), (Input.GetButtonDown("Cancel"), Input.GetButtonUp("Cancel"), Input.GetButton("Cancel")));
        Assert.True(Input.BackKeyDown);

        _world.Step(1f / 60f);
        Assert.Equal((false, false, false), (Input.GetButtonDown("Fire1"), Input.GetButtonUp("Fire1"), Input.GetButton("Fire1")));
        Assert.False(Input.GetButtonDown("Cancel"));
        // The pointer stays where the tap left it, though the tap itself is over.
        Assert.Equal(new Vector2(40f, 30f), Input.PointerPosition);
    }

    [Fact]
    public void Held_button_and_key_stay_held_until_released()
    {
        _script.PressButton(0);
        _script.PressKey(Key.Escape);

        for (var frame = 1; frame <= 3; frame++)
        {
            _world.Step(1f / 60f);
            Assert.True(Input.GetPointerButton(0));
            Assert.True(Input.GetKey(Key.Escape));
            // The down edge belongs to the first frame alone, while the held state is true in all
            // three.
            Assert.Equal(frame == 1, Input.GetPointerButtonDown(0));
            Assert.Equal(frame == 1, Input.GetKeyDown(Key.Escape));
        }

        _script.ReleaseButton(0);
        _world.Step(1f / 60f);
        Assert.Equal((false, true), (Input.GetButton("Fire1"), Input.GetButtonUp("Fire1")));
        // Letting go of the button leaves the key alone: Escape is still down.
        Assert.True(Input.GetButton("Cancel"));
    }

    [Fact]
    public void Fire1_is_the_primary_pointer_button_and_not_the_others()
    {
        _script.PressButton(1);

        _world.Step(1f / 60f);

        Assert.False(Input.GetButton("Fire1"));
        Assert.True(Input.GetPointerButton(1));
    }

    /// <summary>
    /// Names are matched by case, so "fire1" is refused like any unknown name instead of reading as
    /// not pressed.
    /// </summary>
    [Theory]
    [InlineData("Jump")]
    [InlineData("fire1")]
    [InlineData("")]
    public void Unknown_button_name_throws(string name)
    {
        Assert.Throws<ArgumentException>(() => Input.GetButton(name));
        Assert.Throws<ArgumentException>(() => Input.GetButtonDown(name));
        Assert.Throws<ArgumentException>(() => Input.GetButtonUp(name));
    }

    [Fact]
    public void Scrolls_between_frames_add_up_and_last_one_frame()
    {
        _script.Scroll(new Vector2(0f, 1f));
        _script.Scroll(new Vector2(0f, 2f));

        _world.Step(1f / 60f);
        // 1 + 2 = 3: the second scroll adds to the first rather than replacing it.
        Assert.Equal(new Vector2(0f, 3f), Input.ScrollDelta);

        _world.Step(1f / 60f);
        Assert.Equal(Vector2.Zero, Input.ScrollDelta);
    }
}

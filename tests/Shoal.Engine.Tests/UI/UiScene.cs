/*
 * Gives the interface tests a world they can drive by hand. Elements are added under the canvas
 * object unless a parent is given, and each gesture first updates the scripted input, then steps
 * the world once so the interface sees it. Tap takes two frames, one down and one up.
 */
using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Engine.Tests.UI;

/// <summary>A world with a 1280 x 720 canvas and a scripted pointer, stepped one frame per gesture.</summary>
internal sealed class UiScene
{
    public const float Frame = 1f / 60f;

    public UiScene()
    {
        // Property initializers run before the constructor body, so Pointer already exists here.
        World = new World(input: Pointer);
        CanvasObject = World.CreateObject("Canvas");
        CanvasObject.AddComponent<Canvas>();
    }

    public ScriptedInput Pointer { get; } = new();
    public World World { get; }
    public GameObject CanvasObject { get; }

    public T Add<T>(T element, GameObject? parent = null) where T : UiElement =>
        World.CreateObject(typeof(T).Name, parent ?? CanvasObject).AddComponent(element);

    public void Press(Vector2 at)
    {
        Pointer.MovePointer(at);
        Pointer.PressButton();
        World.Step(Frame);
    }

    /// <summary>
    /// Leaves the button as it is: a drag after Press, a plain move after Release.
    /// </summary>
    public void Drag(Vector2 to)
    {
        Pointer.MovePointer(to);
        World.Step(Frame);
    }

    public void Release(Vector2 at)
    {
        Pointer.MovePointer(at);
        Pointer.ReleaseButton();
        World.Step(Frame);
    }

    public void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }
}

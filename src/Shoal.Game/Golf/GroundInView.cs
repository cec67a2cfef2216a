using Shoal.Engine.Cameras;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf;

/// <summary>
/// Keeps a whole ground in view when the window turns narrower than it was at the start: a ground is as
/// wide as the first view, so a narrower view would cut off the cup and send the ball out of bounds
/// early. The camera then sees more above and below instead; at the first shape or wider it is as made.
/// </summary>
public sealed class GroundInView : Component
{
    public Camera? cam;

    private float _size;

    protected override void Start()
    {
        cam ??= GameObject.GetComponent<Camera>();
        _size = cam?.OrthographicSize ?? 0f;
    }

    protected override void Update()
    {
        if (cam is null || GameManager.Instance is not { } round || cam.Aspect <= 0f)
            return;
        cam.OrthographicSize = MathF.Max(_size, round.width / (2f * cam.Aspect));
    }
}

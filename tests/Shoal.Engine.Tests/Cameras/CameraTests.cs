/*
 * Checks the camera's conversions between world and screen, in perspective and orthographic
 * projection, on landscape and portrait screens. Each test builds its own tilted camera with
 * MakeCamera and then compares a projection with known geometry or with its own inverse. Screen
 * points are in pixels with the origin at the top left, and their Z is the depth in front of the
 * camera.
 */
using System.Numerics;
using Shoal.Engine.Cameras;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Cameras;

public class CameraTests
{
    private static readonly Vector3 Target = new(1f, 0.5f, -2f);

    public static TheoryData<bool, int, int> Views => new()
    {
        { false, 1280, 720 },
        { false, 1920, 1080 },
        { false, 720, 1280 },
        { true, 1280, 720 },
        { true, 1920, 1080 },
        { true, 720, 1280 },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Look_at_point_is_the_screen_centre_at_its_distance(bool orthographic, int width, int height)
    {
        var camera = MakeCamera(orthographic, width, height);

        var screen = camera.WorldToScreenPoint(Target);

        // The target lies on the viewing axis, so its depth along Forward equals its full distance
        // from the camera.
        AssertNear(new Vector3(width / 2f, height / 2f, Vector3.Distance(camera.Transform.Position, Target)), screen, 1e-2f);
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Points_on_a_screen_ray_project_back_to_where_it_started(bool orthographic, int width, int height)
    {
        var camera = MakeCamera(orthographic, width, height);
        // The points include a corner, the right edge and the centre, since an error in aspect
        // ratio or axis direction would not show at the centre alone.
        Vector2[] points = [new(0f, 0f), new(width - 1f, height / 3f), new(width * 0.25f, height * 0.9f), new(width / 2f, height / 2f)];

        foreach (var point in points)
        {
            var ray = camera.ScreenPointToRay(point);
            // Points near and far on one ray must land on the same pixel. Only X and Y are
            // compared, because the depth changes along the ray.
            foreach (var distance in new[] { 1f, 12f, 80f })
            {
                var back = camera.WorldToScreenPoint(ray.GetPoint(distance));
                Assert.True(Vector2.Distance(point, new Vector2(back.X, back.Y)) < 0.05f, $"{point} came back as {back} at {distance}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Screen_to_world_point_lies_that_far_in_front(bool orthographic, int width, int height)
    {
        var camera = MakeCamera(orthographic, width, height);

        foreach (var depth in new[] { 0.5f, 5f, 40f })
        {
            var screen = new Vector3(width * 0.8f, height * 0.2f, depth);
            var world = camera.ScreenToWorldPoint(screen);

            // Depth is measured along Forward, not along the slanted line to this off-centre
            // point, so the offset is projected onto Forward with a dot product.
            Assert.Equal(depth, Vector3.Dot(world - camera.Transform.Position, camera.Forward), 1e-3f);
            AssertNear(screen, camera.WorldToScreenPoint(world), 0.05f);
        }
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Screen_origin_is_the_top_left(bool orthographic, int width, int height)
    {
        var camera = MakeCamera(orthographic, width, height);
        // These are the camera's own axes in world space. A step along world Y would also shift
        // the depth, because the camera is tilted.
        var up = Vector3.Transform(Vector3.UnitY, camera.Transform.Rotation);
        var right = Vector3.Transform(Vector3.UnitX, camera.Transform.Rotation);

        var above = camera.WorldToScreenPoint(Target + up);
        var toTheRight = camera.WorldToScreenPoint(Target + right);

        // Screen Y grows downwards, so a point above the target has a smaller Y, while its X stays
        // at the centre.
        Assert.True(above.Y < height / 2f - 1f, $"above the centre at {above}");
        Assert.Equal(width / 2f, above.X, 0.05f);
        Assert.True(toTheRight.X > width / 2f + 1f, $"right of the centre at {toTheRight}");
    }

    // A tilted camera off to the side, looking at the target, placed before the screen is resized.
    private static Camera MakeCamera(bool orthographic, int width, int height)
    {
        var world = new World();
        var camera = world.CreateObject("Main Camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        var position = new Vector3(4f, 6f, 9f);
        camera.Transform.Position = position;
        // CreateWorld points the local -Z axis along the given direction, so the camera looks down
        // its own -Z. It normalizes the direction, so the raw difference will do.
        camera.Transform.Rotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, Target - position, Vector3.UnitY));
        // The frame runs before the resize, so the conversions must follow the screen's present
        // size and not one kept from the last step.
        world.Step(1f / 60f);
        world.Screen.Width = width;
        world.Screen.Height = height;
        return camera;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}

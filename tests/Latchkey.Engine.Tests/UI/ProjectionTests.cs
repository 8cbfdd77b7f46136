/*
 * Checks the camera projection in both directions on an 800x600 window. World points are compared
 * with hand-computed pixels first; then a turned camera with a partial viewport takes a point to
 * the screen and back, and as a ray. Pixels count from the top left and the third screen component
 * is the depth.
 */
using System.Drawing;
using System.Numerics;
using Latchkey.Engine.UI;

namespace Latchkey.Engine.Tests.UI;

public class ProjectionTests
{
    private static readonly Vector2 Screen = new(800, 600);

    private static CameraParameters Camera(Quaternion rotation, RectangleF? viewport = null) =>
        new(new Vector3(1, 2, 3), rotation, 90, 0.5f, 100, viewport ?? new RectangleF(0, 0, 1, 1));

    /// <summary>
    /// At 90 degrees the half height at depth 10 is 10 and the half width 10 * 4/3 = 13.3333. So x
    /// = -6.6667 is half way left, 400 - 200 = 200, and y = -5 half way down, 300 + 150 = 450.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 400f, 300f)]        // straight ahead: the centre
    [InlineData(13.3333f, 0f, 10f, 800f, 300f)]  // right edge at 90 degrees vertical and 4:3
    [InlineData(0f, 10f, 10f, 400f, 0f)]         // up is the top of the window
    [InlineData(-6.6667f, -5f, 10f, 200f, 450f)]
    public void World_points_land_where_the_frustum_puts_them(float x, float y, float z, float sx, float sy)
    {
        var camera = Camera(Quaternion.Identity);
        var screen = CameraProjection.WorldToScreenPoint(camera, camera.Position + new Vector3(x, y, z), Screen);
        Assert.Equal(sx, screen.X, 2);
        Assert.Equal(sy, screen.Y, 2);
        Assert.Equal(z, screen.Z, 4);
    }

    [Fact]
    public void Screen_to_world_and_rays_invert_the_projection_for_a_turned_camera_in_a_viewport()
    {
        var camera = Camera(EulerMath.FromEuler(new Vector3(20, 90, 0)), new RectangleF(0.5f, 0, 0.5f, 0.5f));
        var world = new Vector3(9, 1, 5);
        var screen = CameraProjection.WorldToScreenPoint(camera, world, Screen);
        Assert.InRange(screen.X, 400, 800);
        Assert.InRange(screen.Y, 0, 300);
        // The depth in screen.Z has to be passed back in; X and Y alone fix a ray, not a point.
        var back = CameraProjection.ScreenToWorldPoint(camera, screen, Screen);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{back} should be {world}");

        var (origin, direction) = CameraProjection.ScreenPointToRay(camera, new Vector2(screen.X, screen.Y), Screen);
        var forward = Vector3.Transform(Vector3.UnitZ, camera.Rotation);
        // Measured along the view direction, not as a distance: the ray starts on the near plane,
        // 0.5 in front of the camera.
        Assert.Equal(0.5f, Vector3.Dot(origin - camera.Position, forward), 4);
        var toward = Vector3.Normalize(world - origin);
        Assert.True(Vector3.Dot(direction, toward) > 0.99999f);

        // The viewport covers x 400-800 and y 0-300, so its centre (600,150) must look straight
        // ahead.
        var (_, centre) = CameraProjection.ScreenPointToRay(camera, new Vector2(600, 150), Screen);
        Assert.True(Vector3.Dot(centre, forward) > 0.99999f);
    }
}

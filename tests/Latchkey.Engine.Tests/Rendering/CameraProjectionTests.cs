/*
 * Checks the camera's mapping between world points and screen pixels in both directions, and its
 * layer mask. Screen points carry pixels in X and Y, with Y growing downward, and signed depth
 * along the camera's forward axis in Z. CameraAt places a fresh camera in a headless host, and
 * each test passes the screen size explicitly, so no window is involved. The expected values come
 * from plain trigonometry or from a round trip through the inverse mapping.
 */
using System.Numerics;
using Latchkey.Engine.Hosting;
using Latchkey.Engine.Rendering;

namespace Latchkey.Engine.Tests.Rendering;

public sealed class CameraProjectionTests : IDisposable
{
    private const float W = 1280, H = 720;
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// host and data directory.
    /// </summary>
    private readonly HeadlessHost _host = new(new RuntimeOptions { ContentRoot = Path.GetTempPath(), DataDirectory = Storage.FreshDataDirectory.Path() });

    public void Dispose() => _host.Dispose();

    private Camera CameraAt(Vector3 position, Vector3 euler)
    {
        var o = _host.Runtime.CreateObject("Camera");
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = euler;
        return o.AddComponent<Camera>();
    }

    /// <summary>
    /// With left-handed axes, +Z is ahead and +Y is up at zero rotation. A yaw of 90 turns forward
    /// to +X and right to -Z, which is why (5, 0, -1) appears on the right. A pitch of 90 looks
    /// straight down with +Z at the top of the screen. In the last row a 10 degree pitch lowers the
    /// view line by 5 * tan 10 = 0.88 over 5 units.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, string> Placements => new()
    {
        // camera position, camera Euler angles, world point, where it must appear
        { Vector3.Zero, Vector3.Zero, new Vector3(0, 0, 5), "centre" },
        { Vector3.Zero, Vector3.Zero, new Vector3(1, 0, 5), "right" },
        { Vector3.Zero, Vector3.Zero, new Vector3(-1, 0, 5), "left" },
        { Vector3.Zero, Vector3.Zero, new Vector3(0, 1, 5), "above" },
        { Vector3.Zero, new Vector3(0, 90, 0), new Vector3(5, 0, 0), "centre" },
        { Vector3.Zero, new Vector3(0, 90, 0), new Vector3(5, 0, -1), "right" },
        { new Vector3(0, 2, 0), new Vector3(90, 0, 0), Vector3.Zero, "centre" },
        { new Vector3(0, 2, 0), new Vector3(90, 0, 0), new Vector3(0, 0, 1), "above" },
        { new Vector3(0, 1.6f, -5), new Vector3(10, 0, 0), new Vector3(0, 1.6f - 5 * MathF.Tan(MathF.PI / 18), 0), "centre" },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void WorldPointsLandWhereALeftHandedCameraSeesThem(Vector3 position, Vector3 euler, Vector3 point, string where)
    {
        var p = CameraAt(position, euler).WorldToScreenPoint(point, W, H);

        // Checked first because a point behind the camera could also yield plausible pixel
        // coordinates.
        Assert.True(p.Z > 0, $"{point} should be ahead of the camera, got depth {p.Z}");
        switch (where)
        {
            case "centre": Assert.Equal(W / 2, p.X, 0.01f); Assert.Equal(H / 2, p.Y, 0.01f); break;
            case "right": Assert.True(p.X > W / 2 + 1, $"x {p.X}"); Assert.Equal(H / 2, p.Y, 0.01f); break;
            case "left": Assert.True(p.X < W / 2 - 1, $"x {p.X}"); Assert.Equal(H / 2, p.Y, 0.01f); break;
            // Above means a smaller Y, as pixel rows count down from the top.
            case "above": Assert.True(p.Y < H / 2 - 1, $"y {p.Y}"); Assert.Equal(W / 2, p.X, 0.01f); break;
        }
    }

    [Fact]
    public void TheFieldOfViewSpansTheScreenHeightAndAPointBehindHasNegativeDepth()
    {
        var camera = CameraAt(Vector3.Zero, Vector3.Zero);
        camera.FieldOfView = 90;

        // At 90 degrees the half height seen at depth 5 is 5 * tan 45 = 5, so this point lies
        // exactly on the top edge.
        var top = camera.WorldToScreenPoint(new Vector3(0, 5, 5), W, H);
        var behind = camera.WorldToScreenPoint(new Vector3(0, 0, -3), W, H);

        Assert.Equal(0, top.Y, 0.01f);
        Assert.Equal(-3, behind.Z, 0.001f);
    }

    [Fact]
    public void AViewportCameraProjectsIntoItsOwnRectangle()
    {
        var camera = CameraAt(Vector3.Zero, Vector3.Zero);
        // The viewport holds left, top, width and height as fractions of the screen: 0.5 * 1280 =
        // 640 and 0.25 * 720 = 180, with a size of 640 by 360. Its middle is (640 + 320, 180 +
        // 180) = (960, 360).
        camera.Viewport = new Vector4(0.5f, 0.25f, 0.5f, 0.5f);

        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 4), W, H);

        Assert.Equal(new Vector2(960, 360), new Vector2(centre.X, centre.Y));
        Assert.Equal(new System.Drawing.RectangleF(640, 180, 640, 360), camera.PixelRect(W, H));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1279, 719)]
    [InlineData(400, 100)]
    public void ARayThroughAPixelProjectsBackOntoThatPixel(float x, float y)
    {
        var camera = CameraAt(new Vector3(1, 2, 3), new Vector3(20, -35, 0));
        // The viewport is only 960 pixels wide, so the case at x = 1279 lies outside it and shows
        // that the mapping continues past the edge.
        camera.Viewport = new Vector4(0, 0, 0.75f, 1);

        var (origin, direction) = camera.ScreenPointToRay(new Vector2(x, y), W, H);
        // The direction has unit length, so this point is 7 units along the ray; any positive
        // distance should land on the same pixel.
        var back = camera.WorldToScreenPoint(origin + direction * 7, W, H);

        Assert.Equal(1, direction.Length(), 0.0001f);
        Assert.Equal(x, back.X, 0.05f);
        Assert.Equal(y, back.Y, 0.05f);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 400f, 300f)]        // straight ahead: the centre
    [InlineData(13.3333f, 0f, 10f, 800f, 300f)]  // right edge at 90 degrees vertical and 4:3
    [InlineData(0f, 10f, 10f, 400f, 0f)]         // up is the top of the window
    [InlineData(-6.6667f, -5f, 10f, 200f, 450f)]
    public void WorldPointsLandWhereTheFrustumPutsThem(float x, float y, float z, float sx, float sy)
    {
        var camera = CameraAt(new Vector3(1, 2, 3), Vector3.Zero);
        camera.FieldOfView = 90;

        // At 90 degrees and 600 pixels of height, one unit of slope spans 300 pixels. For the last
        // case, x = 400 - 6.6667 / 10 * 300 = 200 and y = 300 + 5 / 10 * 300 = 450. Adding the
        // camera position makes the offsets relative to the camera.
        var screen = camera.WorldToScreenPoint(new Vector3(1, 2, 3) + new Vector3(x, y, z), 800, 600);

        Assert.Equal(sx, screen.X, 0.01f);
        Assert.Equal(sy, screen.Y, 0.01f);
        Assert.Equal(z, screen.Z, 0.0001f);
    }

    [Fact]
    public void ScreenToWorldInvertsTheProjectionForATurnedCameraInAViewport()
    {
        var camera = CameraAt(new Vector3(1, 2, 3), new Vector3(20, 90, 0));
        camera.FieldOfView = 90;
        camera.Viewport = new Vector4(0.5f, 0, 0.5f, 0.5f);
        var world = new Vector3(9, 1, 5);

        var screen = camera.WorldToScreenPoint(world, 800, 600);
        // The depth in screen.Z is what lets a single pixel be turned back into one world point.
        var back = camera.ScreenToWorldPoint(screen, 800, 600);
        // The viewport covers x 400 to 800 and y 0 to 300, so (600, 150) is its middle and the ray
        // must follow the camera's forward axis.
        var (_, centre) = camera.ScreenPointToRay(new Vector2(600, 150), 800, 600);

        Assert.InRange(screen.X, 400, 800);
        Assert.InRange(screen.Y, 0, 300);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{back} should be {world}");
        Assert.True(Vector3.Dot(centre, camera.Transform.Forward) > 0.99999f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(5, false)]
    [InlineData(31, true)]
    public void TheCullingMaskHasOneBitPerLayer(int layer, bool shown)
    {
        var camera = CameraAt(Vector3.Zero, Vector3.Zero);
        // Clears bit 5 and leaves the rest set. Layer 31 uses the sign bit, so a mask test must
        // compare with zero for inequality, not for being greater.
        camera.CullingMask = ~(1 << 5);

        Assert.Equal(shown, camera.Shows(layer));
    }
}

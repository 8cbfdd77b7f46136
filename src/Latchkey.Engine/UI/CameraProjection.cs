using System.Numerics;

namespace Latchkey.Engine.UI;

/// <summary>
/// Perspective projection between the world (+X right, +Y up, +Z forward) and window pixels (origin top left, y down).
/// A screen point's Z is the depth along the camera's forward axis, in world units.
/// </summary>
public static class CameraProjection
{
    /// <summary>The window point a world point appears at; Z is negative for points behind the camera.</summary>
    public static Vector3 WorldToScreenPoint(in CameraParameters camera, Vector3 world, Vector2 screenSize)
    {
        var local = Vector3.Transform(world - camera.Position, Quaternion.Inverse(camera.Rotation));
        Frustum(camera, screenSize, out var x0, out var y0, out var w, out var h, out var tanHalf, out var aspect);
        float z = MathF.Abs(local.Z) < 1e-6f ? MathF.CopySign(1e-6f, local.Z) : local.Z;
        float ndcX = local.X / (z * tanHalf * aspect);
        float ndcY = local.Y / (z * tanHalf);
        return new Vector3(x0 + (ndcX + 1) * 0.5f * w, y0 + (1 - ndcY) * 0.5f * h, local.Z);
    }

    /// <summary>The world point seen at a window point, at the depth given by the point's Z.</summary>
    public static Vector3 ScreenToWorldPoint(in CameraParameters camera, Vector3 screen, Vector2 screenSize) =>
        camera.Position + Vector3.Transform(ViewDirection(camera, new Vector2(screen.X, screen.Y), screenSize) * screen.Z, camera.Rotation);

    /// <summary>The ray from the near plane through a window point, with a unit direction.</summary>
    public static (Vector3 Origin, Vector3 Direction) ScreenPointToRay(in CameraParameters camera, Vector2 screen, Vector2 screenSize)
    {
        var view = ViewDirection(camera, screen, screenSize);
        var origin = camera.Position + Vector3.Transform(view * camera.Near, camera.Rotation);
        return (origin, Vector3.Normalize(Vector3.Transform(view, camera.Rotation)));
    }

    /// <summary>The camera-space direction through a window point, scaled so its Z is 1.</summary>
    private static Vector3 ViewDirection(in CameraParameters camera, Vector2 screen, Vector2 screenSize)
    {
        Frustum(camera, screenSize, out var x0, out var y0, out var w, out var h, out var tanHalf, out var aspect);
        float ndcX = w == 0 ? 0 : (screen.X - x0) / w * 2 - 1;
        float ndcY = h == 0 ? 0 : 1 - (screen.Y - y0) / h * 2;
        return new Vector3(ndcX * tanHalf * aspect, ndcY * tanHalf, 1);
    }

    private static void Frustum(in CameraParameters camera, Vector2 screenSize,
        out float x0, out float y0, out float w, out float h, out float tanHalf, out float aspect)
    {
        x0 = camera.Viewport.X * screenSize.X;
        y0 = camera.Viewport.Y * screenSize.Y;
        w = camera.Viewport.Width * screenSize.X;
        h = camera.Viewport.Height * screenSize.Y;
        tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        aspect = h == 0 ? 1 : w / h;
    }
}

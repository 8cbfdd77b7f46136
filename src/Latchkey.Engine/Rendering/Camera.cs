using System.Drawing;
using System.Numerics;

namespace Latchkey.Engine.Rendering;

/// <summary>
/// A view into the world, looking along its object's forward axis (+Z) with +Y up. Cameras draw in
/// <see cref="Depth"/> order, each into its <see cref="Viewport"/> rectangle, showing the layers in its mask.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;

    /// <summary>The nearest distance drawn.</summary>
    public float NearClip = 0.1f;

    /// <summary>The farthest distance drawn.</summary>
    public float FarClip = 1000f;

    /// <summary>What the camera draws behind everything: a solid colour, or nothing.</summary>
    public CameraClear Clear = CameraClear.SolidColor;

    /// <summary>The colour drawn behind everything when <see cref="Clear"/> is a solid colour.</summary>
    public Color ClearColor = new(0.19f, 0.3f, 0.47f);

    /// <summary>Cameras with lower depth draw first; higher ones draw over them.</summary>
    public float Depth;

    /// <summary>The screen rectangle as x, y, width, height in 0..1 of the window, from the top left.</summary>
    public Vector4 Viewport = new(0, 0, 1, 1);

    /// <summary>One bit per layer (bit 0 for layer 0); objects on layers whose bit is clear are not drawn.</summary>
    public int CullingMask = ~0;

    /// <summary>
    /// Drawn after the interface instead of before it, so what it shows lies over every canvas: for a viewer
    /// that shows a model above a menu page. Such cameras still draw among themselves in depth order.
    /// </summary>
    public bool DrawOverInterface;

    /// <summary>True when objects on the layer are drawn by this camera.</summary>
    public bool Shows(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The camera's rectangle in window pixels for a window of the given size.</summary>
    public RectangleF PixelRect(float screenWidth, float screenHeight) =>
        new(Viewport.X * screenWidth, Viewport.Y * screenHeight, Viewport.Z * screenWidth, Viewport.W * screenHeight);

    /// <summary>World to camera space: +X right, +Y up, +Z ahead of the camera, in world units, scale ignored.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>
    /// Where a world point appears: window pixels from the top left in x and y, and in z its distance ahead of
    /// the camera (negative when the point is behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, float screenWidth, float screenHeight)
    {
        var rect = PixelRect(screenWidth, screenHeight);
        var p = Vector3.Transform(world, ViewMatrix);
        float focal = FocalScale();
        float depth = MathF.Abs(p.Z) < 1e-6f ? 1e-6f : p.Z;
        float ndcX = p.X * focal / Aspect(rect) / depth;
        float ndcY = p.Y * focal / depth;
        return new Vector3(rect.X + (ndcX + 1f) * 0.5f * rect.Width, rect.Y + (1f - ndcY) * 0.5f * rect.Height, p.Z);
    }

    /// <summary>The world ray from the camera through a window pixel (origin top left); the direction has length 1.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screenPoint, float screenWidth, float screenHeight)
    {
        var local = ViewDirection(screenPoint, PixelRect(screenWidth, screenHeight));
        return (Transform.Position, Vector3.Normalize(Vector3.Transform(local, Transform.Rotation)));
    }

    /// <summary>
    /// The world point seen at a window pixel (x, y from the top left) at the distance z ahead of the camera:
    /// the inverse of <see cref="WorldToScreenPoint"/>.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint, float screenWidth, float screenHeight)
    {
        var local = ViewDirection(new Vector2(screenPoint.X, screenPoint.Y), PixelRect(screenWidth, screenHeight));
        return Transform.Position + Vector3.Transform(local * screenPoint.Z, Transform.Rotation);
    }

    /// <summary>The camera-space direction through a window pixel, scaled so that its Z is 1.</summary>
    private Vector3 ViewDirection(Vector2 screenPoint, RectangleF rect)
    {
        float ndcX = rect.Width <= 0 ? 0f : (screenPoint.X - rect.X) / rect.Width * 2f - 1f;
        float ndcY = rect.Height <= 0 ? 0f : 1f - (screenPoint.Y - rect.Y) / rect.Height * 2f;
        float focal = FocalScale();
        return new Vector3(ndcX * Aspect(rect) / focal, ndcY / focal, 1f);
    }

    private float FocalScale() => 1f / MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 360f);

    private static float Aspect(RectangleF rect) => rect.Height <= 0 ? 1f : rect.Width / rect.Height;

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Drawing.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Drawing.Remove(this);
}

using System.Numerics;
using Raylib_cs;

namespace Latchkey.Desktop.Rendering;

/// <summary>
/// The picture the 3D view is drawn into when the render scale is below 1: a texture of that share of the window,
/// made again when the window or the scale changes, then stretched over the window with smooth filtering.
/// </summary>
internal sealed class ScaledSceneTarget : IDisposable
{
    private RenderTexture2D _target;
    private bool _loaded;

    /// <summary>The size the 3D view is drawn at inside the target.</summary>
    public (int Width, int Height) Size => (_target.Texture.Width, _target.Texture.Height);

    /// <summary>
    /// Starts drawing into the target for a window of this size at this scale, cleared to black; false (and nothing
    /// started) at a scale of 1, where the view is drawn straight into the window.
    /// </summary>
    public bool Begin(int windowWidth, int windowHeight, float scale)
    {
        if (scale >= 1f || windowWidth <= 0 || windowHeight <= 0) return false;
        int width = Math.Max(1, (int)MathF.Round(windowWidth * scale)), height = Math.Max(1, (int)MathF.Round(windowHeight * scale));
        if (!_loaded || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Release();
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _loaded = true;
        }
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Color.Black);
        return true;
    }

    /// <summary>Ends drawing into the target and stretches it over the window.</summary>
    public void EndAndDraw(int windowWidth, int windowHeight)
    {
        Raylib.EndTextureMode();
        var texture = _target.Texture;
        // Render textures hold their rows bottom up: a negative source height turns the picture upright.
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        Raylib.DrawTexturePro(texture, source, new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0, Color.White);
    }

    private void Release()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }

    public void Dispose() => Release();
}

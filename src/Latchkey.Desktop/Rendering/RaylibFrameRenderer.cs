using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Ads;
using Latchkey.Engine.Rendering;
using Raylib_cs;
using Camera = Latchkey.Engine.Rendering.Camera;

namespace Latchkey.Desktop.Rendering;

/// <summary>
/// Draws the runtime's drawing description each frame: every enabled camera in depth order into its screen
/// rectangle, lit meshes and camera-facing sprites on the layers it shows, then the interface and the local
/// advertisement page on top.
/// Runs inside the host's BeginDrawing/EndDrawing pair.
/// </summary>
internal sealed unsafe class RaylibFrameRenderer : IFrameRenderer, IDisposable
{
    private static readonly Vector3 Ambient = new(0.22f, 0.23f, 0.26f);

    // The world is left-handed (+Z ahead); OpenGL looks down -Z. Flipping view-space Z mirrors the scene into
    // OpenGL's frame, which also flips triangle winding, so faces are drawn from both sides.
    private static readonly Matrix4x4 ToOpenGlView = Matrix4x4.CreateScale(1, 1, -1);

    // glTF and OBJ files are right-handed; mirroring X puts their +Z forward and +Y up into the world's frame.
    private static readonly Matrix4x4 ModelFileToWorld = Matrix4x4.CreateScale(-1, 1, 1);

    private static readonly Matrix4x4 SpriteFacing = Matrix4x4.CreateRotationX(-MathF.PI / 2);

    private readonly LitShader _shader = new();
    private readonly PrimitiveMeshes _primitives = new();
    private readonly TextureCache _textures;
    private readonly ModelCache _models;
    private readonly ScreenPainter _painter;
    private readonly List<Camera> _cameras = new();
    private readonly Texture2D _white;
    private Material _surface;
    private Material _sprite;
    private int _maxLights = LitShader.MaxLights;

    public RaylibFrameRenderer(ContentFiles files, GameFont font, Engine.Diagnostics.Log log)
    {
        _textures = new TextureCache(files, log);
        _models = new ModelCache(files, log, _shader.Shader);
        _painter = new ScreenPainter(font, _textures);
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _surface = Raylib.LoadMaterialDefault();
        _surface.Shader = _shader.Shader;
        _sprite = Raylib.LoadMaterialDefault();
    }

    public void Draw(Runtime runtime)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var drawing = runtime.Drawing;
        // The quality level caps the lights a surface receives.
        _maxLights = runtime.Screen.Quality.MaxLights;
        drawing.CamerasInDrawOrder(_cameras);
        if (_cameras.Count == 0) Raylib.ClearBackground(Raylib_cs.Color.Black);
        foreach (var camera in _cameras)
            if (!camera.DrawOverInterface) DrawCamera(camera, drawing, width, height);
        var screen = runtime.Ui.BuildDrawList();
        _painter.Paint(screen);
        foreach (var camera in _cameras)
            if (camera.DrawOverInterface) DrawCamera(camera, drawing, width, height);
        // The local advertisement page covers everything, the interface and the viewer included, while it shows.
        if (runtime.Ads is LocalAdService { IsShowing: true } ads)
        {
            screen.Clear();
            ads.Draw(screen);
            _painter.Paint(screen);
        }
    }

    private void DrawCamera(Camera camera, DrawingRegistry drawing, int screenWidth, int screenHeight)
    {
        var r = camera.PixelRect(screenWidth, screenHeight);
        int x = (int)MathF.Round(r.X), y = (int)MathF.Round(r.Y);
        int w = (int)MathF.Round(r.Right) - x, h = (int)MathF.Round(r.Bottom) - y;
        if (w <= 0 || h <= 0) return;

        Raylib.BeginScissorMode(x, y, w, h);
        if (camera.Clear == CameraClear.SolidColor) Raylib.ClearBackground(camera.ClearColor.WithAlpha(1).ToRaylib());
        else ClearDepthOnly();

        Rlgl.Viewport(x, screenHeight - y - h, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(
            camera.FieldOfView * MathF.PI / 180f, (double)w / h, camera.NearClip, camera.FarClip));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix * ToOpenGlView));
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();

        _shader.SetScene(drawing.Lights, camera, Ambient, _maxLights);
        foreach (var mesh in drawing.Meshes)
            if (camera.Shows(mesh.GameObject.Layer)) DrawMesh(mesh);
        foreach (var sprite in drawing.Sprites)
            if (camera.Shows(sprite.GameObject.Layer)) DrawSprite(sprite, camera);

        Raylib.EndMode3D();
        Rlgl.EnableBackfaceCulling();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.EndScissorMode();
    }

    private static void ClearDepthOnly()
    {
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private void DrawMesh(MeshRenderer renderer)
    {
        var world = renderer.Transform.LocalToWorld;
        _shader.SetEmission(renderer.EmissionColor);
        if (renderer.Shape == MeshShape.Model)
        {
            if (renderer.ModelPath != null && _models.Get(renderer.ModelPath) is { } model) DrawModel(model, renderer, world);
            return;
        }

        var texture = renderer.TexturePath != null ? _textures.Get(renderer.TexturePath) ?? _white : _white;
        _surface.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        _surface.Maps[(int)MaterialMapIndex.Albedo].Color = renderer.Color.ToRaylib();
        foreach (var (mesh, local) in _primitives.Parts(renderer.Shape, renderer.Size))
            Raylib.DrawMesh(mesh, _surface, Matrix4x4.Transpose(local * world));
    }

    private void DrawModel(Model model, MeshRenderer renderer, Matrix4x4 world)
    {
        var transform = Matrix4x4.Transpose(Matrix4x4.Transpose(model.Transform) * ModelFileToWorld * Matrix4x4.CreateScale(renderer.Size) * world);
        var tint = renderer.Color.ToRaylib();
        for (int i = 0; i < model.MeshCount; i++)
        {
            var material = model.Materials[model.MeshMaterial[i]];
            ref var albedo = ref material.Maps[(int)MaterialMapIndex.Albedo];
            var own = albedo.Color;
            albedo.Color = Multiply(own, tint);
            Raylib.DrawMesh(model.Meshes[i], material, transform);
            albedo.Color = own;
        }
    }

    private void DrawSprite(SpriteRenderer sprite, Camera camera)
    {
        if (sprite.PicturePath == null || _textures.Get(sprite.PicturePath) is not { } texture) return;
        var scale = sprite.Transform.LossyScale;
        // Negative depth scale turns the plane's texture upright once it faces the camera.
        var world = Matrix4x4.CreateScale(sprite.Size.X * scale.X, 1, -sprite.Size.Y * scale.Y)
            * SpriteFacing
            * Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation)
            * Matrix4x4.CreateTranslation(sprite.Transform.Position);
        _sprite.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        _sprite.Maps[(int)MaterialMapIndex.Albedo].Color = sprite.Color.ToRaylib();
        Raylib.DrawMesh(_primitives.Plane, _sprite, Matrix4x4.Transpose(world));
    }

    private static Raylib_cs.Color Multiply(Raylib_cs.Color a, Raylib_cs.Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    public void Dispose()
    {
        _models.Dispose();
        _textures.Dispose();
        _primitives.Dispose();
        // The materials share the lit shader and the default texture; free only their map arrays.
        Raylib.MemFree(_surface.Maps);
        Raylib.MemFree(_sprite.Maps);
        _shader.Dispose();
    }
}

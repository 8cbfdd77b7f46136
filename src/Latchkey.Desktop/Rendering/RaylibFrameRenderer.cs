using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Rendering;
using Raylib_cs;
using Camera = Latchkey.Engine.Rendering.Camera;

namespace Latchkey.Desktop.Rendering;

/// <summary>
/// Draws the prepared frame: every enabled camera in depth order into its screen rectangle, lit meshes and
/// camera-facing sprites on the layers it shows, then the interface and the overlay on top.
/// Runs inside the host's BeginDrawing/EndDrawing pair.
/// </summary>
internal sealed unsafe class RaylibFrameRenderer : IFrameRenderer, IDisposable
{
    private static readonly Vector3 Ambient = new(0.22f, 0.23f, 0.26f);

    // The world is left-handed (+Z ahead); OpenGL looks down -Z. Flipping view-space Z mirrors the scene into
    // OpenGL's frame, which also flips triangle winding (FaceCulling accounts for it).
    private static readonly Matrix4x4 ToOpenGlView = Matrix4x4.CreateScale(1, 1, -1);

    // glTF and OBJ files are right-handed; mirroring X puts their +Z forward and +Y up into the world's frame.
    private static readonly Matrix4x4 ModelFileToWorld = Matrix4x4.CreateScale(-1, 1, 1);

    private static readonly Matrix4x4 SpriteFacing = Matrix4x4.CreateRotationX(-MathF.PI / 2);

    private readonly LitShader _shader = new();
    private readonly BatchShader _batchShader = new();
    private readonly PrimitiveMeshes _primitives = new();
    private readonly TextureCache _textures;
    private readonly ModelCache _models;
    private readonly ScreenPainter _painter;
    private readonly FaceCulling _culling;
    private readonly DrawOrder _order = new();
    private readonly ScaledSceneTarget _scaled = new();
    private readonly LightBake? _bake;
    private readonly Texture2D _white;
    private Material _surface;
    private Material _sprite;
    private Material _batch;

    public RaylibFrameRenderer(ContentFiles files, GameFont font, Engine.Diagnostics.Log log, bool drawAllFaces = false, bool bake = true,
        bool waitForBake = false)
    {
        _culling = new FaceCulling { DrawAllFaces = drawAllFaces };
        _textures = new TextureCache(files, log);
        _models = new ModelCache(files, log, _shader.Shader);
        _painter = new ScreenPainter(font, _textures);
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _surface = Raylib.LoadMaterialDefault();
        _surface.Shader = _shader.Shader;
        _sprite = Raylib.LoadMaterialDefault();
        _batch = Raylib.LoadMaterialDefault();
        if (bake) _bake = new LightBake(_primitives, log, Ambient, waitForBake);
    }

    /// <summary>The pictures the renderer draws, for the scene preloader to fill.</summary>
    public TextureCache Textures => _textures;

    /// <summary>The models the renderer draws, for the scene preloader to fill.</summary>
    public ModelCache Models => _models;

    /// <summary>The most lights one surface receives: the window sets it from the quality level every frame.</summary>
    public int LightsPerSurface
    {
        set => _shader.LightLimit = value;
    }

    /// <summary>The share of the window the 3D view is drawn at (from 0.5 to 1): the window sets it every frame.</summary>
    public float RenderScale { get; set; } = 1f;

    /// <summary>True when the last frame drew the 3D view, false when a page covered it or no camera was on.</summary>
    public bool DrewWorld { get; private set; }

    public void Draw(PreparedFrame frame)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (frame.Cameras.Count == 0) Raylib.ClearBackground(Raylib_cs.Color.Black);
        // Under a page that covers the window (the loading page) the cameras below the interface would not show.
        int cover = ScreenCover.LastCoveringCommand(frame.Interface, width, height);
        DrewWorld = cover < 0 && frame.Cameras.Count > 0;
        // Loops by index: a foreach over the frame's read-only lists would box their enumerators every frame.
        var cameras = frame.Cameras;
        if (cover < 0) DrawWorld(frame, width, height);
        _painter.Paint(frame.Interface, Math.Max(cover, 0));
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].DrawOverInterface) DrawCamera(cameras[i], frame, width, height);
        _painter.Paint(frame.Overlay);
    }

    // The cameras under the interface, at the render scale: into the scaled target and stretched, or straight in.
    private void DrawWorld(PreparedFrame frame, int width, int height)
    {
        var cameras = frame.Cameras;
        bool scaled = _scaled.Begin(width, height, RenderScale);
        var (w, h) = scaled ? _scaled.Size : (width, height);
        for (int i = 0; i < cameras.Count; i++)
            if (!cameras[i].DrawOverInterface)
            {
                _bake?.Update(frame.Lights, frame.Meshes, cameras[i], _shader.LightLimit);
                break;
            }
        for (int i = 0; i < cameras.Count; i++)
            if (!cameras[i].DrawOverInterface) DrawCamera(cameras[i], frame, w, h);
        if (scaled) _scaled.EndAndDraw(width, height);
    }

    private void DrawCamera(Camera camera, PreparedFrame frame, int screenWidth, int screenHeight)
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

        _shader.SetScene(frame.Lights, camera, Ambient);
        var meshes = _order.Sort(frame.Meshes, camera);
        // Drawing every face also draws what lies out of view, so a check of the culling covers both.
        var volume = _culling.DrawAllFaces ? ViewVolume.Everything : ViewVolume.Of(camera, (float)w / h);
        if (_bake != null) DrawGroups(_bake.PrepareGroups(meshes, camera, _shader), volume);
        for (int i = 0; i < meshes.Count; i++)
        {
            var mesh = meshes[i];
            if (_bake?.Covers(mesh) == true) continue;
            // A model's file may reach past its size box; the built-in shapes never do.
            if (mesh.Shape != MeshShape.Model && !volume.MayShow(mesh.Transform.Position, BoundingRadius(mesh))) continue;
            DrawMesh(mesh, camera);
        }
        var sprites = frame.Sprites;
        for (int i = 0; i < sprites.Count; i++)
            if (camera.Shows(sprites[i].GameObject.Layer)) DrawSprite(sprites[i], camera);

        Raylib.EndMode3D();
        _culling.Restore();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.EndScissorMode();
    }

    private static void ClearDepthOnly()
    {
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private void DrawMesh(MeshRenderer renderer, Camera camera)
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
        if (_bake != null && DrawBaked(renderer, camera, world)) return;
        float radius = BoundingRadius(renderer);
        _shader.SelectLights(renderer.Transform.Position, radius);
        // Lit per pixel, the shapes of fewer triangles look the same; --no-bake keeps the old shapes for comparison.
        bool coarse = _bake != null && PrimitiveMeshes.DrawsCoarse(renderer, radius);
        foreach (var (mesh, local) in _primitives.Parts(renderer.Shape, renderer.Size, coarse))
        {
            var placed = local * world;
            _culling.Prepare(renderer, placed);
            Raylib.DrawMesh(mesh, _surface, Matrix4x4.Transpose(placed));
        }
    }

    private bool DrawBaked(MeshRenderer renderer, Camera camera, in Matrix4x4 world)
    {
        var parts = _primitives.Parts(renderer.Shape, renderer.Size);
        if (parts.Length != 1) return false;
        var placed = parts[0].Local * world;
        if (!_bake!.TryGet(renderer, camera, placed, out var mesh, out var baked)) return false;
        _shader.SelectLights(renderer.Transform.Position, BoundingRadius(renderer), baked);
        _culling.Prepare(renderer, placed);
        Raylib.DrawMesh(mesh, _surface, Matrix4x4.Transpose(placed));
        return true;
    }

    // The merged still scenery, before everything else: it is cheap to draw and hides what stands behind it.
    private void DrawGroups(IReadOnlyList<(float Distance, BakedBatches.Group Group)> groups, in ViewVolume volume)
    {
        if (groups.Count == 0) return;
        _culling.Closed();
        for (int i = 0; i < groups.Count; i++)
        {
            var group = groups[i].Group;
            bool plain = group.Texture == null;
            _batch.Shader = plain ? _batchShader.Plain : _batchShader.Textured;
            _batch.Maps[(int)MaterialMapIndex.Albedo].Texture = plain ? _white : _textures.Get(group.Texture!) ?? _white;
            // Opaque and untextured: blending would give back the same colour, at the cost of reading the screen.
            if (plain) Rlgl.DisableColorBlend();
            for (int m = 0; m < group.Meshes.Count; m++)
                if (volume.MayShow(group.Bounds[m].Center, group.Bounds[m].Radius)) Raylib.DrawMesh(group.Meshes[m], _batch, Matrix4x4.Identity);
            if (plain) Rlgl.EnableColorBlend();
        }
    }

    // Every primitive fits in the sphere round its size box, centred on the object.
    internal static float BoundingRadius(MeshRenderer renderer)
    {
        var scale = Vector3.Abs(renderer.Transform.LossyScale);
        return 0.5f * renderer.Size.Length() * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
    }

    private void DrawModel(Model model, MeshRenderer renderer, Matrix4x4 world)
    {
        _shader.SelectAllLights();
        var transform = Matrix4x4.Transpose(Matrix4x4.Transpose(model.Transform) * ModelFileToWorld * Matrix4x4.CreateScale(renderer.Size) * world);
        var tint = renderer.Color.ToRaylib();
        _culling.Off();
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
        _culling.Off();
        Raylib.DrawMesh(_primitives.Plane, _sprite, Matrix4x4.Transpose(world));
    }

    private static Raylib_cs.Color Multiply(Raylib_cs.Color a, Raylib_cs.Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    public void Dispose()
    {
        _scaled.Dispose();
        _bake?.Dispose();
        _models.Dispose();
        _textures.Dispose();
        _primitives.Dispose();
        // The materials share the lit shader and the default texture; free only their map arrays.
        Raylib.MemFree(_surface.Maps);
        Raylib.MemFree(_sprite.Maps);
        Raylib.MemFree(_batch.Maps);
        _batchShader.Dispose();
        _shader.Dispose();
    }
}

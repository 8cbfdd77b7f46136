using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Latchkey.BareFrame;

/// <summary>
/// The bare comparison program: opens a 1280x720 window and draws a view written by the game's benchmark with plain
/// Raylib calls, the same meshes, textures (with their smaller sizes, sampled trilinearly) and light model as the game.
/// The naive mode draws every mesh in the scene's order, both faces, with every light per pixel; the tricks mode
/// culls the back faces of closed shapes, draws nearest first and gives each draw only the lights that reach it.
/// Prints the frame-time median and 99th percentile, the time from the process start to the first frame drawn, and
/// the resident memory at the end.
/// </summary>
public static class Program
{
    private static readonly Vector3 Ambient = new(0.22f, 0.23f, 0.26f);

    public static unsafe int Main(string[] args)
    {
        int frames = 600;
        string? draws = null, content = null, screenshot = null;
        var mode = BareMode.Naive;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--frames") frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--draws") draws = args[i + 1];
            else if (args[i] == "--content") content = args[i + 1];
            else if (args[i] == "--screenshot") screenshot = args[i + 1];
            else if (args[i] == "--mode" && Enum.TryParse(args[i + 1], ignoreCase: true, out mode)) { }
            else
            {
                Console.Error.WriteLine("usage: Latchkey.BareFrame [--mode naive|tricks] [--frames N] [--draws FILE] [--content DIR] [--screenshot PNG]");
                return 2;
            }
        }
        var repo = RepositoryRoot();
        var view = DrawList.Read(draws ?? Path.Combine(repo, "bench", "Latchkey.BareFrame", "level1-start.draws"));
        content ??= Path.Combine(repo, "content");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Latchkey bare frame");
        var shader = Raylib.LoadShaderFromMemory(NaiveLitShader.Vertex, NaiveLitShader.Fragment(view.Lights.Count));
        var meshes = new Dictionary<string, Mesh>
        {
            ["cube"] = Raylib.GenMeshCube(1, 1, 1),
            ["sphere"] = Raylib.GenMeshSphere(0.5f, 24, 32),
            ["cylinder"] = Raylib.GenMeshCylinder(0.5f, 1, 32),
            ["plane"] = Raylib.GenMeshPlane(1, 1, 1, 1),
        };
        var textures = new Dictionary<string, Texture2D>();
        foreach (var path in view.Draws.Select(d => d.Texture).OfType<string>().Distinct())
            textures[path] = LoadMipmapped(Path.Combine(content, path));
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        var white = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        var lights = new ViewLights(shader, view, Ambient);
        int emission = Raylib.GetShaderLocation(shader, "emission");
        var order = mode == BareMode.Tricks ? NearestFirst(view) : view.Draws;
        var reaching = order.Select(d => d.Reaching(view.Lights)).ToArray();
        if (mode == BareMode.Naive) lights.Choose(view.Lights);

        var times = new List<double>(frames);
        var clock = new Stopwatch();
        double? firstFrame = null;
        for (int frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            clock.Restart();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(Byte(view.Clear.X), Byte(view.Clear.Y), Byte(view.Clear.Z), (byte)255));
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PushMatrix();
            Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(view.FieldOfView * MathF.PI / 180f, 1280.0 / 720.0, view.Near, view.Far));
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
            Rlgl.EnableDepthTest();
            if (mode == BareMode.Naive) Rlgl.DisableBackfaceCulling();
            for (int d = 0; d < order.Count; d++)
            {
                var draw = order[d];
                Raylib.SetShaderValue(shader, emission, draw.Emission, ShaderUniformDataType.Vec3);
                material.Maps[(int)MaterialMapIndex.Albedo].Texture = draw.Texture != null ? textures[draw.Texture] : white;
                material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(Byte(draw.Color.X), Byte(draw.Color.Y), Byte(draw.Color.Z), Byte(draw.Color.W));
                if (mode == BareMode.Tricks)
                {
                    lights.Choose(reaching[d]);
                    // The view's Z flip turns every winding round, a mirrored placement turns it back; planes show both sides.
                    if (draw.Unit == "plane") Rlgl.DisableBackfaceCulling();
                    else
                    {
                        Rlgl.EnableBackfaceCulling();
                        Rlgl.SetCullFace(draw.Placed.GetDeterminant() < 0 ? 1 : 0);
                    }
                }
                Raylib.DrawMesh(meshes[draw.Unit], material, Matrix4x4.Transpose(draw.Placed));
            }
            Raylib.EndMode3D();
            Rlgl.SetCullFace(1);
            Rlgl.EnableBackfaceCulling();
            if (frame == frames - 1 && screenshot != null) Raylib.ExportImage(Raylib.LoadImageFromScreen(), screenshot);
            Raylib.EndDrawing();
            times.Add(clock.Elapsed.TotalMilliseconds);
            firstFrame ??= (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        }
        long resident = Environment.WorkingSet;
        Raylib.CloseWindow();

        var sorted = times.Skip(1).Order().ToArray();
        double At(double f) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(f * sorted.Length))];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bare frame ({mode.ToString().ToLowerInvariant()}): {view.Draws.Count} draws, {view.Lights.Count} lights\nstart to first frame: {firstFrame:0} ms\n" +
            $"frame times over {sorted.Length} frames: median {At(0.5):0.00} ms, 99th percentile {At(0.99):0.00} ms\n" +
            $"resident memory: {resident / (1024.0 * 1024.0):0.0} MB"));
        return 0;
    }

    // Opaque draws nearest the eye first, so the depth test turns away what lies behind before it is lit; see-through
    // ones after, in the scene's order.
    private static List<Draw> NearestFirst(DrawList view) =>
        view.Draws.Where(d => d.Color.W >= 1).OrderBy(d => Vector3.DistanceSquared(d.Center, view.Eye))
            .Concat(view.Draws.Where(d => d.Color.W < 1)).ToList();

    // The game's pictures: with their smaller sizes, sampled trilinearly.
    private static Texture2D LoadMipmapped(string file)
    {
        var image = Raylib.LoadImage(file);
        Raylib.ImageMipmaps(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Latchkey.slnx"))) return dir.FullName;
        return Directory.GetCurrentDirectory();
    }
}

using System.Numerics;
using Latchkey.Engine.Rendering;
using Raylib_cs;

namespace Latchkey.Desktop.Rendering;

/// <summary>
/// The 3D surface shader: ambient light, up to <see cref="MaxLights"/> directional and point lights with a soft
/// falloff, the surface colour times its texture, and emission on top. Lighting is computed in world space.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxLights = 8;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        #define MAX_LIGHTS 8
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 ambient;
        uniform vec3 emission;
        uniform vec3 viewPosition;
        uniform int lightCount;
        uniform int lightIsPoint[MAX_LIGHTS];
        uniform vec3 lightVector[MAX_LIGHTS];
        uniform vec3 lightColor[MAX_LIGHTS];
        uniform float lightRange[MAX_LIGHTS];
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            vec3 toEye = normalize(viewPosition - fragPosition);
            // Light the side that faces the viewer, so thin planes seen from below are not black.
            if (dot(n, toEye) < 0.0) n = -n;
            vec3 diffuse = ambient;
            vec3 specular = vec3(0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 l;
                float fade = 1.0;
                if (lightIsPoint[i] == 1)
                {
                    vec3 d = lightVector[i] - fragPosition;
                    float dist = length(d);
                    l = d / max(dist, 0.0001);
                    float x = clamp(1.0 - dist / max(lightRange[i], 0.0001), 0.0, 1.0);
                    fade = x * x;
                }
                else l = -lightVector[i];
                float lambert = max(dot(n, l), 0.0);
                diffuse += lightColor[i] * lambert * fade;
                vec3 h = normalize(l + toEye);
                specular += lightColor[i] * pow(max(dot(n, h), 0.0), 32.0) * 0.15 * fade * step(0.0001, lambert);
            }
            finalColor = vec4(albedo.rgb * diffuse + specular + emission, albedo.a);
        }
        """;

    private readonly int _ambient, _emission, _viewPosition, _lightCount, _isPoint, _vector, _color, _range;
    private readonly int[] _isPointValues = new int[MaxLights];
    private readonly Vector3[] _vectors = new Vector3[MaxLights];
    private readonly Vector3[] _colors = new Vector3[MaxLights];
    private readonly float[] _ranges = new float[MaxLights];

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _lightCount = Raylib.GetShaderLocation(Shader, "lightCount");
        _isPoint = Raylib.GetShaderLocation(Shader, "lightIsPoint");
        _vector = Raylib.GetShaderLocation(Shader, "lightVector");
        _color = Raylib.GetShaderLocation(Shader, "lightColor");
        _range = Raylib.GetShaderLocation(Shader, "lightRange");
    }

    public Shader Shader { get; }

    /// <summary>
    /// Sets the lights and the eye for one camera's pass: only lights on a layer the camera shows count, at most
    /// <paramref name="maxLights"/> of them (the quality level's cap).
    /// </summary>
    public void SetScene(IReadOnlyList<Light> lights, Engine.Rendering.Camera camera, Vector3 ambient, int maxLights = MaxLights)
    {
        int n = 0;
        int limit = Math.Clamp(maxLights, 0, MaxLights);
        for (int i = 0; i < lights.Count && n < limit; i++)
        {
            var light = lights[i];
            if (!camera.Shows(light.GameObject.Layer)) continue;
            bool point = light.Kind == LightKind.Point;
            _isPointValues[n] = point ? 1 : 0;
            _vectors[n] = point ? light.Transform.Position : Vector3.Normalize(light.Transform.Forward);
            _colors[n] = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            _ranges[n] = light.Range;
            n++;
        }
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPosition, camera.Transform.Position, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightCount, n, ShaderUniformDataType.Int);
        if (n == 0) return;
        Raylib.SetShaderValueV(Shader, _isPoint, _isPointValues, ShaderUniformDataType.Int, n);
        Raylib.SetShaderValueV(Shader, _vector, _vectors, ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(Shader, _color, _colors, ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(Shader, _range, _ranges, ShaderUniformDataType.Float, n);
    }

    public void SetEmission(Engine.Color emission) =>
        Raylib.SetShaderValue(Shader, _emission, new Vector3(emission.R, emission.G, emission.B), ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}

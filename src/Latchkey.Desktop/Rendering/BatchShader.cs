using Raylib_cs;

namespace Latchkey.Desktop.Rendering;

/// <summary>
/// The shader of merged still surfaces whose light is all baked: no lights, no normals, no eye. A vertex brings its
/// colour times its light (in the tangent attribute) and its emission (in the normal attribute); a pixel is the
/// texture times that, plus the emission. The untextured kind skips the texture altogether, its vertices bringing
/// the emission already added to the light, so a pixel only takes the colour between its corners.
/// </summary>
internal sealed class BatchShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragLight;
        out vec3 fragEmission;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragLight = vertexTangent;
            fragEmission = vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string TexturedSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragLight;
        in vec3 fragEmission;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * fragLight;
            finalColor = vec4(albedo.rgb + fragEmission, albedo.a);
        }
        """;

    private const string PlainVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        out vec4 fragLight;
        void main()
        {
            fragLight = vertexTangent;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string PlainSource = """
        #version 330
        in vec4 fragLight;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragLight;
        }
        """;

    public BatchShader()
    {
        Textured = Raylib.LoadShaderFromMemory(VertexSource, TexturedSource);
        Plain = Raylib.LoadShaderFromMemory(PlainVertexSource, PlainSource);
    }

    /// <summary>For batches of textured surfaces.</summary>
    public Shader Textured { get; }

    /// <summary>For batches of surfaces without a texture (the white one).</summary>
    public Shader Plain { get; }

    public void Dispose()
    {
        Raylib.UnloadShader(Textured);
        Raylib.UnloadShader(Plain);
    }
}

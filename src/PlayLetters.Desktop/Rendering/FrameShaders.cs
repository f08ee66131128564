using Raylib_cs;

namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// The two shaders a frame is painted with, each as little work a pixel as the picture allows, since a software GL
/// pays for every instruction a pixel: textures times the vertex colour (Raylib's own also multiplies by a uniform
/// colour, always white here), and the vertex colour alone for pictures drawn as interpolated colour
/// (<see cref="RowGradient"/>), which reads no texture at all. Made on first use in the window's GL context and let
/// go with it; where the GL will not compile them, Raylib's own shader draws everything from textures.
/// </summary>
internal sealed class FrameShaders : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main() { fragTexCoord = vertexTexCoord; fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string TexturedFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord) * fragColor; }
        """;

    private const string ColourVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main() { fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string ColourFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private Shader _textured;
    private Shader _colour;
    private bool _tried;

    /// <summary>The two shaders, or false when the GL would not make them.</summary>
    public bool TryGet(out Shader textured, out Shader colour)
    {
        if (!_tried)
        {
            _tried = true;
            _textured = Load(Vertex, TexturedFragment);
            _colour = Load(ColourVertex, ColourFragment);
            if (_textured.Id == 0 || _colour.Id == 0)
            {
                Dispose();
            }
        }

        textured = _textured;
        colour = _colour;
        return _textured.Id != 0;
    }

    public void Dispose()
    {
        Unload(ref _textured);
        Unload(ref _colour);
    }

    private static Shader Load(string vertex, string fragment)
    {
        var made = Raylib.LoadShaderFromMemory(vertex, fragment);
        // A shader that fails to build comes back as Raylib's default one.
        return made.Id == Rlgl.GetShaderIdDefault() ? default : made;
    }

    private static void Unload(ref Shader shader)
    {
        if (shader.Id != 0)
        {
            Raylib.UnloadShader(shader);
            shader = default;
        }
    }
}

using Raylib_cs;

namespace Saucery.Desktop;

/// <summary>Texture times colour, dropping texels whose alpha is under the cut-off.</summary>
public sealed class CutoutShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float cutoff;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            if (texel.a < cutoff) discard;
            finalColor = texel * colDiffuse * fragColor;
        }
        """;

    private readonly Shader _shader;
    private readonly int _cutoffLocation;

    public CutoutShader()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        IsValid = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();
        _cutoffLocation = IsValid ? Raylib.GetShaderLocation(_shader, "cutoff") : -1;
    }

    /// <summary>False when the driver refused to compile it; cutout materials then draw as transparent.</summary>
    public bool IsValid { get; }

    public Shader Shader => _shader;

    /// <summary>Call with the batch flushed: the value applies to everything drawn after it.</summary>
    public void SetCutoff(float cutoff) =>
        Raylib.SetShaderValue(_shader, _cutoffLocation, cutoff, ShaderUniformDataType.Float);

    public void Dispose()
    {
        if (IsValid) Raylib.UnloadShader(_shader);
    }
}

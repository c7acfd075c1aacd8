using Raylib_cs;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// A program that paints the vertex colour and nothing else: no texture fetch, which under the software
/// rasteriser is a good part of what a flat-coloured pixel costs through raylib's default program.
/// </summary>
internal sealed class FlatShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    public Shader Shader { get; private set; }

    public FlatShader() => Shader = Raylib.LoadShaderFromMemory(null, Fragment);

    public void Begin() => Raylib.BeginShaderMode(Shader);

    public void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        if (Shader.Id != 0) Raylib.UnloadShader(Shader);
        Shader = default;
    }
}

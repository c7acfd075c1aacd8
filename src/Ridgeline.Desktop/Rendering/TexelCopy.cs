using Raylib_cs;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// Copies a render texture over a rectangle of the window as it is: a program that only fetches the texel,
/// blending off. Under the software rasteriser this costs about half of a quad through raylib's own program
/// with blending, which is what makes a smaller 3D view or a cached backdrop pay.
/// </summary>
internal sealed class TexelCopy : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    private Shader _program;

    /// <summary>Draws <paramref name="texture"/>, a render texture (its rows run bottom up), over <paramref name="dest"/>.</summary>
    public void Draw(Texture2D texture, Rectangle dest)
    {
        if (_program.Id == 0) _program = Raylib.LoadShaderFromMemory(null, Fragment);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(_program);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), dest, Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Blends parts of <paramref name="texture"/>, a window-sized render texture whose colours are already
    /// multiplied by their opacity, over the same parts of the window.
    /// </summary>
    public void DrawPremultiplied(Texture2D texture, IReadOnlyList<Rectangle> parts)
    {
        if (parts.Count == 0) return;
        if (_program.Id == 0) _program = Raylib.LoadShaderFromMemory(null, Fragment);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.BeginShaderMode(_program);
        float h = texture.Height;
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            Raylib.DrawTexturePro(texture, new Rectangle(p.X, h - p.Y - p.Height, p.Width, -p.Height), p, Vector2.Zero, 0f, Color.White);
        }
        Raylib.EndShaderMode();
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (_program.Id != 0) Raylib.UnloadShader(_program);
        _program = default;
    }
}

using Raylib_cs;
using Ridgeline.Desktop.Rendering;

namespace Ridgeline.Desktop.UI;

/// <summary>
/// Which program the UI is drawing through: raylib's own (texture times colour) or the flat one (colour only).
/// Changing program ends raylib's batch, so the UI changes only when the next item needs the other one.
/// </summary>
internal sealed class UiPrograms : IDisposable
{
    private readonly FlatShader _flat = new();
    private bool _flatOn;

    public void Flat()
    {
        if (_flatOn) return;
        _flatOn = true;
        Raylib.BeginShaderMode(_flat.Shader);
    }

    public void Textured()
    {
        if (!_flatOn) return;
        _flatOn = false;
        Raylib.EndShaderMode();
    }

    public void Dispose() => _flat.Dispose();
}

using Raylib_cs;
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Rendering;

/// <summary>A loaded lighting program and its uniform slots; <see cref="SetFrame"/> uploads the light, fog and eye once per camera.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    public Shader Shader;
    private readonly int _lightDir, _lightColor, _ambient, _viewPos, _fogRange, _fogColor, _flash, _soft, _eyePos;

    public LitShader(string vertex, string fragment, bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (instanced)
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        else
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _flash = Raylib.GetShaderLocation(Shader, "flash");
        _soft = Raylib.GetShaderLocation(Shader, "soft");
        _eyePos = Raylib.GetShaderLocation(Shader, "eyePos");
    }

    /// <summary>How the see-through program fades a disc's rim: 0 off, 1 from the middle out, 2 a solid core with a soft edge.</summary>
    public void SetSoft(float soft)
    {
        if (_soft >= 0) Raylib.SetShaderValue(Shader, _soft, &soft, ShaderUniformDataType.Float);
    }

    /// <summary>Vectors are in the renderer's right-handed space (Z already flipped).</summary>
    public void SetFrame(Vector3 lightDir, Vector3 lightColor, Vector3 ambient, Vector3 eye, Vector2 fog, Vector3 fogColor, Vector4 flash = default)
    {
        Raylib.SetShaderValue(Shader, _flash, &flash, ShaderUniformDataType.Vec4);
        if (_eyePos >= 0) Set3(_eyePos, eye);
        Set3(_lightDir, lightDir);
        Set3(_lightColor, lightColor);
        Set3(_ambient, ambient);
        Set3(_viewPos, eye);
        Raylib.SetShaderValue(Shader, _fogRange, &fog, ShaderUniformDataType.Vec2);
        Set3(_fogColor, fogColor);
    }

    private void Set3(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        if (Shader.Id != 0) Raylib.UnloadShader(Shader);
        Shader = default;
    }
}

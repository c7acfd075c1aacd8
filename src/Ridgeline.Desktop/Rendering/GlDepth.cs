using System.Runtime.InteropServices;
using Raylib_cs;
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Rendering;

/// <summary>Clears only the depth buffer (rlgl clears colour and depth together), for a camera drawn over another.</summary>
internal static partial class GlDepth
{
    private const uint DepthBufferBit = 0x100;
    private static bool _failed;

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);

    public static void Clear()
    {
        Rlgl.DrawRenderBatchActive();
        if (_failed) return;
        try { GlClear(DepthBufferBit); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _failed = true;
            Log.Warn($"render: cannot clear depth alone ({e.GetType().Name}); overlay cameras draw without it");
        }
    }
}

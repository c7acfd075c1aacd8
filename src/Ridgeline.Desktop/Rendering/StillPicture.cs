using Raylib_cs;

namespace Ridgeline.Desktop.Rendering;

/// <summary>A kept picture of the 3D view (a render texture of the window's size) and which painting of it this is.</summary>
internal readonly record struct StillPicture(Texture2D Texture, int Version);

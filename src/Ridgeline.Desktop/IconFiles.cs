using System.Buffers.Binary;
using Raylib_cs;
using Ridgeline.Engine;
using Ridgeline.Game;
using Image = Raylib_cs.Image;

namespace Ridgeline.Desktop;

/// <summary>
/// The game's icon as the window shows it and as the packages carry it: a PNG for the Linux desktop
/// entry, an .ico for the Windows program and an .icns for the macOS bundle, each holding PNG pictures.
/// </summary>
internal static unsafe class IconFiles
{
    /// <summary>Sizes the window offers the window manager, which picks the nearest.</summary>
    private static readonly int[] WindowSizes = [32, 64, 128];

    /// <summary>The pictures <see cref="SetOnWindow"/> hands over; painting needs no window.</summary>
    public static Sprite[] PaintForWindow() => WindowSizes.Select(GameIcon.Draw).ToArray();

    /// <summary>Hands the icon to the window (a no-op where the system takes it from the program's bundle).</summary>
    public static void SetOnWindow(Sprite[] sprites)
    {
        var handles = sprites.Select(s => System.Runtime.InteropServices.GCHandle.Alloc(s.Pixels, System.Runtime.InteropServices.GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Image[sprites.Length];
            for (int i = 0; i < sprites.Length; i++) images[i] = ImageOf(sprites[i], (void*)handles[i].AddrOfPinnedObject());
            Raylib.SetWindowIcons(images, sprites.Length);
        }
        finally
        {
            foreach (var h in handles) h.Free();
        }
    }

    /// <summary>Writes the icon file that the extension asks for; the problem in words, or null when written.</summary>
    public static string? Write(string path)
    {
        byte[] data;
        switch (Path.GetExtension(path).ToLowerInvariant())
        {
            case ".png": data = Png(256); break;
            case ".ico": data = Ico([16, 32, 48, 256]); break;
            case ".icns": data = Icns([("ic07", 128), ("ic08", 256), ("ic09", 512)]); break;
            default: return $"--write-icon writes a .png, .ico or .icns file, not '{path}'";
        }
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllBytes(path, data);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot write the icon {path}: {e.Message}";
        }
    }

    private static Image ImageOf(Sprite s, void* pixels) => new()
    {
        Data = pixels, Width = s.width, Height = s.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
    };

    internal static byte[] Png(int size)
    {
        var sprite = GameIcon.Draw(size);
        fixed (byte* pixels = sprite.Pixels)
        {
            int length = 0;
            var ext = ".png"u8;
            byte* encoded;
            fixed (byte* e = ext) encoded = Raylib.ExportImageToMemory(ImageOf(sprite, pixels), (sbyte*)e, &length);
            if (encoded == null || length <= 0) throw new InvalidOperationException("the icon could not be encoded as PNG");
            try { return new ReadOnlySpan<byte>(encoded, length).ToArray(); }
            finally { Raylib.MemFree(encoded); }
        }
    }

    // An icon directory whose entries are PNG pictures, as Windows reads them since Vista.
    private static byte[] Ico(int[] sizes)
    {
        var pictures = sizes.Select(Png).ToArray();
        using var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write((ushort)0); w.Write((ushort)1); w.Write((ushort)pictures.Length);
        int offset = 6 + 16 * pictures.Length;
        for (int i = 0; i < pictures.Length; i++)
        {
            w.Write((byte)(sizes[i] >= 256 ? 0 : sizes[i])); w.Write((byte)(sizes[i] >= 256 ? 0 : sizes[i]));
            w.Write((byte)0); w.Write((byte)0);
            w.Write((ushort)1); w.Write((ushort)32);
            w.Write(pictures[i].Length); w.Write(offset);
            offset += pictures[i].Length;
        }
        foreach (var p in pictures) w.Write(p);
        return ms.ToArray();
    }

    // Apple's icon family: big-endian lengths, each element a PNG picture under its size's tag.
    private static byte[] Icns((string Tag, int Size)[] entries)
    {
        var pictures = entries.Select(e => (e.Tag, Data: Png(e.Size))).ToArray();
        int total = 8 + pictures.Sum(p => 8 + p.Data.Length);
        var file = new byte[total];
        "icns"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), total);
        int at = 8;
        foreach (var (tag, data) in pictures)
        {
            System.Text.Encoding.ASCII.GetBytes(tag, file.AsSpan(at));
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), 8 + data.Length);
            data.CopyTo(file, at + 8);
            at += 8 + data.Length;
        }
        return file;
    }
}

/*
 * Checks that the art cache paints a picture or sound once, stores it in a folder, and afterwards
 * serves it from the file. The tests work through a painter that counts its calls and tints its
 * pixels with that count, so both the counter and the picture show whether something was painted
 * or read. Stored files are then damaged, swapped between keys or kinds, or made impossible to
 * write, and each time the cache has to fall back to painting. Tests that set the shared
 * ArtCache.Folder must put it back to null, since it outlives the test.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Art;

/// <summary>Painted pictures and sounds kept in the data folder: read back as painted, repainted when the file cannot be trusted.</summary>
public sealed class ArtCacheTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder name and a
    /// counter at zero. The folder is only named here, not created.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ridgeline-art-" + Guid.NewGuid().ToString("N"));
    private int _painted;

    public void Dispose()
    {
        // Some tests never create the folder, and Directory.Delete throws on a missing one.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private Sprite Paint()
    {
        // The count goes into the pixels: the second painting has each byte one higher than the
        // first, wrapping from 255 to 0.
        _painted++;
        var s = new Sprite("flag", 5, 3) { border = new Vector4(1, 2, 3, 4) };
        for (int i = 0; i < s.Pixels.Length; i++) s.Pixels[i] = (byte)(i * 7 + _painted);
        return s;
    }

    private Sprite Cached(string key = "flag_0") => ArtCache.Sprite(_dir, key, Paint);

    [Fact]
    public void APaintedPictureIsReadBackAsPaintedWithoutPaintingAgain()
    {
        var first = Cached();
        var second = Cached();
        Assert.Equal(1, _painted);
        // Two different objects with one painting between them mean the second was rebuilt from
        // the file, not handed out of memory.
        Assert.NotSame(first, second);
        Assert.Equal((first.name, first.width, first.height, first.border), (second.name, second.width, second.height, second.border));
        Assert.Equal(first.Pixels, second.Pixels);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASoundIsReadBackSampleForSample(bool asShorts)
    {
        int made = 0;
        AudioClip Make()
        {
            made++;
            // The shorts run from -9000 to 599 * 37 - 9000 = 13163, so none overflow, and 600 of
            // them make 300 stereo pairs. The float case is mono with an odd count of 601.
            return asShorts
                ? AudioClip.Create("beep", Enumerable.Range(0, 600).Select(i => (short)(i * 37 - 9000)).ToArray(), 2, 22050)
                : AudioClip.Create("beep", Enumerable.Range(0, 601).Select(i => MathF.Sin(i * 0.1f)).ToArray(), 1, 44100);
        }
        var first = ArtCache.Clip(_dir, "beep", Make);
        var second = ArtCache.Clip(_dir, "beep", Make);
        Assert.Equal(1, made);
        Assert.Equal((first.name, first.frequency, first.channels, first.samples), (second.name, second.frequency, second.channels, second.samples));
        // Both forms are compared in both cases, so a clip must also come back in the form it was
        // made in.
        Assert.Equal(first.FloatData, second.FloatData);
        Assert.Equal(first.ShortData, second.ShortData);
    }

    /// <summary>
    /// Each entry turns the bytes of a good file into bad ones. The offsets given to Resealed are
    /// fixed positions in the stored layout for key "flag_0" and sprite "flag", so a change to the
    /// layout, the key or the name means working them out again.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "a pixel flipped", f => { f[^10] ^= 0x40; return f; } },
        { "cut short", f => f[..(f.Length / 2)] },
        { "cut to the head", f => f[..20] },
        { "empty", _ => [] },
        { "garbage of the same length", f => Enumerable.Range(0, f.Length).Select(i => (byte)(i * 31)).ToArray() },
        { "painted by another build", f => Resealed(f, 8 + 3) },
        { "of another format", f => Resealed(f, 7) },
        { "another size, sealed anew", f => Resealed(f, 56) },
        { "another key, sealed anew", f => Resealed(f, 46) },
    };

    /// <summary>One byte changed and the checksum written anew, so only the check of that part can catch it.</summary>
    private static byte[] Resealed(byte[] file, int at)
    {
        // XOR with a non-zero value always changes the byte. It has to happen before the checksum
        // is taken, which covers all but the last four bytes, where it is stored.
        file[at] ^= 0x5A;
        BitConverter.GetBytes(ArtCacheFile.Crc(file.AsSpan(0, file.Length - 4))).CopyTo(file, file.Length - 4);
        return file;
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void AFileThatCannotBeTrustedIsPaintedAgainAndRewritten(string what, Func<byte[], byte[]> damage)
    {
        var good = Cached();
        string path = ArtCache.PathOf(_dir, "flag_0");
        File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));

        var again = Cached();
        Assert.True(_painted == 2, what);
        // The repainted picture is what the painter gave now, not anything read from the damaged file.
        Assert.Equal(good.Pixels.Select(b => (byte)(b + 1)), again.Pixels);
        // A third request must leave the count at 2, which shows that the repainting also replaced
        // the damaged file.
        var read = Cached();
        Assert.True(_painted == 2, what + ": the rewritten file is used");
        Assert.Equal(again.Pixels, read.Pixels);
    }

    [Fact]
    public void EachKeyReadsOnlyItsOwnEntryEvenWhereTheirFileNamesMeet()
    {
        // "Frost Base" and "Frost_Base" share a file name: each repaints rather than takes the other's picture.
        var a = Cached("episode_Frost Base");
        var b = Cached("episode_Frost_Base");
        // Proves the two keys really collide; without a shared path the count of 2 would say
        // nothing about the key check.
        Assert.Equal(ArtCache.PathOf(_dir, "episode_Frost Base"), ArtCache.PathOf(_dir, "episode_Frost_Base"));
        Assert.Equal(2, _painted);
        Assert.NotEqual(a.Pixels, b.Pixels);
    }

    [Fact]
    public void ASoundFileIsNotReadAsAPictureNorAPictureAsASound()
    {
        ArtCache.Clip(_dir, "x", () => AudioClip.Create("x", new float[64], 1, 22050));
        Cached("x");
        Assert.Equal(1, _painted);
        // The picture has taken the place of the sound under the same key, so the sound must be
        // made once more.
        int made = 0;
        ArtCache.Clip(_dir, "x", () => { made++; return AudioClip.Create("x", new float[64], 1, 22050); });
        Assert.Equal(1, made);
    }

    [Fact]
    public void ACacheThatCannotBeWrittenOnlyCostsThePainting()
    {
        // A plain file at the folder's path makes it impossible to create the folder. Dispose
        // looks only for a directory, so the test deletes this file itself.
        File.WriteAllText(_dir, "a file where the folder should be");
        try
        {
            var s = Cached();
            Cached();
            Assert.Equal(2, _painted);
            Assert.Equal(5, s.width);
        }
        finally { File.Delete(_dir); }
    }

    [Fact]
    public void APictureFinishedAfterItsRunLetGoOfTheFolderIsNotStored()
    {
        ArtCache.Folder = _dir;
        try
        {
            // The painter clears the folder while it is still painting, so the cache has a folder
            // when the call starts and none when the picture is ready. The caller still gets the
            // picture, but no file may appear.
            var s = ArtCache.Sprite("late_flag", () => { ArtCache.Folder = null; return Paint(); });
            Assert.Equal(5, s.width);
            Assert.False(File.Exists(ArtCache.PathOf(_dir, "late_flag")));
        }
        finally { ArtCache.Folder = null; }
    }

    [Fact]
    public void WithoutAFolderEveryUsePaints()
    {
        ArtCache.Sprite(null, "flag_0", Paint);
        ArtCache.Sprite(null, "flag_0", Paint);
        Assert.Equal(2, _painted);
        Assert.False(Directory.Exists(_dir));
    }
}

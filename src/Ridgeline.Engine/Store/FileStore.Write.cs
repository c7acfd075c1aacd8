using System.Buffers;
using System.Security.Cryptography;
using System.Text.Json;

namespace Ridgeline.Engine;

public sealed partial class FileStore
{
    // A save runs after every kill and pick-up, so it reuses its buffers, writers and key lists:
    // once they have grown to the store's size a save allocates nothing.
    private readonly ArrayBufferWriter<byte> _payload = new(1024);
    private ArrayBufferWriter<byte> _fileOut = new(2048);
    // Holds the bytes of the main file on disk while the next one is built in the other.
    private ArrayBufferWriter<byte> _fileSpare = new(2048);
    private Utf8JsonWriter? _payloadWriter;
    private Utf8JsonWriter? _fileWriter;
    private readonly List<string> _intKeys = [], _floatKeys = [], _stringKeys = [];

    public override void Flush()
    {
        if (!IsDirty || _closed) return;
        if (IsReadOnly)
        {
            IsDirty = false; // saving is off and was said so once
            return;
        }
        try
        {
            var next = SaveCount + 1;
            SortKeys();
            _payload.ResetWrittenCount();
            var payload = _payloadWriter ??= new Utf8JsonWriter(_payload);
            payload.Reset(_payload);
            WriteBody(payload, next);
            payload.WriteEndObject();
            payload.Flush();
            Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
            SHA256.HashData(_payload.WrittenSpan, hash);
            Span<byte> hex = stackalloc byte[SHA256.HashSizeInBytes * 2];
            LowerHex(hash, hex);

            // The file is the same body indented, with the checksum of the compact one last.
            _fileOut.ResetWrittenCount();
            var file = _fileWriter ??= new Utf8JsonWriter(_fileOut, new JsonWriterOptions { Indented = true });
            file.Reset(_fileOut);
            WriteBody(file, next);
            file.WriteString("checksum"u8, hex);
            file.WriteEndObject();
            file.Flush();
            var bytes = _fileOut.WrittenMemory;
            // A file this big would be refused as damage at the next start: better not write it at all.
            if (bytes.Length > MaxFileBytes)
                throw new IOException($"it would take {bytes.Length >> 20} MB, more than the {MaxFileBytes >> 20} MB a save may hold");

            AtomicFile.WriteFresh(_tempPath, bytes.Span);
            // The new copy is on disk: now the old one may become the backup.
            if (!_mainBytes.IsEmpty && !_backupPinned)
            {
                AtomicFile.WriteFresh(_backupTempPath, _mainBytes.Span);
                AtomicFile.Rename(_backupTempPath, _backupPath);
            }
            AtomicFile.Rename(_tempPath, _filePath);
            if (AtomicFile.SyncDirectory(_dirPath)) DirectorySyncs++;
            _mainBytes = bytes;
            (_fileOut, _fileSpare) = (_fileSpare, _fileOut);
            // The next save writes into the other buffer: it gets the room this one took now, at the
            // first save, rather than at the second in the middle of a fight.
            _fileOut.ResetWrittenCount();
            _fileOut.GetSpan(bytes.Length);
            SaveCount = next;
            IsDirty = false;
            _writeFailureReported = false;
        }
        catch (Exception e)
        {
            foreach (var p in new[] { TempPath, BackupTempPath })
            {
                try { if (File.Exists(p)) File.Delete(p); }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
            }
            if (!_writeFailureReported)
            {
                _writeFailureReported = true;
                Log.Error($"Progress could not be saved ({e.Message}); the last saved progress is kept.");
            }
        }
    }

    // Version, counter and the three maps with keys in ordinal order, the outer object left open.
    private void WriteBody(Utf8JsonWriter w, long saveCount)
    {
        w.WriteStartObject();
        w.WriteNumber("version"u8, FormatVersion);
        w.WriteNumber("saveCount"u8, saveCount);
        w.WriteStartObject("ints"u8);
        foreach (var k in _intKeys) w.WriteNumber(k, Ints[k]);
        w.WriteEndObject();
        w.WriteStartObject("floats"u8);
        foreach (var k in _floatKeys) w.WriteNumber(k, Floats[k]);
        w.WriteEndObject();
        w.WriteStartObject("strings"u8);
        foreach (var k in _stringKeys) w.WriteString(k, Strings[k]);
        w.WriteEndObject();
    }

    private void SortKeys()
    {
        KeepSorted(_intKeys, Ints);
        KeepSorted(_floatKeys, Floats);
        KeepSorted(_stringKeys, Strings);
    }

    // Sorting by a comparer object makes a delegate each time; this one is made once.
    private static readonly Comparison<string> OrdinalOrder = string.CompareOrdinal;

    // Rebuilt only when the key set changed: same count and every listed key still there means the same set.
    private static void KeepSorted<T>(List<string> sorted, Dictionary<string, T> map)
    {
        if (sorted.Count == map.Count)
        {
            bool same = true;
            foreach (var k in sorted)
            {
                if (map.ContainsKey(k)) continue;
                same = false;
                break;
            }
            if (same) return;
        }
        sorted.Clear();
        // Room for as many keys again, so keys first stored in the middle of play grow nothing.
        if (sorted.Capacity < map.Count) sorted.Capacity = map.Count * 2;
        sorted.AddRange(map.Keys);
        sorted.Sort(OrdinalOrder);
    }

    private static void LowerHex(ReadOnlySpan<byte> bytes, Span<byte> hex)
    {
        for (int i = 0; i < bytes.Length; i++)
        {
            hex[2 * i] = (byte)"0123456789abcdef"[bytes[i] >> 4];
            hex[2 * i + 1] = (byte)"0123456789abcdef"[bytes[i] & 0xF];
        }
    }

    public override void Close()
    {
        if (_closed) return;
        Flush();
        _closed = true;
        _lock.Release();
    }
}

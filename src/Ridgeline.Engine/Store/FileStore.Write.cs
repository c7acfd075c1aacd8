using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ridgeline.Engine;

public sealed partial class FileStore
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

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
            var payload = Payload(next, Ints, Floats, Strings);
            var body = JsonNode.Parse(payload)!.AsObject();
            body["checksum"] = Convert.ToHexStringLower(SHA256.HashData(payload));
            var bytes = Encoding.UTF8.GetBytes(body.ToJsonString(Indented));

            WriteFresh(TempPath, bytes);
            // The new copy is on disk: now the old one may become the backup.
            if (_mainBytes != null && !_backupPinned)
            {
                WriteFresh(BackupTempPath, _mainBytes);
                File.Move(BackupTempPath, BackupPath, overwrite: true);
            }
            File.Move(TempPath, FilePath, overwrite: true);
            if (PosixFile.SyncDirectory(_dir)) DirectorySyncs++;
            _mainBytes = bytes;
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

    /// <summary>
    /// Writes a new file and flushes it to disk. Whatever had the name is removed first and the file
    /// is created exclusively, so a link left under the name is never written through.
    /// </summary>
    private static void WriteFresh(string path, byte[] bytes)
    {
        if (File.Exists(path) || new FileInfo(path).LinkTarget != null) File.Delete(path);
        using var fs = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        fs.Write(bytes);
        fs.Flush(true);
    }

    public override void Close()
    {
        if (_closed) return;
        Flush();
        _closed = true;
        _lock.Release();
    }
}

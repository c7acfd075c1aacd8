using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The kept mission in the data folder, as the lobby and the command line see it. A snapshot that
/// cannot be taken up (damaged, of another version, kept with other content, for a level that has
/// closed since) is set aside with a message; one whose mission was paid or given up is removed.
/// </summary>
public static class MissionShelf
{
    public static KeptFile File => KeptFile.For(World.Current, MissionSnapshot.FileName, MissionSnapshot.FormatVersion);

    /// <summary>Reads the kept mission, setting aside one that cannot be resumed.</summary>
    public static ShelfCheck Inspect()
    {
        var file = File;
        var read = file.Read();
        switch (read.State)
        {
            case KeptFileState.Missing:
                return ShelfCheck.Nothing;
            case KeptFileState.OtherVersion:
                return SetAside(file, "v" + read.Version.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    "The kept mission was saved by another version of the game", read.Problem);
            case KeptFileState.Damaged:
                return SetAside(file, "corrupt", "The kept mission is damaged", read.Problem);
        }
        MissionSnapshot s;
        try { s = MissionSnapshotJson.Read(read.Body!); }
        catch (FormatException e) { return SetAside(file, "corrupt", "The kept mission is damaged", e.Message); }
        if (s.serial != MissionLedger.KeptSerial)
        {
            // Its result was stored, or it was given up or replaced, just before the game stopped.
            Log.Info($"The kept mission {s.serial} is over (the store keeps {MissionLedger.KeptSerial}); removed.");
            file.Delete();
            return ShelfCheck.Nothing;
        }
        var catalog = ContentCatalog.Shared;
        if (s.content != ContentCatalog.ContentHash)
            return SetAside(file, "content", "The game's content has changed since the mission was kept", "content hash " + s.content);
        if (!Fits(catalog, s)) return SetAside(file, "corrupt", "The kept mission is damaged", "no such mission in the content");
        if (s.wasOpen && ProgressionRules.CheckPlay(catalog, s.mode, s.level, s.episode, SceneManager.HasScene) is { } closed)
            return SetAside(file, "closed", "The kept mission's level is no longer open", closed);
        return new ShelfCheck(s, null);
    }

    /// <summary>The player drops the kept mission: it can no longer be resumed.</summary>
    public static void Drop()
    {
        MissionLedger.Close();
        File.Delete();
    }

    // A wave mission of the content: a mode with levels, a level of it and an episode.
    private static bool Fits(ContentCatalog catalog, MissionSnapshot s)
    {
        if ((uint)s.mode >= (uint)catalog.Modes.Count || (uint)s.episode >= (uint)catalog.Episodes.Count) return false;
        var mode = catalog.Modes[s.mode];
        return mode.Mode is GameModes.Assault or GameModes.Galting or GameModes.Companion && s.level >= 1 && s.level <= mode.Levels.Length;
    }

    private static ShelfCheck SetAside(KeptFile file, string kind, string what, string detail)
    {
        MissionLedger.Close();
        string? kept = null;
        try { kept = file.SetAside(kind); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warn($"{what} and could not be set aside ({e.Message})."); }
        string message = what + ", so it cannot be resumed." + (kept != null ? $" It was set aside as {kept}." : "");
        Log.Warn($"{message} ({detail})");
        return new ShelfCheck(null, message);
    }
}

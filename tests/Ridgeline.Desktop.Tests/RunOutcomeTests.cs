using System.Diagnostics;
using Ridgeline.Desktop;
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Tests;

/// <summary>
/// How a run ends as a script sees it: the exit code, the result line on standard output and what the
/// data folder holds, when the disk fills, the folder is read-only, a save is not ours, or a signal comes.
/// </summary>
[Collection(DesktopProcess.Name)]
public sealed class RunOutcomeTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ridgeline-outcome-" + Guid.NewGuid().ToString("N"));
    private string Data => Path.Combine(_dir, "data");

    public RunOutcomeTests() => Directory.CreateDirectory(Data);

    public void Dispose()
    {
        DesktopApp.OpenStore = FileStore.Open;
        Directory.Delete(_dir, true);
    }

    /// <summary>Runs the program in this process: its exit code, its standard output lines and its standard error lines.</summary>
    private static (int Code, string[] Out, string[] Err) Run(params string[] args)
    {
        var (keepOut, keepErr) = (Console.Out, Console.Error);
        var (output, errors) = (new StringWriter(), new StringWriter());
        Console.SetOut(output);
        Console.SetError(errors);
        int code;
        try { code = DesktopApp.Run(args); }
        finally
        {
            Console.SetOut(keepOut);
            Console.SetError(keepErr);
        }
        static string[] Lines(StringWriter w) => w.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return (code, Lines(output), Lines(errors));
    }

    private string[] Mission => ["--play", "0:1@0", "--autoplay", "--headless", "--data-dir", Data];

    [Fact]
    public void ARunWhoseProgressCannotBeSavedPrintsNoResultAndExitsOne()
    {
        Directory.CreateDirectory(Path.Combine(Data, FileStore.FileName + ".tmp")); // every save fails, as on a full disk
        var (code, output, errors) = Run(Mission);
        Assert.Equal(1, code);
        Assert.DoesNotContain(output, l => l.StartsWith("mission_result outcome=completed", StringComparison.Ordinal));
        Assert.Contains(errors, l => l.StartsWith("ridgeline: error: ", StringComparison.Ordinal) && l.Contains("could not be saved"));
    }

    private static DataDirectoryLock.Access ReadOnlyFolder => new()
    {
        OpenLock = (path, access) => access == FileAccess.Read
            ? DataDirectoryLock.Access.Real.OpenLock(path, access)
            : throw new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        CanWrite = _ => false,
    };

    [Fact]
    public void WithSavingOffTheResultLineSaysSoInItsLastField()
    {
        // A read-only folder, acted out: the game may read the folder but write nothing in it.
        DesktopApp.OpenStore = dir => FileStore.Open(dir, ReadOnlyFolder);
        var (code, output, errors) = Run(Mission);
        Assert.Equal(0, code);
        var line = Assert.Single(output, l => l.StartsWith("mission_result ", StringComparison.Ordinal));
        Assert.StartsWith("mission_result outcome=completed mode=0 level=1 ", line);
        Assert.EndsWith(" saved=0", line);
        Assert.Single(errors, l => l.Contains("Saving is off"));
        Assert.False(File.Exists(Path.Combine(Data, FileStore.FileName)));
    }

    [Fact]
    public void ASaveTheGameMayNotReadIsRefusedAndLeftWhereItIs()
    {
        var save = Path.Combine(Data, FileStore.FileName);
        using (var s = FileStore.Open(Data))
        {
            s.SetInt("coin", 4321);
            s.Flush();
        }
        var bytes = File.ReadAllBytes(save);
        // A file of another user, mode 600; root reads anything, so for root the refusal is acted out.
        if (Environment.IsPrivilegedProcess)
            DesktopApp.OpenStore = dir => FileStore.Open(dir, new DataDirectoryLock.Access
            {
                OpenRead = p => p == save ? throw new UnauthorizedAccessException("denied") : DataDirectoryLock.Access.Real.OpenRead(p),
            });
        else File.SetUnixFileMode(save, UnixFileMode.None);
        var (code, _, errors) = Run("--headless", "--seconds", "0.5", "--data-dir", Data);
        File.SetUnixFileMode(save, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(2, code);
        var line = Assert.Single(errors, l => l.Contains("permission"));
        Assert.StartsWith("ridgeline: cannot read " + save, line);
        Assert.Equal(bytes, File.ReadAllBytes(save));
        Assert.Empty(Directory.GetFiles(Data, "progress.corrupt-*"));
        Assert.Contains(File.ReadAllLines(Path.Combine(Data, "ridgeline.log")), l => l.Contains(" warn refused: cannot read "));
    }

    /// <summary>The game in a process of its own, which a test can send a signal to.</summary>
    private Process StartGame(params string[] args)
    {
        var dll = typeof(DesktopApp).Assembly.Location;
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }

    private static void Signal(Process p, string name)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-s", name, p.Id.ToString() }, UseShellExecute = false })!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    [Theory]
    [InlineData("INT", 130)]
    [InlineData("TERM", 143)]
    public void AnInterruptedRunSavesSaysSoAndExitsAsShellsExpect(string signal, int expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var game = StartGame("--autoplay", "campaign:100000", "--headless", "--ads", "off", "--seed", "5", "--data-dir", Data);
        var errors = game.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        // The first mission's line says the game is well under way; the signal comes then, long before the road's end.
        while (game.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
            if (line.StartsWith("mission_result ", StringComparison.Ordinal)) break;
        }
        Signal(game, signal);
        lines.AddRange(game.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        game.WaitForExit();
        Assert.Equal(expected, game.ExitCode);
        Assert.Contains("interrupted by SIG" + signal, errors.Result, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("progress is saved", errors.Result);
        var last = System.Text.RegularExpressions.Regex.Match(lines[^1], "^mission_result outcome=none reason=interrupted missions=\\d+ coin=(\\d+)$");
        Assert.True(last.Success, lines[^1]);
        using var store = FileStore.Open(Data);
        Assert.Equal("loaded", store.OpenReport);
        Assert.Equal(int.Parse(last.Groups[1].Value), store.GetInt("coin"));
        Assert.Equal(1, store.GetInt("Default"));
        Assert.Equal("Campaigner", store.GetString("playerName"));
    }
}

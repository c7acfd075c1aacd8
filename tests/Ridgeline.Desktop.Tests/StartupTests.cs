/*
 * Starts the program inside the test process through DesktopApp.Run, then checks its exit code,
 * its standard error lines and ridgeline.log against each other. Run collects the error lines, Log
 * reads the file afterwards, and Broken makes an altered content file that a test feeds in through
 * DesktopApp.CheckContent. That hook and FallbackLogDirectory are static, so the constructor and
 * Dispose bracket each test by setting and restoring them. The shared collection keeps these tests
 * from running in parallel with others in it, which matters because Console.Error is swapped as
 * well.
 */
using Ridgeline.Desktop;
using Ridgeline.Game;

namespace Ridgeline.Desktop.Tests;

/// <summary>Starts refused before anything runs: each says why on the command line and in the log, and exits 2.</summary>
[Collection(DesktopProcess.Name)]
public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each theory row gets its own folder, and
    /// the GUID keeps separate runs apart.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ridgeline-start-" + Guid.NewGuid().ToString("N"));
    private readonly string _fallbackLogs;

    public StartupTests()
    {
        Directory.CreateDirectory(_dir);
        _fallbackLogs = Path.Combine(_dir, "fallback-logs");
        // A run that cannot log in its data folder writes here, so the test can read that log and
        // the user's real log folder stays untouched.
        DesktopApp.FallbackLogDirectory = () => _fallbackLogs;
    }

    public void Dispose()
    {
        // Restored after each test, though only some replace it: a broken catalog left in this
        // static hook would make later starts exit 2.
        DesktopApp.CheckContent = ContentCheck.Shared;
        DesktopApp.FallbackLogDirectory = () => Ridgeline.Engine.DataPaths.LogDirectory();
        // The delete is recursive because the runs leave data folders and logs inside.
        Directory.Delete(_dir, true);
    }

    /// <summary>Runs the program in this process; the exit code and what it wrote to standard error.</summary>
    private static (int Code, string[] Errors) Run(params string[] args)
    {
        var keep = Console.Error;
        var err = new StringWriter();
        Console.SetError(err);
        int code;
        // The finally block puts the real stream back even when the program throws; otherwise
        // later tests would write into this buffer.
        try { code = DesktopApp.Run(args); }
        finally { Console.SetError(keep); }
        // Trimming removes the carriage return of Windows line ends and blank lines are dropped,
        // so one entry is one message and Assert.Single counts messages.
        return (code, err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    /// <summary>
    /// Throws when the file does not exist, so calling it also proves that the run wrote a log
    /// there.
    /// </summary>
    private string Log(string dir) => File.ReadAllText(Path.Combine(dir, "ridgeline.log"));

    /// <summary>
    /// Returns the embedded file with each occurrence of one text replaced. The check comes first
    /// because Replace returns the text unchanged when nothing matches, and the test would then
    /// start with valid content.
    /// </summary>
    private static string Broken(string file, string from, string to)
    {
        var text = ContentCatalog.ReadEmbedded(file)!;
        Assert.Contains(from, text);
        return text.Replace(from, to);
    }

    /// <summary>
    /// The array is wrapped as one theory argument, so the test receives the whole command line: no
    /// arguments, a timed headless run, an autoplayed stage and a scene.
    /// </summary>
    public static TheoryData<string[]> StartPaths => new()
    {
        Array.Empty<string>(),
        new[] { "--headless", "--seconds", "1" },
        new[] { "--play", "0:1@0", "--autoplay", "--headless" },
        new[] { "--scene", "Showroom", "--seconds", "1" },
    };

    [Theory]
    [MemberData(nameof(StartPaths))]
    public void InvalidContentIsToldFileAndEntryInEveryStartPath(string[] args)
    {
        var weapons = Broken("weapons.json", "\"weaponIndex\": 2,", "\"weaponIndex\": 7,");
        // Putting a minus before the number turns a positive timeStay negative, while the radius
        // of 15 becomes 0, so two entries of the same file are wrong in different ways.
        var powers = Broken("superpowers.json", "\"timeStay\": ", "\"timeStay\": -").Replace("\"radius\": 15", "\"radius\": 0");
        var teams = Broken("teams.json", "\"opponentHitPoints\": ", "\"opponentHitPoints\": -");
        // Three files are wrong at once and the rest are read as embedded. The asserts below
        // expect complaints about all three from a single run, so checking must not stop at the
        // first bad file.
        DesktopApp.CheckContent = () => ContentCheck.Of(f => f switch
        {
            "weapons.json" => weapons,
            "superpowers.json" => powers,
            "teams.json" => teams,
            _ => ContentCatalog.ReadEmbedded(f),
        });
        var data = Path.Combine(_dir, "data");
        var (code, errors) = Run([.. args, "--data-dir", data]);
        Assert.Equal(2, code);
        Assert.All(errors, line => Assert.StartsWith("ridgeline: ", line));
        Assert.Contains(errors, l => l.Contains("content/weapons.json: weapons[2] \"AK-47\""));
        Assert.Contains(errors, l => l.Contains("content/superpowers.json: superPowers[0]") && l.Contains("timeStay"));
        Assert.Contains(errors, l => l.Contains("content/superpowers.json: superPowers[1] \"Shock Field\": radius"));
        Assert.Contains(errors, l => l.Contains("content/teams.json: opponentHitPoints"));
        // A content mistake must read as a plain message, without the name of an exception type.
        Assert.DoesNotContain(errors, l => l.Contains("Exception"));
        Assert.Contains("content/weapons.json: weapons[2]", Log(data));
        Assert.Contains("exit 2", Log(data));
    }

    [Fact]
    public void AnAwardOfAWeaponTheCatalogLacksStopsTheStart()
    {
        var lobby = Broken("lobby.json", "\"weaponIndex\": 5", "\"weaponIndex\": 999");
        DesktopApp.CheckContent = () => ContentCheck.Of(f => f == "lobby.json" ? lobby : ContentCatalog.ReadEmbedded(f));
        var (code, errors) = Run(["--headless", "--seconds", "1", "--data-dir", Path.Combine(_dir, "data")]);
        Assert.Equal(2, code);
        // This overload looks for an equal element, so the whole line must match, including the
        // range 0 to 11 taken from the other content file.
        Assert.Contains("ridgeline: content/lobby.json: gatlingAward.weaponIndex: is 999, content/weapons.json has weapons 0 to 11", errors);
    }

    [Fact]
    public void AWeaponTheSoldiersCarryThatTheCatalogLacksStopsTheStart()
    {
        // Only the reference changes, so the weapon list stays as it was and the complaint must
        // come from looking the name up in it.
        var weapons = Broken("weapons.json", "\"heavy\": \"heavy_IMI_Negev\"", "\"heavy\": \"assault_Carbine\"");
        DesktopApp.CheckContent = () => ContentCheck.Of(f => f == "weapons.json" ? weapons : ContentCatalog.ReadEmbedded(f));
        var (code, errors) = Run(["--play", "2:1@0", "--autoplay", "--headless", "--data-dir", Path.Combine(_dir, "data")]);
        Assert.Equal(2, code);
        Assert.Contains("ridgeline: content/weapons.json: soldierWeapons.heavy: assault_Carbine is not a weapon of the catalog", errors);
    }

    [Fact]
    public void AResumeWithNothingKeptIsRefusedAndADamagedOneIsSetAside()
    {
        var data = Path.Combine(_dir, "data");
        // The data folder does not exist yet. This refused run creates it along with the log,
        // which lets the next step write a file there directly.
        var (code, errors) = Run("--resume", "--headless", "--data-dir", data);
        Assert.Equal(2, code);
        Assert.Equal($"ridgeline: no mission is kept in {data} to resume: leave one in the middle first (close the window, or Home on the pause screen)",
            Assert.Single(errors));
        Assert.Contains("exit 2", Log(data));

        // The text is well-formed JSON, so the refusal has to come from checking what it holds,
        // not from a parsing error.
        File.WriteAllText(Path.Combine(data, MissionSnapshot.FileName), "{\"version\":1,\"checksum\":\"00\",\"body\":{}}");
        (code, errors) = Run("--resume", "--headless", "--data-dir", data);
        Assert.Equal(2, code);
        Assert.All(errors, line => Assert.StartsWith("ridgeline: ", line));
        Assert.Contains(errors, l => l.StartsWith("ridgeline: The kept mission is damaged, so it cannot be resumed. It was set aside as mission.corrupt-", StringComparison.Ordinal));
        // The damaged file must be moved, not copied or deleted: its old name is gone and exactly
        // one set-aside file remains.
        Assert.False(File.Exists(Path.Combine(data, MissionSnapshot.FileName)));
        Assert.Single(Directory.GetFiles(data, "mission.corrupt-*.json"));
    }

    [Theory]
    [InlineData(false, "--data-dir needs a directory name")]
    [InlineData(true, "is a file, not a directory")]
    public void AnUnusableDataDirectoryIsRefusedWithItsOwnMessage(bool isFile, string says)
    {
        string dir = "";
        if (isFile)
        {
            // A file takes the place of the folder, so the path exists but cannot hold data.
            dir = Path.Combine(_dir, "progress-here");
            File.WriteAllText(dir, "not a folder");
        }
        var (code, errors) = Run("--headless", "--seconds", "1", "--data-dir", dir);
        Assert.Equal(2, code);
        // The prefix "ridgeline: " is 11 characters long, so the slice compares exactly that part
        // of the only line.
        Assert.Equal("ridgeline: ", Assert.Single(errors)[..11]);
        Assert.Contains(says, errors[0]);
        // With no usable data folder the refusal can only be logged in the fallback folder.
        Assert.Contains("refused: ", Log(_fallbackLogs));
        Assert.Contains(says, Log(_fallbackLogs));
    }

    [Theory]
    [InlineData("--headless")]
    [InlineData("--headless", "--scene", "Showroom")]
    [InlineData("--play", "0:1@0", "--headless")]
    public void HeadlessWithNoEndIsRefusedAndSaysWhatItNeeds(params string[] args)
    {
        // No case gives --seconds or --autoplay, so nothing would ever end the run. The data
        // folder is usable here, so the refusal is logged there and not in the fallback.
        var data = Path.Combine(_dir, "data");
        var (code, errors) = Run([.. args, "--data-dir", data]);
        Assert.Equal(2, code);
        var line = Assert.Single(errors);
        Assert.StartsWith("ridgeline: ", line);
        Assert.Contains("--seconds", line);
        Assert.Contains("--autoplay", line);
        Assert.Contains("refused: ", Log(data));
    }

    [Fact]
    public void TheLogHoldsTheStartAndTheExitWithItsCode()
    {
        var data = Path.Combine(_dir, "data");
        // A run that is allowed to start: 0.2 seconds is enough to get both the start line and the
        // exit line.
        var (code, _) = Run("--headless", "--seconds", "0.2", "--seed", "3", "--data-dir", data);
        Assert.Equal(0, code);
        var lines = File.ReadAllLines(Path.Combine(data, "ridgeline.log"));
        var start = Assert.Single(lines, l => l.Contains(" start "));
        Assert.Contains($"Ridgeline Strike {Ridgeline.Engine.Application.version} commit={BuildInfo.Commit} ", start);
        // The arguments are logged in the order given, joined by spaces inside brackets.
        Assert.Contains($"args=[--headless --seconds 0.2 --seed 3 --data-dir {data}]", start);
        Assert.Contains($"data={data}", start);
        // The exit code must be the last line, so nothing may be logged after it.
        Assert.EndsWith("exit 0", lines[^1]);
    }

    [Theory]
    [InlineData("--ads", "bogus")]
    [InlineData("--play", "0:99@0")]
    [InlineData("--width", "ten")]
    public void BadArgumentsSpeakInTheProgramsOwnVoice(params string[] args)
    {
        var (code, errors) = Run([.. args, "--data-dir", Path.Combine(_dir, "data")]);
        Assert.Equal(2, code);
        var line = Assert.Single(errors);
        Assert.StartsWith("ridgeline: ", line);
        // .NET appends "(Parameter 'name')" to the message of an ArgumentException that names its
        // parameter; that text must not reach the player.
        Assert.DoesNotContain("(Parameter", line);
    }

    [Fact]
    public void WhenTheDataFolderCannotHoldTheLogTheCommandLineSaysWhereItGoes()
    {
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(Path.Combine(data, "ridgeline.log")); // a folder where the log file belongs
        var (code, errors) = Run("--headless", "--seconds", "0.2", "--data-dir", data);
        // A log that cannot be opened does not stop the start; it only moves the log and adds a
        // line saying so.
        Assert.Equal(0, code);
        var said = Assert.Single(errors, l => l.Contains("no log file in " + data));
        Assert.Contains("the log goes to " + Path.Combine(_fallbackLogs, "ridgeline.log"), said);
        Assert.Contains(" start ", Log(_fallbackLogs));
    }

    [Fact]
    public void AFifoNamedLikeTheLogNeitherHangsTheStartNorTakesItsLines()
    {
        if (!OperatingSystem.IsLinux()) return;
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        // Waits for mkfifo to finish, since the pipe must be there before the start. Opening a
        // FIFO for writing normally blocks until a reader comes, and none does here, so a plain
        // open would hang.
        using (var mk = System.Diagnostics.Process.Start("mkfifo", Path.Combine(data, "ridgeline.log"))) mk.WaitForExit();
        var (code, errors) = Run("--headless", "--seconds", "0.2", "--data-dir", data);
        Assert.Equal(0, code);
        Assert.Contains(errors, l => l.Contains("not a regular file") && l.Contains("the log goes to "));
        Assert.EndsWith("exit 0", File.ReadAllLines(Path.Combine(_fallbackLogs, "ridgeline.log"))[^1]);
    }

    [Fact]
    public void ASecondCopyIsRefusedAndTheLogKeepsBothItsStartAndTheRefusal()
    {
        var data = Path.Combine(_dir, "data");
        using (var first = Ridgeline.Engine.FileStore.Open(data)) // the first copy holds the folder
        {
            var (code, errors) = Run("--headless", "--seconds", "0.2", "--data-dir", data);
            Assert.Equal(2, code);
            Assert.Contains("ridgeline: another copy is already using " + data, errors);
        }
        // The refused copy still writes to the log in the folder the first one holds, so its
        // start, the warning and the exit code are all found there.
        var lines = File.ReadAllLines(Path.Combine(data, "ridgeline.log"));
        Assert.Contains(lines, l => l.Contains(" info start "));
        Assert.Contains(lines, l => l.Contains(" warn refused: another copy is already using "));
        Assert.EndsWith("exit 2", lines[^1]);
    }

    [Theory]
    [InlineData("missing-folder/shot.png", "does not exist")]
    [InlineData("a-folder.png", "is a folder")]
    public void AScreenshotThatCouldNotBeWrittenIsRefusedAtTheStart(string shot, string says)
    {
        // Made for both rows but used only by the second; the first names a parent folder that is
        // never created.
        Directory.CreateDirectory(Path.Combine(_dir, "a-folder.png"));
        var path = Path.Combine(_dir, shot);
        var (code, errors) = Run("--seconds", "1", "--screenshot", path, "--data-dir", Path.Combine(_dir, "data"));
        Assert.Equal(2, code);
        var line = Assert.Single(errors);
        Assert.StartsWith("ridgeline: --screenshot " + path, line);
        Assert.Contains(says, line);
    }

    [Fact]
    public void TheBareLoopWithoutAWindowIsRefused()
    {
        // --seconds is given so that the refusal of a headless run with no end cannot be the one
        // that answers.
        var (code, errors) = Run("--bare-bench", "--headless", "--seconds", "1", "--data-dir", Path.Combine(_dir, "data"));
        Assert.Equal(2, code);
        Assert.Equal("ridgeline: --bare-bench draws in a window, so it does not go with --headless", Assert.Single(errors));
    }
}

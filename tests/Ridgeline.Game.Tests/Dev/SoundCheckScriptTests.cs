using System.Globalization;
using System.Text.RegularExpressions;

namespace Ridgeline.Game.Tests.Dev;

/// <summary>
/// bench/sound-check.sh cuts its recordings where the listening moments play their sounds and looks for
/// the lobby theme's seam one loop after it starts: its numbers must be the game's, or it measures the
/// wrong stretch of sound and passes on nothing.
/// </summary>
public class SoundCheckScriptTests
{
    private static string Script()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ridgeline.sln")))
                return File.ReadAllText(Path.Combine(dir.FullName, "bench", "sound-check.sh"));
        throw new InvalidOperationException("no Ridgeline.sln above " + AppContext.BaseDirectory);
    }

    private static float[] Numbers(string script, string name)
    {
        var m = Regex.Match(script, $@"^{name}=\(?([0-9. ]+)\)?$", RegexOptions.Multiline);
        Assert.True(m.Success, $"bench/sound-check.sh sets no {name}");
        return m.Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
    }

    [Fact]
    public void TheScriptCutsAtTheMomentsTimes()
    {
        var script = Script();
        Assert.Equal(SoundShowcase.PanTimes, Numbers(script, "pan_times"));
        Assert.Equal(SoundShowcase.MixTimes, Numbers(script, "mix_times"));
    }

    [Fact]
    public void TheScriptLooksForTheSeamOneThemeLaterThanItsStart() =>
        Assert.Equal(LobbySounds.LobbyTheme.length, Numbers(Script(), "theme_seconds").Single(), 3);
}

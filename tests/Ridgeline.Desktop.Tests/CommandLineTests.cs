/*
 * Checks the command line at two levels: CommandLine.Parse by the values it yields or the
 * exception it throws, and DesktopApp.Run, called in this process, by its exit code, console
 * output and log. Runs get a fresh temporary data directory, deleted in a finally block.
 * Console.Out and SceneCatalog.Extra belong to the whole process, so the tests that replace them
 * put them back. The last test covers how CanvasViewport maps between window and canvas.
 */
using Ridgeline.Desktop;
using Ridgeline.Desktop.Rendering;

namespace Ridgeline.Desktop.Tests;

[Collection(DesktopProcess.Name)]
public class CommandLineTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        // The seed shows that a value may begin with a dash: -5 is read as a number, while
        // --data-dir followed by --bench is refused below.
        var o = CommandLine.Parse(["--data-dir", "/tmp/x", "--seed", "-5", "--width", "1600", "--height", "900", "--fullscreen",
            "--no-vsync", "--scene", "Showroom", "--seconds", "2.5", "--screenshot", "a.png", "--bench", "--boxes", "3000", "--labels", "60"]);
        Assert.Equal(("/tmp/x", -5, 1600, 900, true, false, "Showroom", 2.5f, "a.png", true, 3000, 60),
            (o.DataDir, o.Seed, o.Width, o.Height, o.Fullscreen, o.VSync, o.Scene, o.Seconds, o.Screenshot, o.Bench, o.Boxes, o.Labels));
    }

    /// <summary>
    /// Rows cover a missing value, text where a number belongs, numbers out of range, an option
    /// where a value belongs, an unknown name, repeats, and options refused for what they are or
    /// are not combined with. NaN has its own row because it compares false with everything, so a
    /// plain "zero or less" test would let it through.
    /// </summary>
    [Theory]
    [InlineData("--seed")]
    [InlineData("--seed", "many")]
    [InlineData("--width", "10")]
    [InlineData("--seconds", "0")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--seconds", "1", "--screenshot", "a.bmp")]
    [InlineData("--headless", "--seconds", "1", "--screenshot", "a.png")]
    [InlineData("--data-dir", "--bench")]
    [InlineData("--write-icon")]
    [InlineData("--frobnicate")]
    [InlineData("--seed", "1", "--seed", "2")]
    [InlineData("--headless", "--headless", "--seconds", "1")]
    [InlineData("--bare-bench", "--headless", "--seconds", "1")]
    public void BadArgumentsAreRefused(params string[] args)
    {
        // Assert.Throws wants exactly ArgumentException; a derived type such as
        // ArgumentOutOfRangeException would fail here.
        Assert.Throws<ArgumentException>(() => CommandLine.Parse(args));
    }

    /// <summary>
    /// 0 is help shown or a run completed, 2 is arguments refused, an unknown scene included. The
    /// lower-case showroom row also holds scene names to matching whatever their case.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--help" }, 0)]
    [InlineData(new[] { "--width" }, 2)]
    [InlineData(new[] { "--headless", "--seconds", "1", "--scene", "Nowhere" }, 2)]
    [InlineData(new[] { "--headless", "--seconds", "0.5", "--scene", "showroom" }, 0)]
    public void ExitCodesSayWhatHappened(string[] args, int code)
    {
        var dir = Path.Combine(Path.GetTempPath(), "ridgeline-cli-" + Guid.NewGuid().ToString("N"));
        // A refused run may leave no directory, and deleting a missing one would throw and hide
        // the assertion's own failure.
        try { Assert.Equal(code, DesktopApp.Run([.. args, "--data-dir", dir])); }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }

    [Theory]
    [InlineData("monkey:0")]
    [InlineData("monkey:")]
    [InlineData("monkey:ten")]
    [InlineData("monkey:-5")]
    public void AMonkeyNeedsAPositiveNumberOfEvents(string arg)
    {
        var dir = Path.Combine(Path.GetTempPath(), "ridgeline-m-" + Guid.NewGuid().ToString("N"));
        try { Assert.Equal(2, DesktopApp.Run(["--autoplay", arg, "--headless", "--data-dir", dir])); }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }

    [Fact]
    public void AHeadlessMissionThatEndsWithoutAnOutcomeSaysSoAndExitsOne()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ridgeline-none-" + Guid.NewGuid().ToString("N"));
        var keep = Console.Out;
        var output = new StringWriter();
        Console.SetOut(output);
        try
        {
            Assert.Equal(1, DesktopApp.Run(["--play", "0:1@0", "--autoplay", "idle", "--headless", "--seconds", "2", "--data-dir", dir]));
            Assert.Contains("mission_result outcome=none reason=time_limit", output.ToString());
            // Running out of time must not be reported as a failed mission.
            Assert.DoesNotContain("outcome=failed", output.ToString());
        }
        finally
        {
            // Restored even when an assertion fails, or later tests would go on writing into this
            // StringWriter.
            Console.SetOut(keep);
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void AnUnhandledErrorExitsOneWithItsStackInTheLogFile()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ridgeline-crash-" + Guid.NewGuid().ToString("N"));
        // The builder throws from a lambda inside this class, so its stack frame begins with this
        // class's full name, which the log is searched for.
        SceneCatalog.Extra = [new Ridgeline.Engine.SceneDefinition("Broken", () => throw new InvalidOperationException("the floor is lava"))];
        try
        {
            Assert.Equal(1, DesktopApp.Run(["--headless", "--seconds", "0.1", "--scene", "Broken", "--data-dir", dir]));
            var log = File.ReadAllText(Path.Combine(dir, "ridgeline.log"));
            Assert.Contains("the floor is lava", log);
            Assert.Contains($"at {typeof(CommandLineTests).FullName}", log); // the stack, down to the throwing builder
        }
        finally
        {
            SceneCatalog.Extra = [];
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The rows follow scale = min(w / 1280, h / 720) and canvas = window / scale, so the canvas is
    /// never smaller than 1280 by 720. For 1024 by 768 the ratios are 0.8 and 1.067; 0.8 wins and
    /// gives 1280 by 960.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1280f, 720f)]
    [InlineData(1920, 1080, 1.5f, 1280f, 720f)]
    [InlineData(1024, 768, 0.8f, 1280f, 960f)]
    [InlineData(2560, 720, 1f, 2560f, 720f)]
    [InlineData(720, 1280, 0.5625f, 1280f, 2275.556f)]
    public void TheCanvasFillsTheWindowAtAnyShape(int w, int h, float scale, float cw, float ch)
    {
        var vp = new CanvasViewport(w, h);
        Assert.Equal(scale, vp.Scale, 4);
        Assert.Equal(cw, vp.Size.X, 2);
        Assert.Equal(ch, vp.Size.Y, 2);
        // Canvas origin is the window's bottom left and its far corner the window's top right: no letterbox.
        var bottomLeft = vp.CanvasToWindow(Vector2.Zero);
        // Canvas y grows upwards and window y downwards, so canvas 0 lands on window y = h.
        Assert.Equal(0f, bottomLeft.X, 2);
        Assert.Equal(h, bottomLeft.Y, 2);
        var topRight = vp.CanvasToWindow(vp.Size);
        Assert.Equal(w, topRight.X, 2);
        Assert.Equal(0f, topRight.Y, 2);
        var p = new Vector2(300, 500);
        // The two mappings must undo each other.
        var back = vp.WindowToCanvas(vp.CanvasToWindow(p));
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
    }
}

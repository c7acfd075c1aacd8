using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Holds a resumed fight for a few seconds before it goes on: the world stands still and the player's
/// controls wait while a number counts down over the view. It counts the player's real waiting time
/// (the host's unscaled clock) and stops counting while the pause screen is up.
/// </summary>
public sealed class ResumeCountdown : Component
{
    public const float Seconds = 3f;

    public GamePlayController? controller;
    public GameObject? panel;
    public Text? txt_Count;
    /// <summary>The level and the time played, under the number.</summary>
    public Text? txt_Line;

    public bool isRunning { get; private set; }
    public float secondsLeft { get; private set; }

    private static readonly string[] Counts = ["1", "2", "3", "4", "5", "6", "7", "8", "9"];
    private bool _inputWas = true;

    public void Run()
    {
        var c = controller;
        if (c == null) return;
        secondsLeft = Seconds;
        isRunning = true;
        c.playerHeld = true;
        if (c.fps != null)
        {
            _inputWas = c.fps.inputEnabled;
            c.fps.inputEnabled = false;
        }
        Time.timeScale = 0f;
        if (txt_Line != null)
            txt_Line.text = string.Create(CultureInfo.InvariantCulture, $"LEVEL {c.currentLevelIndex}  ·  {ClockText(c.missionClock)} PLAYED");
        panel?.SetActive(true);
        Show();
    }

    protected override void Update()
    {
        if (!isRunning) return;
        var c = controller!;
        if (c.scrnPaused != null && c.scrnPaused.activeSelf) return;
        // Anything that let time run again (the pause screen's Resume) is held back until the count ends.
        Time.timeScale = 0f;
        secondsLeft -= Time.unscaledDeltaTime;
        if (secondsLeft > 0f)
        {
            Show();
            return;
        }
        isRunning = false;
        Time.timeScale = 1f;
        c.playerHeld = false;
        if (c.fps.IsAlive()) c.fps!.inputEnabled = _inputWas;
        panel?.SetActive(false);
    }

    private void Show()
    {
        if (txt_Count == null) return;
        int n = Math.Clamp((int)MathF.Ceiling(secondsLeft), 1, Counts.Length);
        if (!ReferenceEquals(txt_Count.text, Counts[n - 1])) txt_Count.text = Counts[n - 1];
    }

    /// <summary>"1:05" for seconds played.</summary>
    public static string ClockText(float seconds)
    {
        int s = Math.Max(0, (int)seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{s / 60}:{s % 60:D2}");
    }
}

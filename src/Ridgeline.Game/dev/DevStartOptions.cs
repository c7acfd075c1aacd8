namespace Ridgeline.Game.Dev;

/// <summary>
/// The game's own command-line options: a development start (or none), the ad network's mode, and
/// the lobby page to open directly (with the exit confirmation over it when asked).
/// </summary>
public sealed record DevStartOptions(DevStartRequest? Play, AdNetworkMode Ads, UIScreenType? Page = null, bool Popup = false)
{
    /// <summary>A bot plays and the run ends by itself when it is done, so a headless run needs no --seconds.</summary>
    public bool EndsByItself { get; init; }
    /// <summary>Random input events to send from the start scene on (<c>--autoplay monkey:N</c>), or 0.</summary>
    public int Monkey { get; init; }
    /// <summary><c>--autoplay campaign:N</c>: the number of missions the campaign bot plays, or null.</summary>
    public int? Campaign { get; init; }
    /// <summary><c>--press NAME</c>: a button of the <c>--page</c> pressed once the page is up, or null.</summary>
    public string? Press { get; init; }

    /// <summary>Keep changing lobby pages, for frame figures while they fade.</summary>
    public bool Cycle { get; init; }
    /// <summary><c>--at-rest</c>: the lobby's backdrop camera stands still from the start.</summary>
    public bool AtRest { get; init; }

    /// <summary>Option writes asked for with <c>--set NAME=VALUE</c>, run after the first-run defaults.</summary>
    public IReadOnlyList<Action> OptionWrites { get; init; } = Array.Empty<Action>();
    /// <summary><c>--online</c>: connectivity tests succeed without a request.</summary>
    public bool Online { get; init; }
    /// <summary><c>--no-keep</c>: no snapshot of the mission is kept (frame figures without it).</summary>
    public bool NoKeep { get; init; }
}

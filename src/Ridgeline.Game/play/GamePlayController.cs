using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The one controller of a gameplay scene: it holds the scene's objects, the player's weapons, HUD,
/// pick-ups, super power and screens, and hands the fight's events to the rules of the mode played
/// (<see cref="mode"/>, chosen in <see cref="MatchModes"/>). Listeners such as the coaching recorder
/// hear the same events. The scene builder wires every public field before <see cref="Awake"/>; a
/// replay reloads the scene, so each match starts from a fresh controller and mode.
/// </summary>
public sealed partial class GamePlayController : Singleton<GamePlayController>
{
    // The delayed calls of the fight, made with the controller rather than at their first use mid-fight.
    public GamePlayController()
    {
        _disable = Disable;
        _delay = Delay;
        _afterPlayerKilled = AfterPlayerKilled;
    }

    public GameObject? player;
    public PlayerBody? fps;
    public AudioSource? audioSource;
    /// <summary>The match's coaching numbers (a listener of its own) and the killer's view, wired by the scene builder.</summary>
    public MatchRecorder? matchRecorder;
    public KillReplay? killReplay;

    /// <summary>The rules of the match; none until the scene starts.</summary>
    public IMatchMode mode { get; private set; } = NoMatch.Instance;

    // Own creation step: the controller lives and dies with its scene, so the base's keep-alive
    // registration must not run.
    protected override void Awake()
    {
        audioSource = GetComponent<AudioSource>();
        if (player != null) fps = player.GetComponent<PlayerBody>();
        BindHudButtons();
        _onApplicationPause = OnApplicationPaused;
        Application.pauseChanged += _onApplicationPause;
        // The session's slot for the controller is made with the scene, not at the first look-up in the fight.
        _ = HasInstance;
    }

    private Action<bool>? _onApplicationPause;

    private bool KillerViewPlaying => killReplay != null && killReplay.isPlaying;

    // Leaving the window in the middle of a fight pauses it; coming back leaves the pause screen up.
    private void OnApplicationPaused(bool paused)
    {
        if (!paused || outcome != MissionState.none || scrnPaused == null || scrnPaused.activeSelf) return;
        InitUIAccordingToMissionState(MissionState.paused);
    }

    protected override void Start()
    {
        // The map's surface bakes the walkable grid as the scene wakes; a scene without one gets
        // it baked here rather than at the first spawn in the middle of the fight.
        _ = NavigationSystem.Current.Grid;
        // The cover places too, found from that grid, before the first soldier runs for one.
        _ = ShooterSystem.Current.Cover;
        InitGameMode();
        InitAutoShootButton();
    }
}

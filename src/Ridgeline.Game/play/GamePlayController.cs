using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The one controller of a gameplay scene. Its subsystems live in partial files: set-up, waves,
/// outcome, pick-ups, super power and HUD here in <c>mission/</c>, the team matches in <c>teams/</c>.
/// The scene builder wires every public field before <see cref="Awake"/>; a replay reloads the
/// scene, so each match starts from a fresh controller.
/// </summary>
public sealed partial class GamePlayController : Singleton<GamePlayController>
{
    public GameObject? player;
    public PlayerBody? fps;
    public AudioSource? audioSource;

    // Own creation step: the controller lives and dies with its scene, so the base's keep-alive
    // registration must not run.
    protected override void Awake()
    {
        audioSource = GetComponent<AudioSource>();
        if (player != null) fps = player.GetComponent<PlayerBody>();
        BindHudButtons();
        _onApplicationPause = OnApplicationPaused;
        Application.pauseChanged += _onApplicationPause;
    }

    private Action<bool>? _onApplicationPause;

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

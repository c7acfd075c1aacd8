using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Desktop controls of a mission: the pause key (Esc, and the pad's) pauses and resumes, and steps
/// back out of the controls page over the pause screen; the medical kit key uses a kit. The pointer
/// is captured only while fighting, and holding Alt frees it to press the on-screen buttons.
/// </summary>
public sealed partial class GamePlayController
{
    /// <summary>The controls page over the pause screen, when the scene has one.</summary>
    public GameObject? scrnControls;

    public bool ControlsOpen => scrnControls != null && scrnControls.activeSelf;

    protected override void Update()
    {
        bool paused = scrnPaused != null && scrnPaused.activeSelf;
        var controls = Bindings.Controls;
        // While the controls page waits for a key, every key is its own.
        bool keysTaken = EventSystem.current is { WantsKeyboard: true };
        if (!keysTaken && controls.Pressed(PlayAction.Pause) && outcome == MissionState.none && !KillerViewPlaying)
        {
            if (ControlsOpen) OnCloseControls();
            else if (paused) OnResume();
            else OnPause();
            paused = scrnPaused != null && scrnPaused.activeSelf;
        }
        if (!paused && !keysTaken && controls.Pressed(PlayAction.MedicalKit)) OnMedicalKit();

        bool fighting = !paused && outcome == MissionState.none && (AdsManager.Instance == null || !AdsManager.Instance.IsShowingAd)
                        && !Input.GetKey(KeyCode.LeftAlt) && !Input.GetKey(KeyCode.RightAlt);
        var wanted = fighting ? CursorLockMode.Locked : CursorLockMode.None;
        if (Cursor.lockState != wanted)
        {
            Cursor.lockState = wanted;
            Cursor.visible = !fighting;
        }
    }

    /// <summary>The pause screen's Controls button.</summary>
    public void OnControls()
    {
        scrnControls?.SetActive(true);
        GameConfiguration.PlayButtonSound();
    }

    public void OnCloseControls()
    {
        scrnControls?.SetActive(false);
        GameConfiguration.PlayButtonSound();
    }

    protected override void OnDestroy()
    {
        if (_onApplicationPause != null) Application.pauseChanged -= _onApplicationPause;
        // Menus after this scene need the pointer.
        Cursor.lockState = CursorLockMode.None;
        Cursor.visible = true;
    }
}

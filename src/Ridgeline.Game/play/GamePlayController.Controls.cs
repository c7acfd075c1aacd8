using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Desktop controls of a mission: Esc pauses and resumes, H uses a medical kit; the pointer is
/// captured only while fighting, and holding Alt frees it to press the on-screen buttons.
/// </summary>
public sealed partial class GamePlayController
{
    protected override void Update()
    {
        bool paused = scrnPaused != null && scrnPaused.activeSelf;
        if (Input.GetKeyDown(KeyCode.Escape) && outcome == MissionState.none && !KillerViewPlaying)
        {
            if (paused) OnResume();
            else OnPause();
            paused = !paused;
        }
        if (!paused && Input.GetKeyDown(KeyCode.H)) OnMedicalKit();

        bool fighting = !paused && outcome == MissionState.none && (AdsManager.Instance == null || !AdsManager.Instance.IsShowingAd)
                        && !Input.GetKey(KeyCode.LeftAlt) && !Input.GetKey(KeyCode.RightAlt);
        var wanted = fighting ? CursorLockMode.Locked : CursorLockMode.None;
        if (Cursor.lockState != wanted)
        {
            Cursor.lockState = wanted;
            Cursor.visible = !fighting;
        }
    }

    protected override void OnDestroy()
    {
        if (_onApplicationPause != null) Application.pauseChanged -= _onApplicationPause;
        // Menus after this scene need the pointer.
        Cursor.lockState = CursorLockMode.None;
        Cursor.visible = true;
    }
}

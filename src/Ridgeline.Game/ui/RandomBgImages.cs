using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The lobby's backdrop: behind the main page a slowly moving 3D view of an episode, behind every
/// other page a painted picture (one for ordinary pages, one for the companion, player and weapon pages).
/// </summary>
public sealed class RandomBgImages : Component
{
    public Image? img_CurrentBG;
    public Sprite? spr_UIBG, spr_bgCampanion;
    public GameObject[] envMainMenu = Array.Empty<GameObject>();
    public Camera? envCamera;
    /// <summary>The 3D view's darkened edges (the painted pictures carry their own shading).</summary>
    public Vignette envVignette;

    protected override void Start() => SetLobbyBg();

    public void SetLobbyBg()
    {
        SetEnvironment(true);
        // The picture steps aside so the 3D view shows through.
        if (img_CurrentBG != null) img_CurrentBG.enabled = false;
    }

    public void SetBgUI() => SetPicture(spr_UIBG);

    public void SetCampanionBg() => SetPicture(spr_bgCampanion);

    private void SetPicture(Sprite? sprite)
    {
        if (img_CurrentBG != null)
        {
            img_CurrentBG.sprite = sprite;
            img_CurrentBG.enabled = true;
        }
        SetEnvironment(false);
    }

    // The camera also stops drawing the scenery: switching the map itself off and on would make the
    // renderer rebuild its merged meshes at every page change.
    private void SetEnvironment(bool on)
    {
        foreach (var go in envMainMenu)
            if (go != null && go.activeSelf != on) go.SetActive(on);
        if (envCamera == null) return;
        envCamera.vignette = on ? envVignette : default;
        envCamera.clearFlags = on ? CameraClearFlags.Sky : CameraClearFlags.DepthOnly;
        // The stores' turning models live on their own stage, filmed by its own camera, never in this view.
        envCamera.cullingMask = on ? ~(1 << ShowcaseStage.Layer) : 0;
    }
}

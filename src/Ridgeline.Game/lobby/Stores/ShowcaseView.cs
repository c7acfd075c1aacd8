using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The 3D view of a store page: a camera over a small stage draws into the texture its raw image
/// shows, so the view fades with its page and sits under the popup. The turntable turns slowly;
/// dragging across the view turns it by hand, and it picks up turning again a moment after. The
/// camera draws only while the page can be seen.
/// </summary>
public sealed class ShowcaseView : Component, IDragHandler
{
    public Camera? stageCamera;
    /// <summary>What the models stand on; its yaw is the turn.</summary>
    public Transform? turntable;
    public RawImage? view;
    /// <summary>Degrees per second while nobody drags.</summary>
    public float turnSpeed = 20f;
    /// <summary>Degrees per canvas unit dragged.</summary>
    public float dragTurn = 0.5f;
    /// <summary>Seconds after a drag before the slow turn resumes.</summary>
    public float resumeAfter = 1.5f;

    public float yaw { get; private set; }
    private float _sinceDrag = float.MaxValue;
    private Vector2 _fittedTo;

    /// <summary>Puts the turn back to face the camera (a newly shown model).</summary>
    public void ResetTurn()
    {
        yaw = 0f;
        _sinceDrag = float.MaxValue;
        Apply();
    }

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        if (_sinceDrag < resumeAfter) _sinceDrag += dt;
        else yaw = Mathf.Repeat(yaw + turnSpeed * dt, 360f);
        Apply();
        if (stageCamera == null) return;
        bool seen = Seen();
        stageCamera.enabled = seen;
        if (seen) FitTexture();
    }

    /// <summary>The texture keeps one texel per window pixel of the view, so a larger window stays sharp.</summary>
    private void FitTexture()
    {
        var screen = RenderWorld.Current.ScreenSize;
        var texture = stageCamera!.targetTexture;
        if (screen == _fittedTo || texture == null || view == null) return;
        _fittedTo = screen;
        var reference = RectTransform.ReferenceSize;
        float scale = MathF.Min(screen.X / reference.X, screen.Y / reference.Y);
        var size = view.gameObject.rectTransform.rect.size * scale;
        int w = Math.Clamp((int)MathF.Round(size.X), 16, 4096), h = Math.Clamp((int)MathF.Round(size.Y), 16, 4096);
        if (w != texture.width || h != texture.height) texture.Resize(w, h);
    }

    private bool Seen()
    {
        if (view == null || !view.isActiveAndEnabled) return false;
        CanvasGroup.Combine(view.transform, out float alpha, out _, out _);
        return alpha > 0.001f;
    }

    private void Apply()
    {
        if (turntable != null) turntable.localRotation = MathEx.Euler(0f, yaw, 0f);
    }

    public void OnDrag(PointerEventData data)
    {
        yaw = Mathf.Repeat(yaw - data.delta.X * dragTurn, 360f);
        _sinceDrag = 0f;
        Apply();
    }
}

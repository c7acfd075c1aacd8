using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// A member badge over a soldier's head: flag and name, placed each frame where the head shows on
/// screen, hidden behind the camera, far away or once the soldier is gone.
/// </summary>
public sealed class NameTag : Component
{
    public const float MaxDistance = 60f;

    public Image? img_Flag;
    public Text? txt_Name;
    public GameObject? pnl_Tag;
    public Transform? target;
    public float height = 2.25f;

    public void Init(Transform body, TDMMemberStats m)
    {
        target = body;
        if (img_Flag != null) img_Flag.sprite = m.flag;
        if (txt_Name != null) txt_Name.text = m.name;
        gameObject.SetActive(true);
        Place();
    }

    public void Hide()
    {
        target = null;
        pnl_Tag?.SetActive(false);
    }

    /// <summary>Metres from the camera of the head it was last placed over.</summary>
    public float distance { get; private set; }

    /// <summary>
    /// Puts the tag where the head shows on screen, or hides it; true when shown. The tags' layout
    /// calls it each frame, then moves tags apart that would cover each other.
    /// </summary>
    public bool Place()
    {
        var cam = Camera.main;
        bool show = target.IsAlive() && target!.gameObject.activeInHierarchy && cam != null;
        if (show)
        {
            var v = cam!.WorldToViewportPoint(target!.position + new Vector3(0f, height, 0f));
            show = v.Z > 0.3f && v.Z < MaxDistance && v.X > -0.1f && v.X < 1.1f && v.Y > -0.1f && v.Y < 1.1f;
            distance = v.Z;
            // The root space follows the window's shape, so place by the canvas's own size.
            var space = (transform.parent as RectTransform)?.rect.size ?? RectTransform.ReferenceSize;
            if (show) gameObject.rectTransform.anchoredPosition = new Vector2(v.X, v.Y) * space;
        }
        if (pnl_Tag != null && pnl_Tag.activeSelf != show) pnl_Tag.SetActive(show);
        return show;
    }
}

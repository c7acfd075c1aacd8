using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>A member badge: flag, name and avatar, and a dead marker once the member fell (teams-up HUD, assembly page).</summary>
public sealed class MemberItem : Component
{
    public Image? flag;
    // The badge's name label keeps the given field name; the object's own name stays reachable through gameObject.
    public new Text? name;
    public Image? avatar;
    /// <summary>The dead marker; a badge may have none.</summary>
    public GameObject? dead;

    public void Init(TDMMemberStats m)
    {
        if (flag != null) flag.sprite = m.flag;
        if (name != null) name.text = m.name;
        if (avatar != null)
        {
            avatar.sprite = m.avatar;
            avatar.enabled = true;
        }
        dead?.SetActive(false);
    }

    public void MemberDead()
    {
        if (avatar != null) avatar.enabled = false;
        dead?.SetActive(true);
    }
}

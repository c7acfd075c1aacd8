using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>A small badge of only an avatar and a dead marker.</summary>
public sealed class UITeamMember : Component
{
    public Image? img_Avatar;
    public GameObject? objDead;

    public void Init(Sprite? ava)
    {
        if (img_Avatar != null)
        {
            img_Avatar.sprite = ava;
            img_Avatar.enabled = true;
        }
        objDead?.SetActive(false);
    }

    public void MemberDead()
    {
        if (img_Avatar != null) img_Avatar.enabled = false;
        objDead?.SetActive(true);
    }
}

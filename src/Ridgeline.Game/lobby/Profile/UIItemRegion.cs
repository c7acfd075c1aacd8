using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>One region button of the profile page: shows its flag, stores its index when pressed and is framed while chosen.</summary>
public sealed class UIItemRegion : Component
{
    public Button? btn;
    public int regionIndex;
    public Image? img_Flag;
    public GameObject? obj_Selected;
    public UIProfileScreen? profile;

    public void Init(Sprite? spr, int i)
    {
        btn ??= GetComponent<Button>();
        if (img_Flag != null) img_Flag.sprite = spr;
        regionIndex = i;
        btn?.onClick.AddListener(OnRegion);
    }

    public void SetChosen(bool chosen) => obj_Selected?.SetActive(chosen);

    public void OnRegion()
    {
        GameConfiguration.SetintegerGameValue(GameConfiguration.gamePlayerRegion, regionIndex);
        (profile ?? FindObjectOfType<UIProfileScreen>())?.InitScreen();
        GameConfiguration.PlayButtonSound();
    }
}

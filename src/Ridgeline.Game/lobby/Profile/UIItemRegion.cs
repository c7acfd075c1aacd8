using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>One region button of the profile page: shows its flag and stores its index when pressed.</summary>
public sealed class UIItemRegion : Component
{
    public Button? btn;
    public int regionIndex;
    public Image? img_Flag;
    public UIProfileScreen? profile;

    public void Init(Sprite? spr, int i)
    {
        btn ??= GetComponent<Button>();
        if (img_Flag != null) img_Flag.sprite = spr;
        regionIndex = i;
        btn?.onClick.AddListener(OnRegion);
    }

    public void OnRegion()
    {
        GameConfiguration.SetintegerGameValue(GameConfiguration.gamePlayerRegion, regionIndex);
        (profile ?? FindObjectOfType<UIProfileScreen>())?.InitScreen();
        GameConfiguration.PlayButtonSound();
    }
}

using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>One kill-feed line: killer and victim with their flags, shown for 3 seconds, then hidden in place.</summary>
public sealed class KillInfoItem : Component
{
    public const float ShowSeconds = 3f;

    public Image? img_FlagKiller;
    public Text? txt_NameKiller;
    public Image? img_FlagKilled;
    public Text? txt_NameKilled;
    /// <summary>The head-shot mark between the names, when the scene has one.</summary>
    public GameObject? obj_HeadShot;
    public GameObject? pnl_Item;

    // Made with the line (the feed makes its lines with the match), not at its first kill.
    private readonly Action _delay;

    public KillInfoItem() => _delay = Delay;

    public void Init(TDMMemberStats killer, TDMMemberStats killed, bool headShot = false)
    {
        if (img_FlagKiller != null) img_FlagKiller.sprite = killer.flag;
        if (txt_NameKiller != null) txt_NameKiller.text = killer.name;
        if (img_FlagKilled != null) img_FlagKilled.sprite = killed.flag;
        if (txt_NameKilled != null) txt_NameKilled.text = killed.name;
        obj_HeadShot?.SetActive(headShot);
        pnl_Item?.SetActive(true);
        // A line taken over while still showing shows its full time again.
        CancelInvoke(_delay);
        Invoke(_delay, ShowSeconds);
    }

    public void Delay() => pnl_Item?.SetActive(false);
}

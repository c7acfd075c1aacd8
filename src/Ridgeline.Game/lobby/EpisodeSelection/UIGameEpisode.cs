/*
 * Runs one episode card: shows its state and answers clicks on the card and on its unlock button.
 * UIEpisodeSelection calls InitEpisode once the gates are evaluated, and the card then shows as
 * unavailable, open or locked. Clicking an open card passes its index to the page, while a locked
 * one explains its gate in a popup. Unlock plays a rewarded video, whose reward is stored through
 * ProgressionRules before the card redraws. The open flag and video count live in
 * GameConfiguration, not in the card.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>One episode card: its picture and name, then either its completion or what opens it.</summary>
public sealed class UIGameEpisode : Component
{
    public EpisodeContent episodeAttributes = new();
    public Button? btn_Episode;
    public Text? txt_EpisodeName;
    public Image? img_Complete;
    public Text? txt_CompletePercentage;
    /// <summary>"7 of 36 levels cleared", under an open episode's name.</summary>
    public Text? txt_Levels;
    public GameObject? pnl_Locked, pnl_UnLocked;
    public Button? btn_Unlock;
    public Text? txt_Info;
    public Text? txt_Unlock;
    /// <summary>The frame shown around the chosen card.</summary>
    public GameObject? obj_Selected;
    public UIEpisodeSelection? episodeSelection;

    private Action? _tap, _unlock, _watched, _dismiss;

    protected override void Awake()
    {
        _tap = OnEpisode;
        _unlock = OnUnlock;
        _watched = VideoWatched;
        _dismiss = Dismiss;
        btn_Episode?.onClick.AddListener(_tap);
        btn_Unlock?.onClick.AddListener(_unlock);
    }

    private EpisodeContent? Previous
    {
        get
        {
            var list = ContentCatalog.Shared.Episodes;
            int i = episodeAttributes.Index - 1;
            // The cast turns a negative index into a huge one, so one comparison checks both ends:
            // for episode 0, i is -1 and the result is null. This needs Index to match the
            // position in the catalog list.
            return (uint)i < (uint)list.Count ? list[i] : null;
        }
    }

    public void InitEpisode(UIEpisodeSelection m)
    {
        episodeSelection = m;
        var e = episodeAttributes;
        if (txt_EpisodeName != null) txt_EpisodeName.text = e.Name;
        if (!e.IsAvailable)
        {
            if (btn_Episode != null) btn_Episode.interactable = false;
            // Nothing else of an unavailable episode is drawn, and nothing opens it.
            pnl_Locked?.SetActive(false);
            pnl_UnLocked?.SetActive(false);
            if (btn_Unlock != null) btn_Unlock.interactable = false;
            return;
        }
        if (ProgressionRules.IsEpisodeOpen(e))
        {
            InitCompleteStatus();
            pnl_Locked?.SetActive(false);
            pnl_UnLocked?.SetActive(true);
            return;
        }
        pnl_Locked?.SetActive(true);
        pnl_UnLocked?.SetActive(false);
        var previous = Previous;
        if (txt_Info != null && previous != null) txt_Info.text = ProgressionRules.EpisodeLockedInfo(e, previous);
        // With one of three videos watched this reads "WATCH AD 1/3".
        if (txt_Unlock != null)
            txt_Unlock.text = "WATCH AD " + ProgressionRules.EpisodeVideosWatched(e) + "/" + e.VideosCount;
    }

    public int GetEpidoseCompleteStatus() =>
        ProgressionRules.EpisodeCompletePercent(ContentCatalog.Shared.Modes, episodeAttributes.Index);

    private void InitCompleteStatus()
    {
        int p = GetEpidoseCompleteStatus();
        if (img_Complete != null) img_Complete.fillAmount = p / 100f;
        if (txt_CompletePercentage != null) txt_CompletePercentage.text = p + "%";
        var modes = ContentCatalog.Shared.Modes;
        if (txt_Levels != null)
            txt_Levels.text = ProgressionRules.EpisodeClearedLevels(modes, episodeAttributes.Index) + " of " + ProgressionRules.TotalLevels(modes)
                              + " levels cleared";
    }

    /// <summary>
    /// A stored selection can point to a locked episode, since settling it only brings it into
    /// range; then no card wears the frame.
    /// </summary>
    public void SetSelected(bool selected) =>
        obj_Selected?.SetActive(selected && episodeAttributes.IsAvailable && ProgressionRules.IsEpisodeOpen(episodeAttributes));

    public void OnEpisode()
    {
        var e = episodeAttributes;
        // The page stores the choice, moves the frame and plays the sound, so this branch does
        // nothing more. A locked episode with no previous one gets no response.
        if (ProgressionRules.IsEpisodeOpen(e)) episodeSelection?.OnEpisode(e.Index);
        else if (Previous is { } previous)
        {
            UIManager.Instance?.ShowPopup(UIPopupType.OneButtonPopup, "Message", ProgressionRules.EpisodeLockedPopup(e, previous), ("OK", _dismiss!));
            GameConfiguration.PlayButtonSound();
        }
    }

    public void OnUnlock()
    {
        GameConfiguration.PlayButtonSound();
        // Keeps a click from starting a video for an episode that is already open or not
        // available.
        if (!ProgressionRules.CanUnlockByVideo(episodeAttributes)) return;
        var ads = AdsManager.Instance;
        if (ads != null && ads.HasRewardedVideo())
        {
            ads.ShowRewardedVideo(_watched!);
            return;
        }
        UIManager.Instance?.ShowPopup(UIPopupType.OneButtonPopup, "Sorry",
            "Video Ads is not available right please try again later.\n Or Check your internet connection.", ("OK", _dismiss!));
    }

    /// <summary>The video's reward: only a video watched to the end gets here.</summary>
    private void VideoWatched()
    {
        // The video is counted before the redraw, because InitEpisode reads the stored count and
        // open flag. With a VideosCount of 3, the first two videos leave the card locked and the
        // third brings up the open panel. Refresh follows because a selected card gets its frame
        // only once it is open.
        ProgressionRules.EpisodeVideoWatched(episodeAttributes);
        if (episodeSelection != null)
        {
            InitEpisode(episodeSelection);
            episodeSelection.Refresh();
        }
    }

    private void Dismiss()
    {
        UIManager.Instance?.DismissPopup();
        GameConfiguration.PlayButtonSound();
    }
}

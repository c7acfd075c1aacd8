using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The main page's card of a kept mission: its mode and level, the map and the time played, with
/// Resume and a way to drop it. It looks when the lobby opens; a kept mission that cannot be taken
/// up is set aside and the player told so once.
/// </summary>
public sealed class ResumeCard : Component
{
    public GameObject? card;
    public Text? txt_Mission, txt_Details;
    public Button? btn_Resume, btn_Drop;

    /// <summary>The mission the card offers, or null when there is none.</summary>
    public MissionSnapshot? kept { get; private set; }

    private Action? _drop, _close;

    private static UIManager? Navigator => UIManager.Instance;

    protected override void Awake()
    {
        btn_Resume?.onClick.AddListener(OnResume);
        btn_Drop?.onClick.AddListener(OnDrop);
        _drop = Drop;
        _close = Close;
        card?.SetActive(false);
    }

    protected override void Start() => Refresh();

    public void Refresh()
    {
        var check = MissionShelf.Inspect();
        kept = check.snapshot;
        card?.SetActive(kept != null);
        if (kept != null)
        {
            var catalog = ContentCatalog.Shared;
            if (txt_Mission != null)
                txt_Mission.text = catalog.Modes[kept.mode].Name.ToUpperInvariant() + "  ·  LEVEL " + kept.level.ToString(CultureInfo.InvariantCulture);
            if (txt_Details != null) txt_Details.text = catalog.Episodes[kept.episode].Name + "  ·  " + kept.ClockText + " played";
        }
        if (check.problem != null) Navigator?.ShowPopup(UIPopupType.OneButtonPopup, "Kept mission", check.problem, ("OK", _close!));
    }

    public void OnResume()
    {
        GameConfiguration.PlayButtonSound();
        if (kept != null) Navigator?.ResumeMission(kept);
    }

    public void OnDrop()
    {
        GameConfiguration.PlayButtonSound();
        Navigator?.ShowPopup(UIPopupType.TwoButtonPopup, "Drop mission", "Drop the kept fight? It cannot be resumed afterwards.",
            ("Drop", _drop!), ("Keep", _close!));
    }

    private void Drop()
    {
        MissionShelf.Drop();
        kept = null;
        card?.SetActive(false);
        Close();
    }

    private void Close()
    {
        GameConfiguration.PlayButtonSound();
        Navigator?.DismissPopup();
    }
}

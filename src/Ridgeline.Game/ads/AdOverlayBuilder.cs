/*
 * Creates the overlay's objects once and hands them to a new AdOverlay, which drives them from
 * then on. Build makes the root canvas, then the banner, then the full-screen panel with its card,
 * progress bar, countdown and close button, using Panel and Label for the pieces. Sibling order
 * matters, since later siblings are drawn on top and hit first. Both top panels start inactive,
 * and AdOverlay switches them on when the network has something to show.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Builds the ad overlay's widget tree in canvas space (1280×720).</summary>
internal static class AdOverlayBuilder
{
    public static AdOverlay Build(LocalAdNetwork network)
    {
        var root = GameObject.CreateUI("AdOverlay");
        // The whole tree hangs under this root, so keeping the root keeps every widget that
        // AdOverlay refers to.
        EngineObject.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>(c => c.sortingOrder = AdOverlay.SortingOrder);

        // The banner sits under the full-screen panel, so a running ad covers it.
        var banner = Panel("Banner", root.transform, Color.FromHex("#1B1E23"));
        banner.SetActive(false);
        var bannerButton = banner.AddComponent<Button>();
        Label("Title", banner.transform, AdPromo.Banner.Title, 22, AdPromo.Banner.Accent, TextAnchor.MiddleLeft)
            .rectTransform.Stretch(16, 0, 320, 0);
        Label("Line", banner.transform, AdPromo.Banner.Line, 16, Color.white, TextAnchor.MiddleRight)
            .rectTransform.Stretch(300, 0, 16, 0);
        Label("Tag", banner.transform, "AD", 11, Color.gray, TextAnchor.UpperRight).rectTransform.Stretch(0, 0, 4, 2);

        var full = Panel("FullScreen", root.transform, new Color(0f, 0f, 0f, 0.92f));
        full.SetActive(false);
        // Stretched over the canvas, the panel's image lies behind the ad's own widgets and in
        // front of the banner.
        full.rectTransform.Stretch();
        var card = Panel("Ad", full.transform, Color.FromHex("#2C3E50"));
        // Measured from the centre, the card's lower edge is at 20 - 220 = -200. The progress bar
        // spans -226 to -234 and the countdown starts at -242, so a taller card needs both moved.
        card.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(900, 440));
        var adButton = card.AddComponent<Button>();
        // Title and line start empty because AdOverlay.ShowPromo fills them as each ad opens,
        // along with the title, card and bar colours.
        var title = Label("Title", card.transform, "", 64, Color.white, TextAnchor.MiddleCenter);
        title.fontStyle = FontStyle.Bold;
        title.rectTransform.Place(new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(860, 90));
        var line = Label("Line", card.transform, "", 26, Color.white, TextAnchor.MiddleCenter);
        line.rectTransform.Place(new Vector2(0.5f, 0.38f), Vector2.Zero, new Vector2(860, 60));
        Label("Tag", card.transform, "Sponsored", 14, new Color(1, 1, 1, 0.6f), TextAnchor.UpperLeft).rectTransform.Stretch(12, 0, 0, 10);

        var track = Panel("ProgressTrack", full.transform, new Color(1, 1, 1, 0.15f));
        // The bar only displays progress, so neither the track nor its fill is a target for hit
        // tests.
        track.GetComponent<Image>()!.raycastTarget = false;
        track.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -230), new Vector2(900, 8));
        var progress = Panel("Progress", track.transform, Color.white).GetComponent<Image>()!;
        progress.raycastTarget = false;
        // AdOverlay moves the bar by writing fillAmount, which relies on this fill type and the
        // horizontal method.
        progress.type = ImageType.Filled;
        progress.fillMethod = FillMethod.Horizontal;
        progress.rectTransform.Stretch();
        var countdown = Label("Countdown", full.transform, "", 22, Color.white, TextAnchor.MiddleCenter);
        countdown.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -262), new Vector2(900, 40));

        // The close button is a child of the panel and not of the card, so it stays apart from the
        // button that reports clicks on the ad. AdOverlay hides it until the network allows
        // closing.
        var close = Panel("Close", full.transform, new Color(1, 1, 1, 0.9f));
        close.rectTransform.Place(new Vector2(1f, 1f), new Vector2(-24, -24), new Vector2(120, 48));
        var closeButton = close.AddComponent<Button>();
        var closeText = Label("Label", close.transform, "Close", 22, Color.black, TextAnchor.MiddleCenter);
        closeText.rectTransform.Stretch();

        // The references are set in the callback because AdOverlay.Awake adds its click listeners
        // through null checks: a button still missing at that point would silently get none.
        return root.AddComponent<AdOverlay>(o =>
        {
            o.network = network;
            o.pnl_FullScreen = full;
            o.pnl_Banner = banner;
            o.img_Background = card.GetComponent<Image>();
            o.img_Progress = progress;
            o.txt_Title = title;
            o.txt_Line = line;
            o.txt_Countdown = countdown;
            o.txt_Close = closeText;
            o.btn_Close = closeButton;
            o.btn_Ad = adButton;
            o.btn_Banner = bannerButton;
        });
    }

    private static GameObject Panel(string name, Transform parent, Color color)
    {
        var go = GameObject.CreateUI(name, parent);
        go.AddComponent<Image>().color = color;
        return go;
    }

    private static Text Label(string name, Transform parent, string text, int size, Color color, TextAnchor anchor)
    {
        var t = GameObject.CreateUI(name, parent).AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.alignment = anchor;
        return t;
    }
}

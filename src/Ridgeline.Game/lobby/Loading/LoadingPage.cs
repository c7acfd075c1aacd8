using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The lobby's loading page: a dark screen with the game's name, a hint and the fill bar of the coming load.</summary>
public static class LoadingPage
{
    public static void Build(UIScreen page)
    {
        var t = page.transform;
        Ui.FullScreen(t, "Shade", new Color(0.03f, 0.04f, 0.06f, 0.94f));
        LobbyUi.Text(t, "Title", "RIDGELINE STRIKE", Ui.Center, new Vector2(0f, 80f), new Vector2(900f, 80f), 56, FontStyle.Bold, TextAnchor.MiddleCenter);
        LobbyUi.Text(t, "Loading", "LOADING", Ui.Center, new Vector2(0f, -10f), new Vector2(600f, 40f), LobbyUi.HeadingSize, FontStyle.Bold,
            TextAnchor.MiddleCenter, LobbyUi.Accent);
        var fill = LobbyUi.Bar(t, "Bar", Ui.Center, new Vector2(0f, -60f), new Vector2(640f, 18f), LobbyUi.Accent);
        LobbyUi.Text(t, "Hint", "Head shots pay more than body shots.", Ui.BottomCenter, new Vector2(0f, 60f), new Vector2(900f, 34f),
            LobbyUi.BodySize, FontStyle.Normal, TextAnchor.MiddleCenter, LobbyUi.TextDim);
        page.gameObject.AddComponent<UILoading>(l => l.img_Filler = fill);
    }
}

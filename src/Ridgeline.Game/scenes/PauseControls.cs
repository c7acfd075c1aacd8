using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The controls page over the pause screen: the same body as the lobby's, under a title with Back (Esc too).</summary>
public static class PauseControls
{
    public static GameObject Build(Transform screens, GamePlayController c)
    {
        var root = Ui.FullScreen(screens, "Controls", new Color(0.03f, 0.04f, 0.06f, 0.97f));
        var t = root.transform;
        Ui.Label(t, "Title", "CONTROLS", Ui.TopCenter, new Vector2(0f, -18f), new Vector2(600f, 56f), 40, color: Ui.Accent, style: FontStyle.Bold);
        LobbyUi.Button(t, "Back", "BACK", Ui.TopLeft, new Vector2(24f, -16f), new Vector2(170f, 56f), c.OnCloseControls, LobbyUi.ButtonRole.Muted,
            LobbyUi.SmallSize + 2, LobbyArt.BackArrow);
        var area = GameObject.CreateUI("Area", t);
        area.rectTransform.Stretch(32f, 32f, 32f, 108f);
        ControlsPanel.Build(area.transform, root);
        // A tall window stacks the list over the options and the crosshair, as the lobby's page does.
        var body = area.transform.Find("Controls")!;
        RectTransform Part(string name) => body.Find(name)!.gameObject.rectTransform;
        root.AddComponent<TallLayout>(l =>
        {
            l.blocks =
            [
                new TallLayout.Block { parts = [Part("Bindings")], fill = true },
                new TallLayout.Block { parts = [Part("Options")], maxGrowth = 1.6f },
                new TallLayout.Block { parts = [Part("Crosshair")], maxGrowth = 1.6f },
            ];
            l.top = 96f;
        });
        root.SetActive(false);
        return root;
    }
}

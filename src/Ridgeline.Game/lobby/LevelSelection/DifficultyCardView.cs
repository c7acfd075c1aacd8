using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Builds the difficulty card: a light panel with the tier's name, its numbers and, on the level page, the shift switch.</summary>
public static class DifficultyCardView
{
    public static DifficultyCard Build(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, bool withShift, bool longForm,
        Color? background = null)
    {
        var panel = LobbyUi.Panel(parent, "DifficultyCard", anchor, position, size, background ?? LobbyUi.PanelLight);
        panel.rectTransform.pivot = anchor;
        var t = panel.transform;
        float shiftWidth = withShift ? 128f : 0f;
        var title = LobbyUi.Text(t, "Title", "", Ui.TopLeft, new Vector2(12f, -4f), new Vector2(size.X - 24f - shiftWidth, 24f), LobbyUi.SmallSize,
            FontStyle.Bold, TextAnchor.MiddleLeft, LobbyUi.Accent);
        title.rectTransform.pivot = new Vector2(0f, 1f);
        var body = LobbyUi.Text(t, "Body", "", Ui.TopLeft, new Vector2(12f, -28f), new Vector2(size.X - 24f, size.Y - 32f), LobbyUi.SmallSize - 2,
            FontStyle.Normal, TextAnchor.UpperLeft);
        body.rectTransform.pivot = new Vector2(0f, 1f);
        body.resizeTextForBestFit = true;
        body.resizeTextMinSize = 11;
        body.resizeTextMaxSize = LobbyUi.SmallSize - 2;
        Button? shift = null;
        Text? shiftText = null;
        if (withShift)
        {
            shift = LobbyUi.Button(t, "Shift", "NORMAL", Ui.TopRight, new Vector2(-8f, -4f), new Vector2(shiftWidth - 8f, 24f), null,
                LobbyUi.ButtonRole.Secondary, LobbyUi.SmallSize - 4);
            shift.GetComponent<RectTransform>()!.pivot = new Vector2(1f, 1f);
            shiftText = shift.GetComponentInChildren<Text>();
        }
        return panel.gameObject.AddComponent<DifficultyCard>(c =>
        {
            c.txt_Title = title;
            c.txt_Body = body;
            c.btn_Shift = shift;
            c.txt_Shift = shiftText;
            c.longForm = longForm;
        });
    }
}

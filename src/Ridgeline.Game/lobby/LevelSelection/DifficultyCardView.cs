/*
 * Lays out a difficulty card and returns its DifficultyCard component with the texts and buttons
 * assigned. The texts start empty and the buttons get no click action here, so filling and
 * reacting is left to that component. Without the shift switch the card has no effect line and an
 * empty button array, and the title and body take up the freed room.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Builds the difficulty card: a light panel with the tier's name, its numbers and, on the level page, the shift switch.</summary>
public static class DifficultyCardView
{
    public static DifficultyCard Build(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, bool withShift, bool longForm,
        Color? background = null)
    {
        var panel = LobbyUi.Panel(parent, "DifficultyCard", anchor, position, size, background ?? LobbyUi.PanelLight);
        // Matching the pivot to the anchor makes the position an offset between like corners of
        // card and parent.
        panel.rectTransform.pivot = anchor;
        var t = panel.transform;
        // Room kept free beside the title: 3 * 78 + 8 = 242, so a card 486 wide leaves the title
        // 486 - 24 - 242 = 220.
        float stepsWidth = withShift ? 3 * StepWidth + 8f : 0f;
        var title = LobbyUi.Text(t, "Title", "", Ui.TopLeft, new Vector2(12f, -4f), new Vector2(size.X - 24f - stepsWidth, 24f), LobbyUi.SmallSize,
            FontStyle.Bold, TextAnchor.MiddleLeft, LobbyUi.Accent);
        title.rectTransform.pivot = new Vector2(0f, 1f);
        float effect = withShift ? 22f : 0f;
        // On a card 80 high with the switch, 80 - 32 - 22 = 26 is left for the body, hence the
        // best-fit sizing down to 11.
        var body = LobbyUi.Text(t, "Body", "", Ui.TopLeft, new Vector2(12f, -28f), new Vector2(size.X - 24f, size.Y - 32f - effect), LobbyUi.SmallSize - 2,
            FontStyle.Normal, TextAnchor.UpperLeft);
        body.rectTransform.pivot = new Vector2(0f, 1f);
        body.resizeTextForBestFit = true;
        body.resizeTextMinSize = 11;
        body.resizeTextMaxSize = LobbyUi.SmallSize - 2;
        var steps = new Button?[withShift ? 3 : 0];
        Text? effectText = null;
        if (withShift)
        {
            for (int i = 0; i < 3; i++)
            {
                // Offsets run back from the right edge, so the steps read left to right in
                // ShiftNames order: -164, -86 and -8.
                var b = LobbyUi.Button(t, "Step" + DifficultyRules.ShiftNames[i], DifficultyRules.ShiftNames[i].ToUpperInvariant(), Ui.TopRight,
                    new Vector2(-8f - (2 - i) * StepWidth, -4f), new Vector2(StepWidth - 4f, 24f), null, LobbyUi.ButtonRole.Muted, LobbyUi.SmallSize - 5);
                b.GetComponent<RectTransform>()!.pivot = new Vector2(1f, 1f);
                steps[i] = b;
            }
            effectText = LobbyUi.Text(t, "Effect", "", Ui.BottomLeft, new Vector2(12f, 4f), new Vector2(size.X - 24f, 20f), LobbyUi.SmallSize - 4,
                FontStyle.Italic, TextAnchor.MiddleLeft, LobbyUi.TextDim);
            effectText.resizeTextForBestFit = true;
            effectText.resizeTextMinSize = 10;
            effectText.resizeTextMaxSize = LobbyUi.SmallSize - 4;
        }
        return panel.gameObject.AddComponent<DifficultyCard>(c =>
        {
            c.txt_Title = title;
            c.txt_Body = body;
            c.txt_Effect = effectText;
            c.btn_Steps = steps;
            c.longForm = longForm;
        });
    }

    /// <summary>
    /// The distance from one step to the next; each button is 4 narrower, which makes the gap.
    /// </summary>
    private const float StepWidth = 78f;
}

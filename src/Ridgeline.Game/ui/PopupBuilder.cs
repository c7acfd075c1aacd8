/*
 * Builds two separate object trees under a root the caller supplies: a full-screen dimming panel
 * and the popup window. Neither method stores what it makes or refers to the other, so the caller
 * keeps the returned objects and pairs them. Build lays out the window, blank texts and buttons
 * first, then adds the animator and sound, and adds UIPopup last because it is handed parts made
 * earlier.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The lobby's shared popup and the fader behind it, with the named children the popup looks up.</summary>
public static class PopupBuilder
{
    public static readonly Vector2 Size = new(760f, 420f);

    /// <summary>The dimming overlay: takes every press that misses the popup, inactive until a popup shows.</summary>
    public static GameObject Fader(Transform root)
    {
        var fader = Ui.FullScreen(root, "Fader", new Color(0f, 0f, 0f, 0.62f));
        fader.SetActive(false);
        return fader;
    }

    public static UIPopup Build(Transform root)
    {
        var go = Ui.Node(root, "Popup", Ui.Center, Vector2.Zero, Size);
        // Hidden by zero alpha and zero scale and closed to input, while the object itself stays
        // active, unlike the fader.
        var group = go.AddComponent<CanvasGroup>(g => { g.alpha = 0f; g.blocksRaycasts = false; g.interactable = false; });
        go.transform.localScale = Vector3.Zero;

        var window = LobbyUi.Panel(go.transform, "Window", Ui.Center, Vector2.Zero, Size, new Color(0.08f, 0.1f, 0.14f, 1f));
        var header = LobbyUi.Panel(window.transform, "Header", Ui.TopCenter, new Vector2(0f, 0f), new Vector2(Size.X, 78f),
            new Color(0.93f, 0.58f, 0.14f, 1f));
        LobbyUi.Text(header.transform, "Title", "", Ui.Center, Vector2.Zero, new Vector2(Size.X - 40f, 60f), 34, FontStyle.Bold,
            TextAnchor.MiddleCenter, new Color(0.1f, 0.07f, 0.03f));
        // Spans 51 below to 119 above the centre, clear of the header's lower edge at 132 and the
        // button row's top at -112.
        var desc = LobbyUi.Text(go.transform, "Description", "", Ui.Center, new Vector2(0f, 34f), new Vector2(Size.X - 80f, 170f),
            LobbyUi.BodySize + 4, FontStyle.Normal, TextAnchor.MiddleCenter);

        // With child sizing off, buttons keep their own width: three of 210 plus two gaps of 24
        // make 678, inside the row's 700.
        var buttons = Ui.Node(go.transform, "Buttons", Ui.BottomCenter, new Vector2(0f, 34f), new Vector2(Size.X - 60f, 64f));
        buttons.AddComponent<HorizontalLayoutGroup>(h =>
        {
            h.spacing = 24f;
            h.childAlignment = TextAnchor.MiddleCenter;
            h.childControlWidth = false;
            h.childControlHeight = false;
            h.childForceExpandWidth = false;
        });
        var roles = new[] { LobbyUi.ButtonRole.Primary, LobbyUi.ButtonRole.Secondary, LobbyUi.ButtonRole.Muted };
        // The count must not exceed the roles array; names run from Button1 to Button3 although
        // the index starts at 0.
        for (int i = 0; i < 3; i++)
        {
            LobbyUi.Button(buttons.transform, "Button" + (i + 1), "", Ui.Center, Vector2.Zero, new Vector2(210f, 62f), null,
                roles[i], LobbyUi.BodySize + 2);
        }

        var animator = go.AddComponent<UIElementAnimationController>(a =>
        {
            a.moveToPos = Vector3.Zero;
            a.speed = 0.35f;
            a.type = Ease.OutBack;
        });
        animator.enabled = false;
        go.AddComponent<AudioSource>(a => { a.clip = LobbySounds.Whoosh; a.playOnAwake = false; a.volume = 0.6f; });
        return go.AddComponent<UIPopup>(p =>
        {
            p.canvasGroup = group;
            p.description = desc;
            p.uiCom = animator;
            p.visibility = false;
        });
    }
}

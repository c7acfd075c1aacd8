/*
 * Builds the notice as a root canvas holding a coloured band, with the message centred in it. The
 * CanvasGroup on the root lets SavingOffFade dim band and text together, then switch the whole
 * object off.
 */
using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>A line across the top of the screen when the store cannot save (a read-only data folder), shown once at start.</summary>
public static class SavingOffNotice
{
    public const string ObjectName = "SavingOffNotice";

    public static GameObject Show(string message)
    {
        var root = GameObject.CreateUI(ObjectName);
        root.AddComponent<Canvas>(c => c.sortingOrder = 30000);
        root.AddComponent<CanvasGroup>(g => { g.interactable = false; g.blocksRaycasts = false; });
        // SavingOffFade looks up the CanvasGroup once, in Awake, so the group is added first;
        // without it the notice would vanish with no fade.
        root.AddComponent<SavingOffFade>();
        var band = GameObject.CreateUI("Band", root.transform);
        var rt = band.rectTransform;
        // Anchored along the whole top edge, so a width delta of 0 means full width.
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = new Vector2(1f, 1f);
        rt.pivot = new Vector2(0.5f, 1f);
        rt.anchoredPosition = Vector2.Zero;
        rt.sizeDelta = new Vector2(0f, 22f);
        band.AddComponent<Image>(i => { i.color = new Color(0.45f, 0.08f, 0.06f, 0.85f); i.raycastTarget = false; });
        var label = GameObject.CreateUI("Text", band.transform);
        label.rectTransform.Stretch();
        label.AddComponent<Text>(t =>
        {
            t.text = message;
            t.fontSize = 15;
            t.alignment = TextAnchor.MiddleCenter;
            t.color = Color.white;
            t.horizontalOverflow = HorizontalWrapMode.Overflow;
        });
        EngineObject.DontDestroyOnLoad(root);
        return root;
    }
}

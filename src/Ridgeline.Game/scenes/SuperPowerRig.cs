/*
 * Turns each power in the catalog into a switched-off object carrying its behaviour, plus a hidden
 * banner in the HUD's message stack. Build stores the result on the controller; Make walks the
 * list, and Object makes the banner first because the power component needs a reference to it.
 * Shock fields get their own look and component, and any other kind is built as an air strike.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>Makes the super powers of the content: each one's object (off until used) and its banner on the HUD.</summary>
public static class SuperPowerRig
{
    public static readonly Color StrikeColour = new(1f, 0.55f, 0.15f);
    public static readonly Color ShockColour = new(0.45f, 0.85f, 1f);
    public const string BannerPrefix = "PowerBanner_";

    public static void Build(GamePlayController c, Transform canvas, PlayerBody? player) =>
        c.superPowers = Make(SuperPowerCatalog.Shared, canvas, player);

    /// <summary>
    /// The result has the same length and order as the powers given, so an index means the same
    /// power in both; an empty list gives an empty array.
    /// </summary>
    public static SuperPowerAttributes[] Make(IReadOnlyList<SuperPowerContent> powers, Transform canvas, PlayerBody? player)
    {
        var list = new SuperPowerAttributes[powers.Count];
        for (int i = 0; i < powers.Count; i++)
        {
            var p = powers[i];
            list[i] = new SuperPowerAttributes { content = p, superPower = Object(p, canvas, player) };
        }
        return list;
    }

    private static GameObject Object(SuperPowerContent p, Transform canvas, PlayerBody? player)
    {
        // The colour, the banner line and the switch below each test the kind on their own. A new
        // kind needs a change in all three, or it gets the strike's look and behaviour.
        var colour = p.Kind == SuperPowerKind.ShockField ? ShockColour : StrikeColour;
        var banner = Banner(canvas, p.Name, p.Kind == SuperPowerKind.ShockField ? "Enemies near you are shocked; you take no damage" : "Shells fall on the nearest enemies", colour);
        var go = new GameObject("SuperPower_" + p.Name.Replace(' ', '_'));
        switch (p.Kind)
        {
            case SuperPowerKind.ShockField:
                // Rides with the player, so the ring stays round the feet.
                if (player != null) go.transform.SetParent(player.transform, false);
                var ring = new GameObject("Ring");
                ring.transform.SetParent(go.transform, false);
                const int segments = 48;
                float radius = p.Radius;
                for (int k = 0; k < segments; k++)
                {
                    // Steps of 7.5 degrees: segment 0 lies straight ahead on Z, segment 12 at 90
                    // degrees on X. Each is 70 percent of its share of the circumference, so the
                    // ring looks dashed; at a radius of 8 that is about 0.73 long.
                    float a = k * 360f / segments;
                    var seg = RewardTemplates.Part(ring.transform, "Arc", PrimitiveType.Cube,
                        new Vector3(MathF.Sin(a * MathEx.Deg2Rad), 0f, MathF.Cos(a * MathEx.Deg2Rad)) * radius + new Vector3(0f, 0.12f, 0f),
                        new Vector3(2f * MathF.PI * radius / segments * 0.7f, 0.12f, 0.12f), ShockColour);
                    // Turning by the same angle lays the segment's long side along the circle.
                    seg.transform.localRotation = MathEx.Euler(0f, a, 0f);
                }
                RewardTemplates.Part(go.transform, "Core", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(1.6f, 0.02f, 1.6f), ShockColour);
                go.AddComponent<ShockFieldPower>(s =>
                {
                    s.player = player;
                    s.banner = banner;
                    s.ring = ring.transform;
                    s.power = p;
                });
                break;
            default:
                go.AddComponent<AirStrikePower>(s =>
                {
                    s.player = player;
                    s.banner = banner;
                    s.power = p;
                    s.shell = ContentCatalog.Shared.Tuning.AirStrikeShell;
                }).Prewarm();
                break;
        }
        go.SetActive(false);
        return go;
    }

    private static GameObject Banner(Transform canvas, string title, string line, Color colour)
    {
        var banner = GameObject.CreateUI(BannerPrefix + title.Replace(' ', '_'), GameplayHud.Messages(canvas));
        // In the message stack, under the mission text and above the crosshair.
        banner.rectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(560f, 72f), new Vector2(0.5f, 1f));
        // The backdrop ignores the pointer, so it can't swallow clicks meant for what lies under
        // it.
        banner.AddComponent<Image>(i => { i.sprite = HudArt.Tick; i.color = new Color(0f, 0f, 0f, 0.55f); i.raycastTarget = false; });
        HudWidgets.Label("Title", banner.transform, new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(540f, 36f), title.ToUpperInvariant(), 30,
            colour: colour, pivot: new Vector2(0.5f, 0.5f));
        HudWidgets.Label("Line", banner.transform, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(540f, 22f), line, 16,
            pivot: new Vector2(0.5f, 0.5f));
        banner.SetActive(false);
        return banner;
    }
}

/*
 * Creates the HUD's objects in code and stores the references in the GamePlayController, which is
 * the state the builders share. Build makes a root stretched over the canvas, then runs the
 * builders for health, ammo, buttons and aim, and adds the floating damage numbers and the reward
 * markers. The controller must come with its zoomScrnObjects and floatingDamageColor already set,
 * since the builders extend the one and read the other. Buttons and Aim each add their objects to
 * zoomScrnObjects, so a second Build would make another HUD and leave the first one's objects in
 * that list.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Builds the combat HUD on a canvas and wires it into the controller: health, the button cluster
/// with desktop keys, the super power gauge, crosshair, hit marker and damage indicator. The scope
/// and the roulette come from <see cref="CombatScreens"/>.
/// </summary>
public static class CombatHud
{
    /// <summary>
    /// Anchors as fractions of the parent, counted from its lower left corner. Offsets from
    /// BottomRight therefore have a negative X to stay on the screen.
    /// </summary>
    private static readonly Vector2 BottomLeft = Vector2.Zero, BottomRight = new(1f, 0f), Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The player may be null: the HUD is still built, the grenade button then does nothing, and
    /// the damage indicator gets no player.
    /// </summary>
    public static void Build(GamePlayController c, Transform canvas, PlayerBody? player)
    {
        var root = GameObject.CreateUI("CombatHud", canvas);
        root.rectTransform.Stretch();
        Health(c, root.transform);
        Ammo(c, root.transform);
        Buttons(c, root.transform, player);
        Aim(c, root.transform, player);
        var floating = GameObject.CreateUI("FloatingTexts", root.transform);
        floating.rectTransform.Stretch();
        // One object has three uses: the controller's text container, the parent of the damage
        // labels and the host of their DamageNumbers component.
        c.pnl_TextContainer = floating;
        c.damageNumbers = DamageNumbersView(c, floating.transform);
        c.rewardMarkers = RewardMarkerView(root.transform);
        // Looked up by name on the canvas, not under the new root, so the pause button must exist
        // before Build runs; without it the key tag is left out.
        var pause = canvas.Find("Pause");
        // Beside the button, not under it: the messages come down from just below the corners.
        if (pause != null) HudWidgets.KeyTag(pause, PlayAction.Pause, new Vector2(0f, 0.5f), new Vector2(-28f, 0f));
    }

    private static void Health(GamePlayController c, Transform root)
    {
        var panel = HudWidgets.Readable(HudWidgets.Picture("HealthPanel", root, BottomLeft, new Vector2(20f, 20f), new Vector2(400f, 64f), HudArt.Tick, HudWidgets.Panel, Vector2.Zero));
        var p = panel.transform;
        // The dim heart has the place and size of the filled one, so the part that the fill leaves
        // out shows as an empty heart. The bar below is paired with its back in the same way.
        HudWidgets.Picture("HeartBack", p, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(42f, 42f), HudArt.Heart, new Color(1f, 1f, 1f, 0.18f), new Vector2(0f, 0.5f));
        c.img_HealthIcon = HudWidgets.Picture("HealthIcon", p, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(42f, 42f), HudArt.Heart, new Color(0.95f, 0.25f, 0.25f), new Vector2(0f, 0.5f));
        c.img_HealthIcon.type = ImageType.Filled;
        c.img_HealthIcon.fillMethod = FillMethod.Vertical;
        HudWidgets.Picture("HealthBarBack", p, new Vector2(0f, 0.5f), new Vector2(66f, 0f), new Vector2(240f, 18f), HudArt.Tick, new Color(1f, 1f, 1f, 0.15f), new Vector2(0f, 0.5f));
        c.img_HealthBar = HudWidgets.Picture("HealthBar", p, new Vector2(0f, 0.5f), new Vector2(66f, 0f), new Vector2(240f, 18f), HudArt.Tick, new Color(0.35f, 0.85f, 0.35f), new Vector2(0f, 0.5f));
        c.img_HealthBar.type = ImageType.Filled;
        c.img_HealthBar.fillMethod = FillMethod.Horizontal;
        c.txt_healthPercentage = HudWidgets.Label("HealthPercent", p, new Vector2(0f, 0.5f), new Vector2(318f, 0f), new Vector2(80f, 40f), "100 %", 24, TextAnchor.MiddleLeft, pivot: new Vector2(0f, 0.5f));
    }

    /// <summary>Bottom centre, between the health panel and the button cluster: clip, reserve and the weapon's name.</summary>
    private static void Ammo(GamePlayController c, Transform root)
    {
        // Centred with a width of 350, it spans 465 to 815 on a canvas 1280 wide, 45 clear of the
        // health panel, which ends at 420. A wider panel or a narrower canvas uses up that gap.
        var panel = HudWidgets.Readable(HudWidgets.Picture("AmmoPanel", root, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(350f, 64f), HudArt.Tick, HudWidgets.Panel, new Vector2(0.5f, 0f)));
        var p = panel.transform;
        c.pnl_Ammo = panel.gameObject;
        // The boxes fill the 350 with little to spare: name 14 to 164, clip 164 to 254, slash 262
        // to 278, reserve 278 to 338. The clip is aligned right and the reserve left, so both
        // numbers stay close to the slash whatever their digits.
        c.txt_WeaponName = HudWidgets.Label("WeaponName", p, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(150f, 40f), "", 22, TextAnchor.MiddleLeft, HudWidgets.Accent, new Vector2(0f, 0.5f));
        c.txt_AmmoClip = HudWidgets.Label("AmmoClip", p, new Vector2(1f, 0.5f), new Vector2(-96f, 2f), new Vector2(90f, 52f), "0", 40, TextAnchor.MiddleRight, pivot: new Vector2(1f, 0.5f));
        HudWidgets.Label("AmmoSlash", p, new Vector2(1f, 0.5f), new Vector2(-80f, -4f), new Vector2(16f, 40f), "/", 24, colour: new Color(1f, 1f, 1f, 0.6f), pivot: new Vector2(0.5f, 0.5f));
        c.txt_AmmoReserve = HudWidgets.Label("AmmoReserve", p, new Vector2(1f, 0.5f), new Vector2(-12f, -4f), new Vector2(60f, 40f), "0", 24, TextAnchor.MiddleLeft, new Color(1f, 1f, 1f, 0.75f), new Vector2(1f, 0.5f));
    }

    /// <summary>
    /// Grenade, reload and zoom get their click action here. Medical kit, fire, super power and
    /// auto shoot get no listener in this method; the controller receives them through its fields.
    /// </summary>
    private static void Buttons(GamePlayController c, Transform root, PlayerBody? player)
    {
        var kit = HudWidgets.RoundButton("MedicalKitButton", root, BottomRight, new Vector2(-360f, 80f), 84f, HudArt.Cross, PlayAction.MedicalKit);
        kit.gameObject.AddComponent<UIAnimation>(a => { a.scaleAmount = 0.18f; a.speed = 2f; a.useUnscaledTime = false; });
        c.txt_MediKit = Counter(kit.transform);
        c.btn_MedicalKit = kit;

        var grenade = HudWidgets.RoundButton("GrenadeButton", root, BottomRight, new Vector2(-260f, 80f), 84f, HudArt.Grenade, PlayAction.Grenade);
        grenade.onClick.AddListener(() => player?.weaponManager.ThrowGrenade());
        c.txt_Grenades = Counter(grenade.transform);

        var reload = HudWidgets.RoundButton("ReloadButton", root, BottomRight, new Vector2(-160f, 80f), 84f, HudArt.Reload, PlayAction.Reload);
        // The weapon is read from the controller at each click, so the button follows a weapon
        // change and does nothing while there is none. Zoom works the same way, whereas the
        // grenade button keeps the player passed to Build.
        reload.onClick.AddListener(() => c.curr_Weapon?.StartReload());

        var fire = HudWidgets.RoundButton("FireButton", root, BottomRight, new Vector2(-150f, 200f), 120f, HudArt.Bullet, PlayAction.Fire);
        var zoom = HudWidgets.RoundButton("ZoomButton", root, BottomRight, new Vector2(-290f, 200f), 84f, HudArt.Scope, PlayAction.Zoom);
        zoom.onClick.AddListener(() => c.curr_Weapon?.ToggleZoom());
        c.btnsFire = new[] { fire.gameObject };

        var power = HudWidgets.RoundButton("SuperPowerButton", root, BottomRight, new Vector2(-150f, 350f), 100f, HudArt.Bolt, PlayAction.SuperPower);
        // At 112 across, the ring stands 6 outside the 100 of the button on every side, so the
        // gauge shows around its edge.
        c.img_superPowerFill = HudWidgets.Picture("SuperPowerFill", power.transform, Centre, Vector2.Zero, new Vector2(112f, 112f), HudArt.Ring, HudWidgets.Accent);
        c.img_superPowerFill.type = ImageType.Filled;
        c.img_superPowerFill.fillMethod = FillMethod.Radial360;
        c.img_superPowerFill.fillOrigin = 2;
        // The gauge starts hidden by two switches, the ring's enabled flag and the button's active
        // state below. Activating the button does not by itself enable the ring.
        c.img_superPowerFill.enabled = false;
        c.btnSuperPower = power;
        power.gameObject.SetActive(false);

        // The toggle shows its state on its own face, so the face is the button's graphic.
        var toggle = GameObject.CreateUI("AutoShootButton", root);
        toggle.rectTransform.Place(BottomRight, new Vector2(-380f, 200f), new Vector2(64f, 64f));
        // The disc takes the pointer over the full 64 units, so a press beside the 40 unit face
        // still counts for the button on the parent.
        HudWidgets.Picture("Back", toggle.transform, Centre, Vector2.Zero, new Vector2(64f, 64f), HudArt.Disc, HudWidgets.Panel).raycastTarget = true;
        var face = HudWidgets.Picture("Face", toggle.transform, Centre, Vector2.Zero, new Vector2(40f, 40f), HudArt.AutoOff, Color.white);
        HudWidgets.Readable(HudWidgets.Label("Caption", toggle.transform, new Vector2(0.5f, 0f), new Vector2(0f, -12f), new Vector2(90f, 20f), "AUTO", 14, colour: HudWidgets.Accent));
        c.btn_AutoShoot = toggle.AddComponent<Button>(b => b.targetGraphic = face);
        c.spr_AutoShootOn = HudArt.AutoOn;
        c.spr_AutoShootOFF = HudArt.AutoOff;

        // Adds to whatever the controller already lists. The zoom and super power buttons are left
        // out, so what is done to this group does not touch them.
        c.zoomScrnObjects = Append(c.zoomScrnObjects, grenade.gameObject, fire.gameObject, reload.gameObject, kit.gameObject, toggle);
        // Has to come after btn_AutoShoot is assigned, because the array is filled from that
        // field. A new on-screen button needs its place in this array too.
        root.gameObject.AddComponent<OnScreenButtonsView>(v => v.buttons = new[] { kit, grenade, reload, fire, zoom, power, c.btn_AutoShoot });
        var legend = KeyLegendPanel.Build(c, root);
        c.zoomScrnObjects = Append(c.zoomScrnObjects, legend.gameObject);
    }

    /// <summary>
    /// Adds a count badge to a button and returns its text for the controller to update. The badge
    /// is centred 4 inside the lower right corner, so with its 34 by 26 it juts out 13 to the right
    /// and 9 below.
    /// </summary>
    private static Text Counter(Transform button)
    {
        var badge = HudWidgets.Readable(HudWidgets.Picture("Badge", button, new Vector2(1f, 0f), new Vector2(-4f, 4f), new Vector2(34f, 26f), HudArt.Tick, new Color(0f, 0f, 0f, 0.8f), new Vector2(0.5f, 0.5f)));
        return HudWidgets.Label("Count", badge.transform, Centre, Vector2.Zero, new Vector2(34f, 26f), "0", 18);
    }

    private static void Aim(GamePlayController c, Transform root, PlayerBody? player)
    {
        var cross = GameObject.CreateUI("Crosshair", root);
        cross.rectTransform.Place(Centre, Vector2.Zero, new Vector2(48f, 48f));
        // The order is a contract: CrosshairStyle below picks up, down, left, right and dot by
        // index. Each arm is 12 long and centred 13 from the middle, so it runs from 7 to 19,
        // inside the 24 that half the 48 box allows.
        var images = new[]
        {
            HudWidgets.Picture("Up", cross.transform, Centre, new Vector2(0f, 13f), new Vector2(3f, 12f), HudArt.Tick, Color.white),
            HudWidgets.Picture("Down", cross.transform, Centre, new Vector2(0f, -13f), new Vector2(3f, 12f), HudArt.Tick, Color.white),
            HudWidgets.Picture("Left", cross.transform, Centre, new Vector2(-13f, 0f), new Vector2(12f, 3f), HudArt.Tick, Color.white),
            HudWidgets.Picture("Right", cross.transform, Centre, new Vector2(13f, 0f), new Vector2(12f, 3f), HudArt.Tick, Color.white),
            HudWidgets.Picture("Dot", cross.transform, Centre, Vector2.Zero, new Vector2(3f, 3f), HudArt.Tick, Color.white),
        };
        c.crosshair = cross.AddComponent<CrosshairController>(x => x.imgsCrossHair = images);
        // Reads c.crosshair, so the CrosshairController must be added and stored first.
        cross.AddComponent<CrosshairStyle>(x => (x.up, x.down, x.left, x.right, x.dot, x.controller) = (images[0], images[1], images[2], images[3], images[4], c.crosshair));
        // The crosshair joins the zoom group; the hit marker and damage indicator made below do
        // not.
        c.zoomScrnObjects = Append(c.zoomScrnObjects, cross);

        var mark = HudWidgets.Picture("HitMarker", root, Centre, Vector2.Zero, new Vector2(40f, 40f), HudArt.HitMark, Color.white);
        c.hitMarker = mark.gameObject.AddComponent<HitMarker>(h => h.image = mark);

        var indicator = GameObject.CreateUI("DamageIndicator", root);
        indicator.rectTransform.Place(Centre, Vector2.Zero, new Vector2(10f, 10f));
        // The first chevron is just the starting picture; the indicator gets the whole set as its
        // directions.
        var arrow = HudWidgets.Picture("Arrow", indicator.transform, Centre, Vector2.Zero, new Vector2(72f, 72f), HudArt.Chevrons[0], new Color(1f, 0.15f, 0.1f));
        indicator.AddComponent<DamageIndicator>(d => { d.player = player; d.arrow = arrow; d.directions = HudArt.Chevrons; });
    }

    public const int DamageNumberSize = 30, DamageNumberLabels = 8;

    /// <summary>
    /// Makes the labels once and hands them over as a fixed set. The colour is read here, so a
    /// later change of floatingDamageColor does not reach these labels by itself.
    /// </summary>
    private static DamageNumbers DamageNumbersView(GamePlayController c, Transform parent)
    {
        var labels = new Text[DamageNumberLabels];
        for (int i = 0; i < labels.Length; i++)
        {
            // Anchored to the lower left of a parent stretched over the canvas and pivoted at the
            // centre, a label has its middle at the very point given as its position.
            labels[i] = HudWidgets.Label("Number" + i, parent, Vector2.Zero, Vector2.Zero, new Vector2(120f, 40f), "", DamageNumberSize,
                colour: c.floatingDamageColor, pivot: new Vector2(0.5f, 0.5f));
            labels[i].gameObject.AddComponent<Outline>();
        }
        return parent.gameObject.AddComponent<DamageNumbers>(d => d.labels = labels);
    }

    public const int RewardMarkerCount = 8, MarkerDistanceSize = 18;

    /// <summary>
    /// Builds a fixed set of markers on a stretched node of their own, anchored and pivoted like
    /// the damage labels, so a marker too is placed by its middle.
    /// </summary>
    private static RewardMarkers RewardMarkerView(Transform parent)
    {
        var node = GameObject.CreateUI("RewardMarkers", parent);
        node.rectTransform.Stretch();
        var markers = new RewardMarkers.Marker[RewardMarkerCount];
        for (int i = 0; i < markers.Length; i++)
        {
            var root = HudWidgets.Readable(GameObject.CreateUI("Marker" + i, node.transform));
            root.rectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(70f, 64f), new Vector2(0.5f, 0.5f));
            // Arrow and distance share the 64 of height without overlapping: the arrow spans -9 to
            // 29 about the centre and the text -31 to -9.
            var arrow = HudWidgets.Picture("Arrow", root.transform, Centre, new Vector2(0f, 10f), new Vector2(38f, 38f), HudArt.Chevrons[4], HudWidgets.Accent);
            var metres = HudWidgets.Label("Distance", root.transform, Centre, new Vector2(0f, -20f), new Vector2(80f, 22f), "", MarkerDistanceSize);
            metres.gameObject.AddComponent<Outline>();
            markers[i] = new RewardMarkers.Marker { root = root.rectTransform, arrow = arrow, distance = metres };
        }
        return node.AddComponent<RewardMarkers>(m => { m.markers = markers; m.arrows = HudArt.Chevrons; });
    }

    /// <summary>
    /// Returns a new array with the old entries first and leaves the given one as it was, so the
    /// caller must store the result. Two entries and five more give seven; a null list throws.
    /// </summary>
    internal static GameObject[] Append(GameObject[] list, params GameObject[] more)
    {
        var all = new GameObject[list.Length + more.Length];
        list.CopyTo(all, 0);
        more.CopyTo(all, list.Length);
        return all;
    }
}

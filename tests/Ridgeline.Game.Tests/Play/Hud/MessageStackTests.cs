/*
 * Puts several messages up at once and checks which are drawn and where. Mission prepares a level
 * at a given canvas size, PowerBanner finds the super power banner, and Seen keeps only the
 * messages that reach the draw list. That filter matters because a message can be switched on by a
 * test and still be held back by the layout. The last test builds its own small scene to check the
 * same idea for name tags.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Play.Hud;

public class MessageStackTests
{
    private static HeadlessHost Mission(int width = 1280, int height = 720)
    {
        var host = ScreenLayout.Level1(new KeyValueStore(), 0);
        host.Step(2);
        host.World.CanvasSize = RectTransform.CanvasSizeFor(width, height);
        host.Step();
        return host;
    }

    /// <summary>
    /// The banner is found by its name prefix among the direct children of Messages; First throws
    /// if there is none, so a missing banner fails the test at once.
    /// </summary>
    private static GameObject PowerBanner(HeadlessHost host)
    {
        var node = host.Get("HUD/Mission/Messages").transform;
        return Enumerable.Range(0, node.childCount).Select(node.GetChild).First(t => t.name.StartsWith(SuperPowerRig.BannerPrefix)).gameObject;
    }

    private static (GameObject go, Rect rect)[] Seen(HeadlessHost host, params GameObject[] messages) =>
        messages.Where(m => HudDrawn.Shows(host, m.transform)).Select(m => (m, m.rectTransform.GetCanvasRect())).ToArray();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(720, 1280)]
    public void MessagesUpAtOnceStackWithoutCoveringEachOtherOrTheCrosshair(int width, int height)
    {
        using var host = Mission(width, height);
        var c = host.Get<GamePlayController>("GamePlayController");
        var all = new[] { c.pnl_Message!, PowerBanner(host), c.headShot! };
        foreach (var m in all) m.SetActive(true);
        host.Step();

        var seen = Seen(host, all);
        // All three must be drawn before they are compared; a message held back would drop out of
        // the overlap checks unnoticed.
        Assert.Equal(all.Length, seen.Length);
        var cross = host.Get("HUD/Mission/CombatHud/Crosshair").rectTransform.GetCanvasRect();
        for (int i = 0; i < seen.Length; i++)
        {
            // The lower edge of each message must be strictly above the crosshair's upper edge, so
            // touching it fails too.
            Assert.True(seen[i].rect.min.Y > cross.max.Y, $"{seen[i].go.name} {seen[i].rect} reaches the crosshair {cross}");
            for (int j = i + 1; j < seen.Length; j++)
                Assert.False(seen[i].rect.Overlaps(seen[j].rect), $"{seen[i].go.name} covers {seen[j].go.name}");
        }
    }

    [Fact]
    public void WhenThereIsNoRoomTheMissionTextWaitsAndComesBackAfter()
    {
        using var host = Mission();
        var c = host.Get<GamePlayController>("GamePlayController");
        // With the weapon screen added to the three messages that fit together in the test above,
        // one has to give way, and it must be the mission text.
        var all = new[] { c.pnl_Message!, PowerBanner(host), c.scrnWeapons!, c.headShot! };
        foreach (var m in all) m.SetActive(true);
        host.Step();
        var seen = Seen(host, all).Select(s => s.go).ToArray();
        Assert.DoesNotContain(c.pnl_Message, seen);
        Assert.Contains(c.headShot, seen);
        Assert.Contains(c.scrnWeapons, seen);

        // Only the weapon screen is switched off. The mission text is not switched on again here,
        // so it must return by itself once there is room.
        c.scrnWeapons!.SetActive(false);
        host.Step();
        Assert.True(HudDrawn.Shows(host, c.pnl_Message!.transform));
    }

    [Fact]
    public void TheMissionTextWaitsWhileTheScopeIsUp()
    {
        using var host = Mission();
        var c = host.Get<GamePlayController>("GamePlayController");
        c.GiveWeapon(Shooter.GameWeapons.sniper_Barrett_M82);
        host.RunFor(1.5f);
        c.pnl_Message!.SetActive(true);
        // Toggles the zoom on the weapon itself, so no mouse input is needed. The second call
        // lowers the scope, and the message must then be back after one step.
        c.curr_Weapon!.ToggleZoom();
        host.Step();
        Assert.True(c.scrnScope!.activeSelf);
        Assert.False(HudDrawn.Shows(host, c.pnl_Message.transform));
        c.curr_Weapon.ToggleZoom();
        host.Step();
        Assert.True(HudDrawn.Shows(host, c.pnl_Message.transform));
    }

    [Fact]
    public void NameTagsOverHeadsSideBySideKeepApartAndTheNearestStaysOverItsHead()
    {
        using var host = new HeadlessHost();
        var eye = new GameObject("Eye") { tag = "MainCamera" };
        eye.AddComponent<Camera>();
        var canvas = Ui.Canvas("NameTags", 5);
        canvas.gameObject.AddComponent<NameTagLayout>();
        // Builds a body in the world and a 180 by 44 tag on the canvas that follows it. Target and
        // panel are set in the callback given to AddComponent.
        NameTag Tag(string name, Vector3 at)
        {
            var body = new GameObject(name + "Body");
            body.transform.position = at;
            var go = GameObject.CreateUI(name, canvas.transform);
            go.rectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(180f, 44f), new Vector2(0.5f, 0f));
            var panel = Ui.Node(go.transform, "Tag", Ui.Center, Vector2.Zero, new Vector2(180f, 44f));
            return go.AddComponent<NameTag>(t => { t.target = body.transform; t.pnl_Tag = panel; });
        }
        // Seen from the eye the heads almost line up: 0.2 / 10 is 0.02 and 0.6 / 14 is about
        // 0.043. Tags 180 units wide would therefore cover each other if the layout left them
        // alone.
        var near = Tag("Near", new Vector3(0.2f, 0f, 10f));
        var far = Tag("Far", new Vector3(0.6f, 0f, 14f));
        host.Step(2);

        var a = near.gameObject.rectTransform.GetCanvasRect();
        var b = far.gameObject.rectTransform.GetCanvasRect();
        Assert.False(a.Overlaps(b), $"{a} and {b}");
        // The viewport height is a share of the screen, so it is multiplied by the canvas height:
        // 0.6 of 720 would be 432. The near tag's lower edge must sit there, and the far tag is
        // the one moved up.
        var head = Camera.main!.WorldToViewportPoint(new Vector3(0.2f, near.height, 10f));
        Assert.Equal(head.Y * host.World.CanvasSize.Y, a.min.Y, 1);
        Assert.True(b.min.Y >= a.max.Y);
    }
}

/*
 * Checks the key names in the legend against the current bindings, and that a longer name pushes
 * its caption along without spilling over. Mission starts a level in which the legend is the
 * active button mode, and Key reads the tag of one row. The tests rebind through the static
 * Bindings, step once and read the texts again, so a new key has to show without a restart.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Play.Hud;

/// <summary>The compact key legend shows the keys bound now, and makes room for a long one.</summary>
public class KeyLegendTests
{
    private const string Legend = "HUD/Mission/CombatHud/KeyLegend";

    private static HeadlessHost Mission()
    {
        var store = new KeyValueStore();
        store.SetInt("Default", 1);
        store.SetInt(GameConfiguration.gameGrenade, 3);
        store.SetInt(GameConfiguration.gameMedicalKit, 2);
        var host = ScreenLayout.Level1(store, 0);
        host.RunFor(1f);
        // Guards the precondition of all the tests here: no button mode is stored above, so the
        // legend has to be what the options give by default.
        Assert.Equal(OnScreenButtonsMode.Legend, GameOptions.Buttons);
        return host;
    }

    private static string Key(HeadlessHost host, string row) => host.TextOf($"{Legend}/{row}/Key/KeyText");

    [Fact]
    public void TheLegendStartsWithTheDefaultKeys()
    {
        using var host = Mission();
        string[] rows = ["Fire", "Zoom", "Reload", "Weapons", "Grenade", "MedicalKit", "Pause"];
        // Listed in the same order as rows, since the two arrays are compared position by
        // position.
        string[] keys = ["LMB", "RMB", "R", "1-9", "G", "H", "Esc"];
        Assert.Equal(keys, rows.Select(r => Key(host, r)));
    }

    /// <summary>
    /// The Weapons row joins the keys of the first and the last weapon, so rebinding one end
    /// changes only that half: Q for Weapon1 gives "Q-9", E for Weapon9 gives "1-E". Long names
    /// such as "Backspace" test the room left for the caption.
    /// </summary>
    [Theory]
    [InlineData(PlayAction.Grenade, "Key:T", "Grenade", "T")]
    [InlineData(PlayAction.Grenade, "Mouse:Back", "Grenade", "Mouse 4")]
    [InlineData(PlayAction.MedicalKit, "Key:Backspace", "MedicalKit", "Backspace")]
    [InlineData(PlayAction.Fire, "Mouse:Middle", "Fire", "MMB")]
    [InlineData(PlayAction.Weapon1, "Key:Q", "Weapons", "Q-9")]
    [InlineData(PlayAction.Weapon9, "Key:E", "Weapons", "1-E")]
    [InlineData(PlayAction.Reload, "Key:Space", "Reload", "Space")]
    public void ARebindShowsTheNewKeyAtOnceAndTheWordsMakeRoomForIt(PlayAction action, string input, string row, string shown)
    {
        using var host = Mission();
        Assert.True(InputBinding.TryParse(input, out var binding));
        Bindings.Bind(action, InputDevice.KeyboardMouse, binding);
        host.Step();
        Assert.Equal(shown, Key(host, row));

        // Every shown row: the word starts past its tag and ends before its count and before the next column.
        var legend = host.Get(Legend).rectTransform.GetCanvasRect();
        // Goes through all the drawn rows and not just the rebound one, as a wider tag could also
        // disturb its neighbours. Rows that are not drawn are skipped.
        foreach (var name in HudDrawn.ShownChildren(host, host.Get(Legend).transform))
        {
            var cell = host.Get($"{Legend}/{name}").rectTransform.GetCanvasRect();
            var tag = host.Get($"{Legend}/{name}/Key").rectTransform.GetCanvasRect();
            var word = host.Get<Text>($"{Legend}/{name}/Key/Caption");
            var wordRect = word.rectTransform.GetCanvasRect();
            // The end of the word comes from its preferred width, because the text's rectangle may
            // be wider than the letters. That width is in local units, so it is scaled: a start at
            // 100 and a width of 60 at scale 0.5 end at 130.
            float wordEnd = wordRect.min.X + word.preferredWidth * word.rectTransform.CanvasScale.X;
            Assert.True(tag.max.X <= wordRect.min.X, $"{name}: the word starts under its key");
            Assert.True(wordEnd <= cell.max.X + 0.5f, $"{name}: the word runs out of its cell");
            Assert.True(cell.min.X >= legend.min.X && cell.max.X <= legend.max.X + 0.5f, $"{name}: the cell is outside the legend");
            // Only rows that have a Count are checked. The last 44 local units before the count's
            // right edge are kept for the number: with that edge at 300 and scale 1, the word must
            // end by 256, plus half a unit of tolerance.
            if (host.Find($"{Legend}/{name}/Count") is { } count)
                Assert.True(wordEnd <= count.rectTransform.GetCanvasRect().max.X - 44f * count.rectTransform.CanvasScale.X + 0.5f,
                    $"{name}: the word runs into its count");
        }
    }

    [Fact]
    public void TheScopeHintAndTheButtonsTagFollowTheBindingToo()
    {
        using var host = Mission();
        Assert.True(InputBinding.TryParse("Key:X", out var zoom));
        Bindings.Bind(PlayAction.Zoom, InputDevice.KeyboardMouse, zoom);
        Assert.True(InputBinding.TryParse("Key:V", out var reload));
        Bindings.Bind(PlayAction.Reload, InputDevice.KeyboardMouse, reload);
        // Switched on directly, so the hint can be read without holding a sniper or zooming.
        host.Get("HUD/Mission/ScopeScreen").SetActive(true);
        host.Step();
        Assert.Equal("X  leave scope", host.TextOf("HUD/Mission/ScopeScreen/Hint"));
        Assert.Equal("X", Key(host, "Zoom"));
        Assert.Equal("V", host.TextOf("HUD/Mission/CombatHud/ReloadButton/Key/KeyText"));
    }
}

/*
 * Walks the mission report's buttons by simulated keys at several window sizes, for a won and a
 * lost mission. The set of active, interactable controls is collected first, then compared with
 * what Tab visits and with what a search by arrow keys finds. Both walks read the outcome from the
 * MenuFocus on Screens, and the arrow search starts from the first Tab stop.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Play;

/// <summary>The mission report from the keyboard, however its window sets it out: Tab and the arrows reach every button.</summary>
public class ResultFocusTests
{
    [Theory]
    [InlineData(true, 1280, 720)]
    [InlineData(false, 1280, 720)]
    [InlineData(true, 640, 480)]
    [InlineData(false, 640, 480)]
    [InlineData(true, 800, 600)]
    [InlineData(false, 600, 900)]
    [InlineData(true, 600, 900)]
    [InlineData(false, 720, 1280)]
    public void TabAndTheArrowsReachEveryButtonOfTheReport(bool won, int width, int height)
    {
        using var host = ScreenLayout.Start(0);
        var root = host.Get("Screens/MissionComplete");
        root.SetActive(true);
        var screen = root.GetComponent<MissionComplete>()!;
        if (won) screen.InitStatsMissionComplete(3, 1, 40);
        else screen.InitStatsMissionFailed(3, 1, 40);
        // The ad's button and the bank's BREAK come up with an ad network and a full bank; here by hand.
        if (won) screen.btn_DoubleReward!.SetActive(true);
        screen.treasureBank.btn_BreakTreasureBank!.gameObject.SetActive(true);
        ScreenLayout.Resize(host, width, height);
        // Game time is stopped, so the focus has to move without it.
        Time.timeScale = 0f;
        var focus = host.Get<MenuFocus>("Screens");
        var usable = root.GetComponentsInChildren<Selectable>().Where(s => s.gameObject.activeInHierarchy && s.IsInteractable()).ToHashSet();
        Assert.Equal(won ? ["Break", "Button", "Next"] : ["Break", "MainMenu", "NewFight", "SameFight"], usable.Select(s => s.name).Order());

        var seen = new List<Selectable>();
        // Tabs until the first control comes round again. The limit is two presses more than there
        // are controls, five for three buttons, so a cycle that never returns to its start still
        // ends.
        for (int i = 0; i <= usable.Count + 1; i++)
        {
            host.TapKey(KeyCode.Tab);
            var s = focus.focused;
            Assert.NotNull(s);
            if (seen.Count > 0 && s == seen[0]) break;
            seen.Add(s!);
        }
        Assert.Equal(usable, seen.ToHashSet());

        // A breadth-first search: each newly reached control is queued once and tried with all
        // four arrows.
        var reached = new HashSet<Selectable> { seen[0] };
        var todo = new Queue<Selectable>(reached);
        while (todo.Count > 0)
        {
            var from = todo.Dequeue();
            foreach (var key in new[] { KeyCode.DownArrow, KeyCode.UpArrow, KeyCode.RightArrow, KeyCode.LeftArrow })
            {
                // The previous key may have moved the focus, so it is put back before each arrow
                // is tried.
                focus.Focus(from);
                host.TapKey(key);
                if (focus.focused is { } to && reached.Add(to)) todo.Enqueue(to);
            }
        }
        Assert.Equal(usable, reached);
    }
}

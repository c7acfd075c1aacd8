/*
 * Stages a one-sided fight in the mission scene and checks which icons the HUD shows for what the
 * player hears. Building a Fight does the set-up: it stores the option, waits for a living enemy,
 * then stands the player ten metres before it, facing it or turned away. Each test then calls
 * UntilItFires before reading the icons, since without a shot an empty HUD would prove nothing.
 * The last test counts allocated bytes over a run of frames, which is why the class belongs to a
 * collection that does not run in parallel with others.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Play.Hud;

/// <summary>Icons of unseen sounds, from a scripted fight in the real mission scene: a soldier fires at the player.</summary>
[Collection(MeasuredAlone.Name)]
public class SoundIndicatorsTests
{
    private sealed class Fight : IDisposable
    {
        public readonly HeadlessHost Host;
        public readonly PlayerBody Player;
        public readonly Soldier Shooter;
        public readonly SoundIndicators Icons;

        /// <summary>The player ten metres in front of a soldier, facing it or with the back to it.</summary>
        public Fight(bool indicators, bool facingIt)
        {
            var store = new KeyValueStore();
            store.SetInt("Default", 1);
            store.SetInt(GameConfiguration.gameSoundIndicatorsKey, indicators ? 1 : 0);
            Host = new HeadlessHost(new HostOptions
            {
                Store = store,
                Seed = 4,
                Scenes = GameScenes.All,
                Install = w => DevStart.Install(w, new DevStartOptions(new DevStartRequest(0, 1, 0), AdNetworkMode.Off)),
            });
            var system = ShooterSystem.Of(Host.World);
            // The soldier arrives only after the mission has run for a while, so the wait comes
            // before Shooter is picked; First would throw on a list without a living enemy.
            Assert.True(Host.RunUntil(() => system.LivingSoldiers.Any(s => !s.isCompanion && !s.isDead), 20f), "no soldier came");
            Host.RunFor(1f);
            Player = system.Player!;
            // The soldier goes on shooting through the test, and the player has to outlive it for
            // sounds to keep being heard.
            Player.invulnerable = true;
            Shooter = system.LivingSoldiers.First(s => !s.isCompanion && !s.isDead);
            var ahead = Shooter.transform.forward.Flat().NormalizedOrZero();
            Player.Teleport(Shooter.transform.position + ahead * 10f);
            // Yaw is measured from +Z towards +X, so a soldier facing +X gives 90. The player
            // stands on the side the soldier faces, so the same yaw turns the back to it and 270
            // looks straight at it.
            float yaw = MathF.Atan2(ahead.X, ahead.Z) * MathEx.Rad2Deg;
            Player.look.SetAngles(facingIt ? yaw + 180f : yaw, 0f);
            Icons = Host.Get<SoundIndicators>("HUD/Mission/SoundIndicators");
        }

        /// <summary>Runs until the soldier has fired at the player from where it stands.</summary>
        public bool UntilItFires() => Host.RunUntil(() => Shooter.shotsFired > 0, 15f);

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Angles are signed with 0 ahead, so taking the absolute value joins both sides of the seam:
    /// 170 and -170 are both behind, while 150 itself is not.
    /// </summary>
    private static bool Behind(float angle) => MathF.Abs(angle) > 150f;

    [Fact]
    public void AShotFromBehindShowsAGunfireIconBelowTheCrosshair()
    {
        using var f = new Fight(indicators: true, facingIt: false);
        Assert.True(f.UntilItFires());
        var icons = f.Icons;
        int found = -1;
        for (int i = 0; i < icons.shownCount; i++)
            if (icons.Shown(i).kind == SoundKind.Gunfire && Behind(icons.Shown(i).angle)) found = i;
        Assert.True(found >= 0, "no gunfire icon behind");
        var icon = icons.icons[found];
        Assert.True(icon.enabled);
        // Down is negative Y. An icon on the ring at 150 degrees, the edge of what Behind accepts,
        // sits at about -0.866 of the radius, so a limit of 0.85 lets the whole range pass.
        Assert.True(icon.rectTransform.anchoredPosition.Y < -icons.radius * 0.85f, $"the icon sits at {icon.rectTransform.anchoredPosition}");
        Assert.True(icon.rectTransform.sizeDelta.X > icons.smallest, "a shot ten metres off is heard loud");

        // Icons fade out once nothing more is heard.
        foreach (var s in ShooterSystem.Of(f.Host.World).LivingSoldiers.ToList()) s.gameObject.SetActive(false);
        // The soldiers are switched off first, because a new shot during the wait would bring the
        // icon back. The extra tenth of a second carries the run past the end of ShowTime.
        f.Host.RunFor(SoundIndicators.ShowTime + 0.1f);
        Assert.Equal(0, icons.shownCount);
        Assert.False(icon.enabled);
    }

    [Fact]
    public void AShotOnScreenShowsNoIcon()
    {
        using var f = new Fight(indicators: true, facingIt: true);
        Assert.True(f.UntilItFires());
        var heard = ShooterSystem.Of(f.Host.World).Heard;
        // Shows that the shot was recorded as heard, so the lack of an icon ahead comes from the
        // shooter being in view and not from silence.
        Assert.Contains(Enumerable.Range(0, heard.Count), i => heard.Newest(i).Kind == SoundKind.Gunfire);
        var icons = f.Icons;
        for (int i = 0; i < icons.shownCount; i++)
            Assert.False(MathF.Abs(icons.Shown(i).angle) < 20f, $"an icon ahead at {icons.Shown(i).angle}°, where the shooter is in view");
    }

    [Fact]
    public void WithTheOptionOffNoIconShows()
    {
        using var f = new Fight(indicators: false, facingIt: false);
        Assert.True(f.UntilItFires());
        Assert.Equal(0, f.Icons.shownCount);
        Assert.All(f.Icons.icons, i => Assert.False(i.enabled));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheIconsOfAFightAllocateNothingPerFrame(bool on)
    {
        using var f = new Fight(indicators: on, facingIt: false);
        Assert.True(f.UntilItFires());
        // Past the start's own work (the briefing typing itself out), as the steady play measures.
        f.Host.RunFor(12f);
        int framesWithIcons = 0;
        const int Frames = 300;
        // The counter covers the current thread alone, so the measurement relies on Step doing its
        // work on the thread that called it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
        {
            f.Host.Step();
            if (f.Icons.shownCount > 0) framesWithIcons++;
        }
        // Whole-number division drops the remainder: 5099 bytes over 300 frames still counts as 16
        // and passes, 5100 gives 17 and fails.
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        // With the option on, icons must be up in more than 100 of the 300 frames, or the byte
        // count would say little about drawing them.
        Assert.True(!on || framesWithIcons > Frames / 3, $"icons were up for only {framesWithIcons} frames");
        Assert.True(perFrame <= 16, $"{perFrame} bytes per frame (icons {on})");
    }
}

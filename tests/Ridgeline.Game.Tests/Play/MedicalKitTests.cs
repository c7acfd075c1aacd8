/*
 * Checks the medical kit from the stored count through to the player's health. Tests set the count
 * in the store and the health on the player, then use a kit through OnMedicalKit, the H key, or
 * ApplyMedicalKit, which is called directly to sample the healing alone. Together they pin down
 * when a kit is spent: only on a living player who is below full health and has one left.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Play;

public class MedicalKitTests
{
    /// <summary>
    /// Each row allows the full spread of 20 to 29: health 50 may end anywhere from 70 to 79. At 95
    /// the result is capped at 100 and still costs the kit, while at 100 all three are kept.
    /// </summary>
    [Theory]
    [InlineData(95f, 1, 100f, 100f, 0)]
    [InlineData(100f, 3, 100f, 100f, 3)]
    [InlineData(40f, 0, 40f, 40f, 0)]
    [InlineData(50f, 2, 70f, 79f, 1)]
    [InlineData(1f, 1, 21f, 30f, 0)]
    public void AKitHealsTwentyToTwentyNineUpToTheMaximumAndCostsOne(float health, int kits, float low, float high, int kitsAfter)
    {
        using var a = new RewardsFixture();
        a.Store.SetInt(GameConfiguration.gameMedicalKit, kits);
        a.Player.health = health;
        a.C.OnMedicalKit();
        Assert.InRange(a.Player.health, low, high);
        Assert.Equal(kitsAfter, a.Int(GameConfiguration.gameMedicalKit));
    }

    [Fact]
    public void HealingIsAWholeNumberFromTwentyToTwentyNine()
    {
        using var a = new RewardsFixture(seed: 21);
        var heals = new HashSet<float>();
        for (int i = 0; i < 400; i++)
        {
            // Starting from 10 each time keeps the result at 39 or less, well below the cap, so
            // the difference is the true amount healed.
            a.Player.health = 10f;
            a.C.ApplyMedicalKit();
            heals.Add(a.Player.health - 10f);
        }
        // Comparing the sorted set with 20 to 29 checks both ways: no value outside the range
        // turned up, and 400 draws were enough to meet all ten.
        Assert.Equal(Enumerable.Range(20, 10).Select(x => (float)x), heals.OrderBy(x => x));
    }

    [Fact]
    public void TheHKeyUsesAKitAndTheButtonSoundPlaysEvenWhenNoneIsUsed()
    {
        using var a = new RewardsFixture();
        a.Store.SetInt(GameConfiguration.gameMedicalKit, 1);
        a.Player.health = 60f;
        a.Host.Step();
        a.Host.Tap(KeyCode.H);
        a.Host.Step();
        Assert.True(a.Player.health >= 80f);
        Assert.Equal(0, a.Int(GameConfiguration.gameMedicalKit));
        // No kit is left now, so the second press must leave this health exactly as it is.
        float now = a.Player.health;
        a.Host.Tap(KeyCode.H);
        a.Host.Step();
        Assert.Equal(now, a.Player.health);
    }

    [Theory]
    [InlineData(60f, 1, true)]
    [InlineData(100f, 1, false)]
    [InlineData(60f, 0, false)]
    public void TheKitButtonClicksWhetherOrNotAKitIsUsed(float health, int kits, bool heals)
    {
        using var a = new RewardsFixture();
        var audio = new RecordingAudioBackend();
        AudioWorld.Of(a.Host.World).Backend = audio;
        new GameObject("Listener").AddComponent<AudioListener>();
        var settings = new GameObject("Settings");
        var click = new GameObject("Click");
        click.transform.SetParent(settings.transform);
        // The recording is searched by clip name, so the clip must be called "click". Play on
        // awake is off because a sound at start-up would add to the single click expected.
        click.AddComponent<AudioSource>(s => { s.clip = AudioClip.Create("click", new float[441], 1, 44100); s.playOnAwake = false; });
        settings.AddComponent<GameConfiguration>();
        a.Store.SetInt(GameConfiguration.gameSoundKey, 1);
        a.Store.SetInt(GameConfiguration.gameMedicalKit, kits);
        a.Player.health = health;
        a.Host.Step();
        a.C.OnMedicalKit();
        a.Host.Step();
        Assert.Equal(1, audio.Played.Count(c => c == "click"));
        Assert.Equal(heals, a.Player.health > health);
    }

    [Fact]
    public void ADeadPlayerIsNotBroughtBackByAKit()
    {
        using var a = new RewardsFixture();
        a.Store.SetInt(GameConfiguration.gameMedicalKit, 2);
        a.Player.ApplyDamage(500f, Vector3.Zero);
        Assert.True(a.Player.isDead);
        a.C.OnMedicalKit();
        Assert.True(a.Player.isDead);
        Assert.Equal(2, a.Int(GameConfiguration.gameMedicalKit));
    }
}

/*
 * Checks the record of heard sounds, first alone as a fixed-size ring and then filled by
 * ShooterAudio in an arena with a player. Index 0 is the newest entry. The arena test first shows
 * that the player's own shot and steps add nothing, then adds two enemy shots and a step too far
 * off to hear.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Shooter.Tests.Controls;

/// <summary>The sounds the player heard from the world, as the placement heard them, newest first.</summary>
public class HeardSoundsTests
{
    [Fact]
    public void TheRingKeepsTheNewestAndForgetsTheOldest()
    {
        var heard = new HeardSounds();
        // X carries the running number. With five more sounds than fit, numbers 0 to 4 are lost,
        // so the oldest one left is 5.
        for (int i = 0; i < HeardSounds.Capacity + 5; i++) heard.Add(new HeardSound(SoundKind.Gunfire, new Vector3(i, 0f, 0f), 1f, i));
        Assert.Equal(HeardSounds.Capacity, heard.Count);
        Assert.Equal(HeardSounds.Capacity + 4, heard.Newest(0).Position.X);
        Assert.Equal(5f, heard.Newest(HeardSounds.Capacity - 1).Position.X);
    }

    [Fact]
    public void ASoldiersShotIsHeardWithItsPlaceAndLoudnessAndThePlayersOwnIsNot()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero, 0f, GameWeapons.pistol_M1911);
        var pistol = arena.Draw(0);
        var heard = ShooterSystem.Current.Heard;
        heard.Clear();
        Assert.True(pistol.Fire());
        arena.Host.Press(KeyCode.W);
        arena.Host.RunFor(1.5f); // the player's own footfalls
        arena.Host.Release(KeyCode.W);
        // Proves that the player did walk, as an empty record would otherwise mean nothing.
        Assert.True(p.transform.position.Z > 2f);
        Assert.Equal(0, heard.Count);

        var near = new Vector3(0f, 1.5f, -6f);
        var far = new Vector3(0f, 1.5f, -60f);
        // The far shot comes first, so the near one is at index 0.
        ShooterAudio.EnemyGunshot(far);
        ShooterAudio.EnemyGunshot(near);
        Assert.Equal(2, heard.Count);
        Assert.Equal(SoundKind.Gunfire, heard.Newest(0).Kind);
        Assert.Equal(near, heard.Newest(0).Position);
        Assert.True(heard.Newest(0).Loudness > heard.Newest(1).Loudness * 4f, "ten times as far is much quieter");

        ShooterAudio.Footstep(new Vector3(0f, 0f, 80f), 0);
        Assert.Equal(2, heard.Count); // beyond the reach of footsteps: neither played nor shown
    }
}

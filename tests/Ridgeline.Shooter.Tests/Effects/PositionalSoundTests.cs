/*
 * Checks what a listener hears from gunfire and footsteps by reading the events a recording audio
 * backend collects, and checks which shot clip a weapon's stats select. HeardFrom lets a soldier
 * fire at a player at the origin and returns the volume and pan for the side and distance tests.
 * The footstep test builds its own scene and filters the events through Steps. In both scenes the
 * backend is installed before the player and soldiers are added.
 */
using Ridgeline.Engine;

namespace Ridgeline.Shooter.Tests.Effects;

public class PositionalSoundTests
{
    private static (float? volume, float? pan) HeardFrom(Vector3 soldierAt)
    {
        using var arena = new ShooterArena();
        var audio = new RecordingAudioBackend();
        AudioWorld.Of(arena.Host.World).Backend = audio;
        arena.AddPlayer(Vector3.Zero, 0f);
        // Turns the soldier towards the player at the origin: at (8, 0, 1) the yaw is atan2(-8,
        // -1), about -97 degrees.
        var s = arena.AddSoldier(soldierAt, yaw: MathF.Atan2(-soldierAt.X, -soldierAt.Z) * MathEx.Rad2Deg);
        s.viewDistance = 80f;
        arena.Host.RunUntil(() => s.shotsFired > 0, 10f);
        Assert.True(s.shotsFired > 0);
        return (audio.VolumeOf("shot_enemy"), audio.PanOf("shot_enemy"));
    }

    [Theory]
    [InlineData(8f, 1f)]
    [InlineData(-8f, -1f)]
    public void ASoldierFiringFromOneSideIsHeardOnThatSide(float x, float side)
    {
        var (_, pan) = HeardFrom(new Vector3(x, 0f, 1f));
        Assert.NotNull(pan);
        // Multiplying by side folds both cases into one check: for side -1 the pan must lie below
        // -0.5.
        Assert.True(pan!.Value * side > 0.5f, $"pan {pan}");
    }

    [Fact]
    public void AFarShotIsQuieterThanANearOne()
    {
        var near = HeardFrom(new Vector3(0f, 0f, 6f)).volume;
        var far = HeardFrom(new Vector3(0f, 0f, 40f)).volume;
        // A comparison with null is false, so a shot that was not recorded fails here as well.
        Assert.True(near > far * 2f, $"near {near} far {far}");
    }

    [Theory]
    [InlineData(GameWeapons.pistol_M1911, "shot_pistol")]
    [InlineData(GameWeapons.assault_AK47, "shot_rifle")]
    [InlineData(GameWeapons.assault_MP5, "shot_smg")]
    [InlineData(GameWeapons.assault_Benelli_Nova, "shot_shotgun")]
    [InlineData(GameWeapons.sniper_Barrett_M82, "shot_sniper")]
    [InlineData(GameWeapons.heavy_M134_GAU_17, "shot_heavy")]
    public void EachWeaponClassHasItsOwnShot(GameWeapons key, string clip) =>
        Assert.Equal(clip, ShooterSounds.ForWeapon(WeaponStatsTable.Get(key)).name);

    [Fact]
    public void AWalkingSoldiersFootfallsComeOncePerStepAndLouderAsItNears()
    {
        using var arena = new ShooterArena();
        var audio = new RecordingAudioBackend();
        AudioWorld.Of(arena.Host.World).Backend = audio;
        arena.AddPlayer(new Vector3(0f, 0f, 24f), 180f);
        var s = arena.AddSoldier(Vector3.Zero, yaw: 0f, hunt: true);
        s.viewDistance = 1f;
        arena.Host.RunFor(1f);
        var start = s.transform.position;
        // Footfalls of the first second are counted so they can be skipped; start is taken at the
        // same moment, so steps and distance cover the same three seconds.
        int before = Steps(audio).Count;
        arena.Host.RunFor(3f);
        float walked = (s.transform.position - start).Flat().Length();
        var steps = Steps(audio).Skip(before).ToList();
        // The cycle length depends on the average speed, and one cycle holds two footfalls. If 6 m
        // were walked at 0.75 m per step, 8 footfalls would be expected and 7 to 9 accepted.
        float perStep = Gait.CycleLength(walked / 3f) / 2f;
        Assert.InRange(steps.Count, (int)(walked / perStep) - 1, (int)(walked / perStep) + 1);
        Assert.True(steps[^1].Volume > steps[0].Volume, "nearer steps are louder");
    }

    /// <summary>
    /// The "or" belongs to the pattern after "is", so the Play condition applies to both clip
    /// names.
    /// </summary>
    private static List<AudioEvent> Steps(RecordingAudioBackend audio) =>
        audio.Events.Where(e => e.Kind == AudioEventKind.Play && e.Clip is "step_a" or "step_b").ToList();
}

/*
 * Checks what sets the enemy types apart: the dagger's strike, the dog's speed and body, and the
 * parachuter's descent. A soldier gets its type when it is added, and MakeReady can turn the same
 * body into another type later. The reuse tests depend on that, comparing the body before and
 * after the second call. Both looks and the canopy hang under the one soldier and are switched on
 * and off, so the tests find them by name and read their active flags.
 */
using Ridgeline.Engine;

namespace Ridgeline.Shooter.Tests.Soldiers;

[Collection(Ridgeline.Shooter.Tests.MeasuredAlone.Name)]
public class SoldierKindTests
{
    [Fact]
    public void ADaggerRunsInAndStrikesWithoutFiringAShot()
    {
        using var arena = new ShooterArena();
        var player = arena.AddPlayer(new Vector3(0f, 0f, 16f), 180f);
        // The damage of 2 is the bullet figure, from which the knife's 12 is checked at the end.
        var s = arena.AddSoldier(Vector3.Zero, yaw: 0f, type: EnemyType.Dagger, damage: 2f);
        Assert.True(s.isMelee);
        Assert.True(arena.Host.RunUntil(() => player.health < player.maxHealth, 12f));
        // The distance is read as soon as the player loses health, so it is the distance at the
        // strike; 0.1 m allows for movement within the step.
        Assert.InRange((s.transform.position - player.transform.position).Flat().Length(), 0f, s.meleeReach + 0.1f);
        Assert.Equal(0, s.shotsFired);
        // One knife strike takes six bullets' worth.
        Assert.Equal(12f, player.maxHealth - player.health, 3);
    }

    [Fact]
    public void DogsRunFasterAndLowerThanRiflemen()
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(new Vector3(0f, 0f, 40f), 180f);
        var dog = arena.AddSoldier(new Vector3(-3f, 0f, 0f), yaw: 0f, type: EnemyType.Dogs, hunt: true);
        var man = arena.AddSoldier(new Vector3(3f, 0f, 0f), yaw: 0f, hunt: true);
        dog.viewDistance = man.viewDistance = 1f; // both run the whole way
        arena.Host.RunFor(3f);
        // Both start at z 0 and hunt for the same 3 s, so the gap in z comes from their speed.
        Assert.True(dog.transform.position.Z > man.transform.position.Z + 3f, $"dog {dog.transform.position.Z}, man {man.transform.position.Z}");
        Assert.True(dog.ChestPoint.Y < man.ChestPoint.Y - 0.4f);
    }

    [Fact]
    public void AParachuterComesDownFromTheSkyAndFightsOnTheGround()
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(new Vector3(0f, 0f, 30f), 180f);
        var s = arena.AddSoldier(Vector3.Zero, type: EnemyType.Parachuter);
        Assert.True(s.isDropping);
        Assert.True(s.transform.position.Y > 15f);
        var canopy = s.transform.Find("Canopy")!.gameObject;
        Assert.True(canopy.activeSelf);
        // A canopy of panels on its lines, not one slab; no blob shadow under a body in the air.
        Assert.True(canopy.transform.childCount >= 8);
        Assert.False(s.shadow!.gameObject.activeSelf);
        // Still dropping after 2 s means that it descends over time and is not simply put on the
        // ground.
        arena.Host.RunFor(2f);
        Assert.True(s.isDropping);
        Assert.True(arena.Host.RunUntil(() => !s.isDropping, 8f));
        Assert.InRange(s.transform.position.Y, -0.01f, 0.05f);
        Assert.False(canopy.activeSelf);
        Assert.True(s.shadow.gameObject.activeSelf);
    }

    [Fact]
    public void APooledBodyReusedAsARiflemanLosesTheDogsSpeedAndHeight()
    {
        using var arena = new ShooterArena();
        var s = arena.AddSoldier(Vector3.Zero, type: EnemyType.Dogs);
        float dogSpeed = s.runSpeed;
        // MakeReady has to reset the speeds, chest height and melee flag that the dog type set, or
        // the rifleman would keep them.
        s.MakeReady(null, false, true, false, false, 100f, 5f, null, EnemyType.Simple);
        Assert.True(s.runSpeed < dogSpeed);
        Assert.Equal(1.25f, s.ChestPoint.Y - s.transform.position.Y, 3);
        Assert.False(s.isMelee);
    }

    [Fact]
    public void AnEnemyBodyIsBuiltWithItsCanopySoSendingItDownByParachuteBuildsNothing()
    {
        using var arena = new ShooterArena();
        var s = arena.AddSoldier(Vector3.Zero, type: EnemyType.Simple);
        var canopy = s.transform.Find("Canopy");
        Assert.NotNull(canopy);
        Assert.False(canopy!.gameObject.activeSelf);
        // The counter covers this thread alone and is read right before and after the call, so
        // nothing else should be placed between the two readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.MakeReady(null, false, true, false, false, 100f, 5f, null, EnemyType.Parachuter);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Being the same object shows that the canopy was switched on and not replaced.
        Assert.Same(canopy, s.transform.Find("Canopy"));
        Assert.True(canopy.gameObject.activeSelf);
    }

    [Fact]
    public void ADogRunsOnABodyOfItsOwnWithItsOwnHitBoxesAndARiflemanBackInTheSameBodyIsAManAgain()
    {
        using var arena = new ShooterArena();
        var s = arena.AddSoldier(Vector3.Zero, type: EnemyType.Dogs);
        Assert.True(s.looksLikeDog);
        // Both looks are fetched by name whether active or not, and the references are kept to
        // check the switch back below.
        var soldierLook = s.transform.Find("Visual")!.gameObject;
        var dogLook = s.transform.Find("DogVisual")!.gameObject;
        Assert.False(soldierLook.activeSelf);
        Assert.True(dogLook.activeSelf);
        // Four legs and a head low down, every one of them a hit location of this dog.
        var dogParts = dogLook.GetComponentsInChildren<BodyPart>();
        // Six parts, the same number as a man shows: the four legs and the head leave one for the
        // trunk.
        Assert.Equal(6, dogParts.Length);
        Assert.All(dogParts, p => Assert.Same(s, p.soldier));
        var head = Assert.Single(dogParts, p => p.isHead);
        Assert.InRange(head.transform.position.Y, 0.5f, 1f);
        Assert.InRange(s.EyePoint.Y, 0.5f, 1.1f);

        s.MakeReady(null, false, true, false, false, 100f, 5f, null, EnemyType.Simple);
        Assert.False(s.looksLikeDog);
        Assert.True(soldierLook.activeSelf);
        Assert.False(dogLook.activeSelf);
    }

    [Fact]
    public void ARunningDogMovesItsFourLegsInATrot()
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(new Vector3(0f, 0f, 40f), 180f);
        var dog = arena.AddSoldier(Vector3.Zero, yaw: 0f, type: EnemyType.Dogs, hunt: true);
        dog.viewDistance = 1f;
        arena.Host.RunFor(1.5f);
        var look = dog.transform.Find("DogVisual")!;
        // This is the quaternion's x component, the sine of half the angle for a plain pitch: 0.02
        // is about 2.3 degrees, and its sign gives the direction of swing.
        float Swing(string joint) => look.FindDeep(joint)!.localRotation.X;
        // Diagonal pairs swing together: the near foreleg with the far hind leg.
        Assert.True(MathF.Abs(Swing("LegL")) > 0.02f || MathF.Abs(Swing("ArmL")) > 0.02f);
        // Only the signs are compared, so a pair may differ in how far it swings but not in which
        // way.
        Assert.Equal(Swing("ArmL") >= 0f, Swing("LegR") >= 0f);
        Assert.Equal(Swing("ArmR") >= 0f, Swing("LegL") >= 0f);
    }
}

/*
 * Fires one shot at a box and compares the decal count before and after, with the renderer's
 * isStatic flag as the only difference between the two cases.
 */
using Ridgeline.Engine;

namespace Ridgeline.Shooter.Tests.Weapons;

public class ImpactTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AShotLeavesAHoleOnMapGeometryButNotOnThingsThatMayGo(bool mapGeometry, int marks)
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(Vector3.Zero, 0f, GameWeapons.pistol_M1911);
        var gun = arena.Draw();
        var box = new GameObject("Box");
        box.transform.position = new Vector3(0f, 1.6f, 6f);
        box.transform.localScale = new Vector3(3f, 3f, 0.5f);
        box.AddComponent<BoxCollider>(c => c.size = Vector3.One);
        box.AddComponent<MeshRenderer>(r => r.isStatic = mapGeometry);
        arena.Host.Step();
        var decals = RenderWorld.Current.Decals;
        int before = decals.Count;
        Assert.True(gun.Fire());
        Assert.Equal(before + marks, decals.Count);
        if (marks > 0)
        {
            // The newest mark is the last live one. The box is centred at z = 6 and 0.5 deep, so
            // its near face lies at 6 - 0.25 = 5.75.
            var d = decals.Live[decals.Count - 1];
            Assert.InRange(d.position.Z, 5.7f, 5.75f); // just off the face, towards the shooter
            Assert.Equal(-1f, d.normal.Z, 2);
        }
    }
}

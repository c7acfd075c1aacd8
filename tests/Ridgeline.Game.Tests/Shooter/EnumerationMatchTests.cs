/*
 * Guards the casts by number between the framework's enumerations and the game's, and checks that
 * each weapon key has a matching row in the stats table.
 */
namespace Ridgeline.Shooter.Tests;

/// <summary>The framework keeps its own copies of the game's enumerations; the bridge casts between them by value.</summary>
public class EnumerationMatchTests
{
    [Theory]
    [InlineData(typeof(GameWeapons), typeof(Ridgeline.Game.GameWeapons))]
    [InlineData(typeof(WeaponType), typeof(Ridgeline.Game.WeaponType))]
    [InlineData(typeof(EnemyType), typeof(Ridgeline.Game.EnemyType))]
    [InlineData(typeof(EnemyBehaviour), typeof(Ridgeline.Game.EnemyBehaviour))]
    public void FrameworkAndGameEnumerationsHaveTheSameNamesAndValues(Type framework, Type game)
    {
        // Comparing the names in value order and then the values catches a member that was added,
        // renamed or renumbered on one side.
        Assert.Equal(Enum.GetNames(game), Enum.GetNames(framework));
        Assert.Equal(Values(game), Values(framework));
    }

    private static int[] Values(Type t) => Enum.GetValues(t).Cast<object>().Select(Convert.ToInt32).ToArray();

    [Fact]
    public void EveryWeaponKeyHasTuningOfItsClass()
    {
        foreach (GameWeapons key in Enum.GetValues<GameWeapons>())
        {
            var stats = WeaponStatsTable.Get(key);
            Assert.Equal(key, stats.key);
            // The part before the first underscore names the class, so sniper_Barrett_M82 must
            // have type sniper. The keys none and misc_Grenades are exempt.
            string prefix = key.ToString().Split('_')[0];
            if (key is not GameWeapons.none and not GameWeapons.misc_Grenades)
                Assert.Equal(prefix, stats.type.ToString());
        }
    }
}

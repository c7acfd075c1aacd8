/*
 * Pins how a Weapon answers for its name and which numbers some of the game's enumerations carry.
 * A given name wins over the key. Otherwise the key's text loses everything up to its first
 * underscore, and each later part is followed by a space, so heavy_M134_GAU_17 reads "M134 GAU 17
 * ".
 */
using Ridgeline.Shooter;
namespace Ridgeline.Game.Tests.State;

public class WeaponNameTests
{
    [Theory]
    [InlineData("Pistol", GameWeapons.pistol_M1911, "Pistol")]
    [InlineData("", GameWeapons.pistol_M1911, "M1911 ")]
    [InlineData("", GameWeapons.heavy_M134_GAU_17, "M134 GAU 17 ")]
    [InlineData("", GameWeapons.sniper_Barrett_M82, "Barrett M82 ")]
    [InlineData("", GameWeapons.assault_MP5, "MP5 ")]
    [InlineData("", GameWeapons.none, "")]
    public void NameIsGivenOrDerivedFromTheKey(string given, GameWeapons key, string expected)
    {
        var w = new Weapon { weaponName = given, weaponKey = key };
        Assert.Equal(expected, w.WeaponName);
    }

    [Fact]
    public void DerivedNameIsKeptInTheRecord()
    {
        var w = new Weapon { weaponKey = GameWeapons.pistol_M1911 };
        _ = w.WeaponName;
        // The key changes after the first read; a name worked out afresh would now read "AK47 ",
        // so the old text proves the first read stored it in weaponName.
        w.weaponKey = GameWeapons.assault_AK47;
        Assert.Equal("M1911 ", w.WeaponName);
        Assert.Equal("M1911 ", w.weaponName);
    }

    /// <summary>
    /// Enum.Parse throws for a missing name, so the spelling is held along with the number,
    /// "Runing" included.
    /// </summary>
    [Theory]
    [InlineData(typeof(GameModes), "TeamsUp", 6)]
    [InlineData(typeof(GameWeapons), "heavy_M134_GAU_17", 20)]
    [InlineData(typeof(GameWeapons), "misc_Grenades", 22)]
    [InlineData(typeof(PurchaseType), "Free", 3)]
    [InlineData(typeof(EnemyBehaviour), "Runing", 6)]
    [InlineData(typeof(RewardType), "PerPoints", 5)]
    [InlineData(typeof(LevelType), "Boss", 3)]
    public void StoredEnumerationNumbersAreFixed(Type enumType, string name, int value) =>
        Assert.Equal(value, Convert.ToInt32(Enum.Parse(enumType, name)));
}

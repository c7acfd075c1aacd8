using System.Collections;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Pick-ups: the drop of every kill, the loot box with its weapon roulette and the medical kit.
/// </summary>
public sealed partial class GamePlayController
{
    public const float RouletteStep = 0.075f;

    public Template? deathReward;
    public Template? itemLevelReward;
    public GameObject? scrnWeapons;
    /// <summary>The roulette entry lit at the moment.</summary>
    public GameObject? curr;
    /// <summary>Catalog index of <see cref="curr"/>, parallel to <c>ref_Weapons</c>.</summary>
    public int currIndex = -1;

    private static readonly WaitForSeconds RouletteWait = new(RouletteStep);
    private Coroutine? _roulette;

    /// <summary>The loot box's roulette is spinning; its weapon is still to come.</summary>
    public bool isRouletteSpinning => _roulette != null;

    /// <summary>The scene's controller, or null when the scene has none (it is never created on demand here).</summary>
    internal static GamePlayController? Current => HasInstance ? Instance : FindObjectOfType<GamePlayController>();

    /// <summary>A killed enemy leaves a pick-up with random contents.</summary>
    public void SpawnRandomReward(Vector3 pos) => MakePickup(null, pos);

    /// <summary>An opened box leaves a pick-up holding its reward.</summary>
    public void SpawnReward(GameReward reward, Vector3 pos) => MakePickup(reward, pos);

    private EnemyDeathWeapon? MakePickup(GameReward? reward, Vector3 pos)
    {
        if (deathReward == null) return null;
        var go = _pickups.Take(deathReward, pos, Quaternion.Identity);
        var pickup = go.GetComponent<EnemyDeathWeapon>();
        if (pickup == null) return null;
        pickup.SetStore(_pickups, deathReward);
        pickup.Init(reward, pos);
        return pickup;
    }

    // Pick-ups come and go with every kill: they are made while the level starts and reused.
    private readonly TemplatePool _pickups = new();
    public const int PickupsKept = 10;

    /// <summary>Pick-ups made ahead and waiting in store.</summary>
    public int StoredPickups => deathReward == null ? 0 : _pickups.Stored(deathReward);

    internal void PrewarmPickups(int count)
    {
        if (deathReward != null && count > 0) _pickups.Prewarm(deathReward, Math.Min(count, PickupsKept));
    }

    public void LootBoxTriggered(LootBox box)
    {
        if (ref_Weapons.Count == 0) return;
        scrnWeapons?.SetActive(true);
        StartCoroutine(GiveRandomWeaponFromLootBox());
    }

    public IEnumerator GiveRandomWeaponFromLootBox()
    {
        _roulette = StartCoroutine(RandomingWeapons());
        yield return PlayWaits.One;
        yield return PlayWaits.One;
        StopCoroutine(_roulette);
        _roulette = null;
        if (curr != null) SetEntryLit(curr, false);
        scrnWeapons?.SetActive(false);
        var catalog = GameConfiguration.gameWeapons;
        if ((uint)currIndex < (uint)catalog.Length) GiveWeapon(catalog[currIndex].weaponKey);
    }

    /// <summary>Lights a random entry every 0.075 s; the last entry is never drawn unless it is the only one.</summary>
    public IEnumerator RandomingWeapons()
    {
        while (true)
        {
            int count = ref_Weapons.Count;
            if (count == 0) yield break;
            currIndex = RouletteIndex(count);
            curr = ref_Weapons[currIndex];
            SetEntryLit(curr, true);
            yield return RouletteWait;
            SetEntryLit(curr, false);
        }
    }

    /// <summary>An index among the first count − 1 entries; with one entry, that entry.</summary>
    public static int RouletteIndex(int count) => Random.Range(0, Math.Max(1, count - 1));

    private static void SetEntryLit(GameObject entry, bool lit)
    {
        var group = entry.GetComponent<CanvasGroup>() ?? entry.AddComponent<CanvasGroup>();
        group.interactable = lit;
    }

    /// <summary>Heals with one stored kit when hurt; the button sound plays either way.</summary>
    public void OnMedicalKit()
    {
        if (fps != null && !fps.isDead && fps.health < fps.maxHealth
            && GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameMedicalKit) >= 1)
        {
            ApplyMedicalKit();
            GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameMedicalKit, -1);
        }
        GameConfiguration.PlayButtonSound();
    }

    public void ApplyMedicalKit()
    {
        if (fps == null) return;
        var kit = tuning.MedicalKit!;
        fps.health = MathF.Min(fps.health + Random.Range(kit.MinHeal, kit.MaxHeal + 1), fps.maxHealth);
    }

    /// <summary>Grenades picked up reach the grenade weapon at once.</summary>
    public void RefreshGrenades()
    {
        var manager = fps?.weaponManager;
        if (manager == null) return;
        foreach (var w in manager.weapons)
            if (w is GrenadeWeapon && w.owned) w.ReEnable();
    }
}

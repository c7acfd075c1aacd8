using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// A reward box: shots wear its health down; at zero it shatters and leaves its reward as a
/// pick-up at <see cref="spawnPoint"/>. It opens once, even when several pellets land together.
/// </summary>
public sealed class LevelRewardItem : Component
{
    public const int SniperDamage = 150;
    public const int OtherDamage = 20;
    public const float RemoveDelay = 2f;

    public GameObject? box;
    public Transform? spawnPoint;
    public float health = 100f;
    public GameReward? myReward;

    public bool isOpened { get; private set; }

    protected override void OnEnable() => MissionObjects.Current.rewardBoxes.Add(this);
    protected override void OnDisable() => MissionObjects.Current.rewardBoxes.Remove(this);

    /// <summary>The middle of the box, where a shot is sure to land.</summary>
    public Vector3 AimPoint
    {
        get
        {
            var collider = box != null ? box.GetComponent<Collider>() : null;
            return collider != null && collider.enabled && box!.activeInHierarchy
                ? collider.bounds.center
                : transform.position + new Vector3(0f, 0.45f, 0f);
        }
    }

    public void Init(GameReward reward)
    {
        myReward = reward;
        box?.SetActive(true);
    }

    public void ApplyDamage(int val)
    {
        if (isOpened) return;
        health -= val;
        if (health > 0f) return;
        isOpened = true;
        if (box != null) MeshShatter.Explode(box);
        var controller = GamePlayController.Current;
        if (controller != null && myReward != null)
            controller.SpawnReward(myReward, spawnPoint != null ? spawnPoint.position : transform.position);
        gameObject.SetActive(false);
        Destroy(gameObject, RemoveDelay);
    }

    /// <summary>Damage of one of the player's shots: a sniper-class weapon opens a box at once.</summary>
    public static int DamageOf(WeaponBehaviour? weapon) =>
        weapon != null && weapon.type == WeaponType.sniper ? SniperDamage : OtherDamage;

    /// <summary>
    /// The framework's shot hook for objects that are not body parts: a hit anywhere on a box counts.
    /// Answers whether a box took it.
    /// </summary>
    public static bool OnShot(GameObject target, WeaponBehaviour? weapon)
    {
        var item = target.GetComponentInParent<LevelRewardItem>();
        if (item == null) return false;
        item.ApplyDamage(DamageOf(weapon));
        return true;
    }
}

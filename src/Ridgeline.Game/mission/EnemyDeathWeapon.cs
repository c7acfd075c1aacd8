using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The glowing pick-up a kill or an opened reward box leaves. It acts once: the first touch by the
/// player runs its action, and a random drop nobody touches goes away after <see cref="Lifetime"/>.
/// </summary>
public sealed class EnemyDeathWeapon : Component
{
    public const float Lifetime = 6f;
    public const float RemoveDelay = 2f;

    public Color[] availableColors = Array.Empty<Color>();
    /// <summary>0 and 1 glow in the drawn colour; 2 marks coins from a box; 3 marks anything from a box.</summary>
    public GameObject?[] particles = Array.Empty<GameObject?>();
    public GameRewardAttributes[] rewards = Array.Empty<GameRewardAttributes>();
    public GameRewardAttributes? currentreward;
    public bool isTriggered;
    public Action? callBackReward;

    public Color glowColor { get; private set; } = Color.white;

    private Action? _reset;

    protected override void OnEnable() => MissionObjects.Current.pickups.Add(this);
    protected override void OnDisable() => MissionObjects.Current.pickups.Remove(this);

    /// <summary>Fills the pick-up with the contents of <paramref name="rw"/>, or random contents when it is null.</summary>
    public void Init(GameReward? rw, Vector3 pos)
    {
        if (availableColors.Length > 0) glowColor = availableColors[Random.Range(0, availableColors.Length)];
        currentreward = null;
        if (rw != null) GetReward(rw);
        else if (rewards.Length > 0)
        {
            currentreward = rewards[Random.Range(0, rewards.Length)];
            _reset ??= Reset;
            Invoke(_reset, Lifetime);
        }
        callBackReward = null;
        if (currentreward != null) InitReward(currentreward);

        for (int i = 0; i < 2 && i < particles.Length; i++) Glow(particles[i], glowColor);
        foreach (var r in rewards) r.obj_Reward?.SetActive(false);
        currentreward?.obj_Reward?.SetActive(true);

        transform.position = pos;
        gameObject.SetActive(true);
        if (rw != null)
        {
            if (currentreward?.type == RewardType.Gold && particles.Length > 2) particles[2]?.SetActive(true);
            if (particles.Length > 3) particles[3]?.SetActive(true);
        }
    }

    /// <summary>The first entry of <see cref="rewards"/> of the box reward's type; none leaves the pick-up empty.</summary>
    public void GetReward(GameReward r)
    {
        foreach (var entry in rewards)
        {
            if (entry.type != r.rewardType) continue;
            currentreward = entry;
            return;
        }
        Log.Warn($"No pick-up contents for reward type {r.rewardType}.");
    }

    /// <summary>Builds the action a touch runs; contents that give nothing leave it empty.</summary>
    public void InitReward(GameRewardAttributes r)
    {
        int quantity = r.quantity;
        callBackReward = r.type switch
        {
            RewardType.Gold => () =>
            {
                GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameGoldKey, quantity);
                Controller?.PlayCoinsSFX();
                Reset();
            },
            RewardType.MediKit => () =>
            {
                GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameMedicalKit, quantity);
                Controller?.PlayPickupSFX();
                Reset();
            },
            RewardType.Weapon when r.isWeapon => () =>
            {
                Controller?.GiveWeapon(quantity);
                Controller?.PlayPickupSFX();
                Reset();
            },
            RewardType.Grenade => () =>
            {
                GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameGrenade, quantity);
                Controller?.RefreshGrenades();
                Controller?.PlayPickupSFX();
                Reset();
            },
            _ => null,
        };
    }

    /// <summary>Used up or timed out: hides the pick-up, removes it shortly after and, on a reward level, counts it.</summary>
    public void Reset()
    {
        if (callBackReward == null) return;
        callBackReward = null;
        if (_reset != null) CancelInvoke(_reset);
        gameObject.SetActive(false);
        Destroy(gameObject, RemoveDelay);
        var controller = Controller;
        if (controller != null && controller.currentLevel?.type == LevelType.Reward) controller.SetEnemiesKilledCount();
    }

    /// <summary>The player's first touch runs the action.</summary>
    public void Touch()
    {
        if (isTriggered) return;
        isTriggered = true;
        callBackReward?.Invoke();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other)) Touch();
    }

    internal static bool IsPlayer(Collider other) =>
        other.CompareTag(ShooterLayers.PlayerTag) || other.gameObject.GetComponentInParent<PlayerBody>() != null;

    private static GamePlayController? Controller => GamePlayController.Current;

    private static void Glow(GameObject? fx, Color colour)
    {
        if (fx == null) return;
        foreach (var mesh in fx.GetComponentsInChildren<MeshRenderer>(true)) mesh.color = colour;
        foreach (var burst in fx.GetComponentsInChildren<ParticleBurst>(true)) burst.color = colour;
        fx.SetActive(true);
    }
}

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

    // Made with the pick-up (the store makes it while the level starts), not on its first use in the fight.
    private readonly Action _reset, _apply, _release;
    private TemplatePool? _store;
    private Template? _template;
    private RewardType _type;
    private int _quantity;
    private bool _fromBox;
    private int _colour = -1;
    private float _bornAt;
    private MeshRenderer[]? _glowMeshes;
    private ParticleBurst[]? _glowBursts;

    // Its callbacks are made with it (a pick-up made ahead wakes only at its first drop), so no drop builds them.
    public EnemyDeathWeapon()
    {
        _reset = Reset;
        _apply = Apply;
        _release = Release;
    }

    protected override void OnEnable() => MissionObjects.Current.pickups.Add(this);
    protected override void OnDisable() => MissionObjects.Current.pickups.Remove(this);

    /// <summary>The store a used pick-up goes back to instead of being removed.</summary>
    public void SetStore(TemplatePool store, Template template)
    {
        _store = store;
        _template = template;
    }

    /// <summary>Fills the pick-up with the contents of <paramref name="rw"/>, or random contents when it is null.</summary>
    public void Init(GameReward? rw, Vector3 pos)
    {
        int colour = availableColors.Length > 0 ? Random.Range(0, availableColors.Length) : -1;
        currentreward = null;
        if (rw != null) GetReward(rw);
        else if (rewards.Length > 0) currentreward = rewards[Random.Range(0, rewards.Length)];
        Show(Array.IndexOf(rewards, currentreward), rw != null, Lifetime, colour, pos);
    }

    /// <summary>A pick-up of a kept mission, lying again as it lay.</summary>
    public void InitKept(in KeptPickup k)
    {
        int contents = (uint)k.contents < (uint)rewards.Length ? k.contents : -1;
        int colour = (uint)k.colour < (uint)availableColors.Length ? k.colour : -1;
        Show(contents, k.fromBox, Math.Clamp(k.lifeLeft, 0f, Lifetime), colour, k.position);
    }

    /// <summary>The pick-up as a kept mission holds it.</summary>
    public KeptPickup Keep() =>
        new(Array.IndexOf(rewards, currentreward), _fromBox, _fromBox ? 0f : MathF.Max(0f, Lifetime - (Time.time - _bornAt)), _colour, transform.position);

    // A drop nobody touches goes after its lifetime; what a box left stays until it is picked up.
    private void Show(int contents, bool fromBox, float lifeLeft, int colour, Vector3 pos)
    {
        isTriggered = false;
        _fromBox = fromBox;
        _colour = colour;
        for (int i = 2; i < particles.Length; i++) particles[i]?.SetActive(false);
        if (colour >= 0) glowColor = availableColors[colour];
        currentreward = contents >= 0 ? rewards[contents] : null;
        if (!fromBox && currentreward != null)
        {
            _bornAt = Time.time - (Lifetime - lifeLeft);
            Invoke(_reset, lifeLeft);
        }
        callBackReward = null;
        if (currentreward != null) InitReward(currentreward);

        Glow(glowColor);
        foreach (var r in rewards) r.obj_Reward?.SetActive(false);
        currentreward?.obj_Reward?.SetActive(true);

        transform.position = pos;
        gameObject.SetActive(true);
        if (fromBox)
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
        _type = r.type;
        _quantity = r.quantity;
        bool gives = r.type is RewardType.Gold or RewardType.MediKit or RewardType.Grenade || (r.type == RewardType.Weapon && r.isWeapon);
        callBackReward = gives ? _apply : null;
    }

    private void Apply()
    {
        var controller = Controller;
        switch (_type)
        {
            case RewardType.Gold:
                Credit(controller, GameConfiguration.gameGoldKey, _quantity, _fromBox ? "crate" : "pick-up");
                controller?.PlayCoinsSFX();
                break;
            case RewardType.MediKit:
                Credit(controller, GameConfiguration.gameMedicalKit, _quantity, "pick-up");
                controller?.PlayPickupSFX();
                break;
            case RewardType.Weapon:
                controller?.GiveWeapon(_quantity);
                controller?.PlayPickupSFX();
                break;
            case RewardType.Grenade:
                Credit(controller, GameConfiguration.gameGrenade, _quantity, "pick-up");
                controller?.RefreshGrenades();
                controller?.PlayPickupSFX();
                break;
        }
        Reset();
    }

    // A kept mission credits through its ledger, so a pick-up taken before a quit is not paid again.
    private static void Credit(GamePlayController? controller, string key, int amount, string cause)
    {
        if (controller != null) controller.Credit(key, amount, cause);
        else MissionLedger.Pay(key, amount, cause);
    }

    /// <summary>Used up or timed out: hides the pick-up, removes it shortly after and, on a reward level, counts it.</summary>
    public void Reset()
    {
        if (callBackReward == null) return;
        callBackReward = null;
        CancelInvoke(_reset);
        gameObject.SetActive(false);
        if (_store != null && _template != null)
        {
            Invoke(_release, RemoveDelay);
        }
        else Destroy(gameObject, RemoveDelay);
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

    private void Release() => _store?.Return(_template!, gameObject);

    private static GamePlayController? Controller => GamePlayController.Current;

    /// <summary>Finds the glowing parts once (the template's builder calls it), so a reused pick-up looks nothing up.</summary>
    public void CacheGlow()
    {
        var meshes = new List<MeshRenderer>();
        var bursts = new List<ParticleBurst>();
        for (int i = 0; i < 2 && i < particles.Length; i++)
        {
            if (particles[i] == null) continue;
            meshes.AddRange(particles[i]!.GetComponentsInChildren<MeshRenderer>(true));
            bursts.AddRange(particles[i]!.GetComponentsInChildren<ParticleBurst>(true));
        }
        _glowMeshes = meshes.ToArray();
        _glowBursts = bursts.ToArray();
    }

    private void Glow(Color colour)
    {
        if (_glowMeshes == null) CacheGlow();
        foreach (var mesh in _glowMeshes!) mesh.color = colour;
        foreach (var burst in _glowBursts!) burst.color = colour;
        for (int i = 0; i < 2 && i < particles.Length; i++) particles[i]?.SetActive(true);
    }
}

using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The fight's events as the shooter hooks report them: listeners hear each one first, then the mode
/// applies its rules. Also what every mode spawns and plays: the enemy templates, kill sounds and the
/// head-shot banner.
/// </summary>
public sealed partial class GamePlayController
{
    public Template[] enemies = Array.Empty<Template>();
    public Template[] gatlingEnemies = Array.Empty<Template>();
    public Template[] bosses = Array.Empty<Template>();
    public Transform[] genericEnemySpawnPoints = Array.Empty<Transform>();
    public Template? lootBox;
    public AudioClip[] enemyDeathSound = Array.Empty<AudioClip>();
    public AudioClip[] enemyDown = Array.Empty<AudioClip>();
    public GameObject? headShot;
    public Text? txt_TotalEnemies;

    private readonly List<IMatchListener> _listeners = new(2);
    private Soldier? _lastHitSoldier;
    private bool _lastHitHead;
    private readonly Action _disable;

    /// <summary>Adds a listener to the fight's events; one added twice hears them once.</summary>
    public void AddListener(IMatchListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void RemoveListener(IMatchListener listener) => _listeners.Remove(listener);

    public void OnBodyPartHit(BodyPart part, in DamageInfo hit)
    {
        _lastHitSoldier = part.soldier;
        _lastHitHead = part.isHead;
        for (int i = 0; i < _listeners.Count; i++) _listeners[i].BodyPartHit(part, in hit);
        TriggerFloatingDamage(part.gameObject, 0);
        if (hit.byPlayer) ShowHitMarker(part.isHead);
    }

    public void OnSoldierKilled(Soldier victim, KillerInfo killer)
    {
        for (int i = 0; i < _listeners.Count; i++) _listeners[i].SoldierKilled(victim, killer);
        bool head = _lastHitSoldier == victim && _lastHitHead;
        _lastHitSoldier = null;
        mode.SoldierKilled(victim, killer, head);
    }

    public void OnPlayerKilled(PlayerBody body)
    {
        for (int i = 0; i < _listeners.Count; i++) _listeners[i].PlayerKilled(body);
        // The killer's view plays first; the match hears of the death when it ends.
        if (killReplay is { } replay)
        {
            if (replay.TryPlay(_afterPlayerKilled)) return;
            // The player who expects the replay is told why there is none.
            if (replay.missed != null && txt_GameOverLine != null) txt_GameOverLine.text = FailureLine + " No killer's view: " + replay.missed + ".";
        }
        AfterPlayerKilled();
    }

    private readonly Action _afterPlayerKilled;

    private void AfterPlayerKilled() => mode.PlayerKilled();

    public void OnSoldierStarted(Soldier soldier) => mode.SoldierStarted(soldier);

    public void SetHeadShotCount()
    {
        mode.HeadShot();
        if (headShot != null) headShot.SetActive(true);
        Invoke(_disable, 2f);
    }

    /// <summary>A template or place drawn with the fight's seed; null from an empty list.</summary>
    internal T? FightPick<T>(T[] list) where T : class =>
        list.Length == 0 ? null : list[FightRandom.NextInt(0, list.Length)];

    /// <summary>The place in a list of <paramref name="count"/> that <see cref="FightPick{T}"/> would draw; -1 for none.</summary>
    internal int FightIndex(int count) => count == 0 ? -1 : FightRandom.NextInt(0, count);

    internal void PlayRandom(AudioClip[] clips)
    {
        if (clips.Length == 0 || audioSource == null) return;
        audioSource.clip = clips[Random.Range(0, clips.Length)];
        audioSource.Play();
    }
}

using System.Collections;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>Match set-up: the mode's choice and start, equipping, the places of the map and the mission text.</summary>
public sealed partial class GamePlayController
{
    public Mode[] gameModes = Array.Empty<Mode>();
    /// <summary>Enemy, boss and medical kit numbers; the scene builder hands over the content's.</summary>
    public GameTuning tuning = ContentCatalog.Shared.Tuning;
    public Transform[] genericLevelStartPoints = Array.Empty<Transform>();
    public Template[] playerCompanions = Array.Empty<Template>();
    public EnemySpawner? enemySpawner;
    public Template? itemWeapon;
    public Transform? pnl_Weapons;
    public Text? txt_levelIndex;
    public GameObject? pnl_Message;
    public Text? txt_LevelMessage;
    public Image? img_EnemiesIcon;
    public Sprite? spr_Skull, spr_Box;
    public GameObject? boxShatterEffect;
    public Transform[] availablePointsForRewards = Array.Empty<Transform>();
    public bool isTestMode;
    public int modeindex;
    public int testLevel;

    /// <summary>The level asked for; a mission brings it inside its list.</summary>
    public int currentLevelIndex;
    public WeaponBehaviour[] weaponBehaviours = Array.Empty<WeaponBehaviour>();
    public WeaponBehaviour? curr_Weapon;
    public List<GameObject> ref_Weapons = new();
    public int[] check_Points = Array.Empty<int>();

    private static readonly WaitForSeconds TypeStartWait = new(0.2f);
    private static readonly WaitForSeconds TypeCharWait = new(0.05f);
    private static readonly WaitForSeconds TypeHoldWait = new(3f);
    private readonly Action _delay;

    public void InitGameMode()
    {
        var kept = isTestMode ? null : TakeResume();
        InitFightSeed(kept?.fightSeed ?? 0);
        _clockStart = Time.time;
        if (isTestMode)
        {
            currentLevelIndex = testLevel;
            GameConfiguration.SetintegerGameValue(GameConfiguration.gameModeKey, modeindex);
        }
        else currentLevelIndex = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedLevelKey);

        mode = MatchModes.For(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameModeKey), this);
        // Only a wave mission can be kept; a snapshot for anything else starts the match afresh.
        if (kept != null && mission == null) kept = null;
        if (kept != null) mission!.Resume(kept);
        else mode.SetUp();
        if (ModeRecord is { } record) InitObjects(record.objectsToActive, record.objectsToUnactive);
        if (curr_Weapon != null) GiveWeapon(curr_Weapon.weaponKey);
        InitWeaponsScreen();
        if (kept != null) RestoreKept(kept);
        keeper?.Begin(kept);
        ShowKeepNote();
    }

    /// <summary>The content's entry of the mode played (its HUD objects, levels and name), if the scene has it.</summary>
    private Mode? ModeRecord => (uint)currentModeIndex < (uint)gameModes.Length ? gameModes[currentModeIndex] : null;

    internal void MovePlayer(Transform place)
    {
        if (fps != null) fps.Teleport(place.position);
        else player!.transform.position = place.position;
        player!.transform.rotation = place.rotation;
        if (fps != null) fps.look.SetAngles(place.eulerAngles.Y, 0f);
    }

    /// <summary>
    /// A free place among <paramref name="array"/>, marked taken in <c>check_Points</c>. When every place
    /// is taken a random one is reused, so a level with too few places still plays.
    /// </summary>
    public Transform? GetRandomPoint(Transform[] array)
    {
        int n = Math.Min(check_Points.Length, array.Length);
        if (n == 0) return array.Length > 0 ? array[Random.Range(0, array.Length)] : null;
        int free = 0;
        for (int i = 0; i < n; i++) if (check_Points[i] == 0) free++;
        if (free == 0)
        {
            Log.Warn("No free place left; reusing one.");
            return array[Random.Range(0, n)];
        }
        int pick = Random.Range(0, free);
        for (int i = 0; i < n; i++)
        {
            if (check_Points[i] != 0) continue;
            if (pick-- == 0)
            {
                check_Points[i] = 1;
                return array[i];
            }
        }
        return null;
    }

    /// <summary>Types <paramref name="msg"/> into the panel after <paramref name="t"/> seconds, then hides it 3 seconds later.</summary>
    public IEnumerator TypeText(GameObject pnl, Text txtComp, string msg, float t)
    {
        // Every stage of the line is made while the level is set up, so the typing itself allocates nothing.
        string front = txtComp.text;
        var stages = new string[msg.Length];
        for (int i = 0; i < msg.Length; i++) stages[i] = front + msg[..(i + 1)];
        yield return new WaitForSeconds(t);
        pnl.SetActive(true);
        yield return TypeStartWait;
        for (int i = 0; i < msg.Length; i++)
        {
            txtComp.text = stages[i];
            yield return TypeCharWait;
        }
        yield return TypeHoldWait;
        pnl.SetActive(false);
        txtComp.text = "";
    }

    public void Delay()
    {
        if (fps != null) fps.invulnerable = false;
    }

    public void Disable()
    {
        if (headShot != null) headShot.SetActive(false);
    }

    public void InitObjects(GameObject[] active, GameObject[] unactive)
    {
        foreach (var o in active) o?.SetActive(true);
        foreach (var o in unactive) o?.SetActive(false);
    }

    internal void ScheduleDelay(float seconds)
    {
        Invoke(_delay, seconds);
    }

    /// <summary>A pending end of the start's (or a respawn's) invulnerability is called off.</summary>
    internal void CancelDelay()
    {
        if (_delay != null) CancelInvoke(_delay);
    }
}

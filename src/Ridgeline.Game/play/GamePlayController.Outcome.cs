using System.Collections;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>How a mission ends: victory, failure, the screen states, level unlock, pause, replay and home.</summary>
public sealed partial class GamePlayController
{
    public GameObject? scrnVictory;
    public GameObject? scrnGameOver;
    public GameObject? scrnPaused;
    public GameObject? scrnLoading;
    public GameObject? scrnScope;
    public GameObject[] zoomScrnObjects = Array.Empty<GameObject>();
    public MissionComplete? scrnMissionComplete;
    public AudioClip? sfx_Coins, sfx_Pickup;
    public AudioClip[] boostUpSounds = Array.Empty<AudioClip>();

    /// <summary>The first outcome of a match; a later victory or defeat is ignored.</summary>
    public MissionState outcome { get; private set; }

    private static readonly WaitForSeconds TwoSeconds = new(2f);
    private static readonly WaitForSeconds FourSeconds = new(4f);
    private static readonly WaitForSeconds FiveSeconds = new(5f);

    public IEnumerator MissionComplete()
    {
        if (!ClaimOutcome(MissionState.completed)) yield break;
        yield return TwoSeconds;
        InitUIAccordingToMissionState(MissionState.completed);
        yield return FiveSeconds;
        if (scrnVictory != null) scrnVictory.SetActive(false);
        if (scrnMissionComplete == null) yield break;
        scrnMissionComplete.gameObject.SetActive(true);
        int minimum = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameLevelMinimumReward);
        if (currentLevel != null && currentLevel.type == LevelType.Shooting)
            scrnMissionComplete.InitStatsMissionComplete(totalEnemiesKilledCount, totalHeadShotsCount, minimum);
        else scrnMissionComplete.InitStatsMissionComplete(0, 0, minimum);
        RecordResult(scrnMissionComplete);
    }

    public IEnumerator MissionFailed()
    {
        if (!ClaimOutcome(MissionState.failed)) yield break;
        yield return OneSecond;
        InitUIAccordingToMissionState(MissionState.failed);
        yield return FourSeconds;
        if (scrnGameOver != null) scrnGameOver.SetActive(false);
        if (scrnMissionComplete == null) yield break;
        scrnMissionComplete.gameObject.SetActive(true);
        scrnMissionComplete.InitStatsMissionFailed(totalEnemiesKilledCount, totalHeadShotsCount, 10);
        RecordResult(scrnMissionComplete);
    }

    // The log keeps every mission's result, whatever started the run.
    private void RecordResult(MissionComplete screen)
    {
        string word = screen.shownOutcome == MissionState.completed ? "completed" : "failed";
        int mode = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameModeKey);
        int coin = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey);
        Log.Record(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"mission {word} mode={mode} level={currentLevelIndex} kills={totalEnemiesKilledCount} headshots={totalHeadShotsCount} reward={screen.RowText(3)} coin={coin}"));
    }

    private bool ClaimOutcome(MissionState state)
    {
        if (outcome != MissionState.none) return false;
        outcome = state;
        // The winner cannot be killed during the victory banner.
        if (state == MissionState.completed && fps != null) fps.invulnerable = true;
        return true;
    }

    public void OnGameFail() => StartCoroutine(MissionFailed());

    public void InitUIAccordingToMissionState(MissionState state)
    {
        switch (state)
        {
            case MissionState.paused:
                Time.timeScale = 0f;
                if (scrnPaused != null) scrnPaused.SetActive(true);
                ShowPauseCard();
                break;
            case MissionState.failed:
                foreach (var soldier in FindObjectsOfType<Soldier>()) soldier.gameObject.SetActive(false);
                HideMissionHud();
                if (scrnGameOver != null) scrnGameOver.SetActive(true);
                break;
            case MissionState.completed:
                HideMissionHud();
                if (scrnVictory != null) scrnVictory.SetActive(true);
                UnlockNextLevel();
                break;
            case MissionState.resume:
                Time.timeScale = 1f;
                if (scrnPaused != null) scrnPaused.SetActive(false);
                InitAutoShootButton();
                break;
        }
        if (state != MissionState.resume && AdsManager.Instance != null) AdsManager.Instance.ShowInterstitial();
    }

    private void HideMissionHud()
    {
        foreach (var o in zoomScrnObjects) o?.SetActive(false);
        if ((uint)currentModeIndex < (uint)gameModes.Length)
            foreach (var o in gameModes[currentModeIndex].objectsToActive) o?.SetActive(false);
        if (scrnScope != null) scrnScope.SetActive(false);
    }

    public void UnlockNextLevel()
    {
        if (currentMode == GameModes.TDM || currentMode == GameModes.TeamsUp) return;
        if ((uint)currentModeIndex >= (uint)gameModes.Length) return;
        int episode = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedEnvironment);
        string key = GameConfiguration.ClearedLevelKey(gameModes[currentModeIndex].name, episode);
        if (currentLevelIndex > GameConfiguration.GetGameIntegerGameValue(key))
            GameConfiguration.SetVariableIntegerGameValue(key, 1);
    }

    public void OnPause()
    {
        InitUIAccordingToMissionState(MissionState.paused);
        GameConfiguration.PlayButtonSound();
    }

    public void OnResume()
    {
        InitUIAccordingToMissionState(MissionState.resume);
        GameConfiguration.PlayButtonSound();
    }

    public void OnReplay()
    {
        Time.timeScale = 1f;
        LoadThroughLoadingScreen(SceneManager.GetActiveScene().name);
        GameConfiguration.PlayButtonSound();
    }

    public void OnHome()
    {
        Time.timeScale = 1f;
        LoadThroughLoadingScreen(LobbySceneName);
        GameConfiguration.PlayButtonSound();
    }

    /// <summary>The lobby scene; in a build without one (a bare gameplay scene), home closes the game instead.</summary>
    public const string LobbySceneName = "MainMenu";

    private void LoadThroughLoadingScreen(string sceneName)
    {
        if (!SceneManager.HasScene(sceneName))
        {
            Log.Info($"No scene '{sceneName}' in this build; closing.");
            Application.Quit();
            return;
        }
        if (scrnLoading != null)
        {
            scrnLoading.SetActive(true);
            var loading = scrnLoading.GetComponent<UILoading>();
            if (loading != null)
            {
                loading.Init(sceneName);
                return;
            }
        }
        SceneManager.LoadScene(sceneName);
    }

    public void PlayCoinsSFX() => PlayClip(sfx_Coins);
    public void PlayPickupSFX() => PlayClip(sfx_Pickup);

    public void PlayBoostUpSounds()
    {
        if (boostUpSounds.Length > 0) PlayClip(boostUpSounds[Random.Range(0, boostUpSounds.Length)]);
    }

    private void PlayClip(AudioClip? clip)
    {
        if (clip == null || audioSource == null) return;
        audioSource.clip = clip;
        audioSource.Play();
    }
}

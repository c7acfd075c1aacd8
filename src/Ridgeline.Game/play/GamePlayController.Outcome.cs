using System.Collections;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>The screens of a match: the first outcome, victory, failure, pause, replay and home.</summary>
public sealed partial class GamePlayController
{
    public GameObject? scrnVictory;
    public GameObject? scrnGameOver;
    /// <summary>The game-over banner's line under its title.</summary>
    public Text? txt_GameOverLine;
    public const string FailureLine = "You were taken down.";
    public GameObject? scrnPaused;
    public GameObject? scrnLoading;
    public GameObject? scrnScope;
    public GameObject[] zoomScrnObjects = Array.Empty<GameObject>();
    public MissionComplete? scrnMissionComplete;
    public AudioClip? sfx_Coins, sfx_Pickup;
    public AudioClip[] boostUpSounds = Array.Empty<AudioClip>();

    /// <summary>The first outcome of a match; a later victory or defeat is ignored.</summary>
    public MissionState outcome { get; private set; }

    internal bool ClaimOutcome(MissionState state)
    {
        if (outcome != MissionState.none) return false;
        outcome = state;
        // The winner cannot be killed during the victory banner.
        if (state == MissionState.completed && fps != null) fps.invulnerable = true;
        return true;
    }

    /// <summary>The mission is lost (the player fell, or an enemy reached the defended place).</summary>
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
                mode.Won();
                break;
            case MissionState.resume:
                Time.timeScale = 1f;
                if (scrnPaused != null) scrnPaused.SetActive(false);
                scrnControls?.SetActive(false);
                InitAutoShootButton();
                // The pause's request waited behind the pause screen; back in the fight it is not wanted.
                AdsManager.Instance?.DropWaitingInterstitial();
                break;
        }
        if (state != MissionState.resume && AdsManager.Instance != null) AdsManager.Instance.ShowInterstitial();
    }

    private void HideMissionHud()
    {
        foreach (var o in zoomScrnObjects) o?.SetActive(false);
        if (ModeRecord is { } record)
            foreach (var o in record.objectsToActive) o?.SetActive(false);
        if (scrnScope != null) scrnScope.SetActive(false);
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
        mode.Leave(toLobby: false);
        Time.timeScale = 1f;
        LoadThroughLoadingScreen(SceneManager.GetActiveScene().name);
        GameConfiguration.PlayButtonSound();
    }

    public void OnHome()
    {
        mode.Leave(toLobby: true);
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
        // The loading screen is the next moment: the pause screen under it goes, and with it its hold.
        if (scrnPaused != null) scrnPaused.SetActive(false);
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

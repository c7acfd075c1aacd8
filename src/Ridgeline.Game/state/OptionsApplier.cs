using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Makes the stored options true in whatever scene is loaded, every frame, so a change from any page
/// or the pause screen is heard and seen at once: the listener's volume (the master volume; the
/// listener's pause stays the ad overlay's), the music and effects channels (each with its switch), the render quality and scale, the
/// window's fullscreen, vsync and frame-rate cap, raw mouse motion, and the player's look speed (scoped
/// too), inversions and field of view. The key bindings are read from the store when it starts.
/// It lives on the settings store's object, which survives every load; scenes started without the
/// start scene get one of their own through <see cref="Ensure"/>.
/// </summary>
public sealed class OptionsApplier : Component
{
    private int _quality = -1;
    private int _fullscreen = -1, _vsync = -1;

    /// <summary>The applier of the current world, made on a new object when there is none.</summary>
    public static OptionsApplier Ensure()
    {
        var found = FindObjectOfType<OptionsApplier>();
        if (found != null) return found;
        return new GameObject("Options").AddComponent<OptionsApplier>();
    }

    protected override void Start()
    {
        _ = Bindings.Controls;
        Apply();
    }

    protected override void LateUpdate() => Apply();

    /// <summary>Applies every option now.</summary>
    public void Apply()
    {
        ApplyAudio();
        ApplyQuality();
        ApplyScreen();
        ApplyLook(ShooterSystem.Current.Player);
    }

    public static void ApplyAudio()
    {
        // "sound" is the effects' switch and "music" the music's; neither silences the other.
        AudioListener.volume = GameOptions.MasterVolume;
        AudioListener.SetChannelVolume(AudioChannel.Music, GameOptions.Music ? GameOptions.MusicVolume : 0f);
        AudioListener.SetChannelVolume(AudioChannel.Effects, GameOptions.Sound ? GameOptions.EffectsVolume : 0f);
    }

    private void ApplyQuality()
    {
        QualitySettings.renderScale = GameOptions.RenderScale;
        int q = GameOptions.Quality;
        if (q == _quality) return;
        _quality = q;
        var level = GameOptions.QualityLevel;
        QualitySettings.drawDistance = level.DrawDistance > 0f ? level.DrawDistance : float.PositiveInfinity;
        QualitySettings.particleScale = level.ParticleScale;
    }

    /// <summary>
    /// A stored change goes to the window; a change made at the window (F11) is stored, so the
    /// option and the window never disagree for long.
    /// </summary>
    private void ApplyScreen()
    {
        int full = GameOptions.Fullscreen ? 1 : 0;
        if (full != _fullscreen) { _fullscreen = full; Screen.fullScreen = full == 1; }
        else if (Screen.fullScreen != (full == 1))
        {
            _fullscreen = Screen.fullScreen ? 1 : 0;
            GameConfiguration.SetintegerGameValue(GameConfiguration.gameFullscreenKey, _fullscreen);
        }
        int vsync = GameOptions.VSync ? 1 : 0;
        if (vsync != _vsync) { _vsync = vsync; Screen.vSync = vsync == 1; }
        Screen.frameRateCap = GameOptions.FrameRateCap;
        Cursor.rawMotion = GameOptions.RawMouse;
    }

    /// <summary>Look speed (mouse and stick alike, and its share while scoped), each inversion and field of view of the player's eye.</summary>
    public static void ApplyLook(PlayerBody? player)
    {
        if (!player.IsAlive()) return;
        var look = player!.look;
        if (look != null)
        {
            look.sensitivity = OptionsCatalog.Shared.LookDegreesPerUnit * GameOptions.Sensitivity;
            look.invertY = GameOptions.InvertLook;
            look.invertPadY = GameOptions.InvertLookPad;
            look.scopedSensitivity = GameOptions.ScopedSensitivity;
        }
        var weapons = player.weaponManager;
        float fov = GameOptions.FieldOfView;
        if (weapons == null || weapons.baseFieldOfView == fov) return;
        bool scoped = weapons.current != null && weapons.current.isScoped;
        weapons.baseFieldOfView = fov;
        if (!scoped && player.eyeCamera != null) player.eyeCamera.fieldOfView = fov;
    }
}

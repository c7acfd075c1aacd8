using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The player's options as play uses them, read from the settings store and made safe: an on/off
/// option is on only when its key holds 1, a number out of range is brought into it, and a
/// sensitivity of 0 or less (the unset value) reads as 1. Ranges and defaults are the option tuning's.
/// </summary>
public static class GameOptions
{
    /// <summary>Rises when the desktop options gain keys that older stores lack.</summary>
    public const int OptionsVersion = 3;

    private static OptionsCatalog T => OptionsCatalog.Shared;
    private static int Int(string key) => GameConfiguration.GetGameIntegerGameValue(key);
    private static float Float(string key) => GameConfiguration.GetFloatGameKeyValue(key);

    public static bool Sound => Int(GameConfiguration.gameSoundKey) == 1;
    public static bool Music => Int(GameConfiguration.gameMusicKey) == 1;
    public static bool AutoShoot => Int(GameConfiguration.gameAutoShootKey) == 1;
    public static bool AimAssist => Int(GameConfiguration.gameAimAsistKey) == 1;
    public static bool Fullscreen => Int(GameConfiguration.gameFullscreenKey) == 1;
    public static bool VSync => Int(GameConfiguration.gameVSyncKey) == 1;
    public static bool InvertLook => Int(GameConfiguration.gameInvertLookKey) == 1;
    /// <summary>The replay from the killer's eyes on a death; a store without the key has the first-run value.</summary>
    public static bool KillerView => DeviceStore.HasKey(GameConfiguration.gameKillerViewKey)
        ? Int(GameConfiguration.gameKillerViewKey) == 1
        : ContentCatalog.Shared.FirstRun.KillerView;

    public static bool InvertLookPad => Int(GameConfiguration.gameInvertLookPadKey) == 1;
    /// <summary>Mouse look from raw motion; a store without the key has the first-run value.</summary>
    public static bool RawMouse => OnOr(GameConfiguration.gameRawMouseKey, ContentCatalog.Shared.FirstRun.RawMouse);
    public static bool SoundIndicators => Int(GameConfiguration.gameSoundIndicatorsKey) == 1;
    public static bool CrosshairDot => OnOr(GameConfiguration.gameCrosshairDotKey, ContentCatalog.Shared.FirstRun.CrosshairDot);

    private static bool OnOr(string key, bool unset) => DeviceStore.HasKey(key) ? Int(key) == 1 : unset;

    /// <summary>Frames a second at most, 0 for none: a stored value the tuning does not offer reads as no cap.</summary>
    public static int FrameRateCap
    {
        get
        {
            int v = Int(GameConfiguration.gameFrameRateCapKey);
            for (int i = 0; i < T.FrameRateCaps.Count; i++)
                if (T.FrameRateCaps[i] == v) return v;
            return 0;
        }
    }

    /// <summary>Index of the stored cap among the offered ones (the no-cap entry for anything else).</summary>
    public static int FrameRateCapIndex
    {
        get
        {
            int v = FrameRateCap;
            for (int i = 0; i < T.FrameRateCaps.Count; i++)
                if (T.FrameRateCaps[i] == v) return i;
            return 0;
        }
    }

    /// <summary>The share of the look speed kept while scoped: unset is the default, otherwise held in range.</summary>
    public static float ScopedSensitivity => RangeOr(GameConfiguration.gameScopedSensitivityKey, T.ScopedSensitivityMin, T.ScopedSensitivityMax,
        T.ScopedSensitivityDefault);

    public static int CrosshairColourIndex
    {
        get
        {
            int v = Int(GameConfiguration.gameCrosshairColourKey);
            return v >= 0 && v < T.CrosshairColours.Count ? v : 0;
        }
    }

    public static Color CrosshairColour => T.CrosshairColours[CrosshairColourIndex];
    public static float CrosshairSize => RangeOr(GameConfiguration.gameCrosshairSizeKey, T.Crosshair.SizeMin, T.Crosshair.SizeMax, T.Crosshair.SizeDefault);
    public static float CrosshairGap => RangeOr(GameConfiguration.gameCrosshairGapKey, T.Crosshair.GapMin, T.Crosshair.GapMax, T.Crosshair.GapDefault);
    public static float CrosshairThickness => RangeOr(GameConfiguration.gameCrosshairThicknessKey, T.Crosshair.ThicknessMin, T.Crosshair.ThicknessMax,
        T.Crosshair.ThicknessDefault);

    // A gap of 0 is a choice, so only a missing key (or no number) means the default.
    private static float RangeOr(string key, float min, float max, float unset)
    {
        if (!DeviceStore.HasKey(key)) return unset;
        float v = Float(key);
        return float.IsNaN(v) ? unset : Math.Clamp(v, min, max);
    }

    /// <summary>Look speed multiplier: 0 or less (never set) is 1, anything else is held in the slider's range.</summary>
    public static float Sensitivity => SensitivityOf(Float(GameConfiguration.gameSensitivityKey));

    public static float SensitivityOf(float stored)
    {
        if (float.IsNaN(stored) || stored <= 0f) return 1f;
        return Math.Clamp(stored, T.SensitivityMin, T.SensitivityMax);
    }

    /// <summary>Degrees of vertical view; unset is the default, otherwise held in range.</summary>
    public static float FieldOfView => FieldOfViewOf(Float(GameConfiguration.gameFieldOfViewKey));

    public static float FieldOfViewOf(float stored)
    {
        if (float.IsNaN(stored) || stored <= 0f) return T.FieldOfViewDefault;
        return Math.Clamp(stored, T.FieldOfViewMin, T.FieldOfViewMax);
    }

    public static float MasterVolume => Volume(GameConfiguration.gameMasterVolumeKey);
    public static float MusicVolume => Volume(GameConfiguration.gameMusicVolumeKey);
    public static float EffectsVolume => Volume(GameConfiguration.gameEffectsVolumeKey);

    private static float Volume(string key)
    {
        float v = Float(key);
        return float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
    }

    /// <summary>Index into the tuning's qualities; out of range is the nearest end.</summary>
    public static int Quality => Math.Clamp(Int(GameConfiguration.gameQualityKey), 0, T.Quality.Count - 1);

    public static QualityLevelContent QualityLevel => T.Quality[Quality];

    /// <summary>Share of the window's size the 3D view is drawn at: the stored percent within 50..100, full size when unset.</summary>
    public static float RenderScale => RenderScaleOf(Float(GameConfiguration.gameRenderScaleKey));

    public static float RenderScaleOf(float storedPercent)
    {
        if (float.IsNaN(storedPercent) || storedPercent <= 0f) return 1f;
        return Math.Clamp(storedPercent, RenderWorld.MinRenderScale * 100f, 100f) / 100f;
    }

    public static OnScreenButtonsMode Buttons
    {
        get
        {
            int v = Int(GameConfiguration.gameOnScreenButtonsKey);
            return Enum.IsDefined((OnScreenButtonsMode)v) ? (OnScreenButtonsMode)v : OnScreenButtonsMode.Shown;
        }
    }

    /// <summary>Index into the tuning's enemy colours; out of range is the first (the map's own).</summary>
    public static int EnemyColour
    {
        get
        {
            int v = Int(GameConfiguration.gameEnemyColourKey);
            return v >= 0 && v < T.EnemyColours.Count ? v : 0;
        }
    }

    /// <summary>Colour of the crosshair while an enemy is under it.</summary>
    public static Color EnemyCrosshairColour => T.EnemyCrosshairs[EnemyColour];

    /// <summary>
    /// The uniform an enemy kind wears: the map's own colour with the first enemy colour, otherwise the
    /// chosen one, at the kind's <paramref name="shade"/> (1 the plain colour, less darker), so kinds still differ.
    /// </summary>
    public static Color EnemyUniform(Color mapUniform, float shade)
    {
        int choice = EnemyColour;
        var c = choice == 0 ? mapUniform : T.EnemyUniforms[choice];
        return new Color(Math.Min(c.r * shade, 1f), Math.Min(c.g * shade, 1f), Math.Min(c.b * shade, 1f), 1f);
    }

    /// <summary>An on/off option's press: 0 when the key reads 1, otherwise 1 (so a stray 2 turns on).</summary>
    public static void Toggle(string key) => GameConfiguration.SetintegerGameValue(key, Int(key) == 1 ? 0 : 1);

    /// <summary>
    /// Writes the first values of the desktop options once per store (also for players from before
    /// these options existed). A key that already holds a value keeps it.
    /// </summary>
    public static void WriteFirstRunValues()
    {
        if (Int(GameConfiguration.gameOptionsVersionKey) >= OptionsVersion) return;
        var t = T;
        var f = ContentCatalog.Shared.FirstRun;
        First(GameConfiguration.gameFullscreenKey, f.Fullscreen ? 1 : 0);
        First(GameConfiguration.gameVSyncKey, f.VSync ? 1 : 0);
        First(GameConfiguration.gameFieldOfViewKey, t.FieldOfViewDefault);
        First(GameConfiguration.gameInvertLookKey, f.InvertLook ? 1 : 0);
        First(GameConfiguration.gameMasterVolumeKey, t.MasterVolumeDefault);
        First(GameConfiguration.gameMusicVolumeKey, t.MusicVolumeDefault);
        First(GameConfiguration.gameEffectsVolumeKey, t.EffectsVolumeDefault);
        First(GameConfiguration.gameOnScreenButtonsKey, (int)f.OnScreenButtons);
        First(GameConfiguration.gameEnemyColourKey, f.EnemyColour);
        First(GameConfiguration.gameKillerViewKey, f.KillerView ? 1 : 0);
        First(GameConfiguration.gameFrameRateCapKey, f.FrameRateCap);
        // Until now one invert served both: a player who had it on keeps it on the pad too.
        First(GameConfiguration.gameInvertLookPadKey, DeviceStore.HasKey(GameConfiguration.gameInvertLookKey) ? Int(GameConfiguration.gameInvertLookKey) : f.InvertLookPad ? 1 : 0);
        First(GameConfiguration.gameRawMouseKey, f.RawMouse ? 1 : 0);
        First(GameConfiguration.gameScopedSensitivityKey, t.ScopedSensitivityDefault);
        First(GameConfiguration.gameCrosshairColourKey, f.CrosshairColour);
        First(GameConfiguration.gameCrosshairSizeKey, t.Crosshair.SizeDefault);
        First(GameConfiguration.gameCrosshairGapKey, t.Crosshair.GapDefault);
        First(GameConfiguration.gameCrosshairThicknessKey, t.Crosshair.ThicknessDefault);
        First(GameConfiguration.gameCrosshairDotKey, f.CrosshairDot ? 1 : 0);
        First(GameConfiguration.gameSoundIndicatorsKey, f.SoundIndicators ? 1 : 0);
        Bindings.WriteFirstRunValues();
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameOptionsVersionKey, OptionsVersion);
    }

    private static void First(string key, int value)
    {
        if (!DeviceStore.HasKey(key)) GameConfiguration.SetintegerGameValue(key, value);
    }

    private static void First(string key, float value)
    {
        if (!DeviceStore.HasKey(key)) GameConfiguration.SetFloatGameValue(key, value);
    }
}

/*
 * Drives the lobby's settings page through its switches, options and sliders, and checks the
 * stored value, what the row then shows and, for many settings, the live effect on audio,
 * rendering or the window. Each test builds its own lobby through Settings, which fills the store
 * before the page opens, and lets it run 0.3 seconds before touching a row. Rows are addressed by
 * path below one page prefix. The last test carries changed settings out of the lobby and reads
 * them off the player of a mission scene.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Play.Hud;

namespace Ridgeline.Game.Tests.Lobby;

public class SettingsPageTests
{
    /// <summary>
    /// Ends in a slash so that a row's path can follow directly: "Game/Sound" plus "/Switch" gives
    /// "UIRoot/Settings/Game/Sound/Switch".
    /// </summary>
    private const string Page = "UIRoot/Settings/";

    /// <summary>
    /// The test's own callback runs after the seeds, so it can override them: a test that sets
    /// "sound" to 0 replaces the 1 written just before. The recording backend replaces the world's
    /// own only when one is passed.
    /// </summary>
    private static LobbyFixture Settings(RecordingAudioBackend? audio = null, Action<KeyValueStore>? before = null) =>
        new(UIScreenType.Settings, before: s => { s.SetInt("Default", 1); s.SetInt("sound", 1); s.SetInt("music", 1); before?.Invoke(s); },
            install: w => { if (audio != null) AudioWorld.Of(w).Backend = audio; });

    /// <summary>
    /// Callers compare the result by reference with the shared on and off sprites, so a switch has
    /// to use those very objects.
    /// </summary>
    private static Sprite? Face(LobbyFixture f, string row) => f.Host.Get<Image>(Page + row + "/Switch").sprite;

    [Fact]
    public void WithSoundOffTheLobbysEffectsAreSilentTheMusicPlaysOnAndThePressTurnsThemOnAtOnce()
    {
        var audio = new RecordingAudioBackend();
        using var f = Settings(audio, s => s.SetInt("sound", 0));
        f.Host.RunFor(0.3f);
        var aw = AudioWorld.Of(f.Host.World);
        // Only the effects channel may be at zero. The theme staying audible and the pause flag
        // staying false show that the switch does not silence the whole listener.
        Assert.Equal(0f, aw.ChannelVolume(AudioChannel.Effects));
        Assert.True(audio.AudibleVolume(LobbySounds.LobbyTheme.name) > 0f);
        Assert.Same(BoardArt.SwitchOff, Face(f, "Game/Sound"));
        Assert.False(aw.pause);

        Assert.True(f.Host.Click(Page + "Game/Sound/Switch"));
        Assert.Equal(1, f.Store.GetInt("sound"));
        Assert.Same(BoardArt.SwitchOn, Face(f, "Game/Sound"));
        // Read straight after the click with no step between, which is what holds the switch to
        // acting at once.
        Assert.Equal(1f, aw.ChannelVolume(AudioChannel.Effects));
        Assert.Equal(1f, audio.MasterVolume);
    }

    /// <summary>
    /// Only a stored 1 counts as on. A 7 under "aimAsist" shows the off sprite, and the press
    /// stores 1 rather than 0; a 1 under "music" shows on and becomes 0.
    /// </summary>
    [Theory]
    [InlineData("Game/Sound", "sound", 2, 1)]
    [InlineData("Game/Music", "music", 1, 0)]
    [InlineData("Game/AutoShoot", "autoShoot", 0, 1)]
    [InlineData("Game/AimAsist", "aimAsist", 7, 1)]
    [InlineData("Display/Fullscreen", "fullscreen", 0, 1)]
    [InlineData("Display/VSync", "vsync", 1, 0)]
    public void ATogglePressStoresZeroOnlyWhenItReadOne(string row, string key, int before, int after)
    {
        using var f = Settings(before: s => s.SetInt(key, before));
        f.Host.RunFor(0.3f);
        Assert.Same(before == 1 ? BoardArt.SwitchOn : BoardArt.SwitchOff, Face(f, row));
        Assert.True(f.Host.Click(Page + row + "/Switch"));
        Assert.Equal(after, f.Store.GetInt(key));
        Assert.Same(after == 1 ? BoardArt.SwitchOn : BoardArt.SwitchOff, Face(f, row));
    }

    [Fact]
    public void MusicOffMutesTheMusicChannelAndLeavesTheListenerAlone()
    {
        var audio = new RecordingAudioBackend();
        using var f = Settings(audio);
        f.Host.RunFor(0.3f);
        var aw = AudioWorld.Of(f.Host.World);
        // Has to be above zero first, or the zero after the press would prove nothing.
        Assert.True(aw.ChannelVolume(AudioChannel.Music) > 0f);
        Assert.Contains("lobby", string.Join(",", audio.PlayingClips).ToLowerInvariant());
        Assert.True(f.Host.Click(Page + "Game/Music/Switch"));
        Assert.Equal(0f, aw.ChannelVolume(AudioChannel.Music));
        // The master volume staying at 1 shows that the mute works on the channel; a mute through
        // the listener would silence the effects too.
        Assert.Equal(1f, audio.MasterVolume);
    }

    [Fact]
    public void AnUnsetSensitivityShowsOneAndTheSliderStoresWhatItShows()
    {
        using var f = Settings();
        f.Host.RunFor(0.3f);
        // Settings does not seed "sensitivity", so the 1 shown here is the value the page falls
        // back on.
        var slider = f.Host.Get<Slider>(Page + "Game/Sensitivity/Slider");
        Assert.Equal(1f, slider.value);
        Assert.Equal("1.0×", f.Host.TextOf(Page + "Game/Sensitivity/Value"));
        // The second argument is a position along the track, not a setting: 1 is the far end,
        // which stores 3 here and 100 on the field of view slider.
        f.Host.DragSlider(slider, 1f);
        Assert.Equal(3f, f.Store.GetFloat("sensitivity"));
        Assert.Equal("3.0×", f.Host.TextOf(Page + "Game/Sensitivity/Value"));
    }

    [Fact]
    public void QualityAndTheDesktopChoicesStoreTheirIndexAndApplyAtOnce()
    {
        using var f = Settings();
        f.Host.RunFor(0.3f);
        Assert.True(f.Host.Click(Page + "Game/Quality/Option0"));
        // One frame passes before the draw distance and the option colours are read.
        f.Host.Step();
        Assert.Equal(0, f.Store.GetInt("quality"));
        Assert.Equal(40f, RenderWorld.Of(f.Host.World).DrawDistance);
        Assert.Equal(LobbyUi.Primary, f.Host.Get<Image>(Page + "Game/Quality/Option0").color);
        // Checking a neighbour as well catches a highlight that was added to the new option
        // without leaving the others muted.
        Assert.Equal(LobbyUi.Muted, f.Host.Get<Image>(Page + "Game/Quality/Option1").color);

        Assert.True(f.Host.Click(Page + "Display/OnScreenButtons/Option2"));
        // The option's position is the enum's number, so reordering either the buttons or the enum
        // changes what a stored value means.
        Assert.Equal((int)OnScreenButtonsMode.Hidden, f.Store.GetInt("onScreenButtons"));
        Assert.True(f.Host.Click(Page + "Display/EnemyColour/Option1"));
        Assert.Equal(1, f.Store.GetInt("enemyColour"));

        f.Host.DragSlider(Page + "Display/FieldOfView/Slider", 1f);
        Assert.Equal(100f, f.Store.GetFloat("fieldOfView"));
        Assert.Equal("100°", f.Host.TextOf(Page + "Display/FieldOfView/Value"));
        f.Host.DragSlider(Page + "Display/MasterVolume/Slider", 0f);
        Assert.Equal(0f, f.Store.GetFloat("masterVolume"));
        // The listener's volume is read without a step after the drag, so the slider has to apply
        // it itself as well as store it.
        Assert.Equal(0f, AudioListener.volume);
    }

    /// <summary>
    /// Unlike quality, this row stores frames and not the option's position: Option0 stores 30,
    /// Option3 stores 144 and Option4 stores 0, the value for no cap.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(3, 144)]
    [InlineData(4, 0)]
    public void AFrameRateCapBesideVSyncStoresItsFramesAndReachesTheWindow(int option, int frames)
    {
        // Starts at 60, which is Option1, so each case has to move the highlight and the cap away
        // from a known choice.
        using var f = Settings(before: s => s.SetInt("frameRateCap", 60));
        f.Host.RunFor(0.3f);
        Assert.Equal(LobbyUi.Primary, f.Host.Get<Image>(Page + "Display/FrameRateCap/Option1").color);
        Assert.True(f.Host.Click(Page + "Display/FrameRateCap/Option" + option));
        f.Host.Step();
        Assert.Equal(frames, f.Store.GetInt("frameRateCap"));
        Assert.Equal(frames, Screen.frameRateCap);
        Assert.Equal(LobbyUi.Primary, f.Host.Get<Image>(Page + "Display/FrameRateCap/Option" + option).color);
    }

    [Fact]
    public void AStoredCapTheGameDoesNotOfferIsNoCap()
    {
        // No option stands for 75, so the window gets 0 and the highlight falls on Option4, the
        // one that stores 0.
        using var f = Settings(before: s => s.SetInt("frameRateCap", 75));
        f.Host.RunFor(0.3f);
        Assert.Equal(0, Screen.frameRateCap);
        Assert.Equal(LobbyUi.Primary, f.Host.Get<Image>(Page + "Display/FrameRateCap/Option4").color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePrivacyPopupOpensThePageOnlyOnYesAndClosesEitherWay(bool yes)
    {
        using var f = Settings();
        f.Host.RunFor(0.3f);
        Assert.True(f.Host.Click(Page + "Game/Privacy/Button"));
        // The popup gets 0.6 seconds to open, and the same again to close, before its state is
        // read.
        f.Host.RunFor(0.6f);
        Assert.True(f.Popup.isOpen);
        Assert.Equal("Privacy Policy", f.Host.TextOf("UIRoot/Popup/Window/Header/Title"));
        Assert.Equal("Do you wanna review privacy policy on our website? ", f.Host.TextOf("UIRoot/Popup/Description"));
        Assert.True(f.Host.Click(yes ? "UIRoot/Popup/Buttons/Button1" : "UIRoot/Popup/Buttons/Button2"));
        f.Host.RunFor(0.6f);
        Assert.False(f.Popup.isOpen);
        // Comparing the whole list also rules out a second opening on yes, and demands an empty
        // list on no.
        Assert.Equal(yes ? new[] { LobbyContent.Shared.PrivacyPolicyLink } : Array.Empty<string>(), f.Host.Urls.Opened);
    }

    [Fact]
    public void SettingsChangedInTheLobbyArePlayedWithInTheNextMission()
    {
        using var f = Settings();
        f.Host.RunFor(0.3f);
        f.Host.DragSlider(Page + "Display/FieldOfView/Slider", 1f);
        Assert.True(f.Host.Click(Page + "Game/AimAsist/Switch"));
        f.Host.DragSlider(Page + "Game/Sensitivity/Slider", 1f);
        f.Host.DragSlider(Page + "Display/MasterVolume/Slider", 0.5f);
        Assert.True(f.Host.Click(Page + "Display/OnScreenButtons/Option2"));
        // The drag to the middle is not held to an exact number. The stored value is kept and
        // compared with the listener's volume in the mission, and the range only makes sure that
        // it landed near the middle.
        float volume = f.Store.GetFloat("masterVolume");
        Assert.InRange(volume, 0.3f, 0.7f);
        // The look's inversions and its scoped share are on the controls page, behind the title bar's button.
        Assert.True(f.Host.Click(Page + "TitleBar/Controls"));
        f.Host.RunFor(0.8f);
        Assert.Same(f.Page(UIScreenType.Controls), f.Navigator.activeScreen);
        const string options = "UIRoot/Controls/Content/Controls/Options/";
        Assert.True(f.Host.Click(options + "InvertLook/Switch"));
        f.Host.DragSlider(options + "ScopedSensitivity/Slider", 0f);
        // Enters a mission directly instead of through the lobby's menus, so the settings can
        // reach it only by way of what the lobby stored or applied.
        DevStart.Apply(new DevStartRequest(0, 1, 0));
        f.Host.RunFor(1f);
        Assert.Equal("Gameplay0", f.Host.ActiveSceneName);
        var player = Shooter.ShooterSystem.Of(f.Host.World).Player!;
        Assert.Equal(100f, player.eyeCamera!.fieldOfView);
        Assert.True(player.look.invertY);
        // The mouse and pad inversions are separate: the one switch pressed turns on invertY and
        // must leave invertPadY alone.
        Assert.False(player.look.invertPadY);
        Assert.Equal(OptionsCatalog.Shared.ScopedSensitivityMin, player.look.scopedSensitivity, 4);
        // The slider's far end stored 3, and the player's look speed is the catalog's degrees per
        // unit times that factor.
        Assert.Equal(OptionsCatalog.Shared.LookDegreesPerUnit * 3f, player.look.sensitivity, 4);
        Assert.Equal(volume, AudioListener.volume, 4);
        Assert.NotNull(player.GetComponent<AimAssist>());
        Assert.Equal(1, f.Store.GetInt("aimAsist"));
        // Hidden: no button and no key tag is drawn, the counts stay on the legend.
        Assert.False(HudDrawn.Shows(f.Host, f.Host.Get("HUD/Mission/CombatHud/GrenadeButton").transform));
        Assert.Equal(new[] { "Grenade", "MedicalKit" }, HudDrawn.ShownChildren(f.Host, f.Host.Get("HUD/Mission/CombatHud/KeyLegend").transform));
    }
}

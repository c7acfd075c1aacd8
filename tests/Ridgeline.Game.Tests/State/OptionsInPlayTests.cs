/*
 * Runs missions in a headless host and checks that stored options reach the camera, look, audio,
 * renderer, window and HUD. ReturningPlayer builds a store past its first run, and Mission starts
 * the game on it and returns once Gameplay0 is active. Tests then read live objects, or change the
 * store or a pause screen control and look again. A direct store write is followed by a Step
 * before its effect is checked, while clicks and slider drags are checked with no Step of the
 * test's own in between.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Play.Hud;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.State;

/// <summary>The stored options drive the real start and gameplay scenes.</summary>
public class OptionsInPlayTests
{
    /// <summary>
    /// The set callback runs last, so a test can override the sound and music values written here.
    /// Options it leaves alone have no key at all, which is how the unset cases below are made.
    /// </summary>
    private static KeyValueStore ReturningPlayer(Action<KeyValueStore>? set = null)
    {
        var store = new KeyValueStore();
        store.SetInt("Default", 1); // the first-run defaults are behind us: the choices below stand
        store.SetInt(GameConfiguration.gameSoundKey, 1);
        store.SetInt(GameConfiguration.gameMusicKey, 1);
        set?.Invoke(store);
        return store;
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. The fixed seed keeps two missions
    /// comparable, which the turn tests rely on when they set one run against another. With the
    /// default bot nothing plays for the player, so only the test's own input moves the look.
    /// </summary>
    private static HeadlessHost Mission(KeyValueStore store, RecordingAudioBackend? audio = null, AutoplayKind bot = AutoplayKind.None)
    {
        var host = new HeadlessHost(new HostOptions
        {
            Store = store,
            Seed = 3,
            Scenes = GameScenes.All,
            Install = w =>
            {
                // The recording backend goes in during Install, before the host is run, so it is
                // in place when the mission's music starts.
                if (audio != null) AudioWorld.Of(w).Backend = audio;
                DevStart.Install(w, new DevStartOptions(new DevStartRequest(0, 1, 0) { Autoplay = bot }, AdNetworkMode.Off));
            },
        });
        // The game passes through its start scene first, so time must run before Gameplay0 is
        // active. The assert stops a test here if the mission was not reached, before later
        // lookups fail less clearly.
        host.RunFor(1f);
        Assert.Equal("Gameplay0", host.ActiveSceneName);
        return host;
    }

    private static PlayerBody Player(HeadlessHost host) => ShooterSystem.Of(host.World).Player!;

    /// <summary>
    /// The same layout is tried wide, at 4:3 and in a tall portrait shape, since panels that are
    /// clear of each other in one may collide in another.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1280f, 960f)]
    [InlineData(1280f, 2276f)]
    public void ThePauseScreensWeaponStripIsSolidAndClearOfThePanelAndTheHudsBottomPanels(float width, float height)
    {
        // Every weapon held, so the tray is at its fullest.
        using var host = Mission(ReturningPlayer());
        var c = host.Get<GamePlayController>("GamePlayController");
        foreach (var w in c.fps!.weaponManager.weapons) w.owned = true;
        // The canvas is sized before the pause, and the step after it lets the screen lay itself
        // out, so the rectangles read below belong to this size.
        host.World.CanvasSize = new Vector2(width, height);
        c.OnPause();
        host.Step();

        var tray = host.Get("Screens/Paused/WeaponTray");
        var strip = tray.transform.Find("Weapons")!;
        Assert.Equal(GameConfiguration.gameWeapons.Length, strip.childCount);
        // An alpha of 1 on the tray and on each cell means the play view cannot show through the
        // strip.
        Assert.Equal(1f, tray.GetComponent<Image>()!.color.a);
        var trayRect = tray.rectTransform.GetCanvasRect();
        for (int i = 0; i < strip.childCount; i++)
        {
            var cell = strip.GetChild(i);
            Assert.Equal(1f, cell.gameObject.GetComponent<Image>()!.color.a);
            var r = cell.gameObject.rectTransform.GetCanvasRect();
            // Containment is checked on all four edges, because an overlap test would also accept
            // a cell that is half outside the tray.
            Assert.True(r.min.X >= trayRect.min.X && r.max.X <= trayRect.max.X && r.min.Y >= trayRect.min.Y && r.max.Y <= trayRect.max.Y, $"{cell.name} sticks out of the tray");
        }
        foreach (var other in new[] { "Screens/Paused/Panel", "Screens/Paused/Options" })
            Assert.False(trayRect.Overlaps(host.Get(other).rectTransform.GetCanvasRect()), $"the strip covers {other}");
        foreach (var panel in new[] { "HealthPanel", "AmmoPanel" })
        {
            var hud = GameObject.Find(panel) ?? throw new InvalidOperationException(panel);
            Assert.False(trayRect.Overlaps(hud.rectTransform.GetCanvasRect()), $"the strip covers the {panel}");
        }
    }

    [Fact]
    public void SoundOffSilencesTheEffectsInPlayButNotTheMusicAndThePauseScreensToggleBringsThemBackAtOnce()
    {
        var audio = new RecordingAudioBackend();
        var store = ReturningPlayer(s => s.SetInt(GameConfiguration.gameSoundKey, 0));
        using var host = Mission(store, audio);
        var aw = AudioWorld.Of(host.World);
        Assert.Equal(0f, aw.ChannelVolume(AudioChannel.Effects));
        // Effects are muted on their own channel: the mission loop must still be heard while the
        // effects channel stands at 0.
        Assert.True(audio.AudibleVolume(LobbySounds.MissionLoop.name) > 0f);
        Assert.False(aw.pause); // the ad overlay's switch is left alone

        host.Get<GamePlayController>("GamePlayController").OnPause();
        host.Step();
        Assert.Equal("OFF", host.TextOf("Screens/Paused/Options/Sound/Button/Label"));
        // The click alone has to store 1, relabel the button and restore the channel, as the test
        // takes no step before checking them.
        Assert.True(host.Click("Screens/Paused/Options/Sound/Button"));
        Assert.Equal(1, store.GetInt(GameConfiguration.gameSoundKey));
        Assert.Equal("ON", host.TextOf("Screens/Paused/Options/Sound/Button/Label"));
        Assert.Equal(1f, aw.ChannelVolume(AudioChannel.Effects));
        Assert.Equal(1f, audio.MasterVolume);

        // This write bypasses the options screen, so it shows that the running game follows the
        // store itself: one step later the backend's master volume is 0.4.
        store.SetFloat(GameConfiguration.gameMasterVolumeKey, 0.4f);
        host.Step();
        Assert.Equal(0.4f, audio.MasterVolume, 4);
    }

    [Fact]
    public void MusicOffMutesOnlyTheMusicChannelAndTheEffectsVolumeScalesEffects()
    {
        var store = ReturningPlayer(s =>
        {
            s.SetInt(GameConfiguration.gameMusicKey, 0);
            s.SetFloat(GameConfiguration.gameEffectsVolumeKey, 0.5f);
            s.SetFloat(GameConfiguration.gameMusicVolumeKey, 0.8f);
        });
        var audio = new RecordingAudioBackend();
        using var host = Mission(store, audio);
        var aw = AudioWorld.Of(host.World);
        // The stored music volume is 0.8, yet the switch wins and the channel reads 0. The volume
        // is kept meanwhile, so turning music on below brings back 0.8 and not 1.
        Assert.Equal(0f, aw.ChannelVolume(AudioChannel.Music));
        Assert.Equal(0.5f, aw.ChannelVolume(AudioChannel.Effects));
        Assert.Equal(1f, audio.MasterVolume);
        store.SetInt(GameConfiguration.gameMusicKey, 1);
        host.Step();
        Assert.Equal(0.8f, aw.ChannelVolume(AudioChannel.Music), 4);
    }

    /// <summary>
    /// Starts a fresh mission for each measurement, so one turn cannot affect the next. Yaw is
    /// returned as the shortest signed difference, so a turn from 359 to 1 degrees counts as 2 and
    /// not -358. Pitch is a plain subtraction.
    /// </summary>
    private static float YawTurnFor(KeyValueStore store, Vector2 mouse, out float pitchTurn)
    {
        using var host = Mission(store);
        var look = Player(host).look;
        float yaw = look.yaw, pitch = look.pitch;
        host.MoveMouse(mouse);
        host.Step();
        pitchTurn = look.pitch - pitch;
        return Mathf.DeltaAngle(yaw, look.yaw);
    }

    [Theory]
    [InlineData(null, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(0.5f, 0.5f)]
    public void SensitivityScalesTheLookAndAnUnsetValueTurnsAtTheNormalSpeed(float? stored, float factor)
    {
        // The yardstick is measured with a stored 1 and not written down as a number, so the test
        // holds whatever the base look speed is. The check below that it exceeds half a degree
        // matters: with no turn at all, 0 times any factor would still match.
        float normal = YawTurnFor(ReturningPlayer(s => s.SetFloat(GameConfiguration.gameSensitivityKey, 1f)), new Vector2(10f, 0f), out _);
        Assert.True(normal > 0.5f, $"the look turned {normal}°");
        float turned = YawTurnFor(ReturningPlayer(s => { if (stored is { } v) s.SetFloat(GameConfiguration.gameSensitivityKey, v); }), new Vector2(10f, 0f), out _);
        Assert.Equal(normal * factor, turned, 3);
    }

    /// <summary>
    /// The stick is held for ten steps and then released, so the angle is a sum over time, unlike
    /// the single mouse move in YawTurnFor.
    /// </summary>
    private static float StickTurnFor(KeyValueStore store)
    {
        using var host = Mission(store);
        var look = Player(host).look;
        float yaw = look.yaw;
        host.World.Input.rightStick = new Vector2(1f, 0f);
        host.Step(10);
        host.World.Input.rightStick = Vector2.Zero;
        return Mathf.DeltaAngle(yaw, look.yaw);
    }

    [Fact]
    public void SensitivityScalesTheGamepadsLookToo()
    {
        float normal = StickTurnFor(ReturningPlayer());
        float doubled = StickTurnFor(ReturningPlayer(s => s.SetFloat(GameConfiguration.gameSensitivityKey, 2f)));
        Assert.True(normal > 1f, $"the stick turned {normal}°");
        // Two decimals are compared here against three for the mouse, which leaves room for
        // rounding that builds up over ten steps.
        Assert.Equal(normal * 2f, doubled, 2);
    }

    [Fact]
    public void InvertLookTurnsAMouseMoveUpIntoALookDown()
    {
        // Only the pitch matters, so the returned yaw is dropped. The same mouse move is made with
        // the option unset and set, and the second pitch change must be the exact opposite of the
        // first.
        YawTurnFor(ReturningPlayer(), new Vector2(0f, -10f), out float normal);
        YawTurnFor(ReturningPlayer(s => s.SetInt(GameConfiguration.gameInvertLookKey, 1)), new Vector2(0f, -10f), out float inverted);
        Assert.True(normal > 0.5f, $"pitch {normal}");
        Assert.Equal(-normal, inverted, 3);
    }

    [Fact]
    public void FieldOfViewIsTheEyesAndAPauseScreenSliderChangesItAtOnce()
    {
        var store = ReturningPlayer(s => s.SetFloat(GameConfiguration.gameFieldOfViewKey, 90f));
        using var host = Mission(store);
        var player = Player(host);
        Assert.Equal(90f, player.eyeCamera!.fieldOfView);
        // The weapon manager holds a base angle of its own, so it must take the stored 90 as well
        // as the camera.
        Assert.Equal(90f, player.weaponManager.baseFieldOfView);

        host.Get<GamePlayController>("GamePlayController").OnPause();
        host.Step();
        Assert.Equal("90°", host.TextOf("Screens/Paused/Options/FieldOfView/Value"));
        // Position 0 is the slider's low end, 60 degrees. The drag must reach the store, the
        // camera and the label together.
        host.DragSlider("Screens/Paused/Options/FieldOfView/Slider", 0f);
        Assert.Equal(60f, store.GetFloat(GameConfiguration.gameFieldOfViewKey));
        Assert.Equal(60f, player.eyeCamera.fieldOfView);
        Assert.Equal("60°", host.TextOf("Screens/Paused/Options/FieldOfView/Value"));

        host.DragSlider("Screens/Paused/Options/Sensitivity/Slider", 1f);
        Assert.Equal(3f, store.GetFloat(GameConfiguration.gameSensitivityKey));
        // Position 1 stores 3, while the look component holds 6, twice the option. The two numbers
        // are therefore not interchangeable.
        Assert.Equal(6f, player.look.sensitivity);
    }

    [Fact]
    public void TheRenderQualityIsTheStoredOnesDrawDistanceAndParticleShare()
    {
        var store = ReturningPlayer(s => s.SetInt(GameConfiguration.gameQualityKey, 0));
        using var host = Mission(store);
        var rw = RenderWorld.Of(host.World);
        // Quality 0 shortens the draw distance to 40 and emits three tenths of the particles.
        // Quality 2 lifts the distance limit altogether, hence the check for infinity below.
        Assert.Equal(40f, rw.DrawDistance);
        Assert.Equal(0.3f, rw.Particles.emitScale, 4);
        store.SetInt(GameConfiguration.gameQualityKey, 2);
        host.Step();
        Assert.True(float.IsPositiveInfinity(rw.DrawDistance));
        Assert.Equal(1f, rw.Particles.emitScale);
    }

    [Fact]
    public void FullscreenFollowsTheStoreAndAToggleAtTheWindowIsStored()
    {
        var store = ReturningPlayer(s => s.SetInt(GameConfiguration.gameFullscreenKey, 1));
        using var host = Mission(store);
        var screen = ScreenState.Of(host.World);
        Assert.True(screen.fullScreen);
        // The window is changed directly while the store still says 1. Fullscreen has to flow both
        // ways: if each step only copied the store to the window, this change would be undone and
        // the store would stay at 1.
        screen.fullScreen = false; // F11
        host.Step();
        Assert.Equal(0, store.GetInt(GameConfiguration.gameFullscreenKey));
        store.SetInt(GameConfiguration.gameVSyncKey, 0);
        host.Step();
        Assert.False(screen.vSync);
    }

    [Fact]
    public void TheCrosshairAndTheEnemiesWearTheChosenEnemyColour()
    {
        var store = ReturningPlayer(s => s.SetInt(GameConfiguration.gameEnemyColourKey, 1));
        using var host = Mission(store);
        var c = host.Get<GamePlayController>("GamePlayController");
        Assert.Equal(OptionsCatalog.Shared.EnemyCrosshairs[1], c.crosshair!.aimedColor);
        var enemy = EngineObject.Instantiate(c.enemies[0]);
        // The expected colour comes from the same function, given the first map's uniform and the
        // rifleman's shade, so it must be worked out while this host is open. The range check
        // below makes sure the result really is magenta and not the map's own colour.
        var magenta = GameOptions.EnemyUniform(Color.FromHex(ContentCatalog.Shared.Maps[0].EnemyUniform), GameplayScene.RiflemanShade);
        Assert.True(magenta.b > 0.5f && magenta.g < 0.3f, magenta.ToString());
        Assert.Contains(enemy.GetComponentsInChildren<MeshRenderer>(), r => r.color == magenta);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    public void AimAssistOffSurvivesAWholeMissionWithTheAssistInTheScene(int? stored)
    {
        var store = ReturningPlayer(s => { if (stored is { } v) s.SetInt(GameConfiguration.gameAimAsistKey, v); });
        using var host = Mission(store, bot: AutoplayKind.Fight);
        // The component must be present even with the option off, or the rest of the test would
        // prove nothing about it.
        Assert.NotNull(Player(host).GetComponent<AimAssist>());
        // Either outcome will do, since what matters is that a whole mission was played. The run
        // gives up after 300 seconds.
        Assert.True(host.RunUntil(() => host.Find("Screens/MissionComplete")?.GetComponent<MissionComplete>()?.shownOutcome
            is MissionState.completed or MissionState.failed, 300f));
        Assert.Equal(0, store.GetInt(GameConfiguration.gameAimAsistKey));
        // Reading 0 is not enough, because a missing key also reads as 0. HasKey shows that a
        // mission begun without the key ends without it.
        Assert.Equal(stored.HasValue, store.HasKey(GameConfiguration.gameAimAsistKey));
    }

    private static readonly string[] Cluster =
        ["MedicalKitButton", "GrenadeButton", "ReloadButton", "FireButton", "ZoomButton", "AutoShootButton", "SuperPowerButton"];

    /// <summary>
    /// Legend mode lists eight rows in this order. Hidden mode still lists grenades and medical
    /// kits, the rows that carry a count, and the two modes that draw buttons list nothing.
    /// </summary>
    [Theory]
    [InlineData(OnScreenButtonsMode.Shown, 1f, new string[0])]
    [InlineData(OnScreenButtonsMode.Compact, OnScreenButtonsView.CompactScale, new string[0])]
    [InlineData(OnScreenButtonsMode.Legend, 1f, new[] { "Fire", "Zoom", "Reload", "Weapons", "Grenade", "MedicalKit", "SuperPower", "Pause" })]
    [InlineData(OnScreenButtonsMode.Hidden, 1f, new[] { "Grenade", "MedicalKit" })]
    public void TheControlsAreDrawnAsChosenAndNothingFloatsWhereNoButtonIs(OnScreenButtonsMode mode, float scale, string[] legendRows)
    {
        var store = ReturningPlayer(s => s.SetInt(GameConfiguration.gameOnScreenButtonsKey, (int)mode));
        using var host = Mission(store);
        var hud = host.Get("HUD/Mission/CombatHud").transform;
        bool cluster = mode is OnScreenButtonsMode.Shown or OnScreenButtonsMode.Compact;
        foreach (var name in Cluster)
        {
            var button = hud.Find(name)!;
            // Some buttons may be inactive in this mission whatever the mode, so they are skipped
            // and not counted as hidden by the option.
            if (!button.gameObject.activeInHierarchy) continue;
            // Its face, key tag and counter come and go together: no tag is left in mid-air.
            Assert.Equal(cluster, HudDrawn.Shows(host, button));
            Assert.Equal(scale, button.localScale.X, 4);
            var centre = button.gameObject.rectTransform.GetCanvasRect().center;
            // Being drawn and being pressable must agree: a ray at the button's centre has to land
            // on it in the cluster modes, and must not in the others, where an unseen button would
            // swallow clicks.
            var hit = EventSystem.For(host.World).Raycast(centre);
            Assert.Equal(cluster, hit != null && HudDrawn.IsUnder(hit.transform, button));
        }
        Assert.Equal(legendRows, HudDrawn.ShownChildren(host, hud.Find("KeyLegend")!));
        if (legendRows.Contains("Grenade"))
            Assert.Equal(store.GetInt(GameConfiguration.gameGrenade).ToString(), host.TextOf("HUD/Mission/CombatHud/KeyLegend/Grenade/Count"));

        // A change from the settings applies without a reload.
        store.SetInt(GameConfiguration.gameOnScreenButtonsKey, (int)OnScreenButtonsMode.Shown);
        host.Step();
        Assert.True(HudDrawn.Shows(host, hud.Find("GrenadeButton")!));
        Assert.Empty(HudDrawn.ShownChildren(host, hud.Find("KeyLegend")!));
    }

    [Fact]
    public void WithTheLegendTheKeysStillUseTheKitAndThePower()
    {
        var store = ReturningPlayer(s =>
        {
            s.SetInt(GameConfiguration.gameOnScreenButtonsKey, (int)OnScreenButtonsMode.Legend);
            s.SetInt(GameConfiguration.gameMedicalKit, 2);
        });
        using var host = Mission(store);
        var c = host.Get<GamePlayController>("GamePlayController");
        // Health is lowered first so the kit is used by a wounded player. The stored count then
        // falls from 2 to 1.
        Player(host).health = 50f;
        host.Tap(KeyCode.H);
        host.Step();
        Assert.Equal(1, store.GetInt(GameConfiguration.gameMedicalKit));
        // The power is not ready at once, so F is pressed only when its button is active and
        // interactable. That holds in Legend mode too, where the button is not drawn.
        Assert.True(host.RunUntil(() => c.btnSuperPower!.gameObject.activeSelf && c.btnSuperPower.IsInteractable(), 5f));
        host.Tap(KeyCode.F);
        host.Step(2);
        Assert.False(c.useSuperPower);
    }

}

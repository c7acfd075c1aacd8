/*
 * Plays the showroom scene in a headless host and checks what a user would see or hear: label
 * texts, blips, crates, particles and which camera draws the weapon. Each test builds its own host
 * through the Showroom helper, which sets an audio backend only when given one, and steps or runs
 * it before looking up objects by their path.
 */
using Ridgeline.Desktop.Showroom;
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Tests.Showroom;

public class ShowroomTests
{
    private static HeadlessHost Showroom(int boxes = 0, int labels = 0, IAudioBackend? audio = null) => new(new HostOptions
    {
        Scenes = [ShowroomScene.Definition(boxes, labels)],
        StartScene = ShowroomScene.Name,
        Install = w => { if (audio != null) AudioWorld.Of(w).Backend = audio; },
    });

    [Fact]
    public void ClickingTheButtonChangesTheLabelWithABlip()
    {
        var audio = new RecordingAudioBackend();
        using var host = Showroom(audio: audio);
        host.Step();
        Assert.Equal("Not clicked yet", host.TextOf("Canvas/Panel/ClickLabel"));
        Assert.True(host.Click("Canvas/Panel/Button"));
        // Read without another step, so the click must change the label before Click returns.
        Assert.Equal("Clicked once", host.TextOf("Canvas/Panel/ClickLabel"));
        host.Click("Canvas/Panel/Button");
        Assert.Equal("Clicked 2 times", host.TextOf("Canvas/Panel/ClickLabel"));
        Assert.Equal(new[] { "blip", "blip" }, audio.Played);
        Assert.Equal(1f, audio.MasterVolume);
    }

    [Fact]
    public void TypingIntoTheFieldGreetsByName()
    {
        using var host = Showroom();
        host.Step();
        host.TypeInto("Canvas/Panel/NameField", "Ada\u0007 Lovelace and friends");
        // The bell character is dropped and the rest is cut to 16 characters, the length of "Ada
        // Lovelace and"; the greeting uses that cleaned text.
        Assert.Equal("Ada Lovelace and", host.TextOf("Canvas/Panel/NameField"));
        Assert.Equal("Hello, Ada Lovelace and", host.TextOf("Canvas/Panel/Greeting"));
    }

    [Fact]
    public void ExtraBoxesAreStaticMapGeometryAndLabelsAreText()
    {
        using var host = Showroom(boxes: 250, labels: 12);
        host.Step();
        int crates = 0;
        // Counts only static renderers under the Crates parent, so the scene's other geometry does
        // not add to the 250.
        foreach (var r in RenderWorld.Current.Renderers)
            if (r.isStatic && r.transform.parent?.name == "Crates") crates++;
        Assert.Equal(250, crates);
        // Labels are numbered from 0, so the last of 12 is Label11.
        Assert.Equal(ShowroomLayout.LabelText(11), host.TextOf("Canvas/Label11"));
    }

    [Fact]
    public void TheFountainBurstsAndShowsAFloatingLabel()
    {
        using var host = Showroom();
        host.RunFor(0.5f);
        Assert.True(RenderWorld.Current.Particles.Count > 0);
        Assert.Equal("+50", RenderWorld.Current.Texts.Live[0].text);
    }

    [Fact]
    public void TheWeaponIsDrawnOnlyByTheWeaponCamera()
    {
        using var host = Showroom();
        host.Step();
        var main = Ridgeline.Engine.Camera.main!;
        var weaponCam = host.Get<Ridgeline.Engine.Camera>("Main Camera/Weapon Camera");
        // The layer is read from the weapon itself, so the test does not depend on its number.
        int layer = host.Get("Main Camera/Weapon Camera/Weapon").layer;
        Assert.False(main.DrawsLayer(layer));
        Assert.True(weaponCam.DrawsLayer(layer));
        // The order matters too: the weapon camera comes after the main one.
        Assert.Equal(new[] { main, weaponCam }, RenderWorld.Current.CamerasInDrawOrder().ToArray());
    }
}

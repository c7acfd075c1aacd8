using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Dev;

/// <summary>
/// The listening moments play their sounds, and only those, at the times the sound check cuts its
/// recording at: nothing else sounds while a soldier fires from the left, the right and behind.
/// </summary>
public class SoundShowcaseTests
{
    private sealed record Heard(float At, string Clip, float Pan, float Volume);

    // Every sound started in the mission, with the game time it started at (music off, as the check runs it).
    private static List<Heard> Listen(string showcase, float seconds)
    {
        var audio = new RecordingAudioBackend();
        var store = new KeyValueStore();
        store.SetInt("Default", 1);
        store.SetInt(GameConfiguration.gameSoundKey, 1);
        store.SetInt(GameConfiguration.gameMusicKey, 0);
        using var host = new HeadlessHost(new HostOptions
        {
            Store = store,
            Seed = 3,
            Scenes = GameScenes.All,
            Install = w =>
            {
                AudioWorld.Of(w).Backend = audio;
                DevStart.Install(w, new DevStartRequest(0, 1, 0) { Showcase = showcase });
            },
        });
        Assert.True(host.RunUntil(() => host.ActiveSceneName == "Gameplay0", 30f));
        var heard = new List<Heard>();
        int seen = audio.Events.Count;
        for (float t = 0f; t < seconds; t += host.FixedStep)
        {
            host.Step();
            for (; seen < audio.Events.Count; seen++)
            {
                var e = audio.Events[seen];
                if (e.Kind != AudioEventKind.Play) continue;
                float pan = audio.Events.Skip(seen + 1).FirstOrDefault(p => p.Kind == AudioEventKind.Pan && p.Voice == e.Voice).Volume;
                heard.Add(new Heard(t, e.Clip!, pan, e.Volume));
            }
        }
        return heard;
    }

    private static void AtTimes(IReadOnlyList<Heard> heard, float[] times)
    {
        for (int i = 1; i < times.Length; i++)
            Assert.Equal(times[i] - times[0], heard[i].At - heard[0].At, 1);
    }

    [Fact]
    public void PanFiresFromTheLeftTheRightAndBehindWithNothingElseSounding()
    {
        var heard = Listen("pan", 9f);
        Assert.Equal(3, heard.Count);
        Assert.All(heard, h => Assert.StartsWith("shot", h.Clip));
        AtTimes(heard, SoundShowcase.PanTimes);
        Assert.True(heard[0].Pan < -0.5f, $"the left shot's pan {heard[0].Pan}");
        Assert.True(heard[1].Pan > 0.5f, $"the right shot's pan {heard[1].Pan}");
        Assert.InRange(heard[2].Pan, -0.1f, 0.1f);
        Assert.Equal(heard[0].Volume, heard[1].Volume, 2);
        Assert.True(heard[2].Volume < heard[0].Volume, "a shot from behind is a little quieter");
    }

    [Fact]
    public void MixPlaysAShotAHitAKillAReloadAndABlastOneAfterAnother()
    {
        var heard = Listen("mix", 10f);
        var clips = heard.Select(h => h.Clip).ToList();
        // The killing blow is a hit too: its tick comes with the grunt, and the body lands half a second later.
        Assert.True(clips.Count == 7, string.Join(", ", clips));
        Assert.StartsWith("shot", clips[0]);
        Assert.Equal(["hit", "hit"], clips.Skip(1).Take(2));
        Assert.StartsWith("grunt", clips[3]);
        Assert.StartsWith("thud", clips[4]);
        Assert.Equal(["reload", "explosion"], clips.Skip(5));
        Assert.Equal(heard[2].At, heard[3].At);
        Assert.Equal(0.5f, heard[4].At - heard[3].At, 1);
        AtTimes(new[] { heard[0], heard[1], heard[2], heard[5], heard[6] }, SoundShowcase.MixTimes);
        Assert.All(heard, h => Assert.InRange(h.Pan, -0.05f, 0.05f));
    }
}

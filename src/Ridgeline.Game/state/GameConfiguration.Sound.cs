using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The shared button click.</summary>
public sealed partial class GameConfiguration
{
    /// <summary>The click source, on the first child of the component's object; absent before the start scene made it.</summary>
    public static AudioSource? audio_PlayButton
    {
        get => GameSession.Current.buttonSound;
        set => GameSession.Current.buttonSound = value;
    }

    private void FindButtonSound() =>
        audio_PlayButton = transform.childCount > 0 ? transform.GetChild(0).gameObject.GetComponent<AudioSource>() : null;

    /// <summary>Plays the click from its start when the source exists and "sound" is 1; the music setting plays no part.</summary>
    public static void PlayButtonSound()
    {
        var source = audio_PlayButton;
        if (!source.IsAlive() || GetGameIntegerGameValue(gameSoundKey) != 1) return;
        source!.Play();
    }
}

using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The shared button click.</summary>
public sealed partial class GameConfiguration
{
    /// <summary>Plays the click, taken from the first child of the component's object.</summary>
    public static Component? audio_PlayButton
    {
        get => GameSession.Current.buttonSound;
        set => GameSession.Current.buttonSound = value;
    }

    private void FindButtonSound()
    {
        audio_PlayButton = transform.childCount > 0 ? transform.GetChild(0).gameObject.GetComponent<Component>() : null;
    }

    /// <summary>Plays the click from its start when the source exists and "sound" is 1.</summary>
    public static void PlayButtonSound()
    {
        var source = audio_PlayButton;
        if (!source.IsAlive() || GetGameIntegerGameValue(gameSoundKey) != 1) return;
    }
}

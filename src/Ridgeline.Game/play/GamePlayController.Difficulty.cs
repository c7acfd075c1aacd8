using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The fight's own seed, the skill tiers handed to the mode and the pause screen's card of the tier.</summary>
public sealed partial class GamePlayController
{
    /// <summary>Skill tiers; the scene builder hands over the content's.</summary>
    public DifficultyCatalog difficulty = DifficultyCatalog.Shared;
    /// <summary>The pause screen's line naming the seed.</summary>
    public Text? txt_FightSeed;
    /// <summary>The pause screen's difficulty card.</summary>
    public DifficultyCard? pauseDifficultyCard;

    /// <summary>The seed of this fight's waves, spawn points and soldier choices.</summary>
    public int fightSeed { get; private set; }
    private Random? _fight;

    /// <summary>Draws waves, spawns and choices; the same seed gives the same fight whatever the player does.</summary>
    internal Random FightRandom => _fight ??= new Random(fightSeed);

    /// <summary>Takes the seed of a resumed fight or the one the restart asked for ("Same fight"), or draws a new one.</summary>
    private void InitFightSeed(int resumedSeed)
    {
        var session = GameSession.Current;
        if (resumedSeed != 0) session.fightSeed = resumedSeed;
        else if (!session.replaySameFight || session.fightSeed == 0) session.fightSeed = Random.Range(100000, 1000000);
        session.replaySameFight = false;
        fightSeed = session.fightSeed;
        _fight = new Random(fightSeed);
        if (enemySpawner != null) enemySpawner.random = _fight;
        if (txt_FightSeed != null) txt_FightSeed.text = "Fight #" + fightSeed.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowPauseCard()
    {
        if (pauseDifficultyCard == null) return;
        var t = mode.ShownTier;
        pauseDifficultyCard.gameObject.SetActive(t != null);
        if (t != null) pauseDifficultyCard.Show(t);
    }

    /// <summary>Restart with the same seed: the same waves, spawns and soldier choices.</summary>
    public void OnReplaySameFight()
    {
        GameSession.Current.replaySameFight = true;
        OnReplay();
    }

    /// <summary>Restart with a fresh seed.</summary>
    public void OnReplayNewFight()
    {
        GameSession.Current.replaySameFight = false;
        OnReplay();
    }
}

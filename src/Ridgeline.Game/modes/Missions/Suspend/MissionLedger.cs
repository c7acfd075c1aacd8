namespace Ridgeline.Game;

/// <summary>
/// What a kept mission credits as it goes (its pick-ups' coins, kits and grenades, the lifetime kills
/// and head shots), counted so that a resumed fight never pays the same twice: the mission keeps its
/// own running figures, which go back with the snapshot, and the store keeps what has been credited;
/// only the part of a figure beyond what was credited reaches the store. A fresh mission credits
/// everything at once, as without a ledger.
/// </summary>
public sealed class MissionLedger
{
    public static readonly string[] Targets =
    {
        GameConfiguration.gameGoldKey, GameConfiguration.gameMedicalKit, GameConfiguration.gameGrenade,
        GameConfiguration.gameKillsKey, GameConfiguration.gameHeadShotsKey,
    };

    /// <summary>Where the store keeps the credited part of each figure, parallel to <see cref="Targets"/>.</summary>
    public static readonly string[] CreditedKeys =
    {
        GameConfiguration.gameKeptCoinKey, GameConfiguration.gameKeptKitsKey, GameConfiguration.gameKeptGrenadesKey,
        GameConfiguration.gameKeptKillsKey, GameConfiguration.gameKeptHeadShotsKey,
    };

    public static int Count => Targets.Length;

    /// <summary>The mission's own figures, parallel to <see cref="Targets"/>.</summary>
    public readonly int[] running = new int[Targets.Length];

    /// <summary>The mission's serial in the store.</summary>
    public int serial { get; private set; }

    /// <summary>A fresh mission: a new serial, nothing credited yet.</summary>
    public void Begin()
    {
        serial = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameMissionSerialKey) + 1;
        if (serial <= 0) serial = 1;
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameMissionSerialKey, serial);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameKeptMissionKey, serial);
        Array.Clear(running);
        foreach (var key in CreditedKeys) GameConfiguration.SetintegerGameValue(key, 0);
    }

    /// <summary>
    /// A resumed mission: its serial and figures as they were kept. The store's credited parts stand; a
    /// figure beyond them is paid now, since the snapshot is written as its frame ends and can reach the
    /// disk while that frame's save does not.
    /// </summary>
    public void Resume(int keptSerial, ReadOnlySpan<int> figures)
    {
        serial = keptSerial;
        Array.Clear(running);
        figures[..Math.Min(figures.Length, running.Length)].CopyTo(running);
        for (int i = 0; i < running.Length; i++)
        {
            int credited = GameConfiguration.GetGameIntegerGameValue(CreditedKeys[i]);
            if (running[i] <= credited) continue;
            Pay(Targets[i], running[i] - credited, "kept pick-up");
            GameConfiguration.SetintegerGameValue(CreditedKeys[i], running[i]);
        }
    }

    /// <summary>
    /// Adds <paramref name="amount"/> to the figure of <paramref name="key"/>; the store gets what it has
    /// not had yet. <paramref name="cause"/> is what the coin log calls a coin credit.
    /// </summary>
    public void Credit(string key, int amount, string cause)
    {
        int i = Array.IndexOf(Targets, key);
        if (i < 0 || amount < 0)
        {
            Pay(key, amount, cause);
            return;
        }
        running[i] += amount;
        int credited = GameConfiguration.GetGameIntegerGameValue(CreditedKeys[i]);
        if (running[i] <= credited) return;
        Pay(key, running[i] - credited, cause);
        GameConfiguration.SetintegerGameValue(CreditedKeys[i], running[i]);
    }

    /// <summary>Adds to a stored figure; coins go through the coin log.</summary>
    public static void Pay(string key, int amount, string cause)
    {
        if (key == GameConfiguration.gameGoldKey) CoinLedger.Add(amount, cause);
        else GameConfiguration.SetVariableIntegerGameValue(key, amount);
    }

    /// <summary>The coins the mission's pick-ups have credited, whichever run picked them up.</summary>
    public static int CreditedCoin => GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameKeptCoinKey);

    /// <summary>
    /// Nothing may be resumed any more (the result is stored, or the fight was given up). The credited
    /// figures stay for a look until the next mission begins.
    /// </summary>
    public static void Close() => GameConfiguration.SetintegerGameValue(GameConfiguration.gameKeptMissionKey, 0);

    /// <summary>The serial of the mission that may be resumed, or 0.</summary>
    public static int KeptSerial => GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameKeptMissionKey);
}

using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Memory of one running game that outlives scene loads but not a restart: the lobby's hand-over
/// to the gameplay scene and the singletons' held instances. Kept per world so that parallel
/// hosts (tests) never share it.
/// </summary>
public sealed class GameSession : IWorldSystem
{
    private readonly Dictionary<Type, SingletonSlot> _slots = new();

    public bool isTDM;
    public List<TDMMemberStats> teamAData = new();
    public List<TDMMemberStats> teamBData = new();
    public Weapon[] gameWeapons = Array.Empty<Weapon>();
    public Sprite? sprPlayerAvatar;
    /// <summary>The last mission's fight seed, and whether the next load replays it.</summary>
    public int fightSeed;
    public bool replaySameFight;
    /// <summary>A kept mission the next gameplay scene takes up instead of starting afresh, or null.</summary>
    public MissionSnapshot? resume;
    internal AudioSource? buttonSound;
    internal AdsManager? adsManager;

    /// <summary>The current world's session, installed on first use.</summary>
    public static GameSession Current
    {
        get
        {
            var world = World.Current;
            return world.FindSystem<GameSession>() ?? world.AddSystem(new GameSession());
        }
    }

    internal SingletonSlot Slot(Type type)
    {
        if (_slots.TryGetValue(type, out var slot)) return slot;
        slot = new SingletonSlot();
        _slots[type] = slot;
        Application.quitting += slot.OnQuitting;
        return slot;
    }
}

using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>One game mode of a gameplay scene, picked by the stored "gameMode".</summary>
[Serializable]
public sealed class Mode
{
    /// <summary>Forms the cleared-level key; equals the lobby's name for the same mode.</summary>
    public string name = "";
    public GameModes mode;
    /// <summary>Switched on at mission start, off when a result screen shows.</summary>
    public GameObject[] objectsToActive = Array.Empty<GameObject>();
    /// <summary>Switched off at mission start.</summary>
    public GameObject[] objectsToUnactive = Array.Empty<GameObject>();
    /// <summary>Level number n (from 1) is entry n - 1.</summary>
    public Level[] levels = Array.Empty<Level>();
}

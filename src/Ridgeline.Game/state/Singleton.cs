using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Base of the scene controllers. <see cref="Instance"/> finds the scene's component on demand, so
/// after a scene load the new scene's controller is found once the old one was destroyed with its scene.
/// The base's <see cref="Awake"/> registers the first instance and keeps it across loads; a subclass
/// that declares its own creation step without calling it lives and dies with its scene.
/// After the application started quitting, <see cref="Instance"/> answers null with a warning.
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    private static SingletonSlot Slot => GameSession.Current.Slot(typeof(T));

    public static bool applicationIsQuitting => Slot.applicationIsQuitting || Application.isQuitting;

    public static T? Instance
    {
        get
        {
            var slot = Slot;
            if (slot.applicationIsQuitting || Application.isQuitting)
            {
                slot.instance = null;
                slot.applicationIsQuitting = true;
                Log.Warn(typeof(T).Name + " [Zun.Singleton] is already destroyed. Returning null. " +
                         "Please check HasInstance first before accessing instance in destructor.");
                return null;
            }
            if (!slot.instance.IsAlive())
            {
                slot.instance = EngineObject.FindObjectOfType<T>();
                if (slot.instance == null)
                {
                    var created = new GameObject(typeof(T).Name).AddComponent<T>();
                    // The new component's own registration may already have held it.
                    if (!slot.instance.IsAlive()) slot.instance = created;
                }
            }
            return (T)slot.instance!;
        }
    }

    /// <summary>True while a live instance is held.</summary>
    public static bool HasInstance
    {
        get
        {
            var slot = Slot;
            return !slot.applicationIsQuitting && !Application.isQuitting && slot.instance.IsAlive();
        }
    }

    /// <summary>True when no live instance is held; always the negation of <see cref="HasInstance"/>.</summary>
    public new static bool IsDestroyed => !HasInstance;

    protected override void Awake()
    {
        var slot = Slot;
        if (slot.instance.IsAlive() || slot.applicationIsQuitting) return;
        slot.instance = this;
        DontDestroyOnLoad(gameObject);
    }
}

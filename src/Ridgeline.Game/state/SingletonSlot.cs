namespace Ridgeline.Game;

/// <summary>The held instance of one singleton type in one world.</summary>
internal sealed class SingletonSlot
{
    public Ridgeline.Engine.Component? instance;
    public bool applicationIsQuitting;

    public void OnQuitting()
    {
        instance = null;
        applicationIsQuitting = true;
    }
}

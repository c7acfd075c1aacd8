using System.Collections;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Each time it is enabled, switches <see cref="obj"/> on after <see cref="waitTime"/> seconds (reinforcements);
/// <see cref="prepare"/>, when set, runs at once, so what the object needs is made while the level starts.
/// </summary>
public sealed class DelayedObjectEnabler : Component
{
    public GameObject? obj;
    public float waitTime;
    public Action? prepare;

    /// <summary>Seconds of the wait already gone by (a resumed mission); what fell due before is not done again.</summary>
    public float alreadyWaited;

    protected override void OnEnable()
    {
        prepare?.Invoke();
        if (alreadyWaited < waitTime) StartCoroutine(EnableLater());
    }

    private IEnumerator EnableLater()
    {
        yield return new WaitForSeconds(waitTime - alreadyWaited);
        obj?.SetActive(true);
    }
}

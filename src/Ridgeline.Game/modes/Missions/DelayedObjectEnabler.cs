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

    protected override void OnEnable()
    {
        prepare?.Invoke();
        StartCoroutine(EnableLater());
    }

    private IEnumerator EnableLater()
    {
        yield return new WaitForSeconds(waitTime);
        obj?.SetActive(true);
    }
}

using System.Collections;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Each time it is enabled, switches <see cref="obj"/> on after <see cref="waitTime"/> seconds (reinforcements).</summary>
public sealed class DelayedObjectEnabler : Component
{
    public GameObject? obj;
    public float waitTime;

    protected override void OnEnable() => StartCoroutine(EnableLater());

    private IEnumerator EnableLater()
    {
        yield return new WaitForSeconds(waitTime);
        obj?.SetActive(true);
    }
}

using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>A point enemies must not reach: the first enemy body to enter fails the mission.</summary>
public sealed class TriggerPoint : Component
{
    public bool isTriggered;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isTriggered || !other.CompareTag(ShooterLayers.FleshTag)) return;
        var part = other.GetComponent<BodyPart>();
        if (part?.soldier == null || part.soldier.isCompanion || part.soldier.isDead) return;
        isTriggered = true;
        part.soldier.gameObject.SetActive(false);
        GamePlayController.Current?.OnGameFail();
    }
}

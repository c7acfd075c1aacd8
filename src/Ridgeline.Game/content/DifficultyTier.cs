using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>One skill tier of content/difficulty.json: how a soldier of that tier reacts, aims, fires, sees and hears.</summary>
public sealed class DifficultyTier
{
    public string Name { get; set; } = "";
    /// <summary>Seconds between spotting the player and the first shot, drawn in this range.</summary>
    public float ReactionMin { get; set; }
    public float ReactionMax { get; set; }
    /// <summary>Aim error in degrees on first sight and once settled.</summary>
    public float AimErrorFirst { get; set; }
    public float AimErrorSettled { get; set; }
    /// <summary>Seconds of keeping sight for the aim to settle.</summary>
    public float AimSettleTime { get; set; }
    public int BurstMin { get; set; }
    public int BurstMax { get; set; }
    /// <summary>Metres.</summary>
    public float SightRange { get; set; }
    public float HearingRange { get; set; }
    /// <summary>Share of fighting beats spent sidestepping rather than standing to aim, 0..1.</summary>
    public float StrafeChance { get; set; }
    /// <summary>Shares of a level's generated soldiers that are knife rushers and dogs, and the chance that a wave opens with a parachuter.</summary>
    public float DaggerShare { get; set; }
    public float DogShare { get; set; }
    public float ParachuterChance { get; set; }
    /// <summary>Grenades each rifleman carries for a player who stays behind cover, and the damage at the centre of their blast.</summary>
    public int Grenades { get; set; }
    public float GrenadeDamage { get; set; }

    /// <summary>
    /// The kind of the <paramref name="i"/>-th soldier of a wave for a draw <paramref name="roll"/> in 0..1.
    /// The wave's opener comes by parachute at its chance, and the knife and dog shares lie beyond that
    /// chance, so every soldier, the opener too, is a knife rusher or a dog at the tier's shares.
    /// </summary>
    public EnemyType KindOf(int i, float roll)
    {
        float from = 0f;
        if (i == 0)
        {
            if (roll < ParachuterChance) return EnemyType.Parachuter;
            from = ParachuterChance;
        }
        if (roll < from + DaggerShare) return EnemyType.Dagger;
        if (roll < from + DaggerShare + DogShare) return EnemyType.Dogs;
        return EnemyType.Simple;
    }

    /// <summary>Gives a soldier this tier's skill.</summary>
    public void ApplyTo(Soldier s)
    {
        s.reactionMin = ReactionMin;
        s.reactionMax = ReactionMax;
        s.aimErrorMax = AimErrorFirst;
        s.aimErrorMin = AimErrorSettled;
        s.aimSettleTime = AimSettleTime;
        s.burstMin = BurstMin;
        s.burstMax = BurstMax;
        s.viewDistance = SightRange;
        s.hearingRange = HearingRange;
        s.strafeChance = StrafeChance;
        s.grenades = Grenades;
    }
}

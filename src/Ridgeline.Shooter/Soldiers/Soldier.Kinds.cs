namespace Ridgeline.Shooter;

/// <summary>
/// What the kinds do beyond a rifleman: a <see cref="EnemyType.Dagger"/> runs at its enemy and
/// strikes with a knife, <see cref="EnemyType.Dogs"/> are fast low runners on four legs that bite, and a
/// <see cref="EnemyType.Parachuter"/> comes down from the sky under a canopy and fights once it lands.
/// </summary>
public sealed partial class Soldier
{
    /// <summary>Reach of a knife or a bite, metres, and the time between strikes.</summary>
    public float meleeReach = 1.7f, meleeInterval = 0.8f;
    /// <summary>A strike hurts this many times one of its bullets.</summary>
    public float meleeDamageFactor = 6f;
    /// <summary>A parachuter starts this high over its spawn point and comes down this fast.</summary>
    public float dropHeight = 22f, dropSpeed = 4.5f;

    public bool isMelee => enemyType is EnemyType.Dagger or EnemyType.Dogs;
    public bool isDropping => _dropping;

    private float _baseWalk = -1f, _baseRun, _baseStrafe;
    /// <summary>Eye and chest height against a standing soldier's (dogs run low).</summary>
    private float _height = 1f;
    private bool _dropping;
    private GameObject? _canopy;

    private void KeepBaseSpeeds()
    {
        if (_baseWalk >= 0f) return;
        _baseWalk = walkSpeed;
        _baseRun = runSpeed;
        _baseStrafe = strafeSpeed;
    }

    /// <summary>Speeds, height and the drop of the kind; a body reused from a pool starts from its template's numbers.</summary>
    private void ApplyMovementKind()
    {
        KeepBaseSpeeds();
        float k = enemyType switch { EnemyType.Dagger => 1.35f, EnemyType.Dogs => 1.8f, _ => 1f };
        walkSpeed = _baseWalk * k;
        runSpeed = _baseRun * k;
        strafeSpeed = _baseStrafe;
        _height = enemyType == EnemyType.Dogs ? 0.55f : 1f;
        if (isMelee && team == Team.B) huntPlayer = true;
        _dropping = false;
        if (enemyType == EnemyType.Parachuter)
        {
            _dropping = true;
            transform.position += new Vector3(0f, dropHeight, 0f);
            BuildCanopy();
        }
        _canopy?.SetActive(_dropping);
        // The blob shadow is the ground's: none under a body in the air.
        shadow?.gameObject.SetActive(!_dropping);
    }

    /// <summary>Made as the body is made (hidden), so a parachuter spawned mid-fight builds nothing.</summary>
    internal void BuildCanopy() => _canopy ??= KindModels.Canopy(transform);

    /// <summary>The dog's own body and hit boxes when it has one; made hidden with the soldier.</summary>
    public Transform? dogVisual;
    private Transform? _soldierVisual;

    /// <summary>True while the body on show is the dog's.</summary>
    public bool looksLikeDog => visual != null && visual == dogVisual;

    /// <summary>Shows the body of the kind: the dog's for a dog, the soldier's otherwise (a reused body may change kind).</summary>
    private void ChooseLook()
    {
        _soldierVisual ??= visual;
        var want = enemyType == EnemyType.Dogs && dogVisual != null ? dogVisual : _soldierVisual;
        if (want == null || want == visual) return;
        visual?.gameObject.SetActive(false);
        visual = want;
        visual.gameObject.SetActive(true);
        _limbsFound = false;
        _drop = float.NaN;
    }

    /// <summary>Comes straight down; on the ground the canopy goes and it fights as any soldier.</summary>
    private void Descend(float dt)
    {
        var pos = transform.position;
        var grid = NavigationSystem.Current.Grid;
        float ground = grid.IsWalkable(pos, NavMesh.AllAreas) ? grid.HeightAt(pos) : 0f;
        pos.Y = MathF.Max(ground, pos.Y - dropSpeed * dt);
        transform.position = pos;
        if (pos.Y > ground + 1e-3f) return;
        _dropping = false;
        _canopy?.SetActive(false);
        shadow?.gameObject.SetActive(true);
        _home = pos;
    }

    /// <summary>Runs straight for the enemy, stopping within reach.</summary>
    private Vector3 RushMove(Vector3 pos, double now) =>
        _path.Steer(pos, _enemy!.transform.position, runSpeed, now, stopWithin: meleeReach * 0.6f);

    /// <summary>A knife or a bite at an enemy within reach.</summary>
    private void UpdateMelee(double now)
    {
        if (state != SoldierState.Engage || _enemy == null || _enemy.isDead || now < _nextShot) return;
        var to = _enemy.transform.position - transform.position;
        if (to.Flat().LengthSquared() > meleeReach * meleeReach || MathF.Abs(to.Y) > 1.5f) return;
        _nextShot = now + meleeInterval;
        var info = DamageInfo.FromSoldier(damage * meleeDamageFactor, transform.position, _enemy.AimPoint, this);
        info.blow = BlowKind.Melee;
        if (_enemy is PlayerBody p) p.ApplyDamage(in info);
        else if (_enemy is Soldier s) s.ApplyDamage(in info);
        _recoilKick = 1f;
    }
}

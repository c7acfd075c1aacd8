using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Dev;

/// <summary>
/// Plays the mission for the player (development runs): walks toward the nearest enemy, aims at it and
/// fires while it is in sight; on reward levels it shoots the crates open; between fights it walks to
/// the loot box. Idle, it stands still and never fires, so the mission is lost.
/// </summary>
public sealed class AutoplayBot : Component
{
    public bool idle;
    public float turnSpeed = 300f;
    public float engageDistance = 14f;
    public float aimTolerance = 2.5f;

    private PlayerBody _body = null!;
    private readonly NavPath _route = new();
    private readonly List<Vector3> _path = new(64);
    private int _pathIndex;
    private float _repath;
    private Vector3 _pathGoal;
    private float _stuckTime;
    private Vector3 _lastPosition;
    private GamePlayController? _controller;
    private float _kitCooldown;
    // The bot keeps the target it chose: a target at the edge of a wall comes into sight and goes with
    // every turn of the head, and choosing afresh each frame sent the bot back and forth between two
    // goals for ever. It changes only when the target is gone, when another one stands in sight within
    // reach while this one does not, or when this one has stayed out of sight a while and another is in sight.
    private Component? _target;
    private float _targetSeenAt;
    private Component? _best;
    private bool _bestSees;
    private float _bestDistance;
    private bool _currentFound, _currentSees;
    private Vector3 _currentAim, _currentFeet;
    private const float CommitSeconds = 6f;

    protected override void Awake()
    {
        _body = GetComponent<PlayerBody>()!;
        _body.inputEnabled = false;
    }

    protected override void Start()
    {
        _lastPosition = transform.position;
        _controller = FindObjectOfType<GamePlayController>();
    }

    protected override void Update()
    {
        // Like a player, close a full-screen ad as soon as it lets itself be closed.
        var ads = AdsManager.Instance;
        if (ads != null && ads.IsShowingAd && ads.Network.CanClose && ads.Network.CountdownComplete) ads.Network.Close();
        if (idle || _body.isDead || Time.deltaTime <= 0f) return;
        // A teams-up countdown holds the player; the bot waits like a player would.
        if (_controller != null && _controller.playerHeld) return;
        _kitCooldown -= Time.deltaTime;
        if (_body.health < _body.maxHealth * 0.45f && _kitCooldown <= 0f && _controller != null)
        {
            _kitCooldown = 2f;
            _controller.OnMedicalKit();
        }
        var eye = _body.eye.position;
        if (FindTarget(eye, out var aimPoint, out bool visible, out var goal))
        {
            if (visible)
            {
                UseAids();
                Aim(eye, aimPoint);
                if (IsAimed(eye, aimPoint)) _body.weaponManager.current?.Fire();
            }
            float distance = Vector3.Distance(transform.position.Flat(), goal.Flat());
            if (!visible || distance > engageDistance) Walk(goal, face: !visible);
        }
    }

    private bool FindTarget(Vector3 eye, out Vector3 aimPoint, out bool visible, out Vector3 goal)
    {
        aimPoint = goal = default;
        visible = false;
        float best = float.MaxValue;
        bool any = false;
        _best = null;
        _currentFound = false;
        var soldiers = ShooterSystem.Current.LivingSoldiers;
        for (int i = 0; i < soldiers.Count; i++)
        {
            var s = soldiers[i];
            if (s.isCompanion || s.isDead) continue;
            Consider(s, eye, s.ChestPoint, s.transform.position, Ballistics.LineOfSight(eye, s.ChestPoint), ref best, ref any, ref aimPoint, ref visible, ref goal);
        }
        var objects = MissionObjects.Current;
        var boxes = objects.rewardBoxes;
        for (int i = 0; i < boxes.Count; i++)
        {
            if (boxes[i].isOpened) continue;
            var aim = boxes[i].AimPoint;
            var p = new Vector3(aim.X, 0f, aim.Z);
            Consider(boxes[i], eye, aim, p, Hits(eye, aim, boxes[i]), ref best, ref any, ref aimPoint, ref visible, ref goal);
        }
        KeepOrSwitchTarget(ref aimPoint, ref visible, ref goal);
        if (!any) any = NearestPickup(objects.pickups, ref goal);
        if (!any && objects.lootBoxes.Count > 0)
        {
            goal = objects.lootBoxes[0].transform.position;
            any = true;
        }
        return any;
    }

    /// <summary>In a fight: a medical kit when badly hurt, the super power whenever it is ready.</summary>
    private void UseAids()
    {
        var c = GamePlayController.Current;
        if (c == null) return;
        if (_body.health < 45f && GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameMedicalKit) > 0) c.OnMedicalKit();
        if (c.useSuperPower && c.btnSuperPower != null && c.btnSuperPower.gameObject.activeInHierarchy && c.btnSuperPower.IsInteractable())
            c.PressSuperPower();
    }

    /// <summary>Walks to the nearest pick-up that still gives something.</summary>
    private bool NearestPickup(List<EnemyDeathWeapon> pickups, ref Vector3 goal)
    {
        float best = float.MaxValue;
        bool found = false;
        for (int i = 0; i < pickups.Count; i++)
        {
            var p = pickups[i];
            if (p.isTriggered || p.callBackReward == null) continue;
            float d = Vector3.DistanceSquared(transform.position, p.transform.position);
            if (d >= best) continue;
            best = d;
            goal = p.transform.position;
            found = true;
        }
        return found;
    }

    /// <summary>True when a shot at <paramref name="aim"/> would strike the crate itself first.</summary>
    private static bool Hits(Vector3 eye, Vector3 aim, LevelRewardItem box)
    {
        var d = aim - eye;
        float len = d.Length();
        if (len < 1e-3f) return true;
        return Physics.Raycast(eye, d / len, out var hit, len + 1f, ShooterLayers.PlayerShotMask)
               && hit.collider.GetComponentInParent<LevelRewardItem>() == box;
    }

    private void KeepOrSwitchTarget(ref Vector3 aimPoint, ref bool visible, ref Vector3 goal)
    {
        if (_best == null) { _target = null; return; }
        if (_currentFound)
        {
            float now = Time.time;
            if (_currentSees) _targetSeenAt = now;
            bool better = _best != _target && _bestSees && !_currentSees
                          && (_bestDistance <= engageDistance || now - _targetSeenAt > CommitSeconds);
            if (!better)
            {
                aimPoint = _currentAim;
                visible = _currentSees;
                goal = _currentFeet;
                return;
            }
        }
        _target = _best;
        _targetSeenAt = Time.time;
    }

    private void Consider(Component who, Vector3 eye, Vector3 aim, Vector3 feet, bool sees, ref float best, ref bool any, ref Vector3 aimPoint,
        ref bool visible, ref Vector3 goal)
    {
        if (who == _target)
        {
            _currentFound = true;
            _currentSees = sees;
            _currentAim = aim;
            _currentFeet = feet;
        }
        // A target in sight always wins over a nearer one behind a wall.
        float distance2 = Vector3.DistanceSquared(eye, aim);
        float score = distance2 * (sees ? 1f : 16f);
        if (score >= best) return;
        best = score;
        _best = who;
        _bestSees = sees;
        _bestDistance = MathF.Sqrt(distance2);
        any = true;
        aimPoint = aim;
        visible = sees;
        goal = feet;
    }

    private void Aim(Vector3 eye, Vector3 point)
    {
        var d = point - eye;
        float yaw = MathF.Atan2(d.X, d.Z) * MathEx.Rad2Deg;
        float pitch = MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * MathEx.Rad2Deg;
        var look = _body.look;
        float step = turnSpeed * Time.deltaTime;
        float newYaw = look.yaw + Math.Clamp(MathEx.Wrap180(yaw - look.yaw), -step, step);
        float newPitch = look.pitch + Math.Clamp(pitch - look.pitch, -step, step);
        look.SetAngles(newYaw, newPitch);
    }

    private bool IsAimed(Vector3 eye, Vector3 point)
    {
        var want = Vector3.Normalize(point - eye);
        float cos = Vector3.Dot(want, _body.eye.forward);
        return cos >= MathF.Cos(aimTolerance * MathEx.Deg2Rad);
    }

    private void Walk(Vector3 goal, bool face)
    {
        _repath -= Time.deltaTime;
        if (_repath <= 0f || Vector3.DistanceSquared(goal, _pathGoal) > 4f)
        {
            _repath = 1f;
            _pathGoal = goal;
            _pathIndex = 0;
            _path.Clear();
            if (NavMesh.CalculatePath(transform.position, goal, NavMesh.AllAreas, _route) && _route.status != NavPathStatus.PathInvalid)
            {
                for (int i = 0; i < _route.cornerCount; i++) _path.Add(_route.GetCorner(i));
                // The grid can leave a body standing in a pocket it thinks is closed (a corner the
                // agent's radius seals off): from the end of a partial path, walk straight on and let
                // the motor slide along what is really there.
                if (_route.status == NavPathStatus.PathPartial) _path.Add(goal);
            }
            else _path.Add(goal);
        }
        var pos = transform.position;
        while (_pathIndex < _path.Count - 1 && Vector3.DistanceSquared(pos.Flat(), _path[_pathIndex].Flat()) < 0.5f) _pathIndex++;
        if (_pathIndex >= _path.Count) return;
        var to = (_path[_pathIndex] - pos).Flat();
        if (to.LengthSquared() < 0.01f) return;
        var dir = Vector3.Normalize(to);
        if (_stuckTime > 0.6f)
        {
            // Pushed against something: slip sideways for a moment.
            dir = Vector3.Normalize(dir + new Vector3(-dir.Z, 0f, dir.X) * 1.5f);
            if (_stuckTime > 1.4f) _stuckTime = 0f;
        }
        if (face) Aim(_body.eye.position, _body.eye.position + dir * 10f);
        var motor = _body.motor;
        motor.body?.Move(dir * motor.walkSpeed * Time.deltaTime);
        float moved = Vector3.DistanceSquared(pos, _lastPosition);
        _stuckTime = moved < 0.0004f ? _stuckTime + Time.deltaTime : 0f;
        _lastPosition = transform.position;
    }
}

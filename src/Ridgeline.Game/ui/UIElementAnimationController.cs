using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Slides a UI element in whenever it is enabled: it jumps to <see cref="startPos"/>, waits
/// <see cref="startWait"/> seconds and eases to <see cref="moveToPos"/> over <see cref="speed"/>
/// seconds, replaying every 3 to 5 seconds when <see cref="repeat"/> is set. Waits run on real time,
/// so a paused game does not hold them, and disabling the element drops whatever was pending.
/// </summary>
public sealed class UIElementAnimationController : Component
{
    public Vector3 startPos;
    public Vector3 moveToPos;
    public float speed = 0.1f;
    public float startWait;
    public Ease type = Ease.OutBack;
    public bool repeat;

    private const float Idle = -1f;
    private float _waitLeft = Idle, _repeatLeft = Idle;
    private Tween? _tween;

    public void SetStartPos(Vector3 pos) => startPos = pos;

    protected override void OnEnable() => Enter();

    protected override void OnDisable()
    {
        _waitLeft = Idle;
        _repeatLeft = Idle;
        _tween?.Cancel();
        _tween = null;
    }

    private void Enter()
    {
        var rect = gameObject.rectTransform;
        rect.anchoredPosition = new Vector2(startPos.X, startPos.Y);
        _repeatLeft = Idle;
        _waitLeft = MathF.Max(0f, startWait);
        if (_waitLeft == 0f) animateElement();
    }

    public void animateElement()
    {
        _waitLeft = Idle;
        _tween = Tween.MoveAnchored(gameObject.rectTransform, new Vector2(moveToPos.X, moveToPos.Y), speed, type).SetUnscaled();
        GetComponent<AudioSource>()?.Play();
        if (repeat) _repeatLeft = Random.Range(3, 6);
    }

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        if (_waitLeft >= 0f)
        {
            _waitLeft -= dt;
            if (_waitLeft <= 0f) animateElement();
        }
        if (_repeatLeft >= 0f)
        {
            _repeatLeft -= dt;
            if (_repeatLeft <= 0f) Enter();
        }
    }
}

using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// A carousel: pages through its children by sliding itself left one step at a time, pausing 2 to 5
/// seconds at each stop and wrapping back to the first. The step is the preferred width (axis x) or
/// height (axis y) of the first layout element on or below the panel; the slide is always horizontal.
/// </summary>
public sealed class UIMoveablePanel : Component
{
    public const float StopTolerance = 2f;

    public MovingAxis axis;
    public float speed = 0.3f;
    public RectTransform? movingObject;
    public int steps;
    public float offset;
    public float targetVal, currentVal;
    public bool startMoving;
    public float currentVelocity;

    protected override void Start() => InitPanel();

    public void InitPanel()
    {
        movingObject = gameObject.rectTransform;
        steps = transform.childCount;
        var element = FindLayoutElement(transform);
        offset = axis switch
        {
            MovingAxis.x => element?.preferredWidth ?? 0f,
            MovingAxis.y => element?.preferredHeight ?? 0f,
            _ => 0f,
        };
        StartCoroutine(StartMovingPanel());
    }

    private static LayoutElement? FindLayoutElement(Transform t)
    {
        var own = t.gameObject.GetComponent<LayoutElement>();
        if (own != null) return own;
        for (int i = 0; i < t.childCount; i++)
            if (FindLayoutElement(t.GetChild(i)) is { } found) return found;
        return null;
    }

    public System.Collections.IEnumerator StartMovingPanel()
    {
        yield return null;
        if (steps <= 0) yield break;
        int i = 0;
        while (true)
        {
            targetVal = -(offset * i);
            startMoving = true;
            // Counted here rather than with a wait object made for each stop.
            float until = Time.time + Random.Range(2f, 5f);
            while (Time.time < until) yield return null;
            i = (i + 1) % steps;
        }
    }

    public static bool IsApproximately(float a, float b, float tolerance) => MathF.Abs(a - b) < tolerance;

    protected override void Update()
    {
        if (!startMoving || movingObject == null) return;
        var pos = movingObject.anchoredPosition;
        float x = Spring.SmoothDamp(pos.X, targetVal, ref currentVelocity, speed, Time.deltaTime);
        currentVal = x;
        movingObject.anchoredPosition = new Vector2(x, pos.Y);
        if (!IsApproximately(x, targetVal, StopTolerance)) return;
        movingObject.anchoredPosition = new Vector2(targetVal, pos.Y);
        currentVal = targetVal;
        startMoving = false;
    }
}

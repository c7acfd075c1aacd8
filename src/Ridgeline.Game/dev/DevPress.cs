using Ridgeline.Engine;

namespace Ridgeline.Game.Dev;

/// <summary>
/// Development view (<c>--page P --press NAME</c>): once the page has been up for a moment, presses
/// the button of that name on it, so a screenshot shows what the button opens (a popup, a lock).
/// </summary>
public sealed class DevPress : Component
{
    public string target = "";
    public float delay = 0.6f;
    private float _waited;

    protected override void Update()
    {
        _waited += Time.unscaledDeltaTime;
        if (_waited < delay) return;
        Destroy(this);
        var page = FindObjectOfType<UIManager>()?.GetActiveScreen();
        var button = page?.transform.FindDeep(target)?.GetComponent<Button>();
        if (button == null)
        {
            Log.Warn($"--press: no button '{target}' on the {page?.screenID.ToString() ?? "lobby"} page");
            return;
        }
        button.onClick.Invoke();
    }
}

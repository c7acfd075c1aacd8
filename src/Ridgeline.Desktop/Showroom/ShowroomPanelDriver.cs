/*
 * Awake hooks the button, slider and input field to their labels, and Update derives the bar and
 * gauge from unscaled time, so both keep moving when game time is slowed. The widget properties
 * must be set before Awake, and a null one is skipped.
 */
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Showroom;

/// <summary>Animates the bar and gauge and wires the panel's widgets to their labels.</summary>
public sealed class ShowroomPanelDriver : Component
{
    /// <summary>
    /// Ready-made strings for 0% to 100%, so changing the gauge text builds no new string.
    /// </summary>
    private static readonly string[] Percent = BuildPercent();
    /// <summary>
    /// The -1 matches no percentage, so the first Update writes the text.
    /// </summary>
    private int _clicks, _shownPercent = -1;

    public Image? bar { get; set; }
    public Image? gauge { get; set; }
    public Text? gaugeText { get; set; }
    public Button? button { get; set; }
    public Text? clickLabel { get; set; }
    public Slider? slider { get; set; }
    public Text? sliderLabel { get; set; }
    public InputField? field { get; set; }
    public Text? greeting { get; set; }
    public AudioSource? speaker { get; set; }
    public AudioClip? clickSound { get; set; }

    private static string[] BuildPercent()
    {
        var a = new string[101];
        for (int i = 0; i <= 100; i++) a[i] = i + "%";
        return a;
    }

    protected override void Awake()
    {
        button?.onClick.AddListener(() =>
        {
            _clicks++;
            speaker?.PlayOneShot(clickSound);
            if (clickLabel != null) clickLabel.text = _clicks == 1 ? "Clicked once" : $"Clicked {_clicks} times";
        });
        slider?.onValueChanged.AddListener(v => { if (sliderLabel != null) sliderLabel.text = ((int)v).ToString(); });
        field?.onValueChanged.AddListener(v => { if (greeting != null) greeting.text = v.Length == 0 ? "Hello, stranger" : "Hello, " + v; });
    }

    protected override void Update()
    {
        float t = Time.unscaledTime;
        // Swings between 0.10 and 1.00, so the bar never empties.
        if (bar != null) bar.fillAmount = 0.55f + 0.45f * MathF.Sin(t * 0.9f);
        float g = (t * 0.2f) % 1f;
        if (gauge != null) gauge.fillAmount = g;
        // g runs from 0 to just under 1 every five seconds; at t = 2.13 it is 0.426, shown as 42%.
        int p = (int)(g * 100f);
        if (gaugeText != null && p != _shownPercent) { _shownPercent = p; gaugeText.text = Percent[p]; }
    }
}

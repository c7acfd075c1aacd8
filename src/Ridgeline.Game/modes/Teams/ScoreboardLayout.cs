using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Lays the Tab scoreboard out for the window: the two teams side by side where they fit, one above
/// the other in a tall or small window: side by side the sheet grows as its rows need to stay readable
/// (their words at least <see cref="ReadableSize.MinPixels"/> on screen), stacked it fills the window's width.
/// Every part is placed from the top centre of the board.
/// </summary>
public sealed class ScoreboardLayout : Component
{
    /// <summary>The board's parts: the title, each team's score beside it, and each team's back and column of rows.</summary>
    public RectTransform? title, scoreA, scoreB;
    public RectTransform[] teamA = Array.Empty<RectTransform>(), teamB = Array.Empty<RectTransform>();
    /// <summary>The smallest text of a row, in canvas units.</summary>
    public float rowFont = 18f;
    /// <summary>The sheet's width side by side and one team's, and its height side by side and one team's block.</summary>
    public float wideWidth = 1250f, narrowWidth = 620f, wideHeight = 340f, blockHeight = 250f, headHeight = 96f;
    public float margin = 8f;
    /// <summary>The most a stacked sheet grows to fill a tall window.</summary>
    public float maxGrowth = 2f;

    private Vector2[] _homeA = Array.Empty<Vector2>(), _homeB = Array.Empty<Vector2>();
    private Vector2 _homeTitle, _homeScoreA, _homeScoreB;
    private Vector2 _laidFor;
    private float _laidScale = -1f;

    /// <summary>True while the teams stand one above the other.</summary>
    public bool stacked { get; private set; }
    /// <summary>How much the sheet is grown (1 as built).</summary>
    public float growth { get; private set; } = 1f;

    protected override void Awake()
    {
        _homeA = teamA.Select(r => r.anchoredPosition).ToArray();
        _homeB = teamB.Select(r => r.anchoredPosition).ToArray();
        if (title != null) _homeTitle = title.anchoredPosition;
        if (scoreA != null) _homeScoreA = scoreA.anchoredPosition;
        if (scoreB != null) _homeScoreB = scoreB.anchoredPosition;
    }

    protected override void LateUpdate()
    {
        var space = gameObject.rectTransform.rect.size;
        float scale = ReadableSize.WindowScale;
        if (space == _laidFor && MathF.Abs(scale - _laidScale) < 1e-4f) return;
        _laidFor = space;
        _laidScale = scale;
        Lay(space, scale);
    }

    private void Lay(Vector2 space, float windowScale)
    {
        float wanted = Math.Max(1f, ReadableSize.MinPixels / (rowFont * MathF.Max(windowScale, 1e-3f)));
        float room = space.X - 2f * margin, tall = space.Y - 2f * margin;
        float wide = MathF.Min(wanted, MathF.Min(room / wideWidth, tall / wideHeight));
        float narrowFit = MathF.Min(room / narrowWidth, tall / (headHeight + 2f * blockHeight));
        // Side by side while that is as large as the rows want (or no smaller than stacking would be);
        // stacked, the sheet fills the window's width, up to a limit.
        stacked = wide < wanted - 1e-3f && MathF.Min(wanted, narrowFit) > wide + 1e-3f;
        growth = MathF.Max(stacked ? MathF.Min(narrowFit, MathF.Max(wanted, maxGrowth)) : wide, 0.1f);
        float k = growth;
        if (title != null) Place(title, _homeTitle * k, k);
        // Stacked, the scores close in on the title and team B's rows go a block under team A's.
        if (scoreA != null) Place(scoreA, (stacked ? new Vector2(-narrowWidth * 0.38f, _homeScoreA.Y) : _homeScoreA) * k, k);
        if (scoreB != null) Place(scoreB, (stacked ? new Vector2(narrowWidth * 0.38f, _homeScoreB.Y) : _homeScoreB) * k, k);
        for (int i = 0; i < teamA.Length; i++) Place(teamA[i], (stacked ? new Vector2(0f, _homeA[i].Y) : _homeA[i]) * k, k);
        for (int i = 0; i < teamB.Length; i++) Place(teamB[i], (stacked ? new Vector2(0f, _homeB[i].Y - blockHeight) : _homeB[i]) * k, k);
    }

    private static void Place(RectTransform r, Vector2 at, float k)
    {
        r.anchoredPosition = at;
        r.localScale = new Vector3(k, k, 1f);
    }
}

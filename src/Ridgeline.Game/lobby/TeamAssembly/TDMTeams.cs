using System.Collections;
using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The team assembly page before a team deathmatch: both rosters fill one member at a time as if
/// players were joining, a countdown runs from the fifth team-A member, and the match loads with the
/// rosters. Leaving the page stops everything (nothing loads); a second <see cref="Init"/> starts
/// afresh. Also builds the teams-up rosters for mode selection.
/// </summary>
public sealed class TDMTeams : Component
{
    public TeamAttributes playerTeam = new();
    public MemberItem[] teamA = Array.Empty<MemberItem>();
    public MemberItem[] teamB = Array.Empty<MemberItem>();
    public Text? txt_Dtails;
    public int timer = 5;

    public TeamAttributes availableOpenentTeam = new();
    public int[] checkForTeamA = Array.Empty<int>();
    public int[] checkForTeamB = Array.Empty<int>();
    public List<TDMMemberStats> teamAData = new();
    public List<TDMMemberStats> teamBData = new();

    /// <summary>True from <see cref="Init"/> until the match loads or the page is left.</summary>
    public bool isAssembling { get; private set; }
    /// <summary>Set when the countdown ran out and the match was sent to the loading page.</summary>
    public bool isLoading { get; private set; }

    private int _timerStart;
    private NameDraw? _companions, _opponents;
    private bool _counting;
    private static readonly WaitForSeconds OneSecond = new(1f);

    protected override void Awake()
    {
        _timerStart = timer;
        checkForTeamA = new int[playerTeam.members.Length];
        CreateBotTeamStats();
        var page = GetComponent<UIScreen>();
        if (page != null)
        {
            // Opened by the navigator alone (a development view), the page assembles by itself.
            page.OnShow.AddListener(() => { if (!isAssembling && !isLoading) Init(); });
            page.OnHide.AddListener(Cancel);
        }
    }

    // A page that is up from the lobby's first frame (a development view) gets no show event.
    protected override void Start()
    {
        var page = GetComponent<UIScreen>();
        if (page != null && page.visibility && !isAssembling && !isLoading) Init();
    }

    public void CreateBotTeamStats()
    {
        availableOpenentTeam = new TeamAttributes { name = "OpenentTeam", members = TeamRosters.OpponentPool() };
    }

    public void Init()
    {
        // A second start begins again: no routine of the first, no member of the first rosters.
        StopAllCoroutines();
        teamAData = new List<TDMMemberStats>(teamA.Length);
        teamBData = new List<TDMMemberStats>(teamB.Length);
        timer = _timerStart;
        _counting = false;
        isLoading = false;
        _companions = new NameDraw(playerTeam.members);
        checkForTeamA = _companions.Marks;
        _opponents = new NameDraw(availableOpenentTeam.members);
        checkForTeamB = _opponents.Marks;
        foreach (var slot in teamA) slot.gameObject.SetActive(false);
        foreach (var slot in teamB) slot.gameObject.SetActive(false);
        if (txt_Dtails != null) txt_Dtails.gameObject.SetActive(false);
        isAssembling = true;
        StartCoroutine(AssigningTeamA());
        StartCoroutine(AssigningTeamB());
    }

    private void Cancel()
    {
        StopAllCoroutines();
        isAssembling = false;
        _counting = false;
    }

    public IEnumerator AssigningTeamA()
    {
        yield return OneSecond;
        int k = 0;
        foreach (var slot in teamA)
        {
            var m = k == 0 ? BotProfiles.Player() : BotProfiles.Bot(GetUniquePlayerTeamMemberName());
            teamAData.Add(m);
            slot.Init(m);
            slot.gameObject.SetActive(true);
            k += 1;
            if (k > 4 && !_counting)
            {
                _counting = true;
                StartCoroutine(StartTimer());
            }
            yield return new WaitForSeconds(Random.Range(0.5f, 2f));
        }
    }

    public IEnumerator AssigningTeamB()
    {
        yield return new WaitForSeconds(Random.Range(0.8f, 3f));
        foreach (var slot in teamB)
        {
            var m = BotProfiles.Bot(GetUniqueOpenentTeamMemberName());
            teamBData.Add(m);
            slot.Init(m);
            slot.gameObject.SetActive(true);
            yield return new WaitForSeconds(Random.Range(1f, 2f));
        }
    }

    public string GetUniquePlayerTeamMemberName() => (_companions ??= new NameDraw(playerTeam.members)).Next();

    public string GetUniqueOpenentTeamMemberName() => (_opponents ??= new NameDraw(availableOpenentTeam.members)).Next();

    public IEnumerator StartTimer()
    {
        if (txt_Dtails != null)
        {
            txt_Dtails.text = Caption(timer);
            txt_Dtails.gameObject.SetActive(true);
        }
        while (true)
        {
            yield return OneSecond;
            if (timer <= 0)
            {
                OnStart();
                yield break;
            }
            timer -= 1;
            if (txt_Dtails != null) txt_Dtails.text = Caption(timer);
        }
    }

    private static string Caption(int seconds) => "Match Starts in " + seconds.ToString(CultureInfo.InvariantCulture) + " sec...";

    public void OnStart()
    {
        StopAllCoroutines();
        isAssembling = false;
        isLoading = true;
        GameConfiguration.teamAData = teamAData;
        GameConfiguration.teamBData = teamBData;
        // The page is only ever the way into a team deathmatch.
        int episode = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedEnvironment);
        var nav = UIManager.Instance;
        if (nav != null && !nav.LoadMission(ContentCatalog.Shared.Modes.First(m => m.Mode == GameModes.TDM), 1, episode)) isLoading = false;
    }

    /// <summary>The two five-member teams-up rosters, team A first (names may repeat).</summary>
    public static (List<TDMMemberStats> a, List<TDMMemberStats> b) GetTeams() => TeamRosters.GetTeams();
}

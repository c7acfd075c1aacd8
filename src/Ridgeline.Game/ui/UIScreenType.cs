namespace Ridgeline.Game;

/// <summary>The lobby's pages. The order is also the navigator's registry order.</summary>
public enum UIScreenType
{
    MainMenu,
    Settings,
    LevelSelection,
    WeaponSelection,
    Store,
    Loading,
    EnvironmentSelection,
    DailyRewards,
    Profile,
    PlayerSelection,
    ModeSelection,
    OpenentSelection,
    TDMTeams,
    LeaderBoard,
    CampanionSelection,
    Controls,
}

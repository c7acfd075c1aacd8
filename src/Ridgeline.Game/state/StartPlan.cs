using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// How this run starts, as whoever made the world asked: the ad network's behaviour, whether the start
/// scene asks its questions, and the page the lobby opens on. A plain start keeps the defaults. One per world.
/// </summary>
public sealed class StartPlan : IWorldSystem
{
    public AdNetworkMode adsMode = AdNetworkMode.Normal;
    /// <summary>Leave out the consent and name questions (a start that goes straight to a mission or a page).</summary>
    public bool skipQuestions;
    /// <summary>Draw the lobby's pictures while the start scene is up; a start straight into play needs none.</summary>
    public bool warmLobby = true;
    public UIScreenType lobbyPage = UIScreenType.MainMenu;
    /// <summary>Seconds without input before the lobby's backdrop camera comes to rest; 0 rests from the start.</summary>
    public float backdropRestAfter = 12f;

    public static StartPlan Of(World world) => world.FindSystem<StartPlan>() ?? world.AddSystem(new StartPlan());
}

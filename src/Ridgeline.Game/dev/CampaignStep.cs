namespace Ridgeline.Game.Dev;

/// <summary>One step of the campaign bot's road to a mission: a name for the report and what it does.</summary>
public sealed record CampaignStep(string Name, Func<CampaignBot, bool> Run);

namespace Ridgeline.Game;

/// <summary>The placement a rewarded video was shown for, handed to the reward event.</summary>
public sealed record AdPlacement(string PlacementName, string RewardName, int RewardAmount);

namespace Ridgeline.Game;

/// <summary>A reward box standing in a kept mission: its reward as a place in the level's list, its health and where it stands.</summary>
public record struct KeptBox(int reward, float health, Vector3 position);

namespace Ridgeline.Engine;

/// <summary>One read of a kept file: its body when good, else what is wrong with it.</summary>
public readonly record struct KeptRead(KeptFileState State, byte[]? Body, int Version, string Problem)
{
    public static KeptRead Missing => new(KeptFileState.Missing, null, 0, "");
    public static KeptRead Damaged(string problem) => new(KeptFileState.Damaged, null, 0, problem);
}

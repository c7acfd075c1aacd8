namespace Ridgeline.Game;

/// <summary>One problem of a content file: the file, the entry it concerns and what is wrong.</summary>
public sealed record ContentError(string File, string Entry, string Problem)
{
    public override string ToString() => Entry.Length == 0 ? $"{File}: {Problem}" : $"{File}: {Entry}: {Problem}";
}

namespace Ridgeline.Engine;

/// <summary>What reading a <see cref="KeptFile"/> found.</summary>
public enum KeptFileState
{
    Missing,
    Good,
    /// <summary>Not a file of ours, cut short, or its checksum does not match.</summary>
    Damaged,
    /// <summary>Whole, but written in another format version.</summary>
    OtherVersion,
}

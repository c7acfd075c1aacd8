namespace Ridgeline.Desktop.Tests;

/// <summary>Tests that run the whole program in this process share its console, log and scene list, so they take turns.</summary>
[CollectionDefinition(Name)]
public sealed class DesktopProcess
{
    public const string Name = "Desktop process";
}

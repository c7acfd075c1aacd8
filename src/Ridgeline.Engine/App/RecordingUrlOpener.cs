using System.Diagnostics;

namespace Ridgeline.Engine;

/// <summary>Keeps the addresses it was asked to open; for tests and headless runs.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public readonly List<string> Opened = new();

    public bool Open(string url)
    {
        if (!SystemBrowserOpener.IsWebAddress(url, out _)) return false;
        Opened.Add(url);
        return true;
    }
}

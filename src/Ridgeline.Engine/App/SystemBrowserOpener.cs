using System.Diagnostics;

namespace Ridgeline.Engine;

/// <summary>
/// Opens http and https addresses in the system browser. The address goes to the opener as one
/// argument, never through a shell, so it cannot run commands.
/// </summary>
public sealed class SystemBrowserOpener : IUrlOpener
{
    public static bool IsWebAddress(string? url, out Uri? uri) =>
        Uri.TryCreate(url, UriKind.Absolute, out uri) &&
        (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) &&
        !string.IsNullOrEmpty(uri.Host);

    public bool Open(string url)
    {
        if (!IsWebAddress(url, out var uri))
        {
            Log.Warn($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        var psi = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows()) { psi.FileName = "explorer.exe"; }
        else if (OperatingSystem.IsMacOS()) { psi.FileName = "open"; }
        else { psi.FileName = "xdg-open"; }
        psi.ArgumentList.Add(uri!.AbsoluteUri);
        try
        {
            using var p = Process.Start(psi);
            return p != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warn($"Could not open a browser for {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}

using System.Reflection;
using Ridgeline.Engine;

namespace Ridgeline.Desktop;

/// <summary>
/// The version and commit this program was built from, as the build stamped them into the assembly
/// (dist/package.sh gives the release version and commit; a development build says "-dev").
/// </summary>
internal static class BuildInfo
{
    public static string Version => Application.version;

    /// <summary>The commit's short hash, "unknown" when the build was made outside a repository.</summary>
    public static string Commit { get; } = CommitOf(typeof(BuildInfo).Assembly
        .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    /// <summary>What --version prints.</summary>
    public static string Line => $"{Application.productName} {Version} (commit {Commit})";

    internal static string CommitOf(string? informationalVersion)
    {
        int plus = informationalVersion?.IndexOf('+') ?? -1;
        if (plus < 0) return "unknown";
        string c = informationalVersion![(plus + 1)..];
        // A release says "abc123" or "abc123-dirty"; a full hash is cut to the usual twelve.
        if (c.Length == 40 && c.All(char.IsAsciiHexDigit)) c = c[..12];
        return c.Length > 0 ? c : "unknown";
    }
}

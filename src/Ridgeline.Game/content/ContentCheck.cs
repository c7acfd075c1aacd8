namespace Ridgeline.Game;

/// <summary>
/// Every content file checked at start, the super powers and the options with the rest, so a bad entry stops the
/// game before any scene is built and all the problems are told at once.
/// </summary>
public static class ContentCheck
{
    /// <summary>The problems of the content built into the game; empty when it is sound.</summary>
    public static IReadOnlyList<ContentError> Shared() => Collect(() => _ = ContentCatalog.Shared, () => _ = SuperPowerCatalog.Shared,
        () => _ = OptionsCatalog.Shared, () => _ = DifficultyCatalog.Shared, () => _ = TeamCatalog.Shared);

    /// <summary>The problems of the content read through <paramref name="read"/> (file name to text, null when missing).</summary>
    public static IReadOnlyList<ContentError> Of(Func<string, string?> read) =>
        Collect(() => ContentCatalog.Load(read), () => SuperPowerCatalog.Load(read), () => OptionsCatalog.Load(read),
            () => DifficultyCatalog.Load(read), () => TeamCatalog.Load(read));

    private static IReadOnlyList<ContentError> Collect(params Action[] loads)
    {
        var errors = new List<ContentError>();
        foreach (var load in loads)
        {
            try { load(); }
            catch (ContentException e) { errors.AddRange(e.Errors); }
        }
        return errors;
    }
}

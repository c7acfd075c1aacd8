namespace Ridgeline.Game;

/// <summary>
/// Every content file checked at start, the super powers, the options and the lobby with the rest, so a
/// bad entry stops the game before any scene is built and all the problems are told at once. Numbers
/// one file gives as places in another (the first run's quality, the award's weapon) are checked
/// against that other file.
/// </summary>
public static class ContentCheck
{
    /// <summary>The problems of the content built into the game; empty when it is sound.</summary>
    public static IReadOnlyList<ContentError> Shared() => Check(() => ContentCatalog.Shared, () => _ = SuperPowerCatalog.Shared,
        () => OptionsCatalog.Shared, () => _ = DifficultyCatalog.Shared, () => _ = TeamCatalog.Shared, () => LobbyContent.Shared);

    /// <summary>The problems of the content read through <paramref name="read"/> (file name to text, null when missing).</summary>
    public static IReadOnlyList<ContentError> Of(Func<string, string?> read) =>
        Check(() => ContentCatalog.Load(read), () => SuperPowerCatalog.Load(read), () => OptionsCatalog.Load(read),
            () => DifficultyCatalog.Load(read), () => TeamCatalog.Load(read), () => LobbyContent.Parse(read(LobbyContent.File)));

    private static IReadOnlyList<ContentError> Check(Func<ContentCatalog> catalog, Action powers, Func<OptionsCatalog> options,
        Action difficulty, Action teams, Func<LobbyContent> lobby)
    {
        var errors = new List<ContentError>();
        var c = Load(catalog, errors);
        Load(() => { powers(); return errors; }, errors);
        var o = Load(options, errors);
        Load(() => { difficulty(); return errors; }, errors);
        Load(() => { teams(); return errors; }, errors);
        var l = Load(lobby, errors);
        if (c != null && o != null) FirstRunAgainstOptions(c.FirstRun, o, errors);
        if (c != null && l != null) errors.AddRange(l.CheckAgainst(c));
        return errors;
    }

    private static T? Load<T>(Func<T> load, List<ContentError> errors) where T : class
    {
        try { return load(); }
        catch (ContentException e)
        {
            errors.AddRange(e.Errors);
            return null;
        }
    }

    private static void FirstRunAgainstOptions(FirstRunContent f, OptionsCatalog o, List<ContentError> errors)
    {
        string file = ContentCatalog.Path(ContentCatalog.FirstRunFile);
        if ((uint)f.Quality >= (uint)o.Quality.Count)
            errors.Add(new ContentError(file, "quality", $"is {f.Quality}, content/options.json has qualities 0 to {o.Quality.Count - 1}"));
        if ((uint)f.EnemyColour >= (uint)o.EnemyColours.Count)
            errors.Add(new ContentError(file, "enemyColour", $"is {f.EnemyColour}, content/options.json has enemy colours 0 to {o.EnemyColours.Count - 1}"));
    }
}

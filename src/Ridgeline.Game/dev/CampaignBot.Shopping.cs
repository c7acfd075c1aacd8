namespace Ridgeline.Game.Dev;

/// <summary>The campaign bot's visit to the stores before each mission, through <see cref="CampaignShopper"/>.</summary>
public sealed partial class CampaignBot
{
    private CampaignShopper? _shopper;

    /// <summary>Sum of every printed purchase price.</summary>
    public int Spent => _shopper?.Spent ?? 0;

    /// <summary>
    /// Shopping starts from the main page: after a won mission the lobby opens on level selection,
    /// so Back leads home first.
    /// </summary>
    private bool Shop()
    {
        if (!HasLobby) return true;
        for (int tries = 0; ShownPage() != UIScreenType.MainMenu; tries++)
        {
            _settledFrames = 0;
            if (tries >= 6 || !WaitFor(Settled, StepSeconds, "a page to settle")) return Fail("the main page could not be reached");
            if (ShownPage() is { } page && page != UIScreenType.MainMenu
                && !Press(Navigator?.GetScreen(page)?.backButton, page + " page's Back button")) return false;
        }
        _shopper ??= new CampaignShopper(_host, _out);
        return _shopper.Shop() || Fail(_shopper.FailReason ?? "the stores could not be used");
    }
}

/*
 * Holds the fixed texts and colours of the advertisements. AdOverlay steps through the All array,
 * one entry for each ad it opens, while AdOverlayBuilder reads Banner once when it builds the
 * widgets.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>What the local network advertises: the game's own episodes, modes and stores.</summary>
public sealed record AdPromo(string Title, string Line, Color Background, Color Accent)
{
    /// <summary>
    /// Array order is showing order. The overlay takes its counter modulo the length, so entries
    /// can be added freely but the array must not be empty.
    /// </summary>
    public static readonly AdPromo[] All =
    [
        new("HARBOUR DUSK", "Fight through the container yard as the sun goes down.", Color.FromHex("#5A2E3E"), Color.FromHex("#FFB47E")),
        new("FROST BASE", "Hold the hangar. Watch the fuel depot. Stay warm.", Color.FromHex("#2C3E50"), Color.FromHex("#CFE3EE")),
        new("GATLING MODE", "Six barrels. Three thousand rounds a minute. Your call.", Color.FromHex("#3B2F1E"), Color.FromHex("#FFD23F")),
        new("IRON WOLF", "Recruit a veteran companion in the store.", Color.FromHex("#1F3A2E"), Color.FromHex("#7BC950")),
        new("TEAMS UP", "Five against five. No second chances within a round.", Color.FromHex("#2A2440"), Color.FromHex("#4DA6FF")),
    ];

    public static readonly AdPromo Banner =
        new("RIDGELINE STRIKE", "New maps, new weapons, new companions.", Color.FromHex("#1B1E23"), Color.FromHex("#FFD23F"));
}

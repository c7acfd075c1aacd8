/*
 * Builds a fixed pool of icons once, so showing a sound needs no new objects, and hands it to a
 * SoundIndicators component on the ring. Two tables, filled by the local function Kind, give that
 * component the sprite and colour for each sound kind.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>Builds the ring of sound icons around the crosshair: a pool of dark discs, each with the glyph of a sound's kind.</summary>
public static class SoundIndicatorsView
{
    public const int Icons = 10;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static SoundIndicators Build(Transform hud, PlayerBody? player)
    {
        var ring = GameObject.CreateUI("SoundIndicators", hud);
        ring.rectTransform.Place(Centre, Vector2.Zero, new Vector2(10f, 10f));
        var icons = new Image[Icons];
        var glyphs = new Image[Icons];
        for (int i = 0; i < Icons; i++)
        {
            // Each glyph is a child of the disc with the same index, so moving or hiding the disc
            // takes its glyph along.
            icons[i] = HudWidgets.Picture("Sound" + i, ring.transform, Centre, Vector2.Zero, new Vector2(36f, 36f), HudArt.Disc, new Color(0f, 0f, 0f, 0.6f));
            glyphs[i] = HudWidgets.Picture("Glyph", icons[i].transform, Centre, Vector2.Zero, new Vector2(24f, 24f), null, Color.white);
        }
        // Both tables are indexed by the enum's number and end at Reload. A kind numbered above it
        // would throw in Kind unless the size grows too.
        var sprites = new Sprite?[(int)SoundKind.Reload + 1];
        var colours = new Color[sprites.Length];
        Kind(SoundKind.Gunfire, HudArt.Burst, new Color(1f, 0.42f, 0.28f));
        Kind(SoundKind.Footstep, HudArt.Steps, new Color(0.88f, 0.92f, 1f));
        Kind(SoundKind.Grenade, HudArt.Grenade, new Color(1f, 0.85f, 0.25f));
        Kind(SoundKind.Explosion, HudArt.Burst, new Color(1f, 0.66f, 0.15f));
        Kind(SoundKind.Reload, HudArt.Reload, new Color(0.55f, 0.85f, 1f));
        return ring.AddComponent<SoundIndicators>(s =>
        {
            s.player = player;
            s.icons = icons;
            s.glyphs = glyphs;
            s.kindSprites = sprites;
            s.kindColours = colours;
        });

        void Kind(SoundKind kind, Sprite sprite, Color colour)
        {
            sprites[(int)kind] = sprite;
            colours[(int)kind] = colour;
        }
    }
}

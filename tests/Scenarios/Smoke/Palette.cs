/*
 * Holds the opaque colours shared by the scene's quads, the clear colour and the pixel checks, so
 * that drawing and assertions compare the same values.
 */
using Engine;

namespace Scenarios.Smoke;

/// <summary>The game's palette, for the smoke scene.</summary>
public static class Palette
{
    public static readonly Color32 Night = new(0x14, 0x1a, 0x33, 0xff);
    public static readonly Color32 Panel = new(0x1f, 0x2a, 0x4d, 0xff);
    public static readonly Color32 PanelEdge = new(0x4a, 0x5f, 0x9e, 0xff);
    public static readonly Color32 Amber = new(0xff, 0xb5, 0x47, 0xff);
    public static readonly Color32 Teal = new(0x3f, 0xd0, 0xc0, 0xff);
}

using Engine;

namespace Corvel.MotionEngine;

/// <summary>
/// Draws the expression atlases of a face in the cells that the facial offsets pick: eyes in a 2 × 4 grid of square
/// cells, the mouth in a column of eight wide ones. Row 0 is at the bottom (texture coordinate 0). Between the
/// features the atlas is clear, in the skin's colour, so only eyes and mouth are drawn over the head.
/// </summary>
public static class FaceAtlas
{
    public const int Cell = 64;

    public static Texture2D Eyes(Color32 ink, Color32 skin)
    {
        var texture = Blank(Cell * 2, Cell * 4, skin, "Eyes");
        foreach (var (type, offset) in new FacialComponent().OffsetEyes)
        {
            var ox = (int)(offset.x * texture.width);
            var oy = (int)(offset.y * texture.height);
            foreach (var side in new[] { -1, 1 })
                DrawEye(texture, ox + Cell / 2 + side * 15, oy + Cell / 2, side, type, ink);
        }
        texture.Apply();
        return texture;
    }

    public static Texture2D Mouth(Color32 ink, Color32 skin)
    {
        var texture = Blank(Cell, Cell / 2 * 8, skin, "Mouth");
        foreach (var (type, offset) in new FacialComponent().OffsetMouth)
            DrawMouth(texture, Cell / 2, (int)(offset.y * texture.height) + Cell / 4, type, ink);
        texture.Apply();
        return texture;
    }

    private static Texture2D Blank(int width, int height, Color32 skin, string name)
    {
        var texture = new Texture2D(width, height) { name = name };
        texture.pixelData.Fill(new Color32(skin.r, skin.g, skin.b, 0));
        return texture;
    }

    private static void DrawEye(Texture2D t, int cx, int cy, int side, FacialComponent.EEyeType type, Color32 ink)
    {
        var white = new Color32(0xf6, 0xf1, 0xe4, 0xff);
        switch (type)
        {
            case FacialComponent.EEyeType.BLINK:
                Fill(t, cx, cy - 4, (x, y) => Math.Abs(y - 0.1f * x * x) < 1.6f && Math.Abs(x) < 8, ink);
                break;
            case FacialComponent.EEyeType.SPECIAL1: // smiling arcs
                Fill(t, cx, cy, (x, y) => Math.Abs(y + 0.12f * x * x - 3f) < 1.8f && Math.Abs(x) < 8, ink);
                break;
            default:
                Fill(t, cx, cy, (x, y) => x * x / 49f + y * y / 110f <= 1f, ink);
                Fill(t, cx - 2, cy + 4, (x, y) => x * x + y * y <= 5f, white);
                if (type == FacialComponent.EEyeType.ANGER) // a brow slanting down to the nose
                    Fill(t, cx, cy + 13, (x, y) => Math.Abs(y - side * 0.45f * x) < 1.8f && Math.Abs(x) < 9, ink);
                if (type == FacialComponent.EEyeType.SAD)
                    Fill(t, cx, cy + 13, (x, y) => Math.Abs(y + side * 0.45f * x) < 1.8f && Math.Abs(x) < 9, ink);
                if (type == FacialComponent.EEyeType.SPECIAL2) // wide open, with a lit ring
                    Fill(t, cx, cy, (x, y) => Math.Abs(x * x / 49f + y * y / 110f - 0.45f) < 0.12f, white);
                break;
        }
    }

    // y grows upward: a smile's corners are above its middle.
    private static void DrawMouth(Texture2D t, int cx, int cy, FacialComponent.EMouthType type, Color32 ink)
    {
        Func<float, float, bool> shape = type switch
        {
            FacialComponent.EMouthType.ANGER_SAD => (x, y) =>
                Math.Abs(y - 3f + 0.035f * x * x) < 2.6f && Math.Abs(x) < 13,
            FacialComponent.EMouthType.SPECIAL1 => (x, y) => x * x / 64f + y * y / 64f <= 1f,
            FacialComponent.EMouthType.SPECIAL2 => (x, y) => y <= 4f && x * x / 196f + y * y / 100f <= 1f,
            _ => (x, y) => Math.Abs(y + 2f - 0.03f * x * x) < 2.4f && Math.Abs(x) < 12,
        };
        Fill(t, cx, cy, shape, ink);
    }

    private static void Fill(Texture2D t, int cx, int cy, Func<float, float, bool> inside, Color32 color)
    {
        const int Reach = 14;
        for (var y = -Reach; y <= Reach; y++)
        for (var x = -Reach; x <= Reach; x++)
        {
            var px = cx + x;
            var py = cy + y;
            if (px >= 0 && py >= 0 && px < t.width && py < t.height && inside(x, y))
                t.pixelData[py * t.width + px] = color;
        }
    }
}

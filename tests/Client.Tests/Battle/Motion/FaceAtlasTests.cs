/*
 * Generates the eye and mouth textures and checks them through the offsets that FacialComponent
 * uses to pick an expression. Offsets are fractions of the atlas, which the helpers turn into
 * pixel positions before reading the flat pixel array row by row. Eyes are compared cell by cell,
 * while mouths are judged by the shape of their drawn rows.
 */
using Corvel.MotionEngine;
using Engine;

namespace Client.Tests.Battle.Motion;

[Collection("Kernel")]
public sealed class FaceAtlasTests
{
    private static readonly Color32 Ink = new(0x22, 0x1a, 0x2e, 0xff);
    private static readonly Color32 Skin = new(0xf3, 0xc9, 0xa4, 0xff);

    [Fact]
    public void Every_expression_has_its_own_cell_at_the_offset_that_picks_it()
    {
        var eyes = FaceAtlas.Eyes(Ink, Skin);
        var cells = new FacialComponent()
            .OffsetEyes.Values.Select(o => Cell(eyes, o, FaceAtlas.Cell, FaceAtlas.Cell))
            .ToList();
        Assert.All(cells, cell => Assert.Contains(cell, p => p.a == 255));
        // Each cell's pixels are joined into one string, so two expressions sharing a cell or a
        // drawing would lower the distinct count.
        Assert.Equal(cells.Count, cells.Select(c => string.Join(",", c)).Distinct().Count());
        Assert.Equal(0, eyes.pixelData.ToArray()[0].a);
    }

    [Fact]
    public void The_default_mouth_smiles_and_the_cross_one_frowns()
    {
        var mouth = FaceAtlas.Mouth(Ink, Skin);
        var offsets = new FacialComponent().OffsetMouth;
        Assert.True(CornersRise(mouth, offsets[FacialComponent.EMouthType.DEFAULT]));
        Assert.False(CornersRise(mouth, offsets[FacialComponent.EMouthType.ANGER_SAD]));
    }

    // Whether the inked rows near the cell's sides sit higher than those at its middle (rows grow upward).
    private static bool CornersRise(Texture2D atlas, Vector2 offset)
    {
        var bottom = (int)(offset.y * atlas.height);
        float Height(int x)
        {
            var rows = Enumerable
                .Range(bottom, atlas.height / 8)
                .Where(y => atlas.pixelData.ToArray()[y * atlas.width + x].a == 255);
            // Average throws on an empty sequence, so a column without an opaque pixel fails the
            // test.
            return (float)rows.Average();
        }
        // Compares a column 10 pixels left of centre with the centre itself; more than one row of
        // difference is needed to count as rising.
        return Height(atlas.width / 2 - 10) > Height(atlas.width / 2) + 1f;
    }

    private static List<Color32> Cell(Texture2D atlas, Vector2 offset, int width, int height)
    {
        var pixels = atlas.pixelData.ToArray();
        var x0 = (int)(offset.x * atlas.width);
        var y0 = (int)(offset.y * atlas.height);
        var cell = new List<Color32>();
        for (var y = y0; y < y0 + height; y++)
        for (var x = x0; x < x0 + width; x++)
            cell.Add(pixels[y * atlas.width + x]);
        return cell;
    }
}

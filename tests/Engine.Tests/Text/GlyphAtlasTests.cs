/*
 * Checks the default font's measures and the atlas that draws and caches its glyphs, using the
 * real font and not fixed metrics.
 */
using Engine.Text;

namespace Engine.Tests.Text;

public class GlyphAtlasTests
{
    static readonly Font Font = Font.CreateDefault();

    [Fact]
    public void TheDefaultFontDrawsJapanese()
    {
        Assert.Contains("CJK", Font.familyName);
        // A full-width kana advances about one em, here 20, with some room for the font's own
        // measures.
        Assert.InRange(Font.Advance('あ', 20f), 19f, 21f);
        Assert.True(Font.Advance('a', 20f) < 15f);
    }

    [Fact]
    public void RasterisesOnceAndOutlinesGrowTheGlyph()
    {
        var atlas = new GlyphAtlas();

        var plain = atlas.Get(Font, new GlyphKey('漢', 32, 0));
        var again = atlas.Get(Font, new GlyphKey('漢', 32, 0));
        var outlined = atlas.Get(Font, new GlyphKey('漢', 32, 2));

        Assert.Equal(plain, again);
        Assert.Equal(2, atlas.count);
        // An outline of 2 adds 2 on the left and 2 on the right.
        Assert.Equal(plain.width + 4, outlined.width);
        Assert.InRange(plain.top, 20f, 32f);
        Assert.Contains(atlas.coverage, b => b == 255);
    }

    [Fact]
    public void SpacesTakeNoRoom()
    {
        var atlas = new GlyphAtlas();

        Assert.Equal(0, atlas.Get(Font, new GlyphKey(' ', 32, 0)).width);
    }
}

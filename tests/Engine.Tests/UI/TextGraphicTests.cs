using Engine.Text;
using Engine.UI;

namespace Engine.Tests.UI;

public class TextGraphicTests : UIFixture
{
    Engine.UI.Text Label(string text)
    {
        var label = With<Engine.UI.Text>(Box("Label", new Vector2(400f, 100f)));
        label.fontSize = 26f;
        label.text = text;
        return label;
    }

    static int Quads(Graphic graphic) => graphic.mesh.currentVertCount / 4;

    [Fact]
    public void TheVisibleCountRevealsTheTextACharacterAtATime()
    {
        var label = Label("<ruby=よ>読</ruby>んで");
        Refresh();
        Assert.Equal(3, label.characterCount);
        Assert.Equal(4, Quads(label));

        label.maxVisibleCharacters = 1;
        Refresh();
        Assert.Equal(2, Quads(label));

        label.maxVisibleCharacters = 0;
        Refresh();
        Assert.Equal(0, Quads(label));
    }

    [Fact]
    public void OutlineAndShadowDrawBehindTheLetters()
    {
        var label = Label("光");
        label.outline = true;
        label.shadow = true;
        Refresh();

        var vertices = label.mesh.vertices;
        Assert.Equal(3, Quads(label));
        Assert.Equal(label.shadowColor.a, vertices[0].color.a / 255f, 2);
        Assert.True(vertices[4].position.x < vertices[8].position.x, "the outline is wider than the letter");
        Assert.Equal(new Color32(255, 255, 255, 255), vertices[8].color);
    }

    [Fact]
    public void GlyphsAreRasterisedAtTheSizeTheyAreShown()
    {
        var label = Label("字");
        Refresh();
        var small = label.mesh.vertices[2].position - label.mesh.vertices[0].position;

        UIScreen.pixelScale = 2f;
        Refresh();
        var sharp = label.mesh.vertices[2].position - label.mesh.vertices[0].position;

        // The same size on the canvas (less a pixel of padding), from a glyph drawn at twice the pixels.
        Assert.InRange(sharp.x, small.x - 2.5f, small.x);
        Assert.True(TextResources.atlas.count >= 2);
    }

    // Glyphs asked for ahead are the ones the label later draws: showing the text then changes the atlas no more.
    [Fact]
    public void GlyphsAskedForAheadLeaveTheAtlasAsItIsWhenTheTextIsShown()
    {
        // A size no other test draws at, so that the shared atlas holds none of these glyphs yet.
        var label = Label("");
        label.fontSize = 41.7f;
        label.outline = true;
        Refresh();
        var before = TextResources.atlas.count;

        label.RequestGlyphs("鍛冶の槌");
        Assert.Equal("", label.text);
        var asked = TextResources.atlas.count;
        Assert.True(asked >= before + 8, "four letters and their outlines");
        TextResources.Upload();

        label.text = "鍛冶の槌";
        Refresh();
        Assert.Equal(asked, TextResources.atlas.count);
        Assert.False(TextResources.atlas.TakeDirtyRect(out _, out _, out _, out _));
    }

    // New glyphs reach the atlas's texture as the rectangle around them alone, and the texture then holds the
    // atlas's coverage everywhere: white, with the coverage as alpha, rows flipped.
    [Fact]
    public void NewGlyphsReachTheTextureAsTheRectangleAroundThemAndMatchTheAtlas()
    {
        var label = Label("");
        label.fontSize = 37.3f;
        Refresh();
        TextResources.Upload();
        var texture = TextResources.atlasTexture;
        texture.TakeChangedRegion(out _, out _, out _, out _);

        label.RequestGlyphs("槌");
        TextResources.Upload();
        Assert.True(texture.TakeChangedRegion(out var x, out var y, out var width, out var height));
        Assert.InRange(width, 10, GlyphAtlas.Size / 4);
        Assert.InRange(height, 10, GlyphAtlas.Size / 4);
        const int size = GlyphAtlas.Size;
        var pixels = texture.pixelData;
        var coverage = TextResources.atlas.coverage;
        var inked = 0;
        for (var row = 0; row < size; row++)
        for (var column = 0; column < size; column++)
        {
            var alpha = coverage[(size - 1 - row) * size + column];
            var pixel = pixels[row * size + column];
            if (pixel.a != alpha || (alpha > 0 && (pixel.r, pixel.g, pixel.b) != (255, 255, 255)))
                Assert.Fail($"texel ({column}, {row}) is {pixel}, the atlas has {alpha}");
            if (alpha > 0 && column >= x && column < x + width && row >= y && row < y + height)
                inked++;
        }
        Assert.True(inked > 20, "the new glyph's ink lies in the rectangle taken");
    }

    [Fact]
    public void PlayerTextWithTagsOffShowsTheTags()
    {
        var label = Label("<size=80>x</size>");
        label.supportRichText = false;

        Assert.Equal(17, label.characterCount);
    }
}

/*
 * Builds small content folders on disk and checks how sprite atlases come out of ContentBuilder.
 * The constructor writes two pictures into a temporary folder, each test adds its own atlas and
 * template files through Write, and Build then compiles the whole folder and returns objects and
 * errors together. Files must be written before Build is called, and Dispose removes the folder
 * with everything in it.
 */
using ContentCompiler.Build;

namespace ContentCompiler.Tests.Checks;

public sealed class AtlasTests : IDisposable
{
    /// <summary>
    /// The pictures differ in size and in colour channel, so a swapped or misplaced sprite shows up
    /// in the rect checks or in the pixel checks.
    /// </summary>
    private const string Red =
        "<svg xmlns='http://www.w3.org/2000/svg' width='20' height='10'><rect width='20' height='10' fill='#ff0000'/></svg>";
    private const string Blue =
        "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='30'><rect width='8' height='30' fill='#0000ff'/></svg>";

    /// <summary>
    /// xUnit makes a new instance for each test case, so the fresh Guid keeps cases from seeing
    /// each other's files.
    /// </summary>
    private readonly string content = Path.Combine(Path.GetTempPath(), "content-atlas-" + Guid.NewGuid().ToString("N"));

    public AtlasTests()
    {
        Write("icons/fire.svg", Red);
        Write("icons/water.svg", Blue);
    }

    public void Dispose() => Directory.Delete(content, recursive: true);

    [Fact]
    public void An_atlas_packs_its_pictures_into_one_sheet_that_templates_name_by_sprite()
    {
        Write("icons/elements.atlas.yaml", "sprites: [fire, water]\n");
        Write("icons/Badge.yaml", "name: Badge\ncomponents:\n  Image: { sprite: elements/water }\n");
        var (objects, errors) = Build();
        Assert.Empty(errors);
        var compiled = Assert.Single(objects, item => item.kind == "atlas");
        Assert.Equal("elements", compiled.name);

        var atlas = SpriteAtlas.Decode(compiled.name, compiled.data);
        Assert.Equal(2, atlas.spriteCount);
        var fire = atlas.GetSprite("fire");
        var water = atlas.GetSprite("water");
        Assert.Equal((20f, 10f), (fire.rect.width, fire.rect.height));
        Assert.Equal((8f, 30f), (water.rect.width, water.rect.height));
        // Right sizes alone would also pass if both pictures were packed onto the same spot.
        Assert.False(fire.rect.Overlaps(water.rect));
        var pixels = atlas.texture.pixelData;
        // Index of the pixel at the middle of a sprite, with the sheet stored row after row. For
        // the 20 by 10 fire it is (y + 5) * width + x + 10.
        int At(Engine.Rect rect) =>
            (int)(rect.y + rect.height / 2) * atlas.texture.width + (int)(rect.x + rect.width / 2);
        Assert.Equal(255, pixels[At(fire.rect)].r);
        Assert.Equal(255, pixels[At(water.rect)].b);

        // The game binds the template's picture to the atlas's sprite when the bundle is linked.
        var badge = Assert.Single(objects, item => item.name == "Badge");
        var tree = TemplateDecoder.Decode(badge.name, badge.data);
        TemplateDecoder.LinkSiblings([tree, atlas]);
        Assert.Equal(water.rect, tree.GetComponent<Engine.UI.Image>()!.sprite.rect);
    }

    [Theory]
    [InlineData("sprites: [fire, smoke]\n", 1, "the picture smoke is not in the atlas's folder")]
    [InlineData("sprites:\n  - fire\n  - fire\n", 3, "the sprite fire is listed twice")]
    [InlineData("sprites: [fire]\nscale: 2\n", 2, "an atlas has no key scale")]
    public void Atlas_mistakes_fail_at_their_line(string atlas, int line, string message)
    {
        Write("icons/elements.atlas.yaml", atlas);
        var (_, errors) = Build();
        // One mistake must give exactly one error, with no follow-on errors from the rest of the
        // build.
        var error = Assert.Single(errors);
        Assert.Equal(("icons/elements.atlas.yaml", line, message), (error.file, error.line, error.message));
    }

    [Fact]
    public void A_template_naming_a_sprite_no_atlas_lists_fails()
    {
        // The constructor has put water.svg in the same folder, but a picture becomes a sprite
        // only when the atlas lists it, so elements/water must fail.
        Write("icons/elements.atlas.yaml", "sprites: [fire]\n");
        Write("icons/Badge.yaml", "name: Badge\ncomponents:\n  Image: { sprite: elements/water }\n");
        var (_, errors) = Build();
        var error = Assert.Single(errors);
        Assert.Equal("icons/Badge.yaml", error.file);
        Assert.Contains("the sprite elements/water is in no atlas", error.message);
    }

    private (List<CompiledObject> objects, List<ContentError> errors) Build()
    {
        // The cache lies inside the test's own folder, so no earlier test's results are reused and
        // Dispose removes it too.
        var builder = new ContentBuilder(content, Path.Combine(content, ".cache"));
        // The tuple is evaluated left to right, so CompileAll has run by the time errors is read.
        return (builder.CompileAll(), builder.errors);
    }

    private void Write(string file, string text)
    {
        var path = Path.Combine(content, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}

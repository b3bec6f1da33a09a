/*
 * Checks the mesh an Image builds for its sliced, tiled and filled types by looking at vertex
 * positions, texture coordinates and counts. Picture makes the image under test from a 32 by 32
 * sprite with 8 wide borders, cut from the corner of a 64 by 64 texture. A test then sets
 * properties, calls Refresh so the mesh is rebuilt, and only then reads the mesh.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class ImageTests : UIFixture
{
    readonly Texture2D texture = new(64, 64);

    Image Picture(ImageType type, Vector2 size)
    {
        var image = With<Image>(Box("Picture", size));
        image.sprite = Sprite.Create(
            texture,
            new Rect(0f, 0f, 32f, 32f),
            new Vector2(0.5f, 0.5f),
            100f,
            new Vector4(8f, 8f, 8f, 8f)
        );
        image.type = type;
        return image;
    }

    /// <summary>
    /// Takes the extent from the vertices themselves, on axis 0 for x or 1 for y. Min and Max throw
    /// on an empty sequence, so a mesh without vertices cannot be measured this way.
    /// </summary>
    static (float min, float max) Span(Graphic graphic, int axis) =>
        (graphic.mesh.vertices.Min(v => v.position[axis]), graphic.mesh.vertices.Max(v => v.position[axis]));

    [Fact]
    public void ASlicedImageKeepsItsCornersAndShrinksThemWhenTooSmall()
    {
        var image = Picture(ImageType.Sliced, new Vector2(200f, 100f));
        Refresh();
        // Three columns by three rows give 9 quads of 4 vertices.
        Assert.Equal(36, image.mesh.currentVertCount);
        Assert.Contains(image.mesh.vertices, v => v.position.x == -92f && v.uv0.x == 8f / 64f);

        // Two borders of 8 do not fit in a width of 8, so both are halved to 4 and their inner
        // edges meet at x = 0, still with the border's texture coordinate.
        image.rectTransform.sizeDelta = new Vector2(8f, 100f);
        Refresh();
        Assert.Contains(image.mesh.vertices, v => v.position.x == 0f && v.uv0.x == 8f / 64f);

        image.rectTransform.sizeDelta = new Vector2(200f, 100f);
        image.fillCenter = false;
        Refresh();
        // Without the centre quad 8 of the 9 remain, which makes 32 vertices.
        Assert.Equal(32, image.mesh.currentVertCount);
    }

    [Fact]
    public void ATiledImageRepeatsItsCentreAndCutsTheLastTile()
    {
        var image = Picture(ImageType.Tiled, new Vector2(16f + 16f * 2.5f, 32f));
        Refresh();

        // Centre tiles are 16 wide: two whole and a half across the 40 of the middle, so the last one ends halfway
        // through the sprite's centre. Corners 4, top and bottom edges 3 each, sides 1 each, centre 3: 15 quads.
        Assert.Contains(image.mesh.vertices, v => v.position.x == 20f && MathF.Abs(v.uv0.x - 16f / 64f) < 1e-4f);
        Assert.Equal(15 * 4, image.mesh.currentVertCount);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0, -50f, -25f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 0, 25f, 50f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 1, -50f, 0f)]
    [InlineData(FillMethod.Radial360, 0, 0.25f, 0, -50f, 0f)]
    [InlineData(FillMethod.Radial360, 2, 0.5f, 0, 0f, 50f)]
    [InlineData(FillMethod.Radial90, 0, 1f, 1, -50f, 50f)]
    [InlineData(FillMethod.Radial180, 0, 0.5f, 0, -50f, 0f)]
    public void AFilledImageCoversThePartItsAmountNames(
        FillMethod method,
        int origin,
        float amount,
        int axis,
        float min,
        float max
    )
    {
        var image = Picture(ImageType.Filled, new Vector2(100f, 100f));
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        Refresh();

        var (low, high) = Span(image, axis);
        Assert.Equal(min, low, 3);
        Assert.Equal(max, high, 3);
    }

    [Fact]
    public void AnEmptyFillDrawsNothingAndChangingTheAmountRebuilds()
    {
        var image = Picture(ImageType.Filled, new Vector2(100f, 100f));
        image.fillAmount = 0f;
        Refresh();
        Assert.Equal(0, image.mesh.currentVertCount);

        // Nothing but the amount changes here, so the vertices can only come back if writing it
        // marks the mesh for rebuilding.
        image.fillAmount = 1f;
        Refresh();
        Assert.True(image.mesh.currentVertCount > 0);
    }
}

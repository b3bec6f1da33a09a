/*
 * Checks the two components that play an animation from cells of one texture: FlipBook, which
 * moves a uv rectangle, and CustomSpriteSheet, which passes two cells to a material for blending.
 * Small subclasses open up the protected drawing steps so that a test can call them directly.
 * Playback is tested by running frames and reading the current cell.
 */
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

public sealed class SpriteSheetTests : UIScene
{
    /// <summary>
    /// A 512 by 256 sheet with cells of 128 has 4 columns and 2 rows, but Number = 4 limits
    /// playback to the top row. The sizes are set before Setup.
    /// </summary>
    private static FlipBook Book(bool repeat = false)
    {
        var book = new SceneObject("Book", typeof(RectTransform)).AddComponent<FlipBook>();
        book.size = new Vector2(512f, 256f);
        book.Width = 128;
        book.Height = 128;
        book.Number = 4;
        book.FPS = 10;
        book.Repeat = repeat;
        book.Setup();
        book.SetIndex(0);
        return book;
    }

    /// <summary>
    /// Gives access to the protected mesh step, so the quad can be inspected without a canvas
    /// drawing it.
    /// </summary>
    private sealed class DrawnBook : FlipBook
    {
        public UIMeshBuilder Build()
        {
            var builder = new UIMeshBuilder();
            OnPopulateMesh(builder);
            return builder;
        }
    }

    [Fact]
    public void A_book_without_a_sheet_still_draws_its_cell_in_plain_white()
    {
        var book = new SceneObject("Book", typeof(RectTransform)).AddComponent<DrawnBook>();
        ((RectTransform)book.transform).sizeDelta = new Vector2(64f, 32f);

        var mesh = book.Build();

        Assert.Equal(4, mesh.currentVertCount);
        Assert.Same(Texture2D.whiteTexture, book.mainTexture);
    }

    [Fact]
    public void Cells_are_counted_from_the_top_left_and_wrap_at_the_number_of_cells()
    {
        var book = Book();
        book.Number = 8;
        Assert.Equal(4, book.MaxX);
        // Cell 5 is column 5 % 4 = 1 and row 5 / 4 = 1. v runs upwards, so the lower row starts at
        // 0. Cell 13 wraps to 13 % 8 = 5.
        Assert.Equal(new Rect(0.25f, 0f, 0.25f, 0.5f), book.CalculateUV(5));
        Assert.Equal(book.CalculateUV(5), book.CalculateUV(13));
    }

    [Fact]
    public void Without_repeat_the_first_cell_shows_two_periods_and_the_book_stops_on_the_last()
    {
        var book = Book();
        // Only changes of x are recorded, so a cell appears once however long it is held. A return
        // to the start would add a second 0.
        var shown = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            Frames(1);
            if (shown.Count == 0 || shown[^1] != book.uvRect.x)
                shown.Add(book.uvRect.x);
        }
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f], shown);
        // The counter ends at 4, one past the last cell index, while the last cell stays on show.
        Assert.Equal(4, book.num);
    }

    /// <summary>
    /// 512 / 100 is not whole and a cell of 0 cannot divide at all. -512 / 128 is whole, so the
    /// sign needs a check and message of its own.
    /// </summary>
    [Theory]
    [InlineData(512f, 100f, "adjust one frame size or image size.")]
    [InlineData(512f, 0f, "adjust one frame size or image size.")]
    [InlineData(-512f, 128f, "imageSize must be unsigned number")]
    public void A_sheet_that_does_not_divide_into_cells_is_refused(float image, float cell, string message)
    {
        var sheet = new SceneObject("Sheet", typeof(RectTransform)).AddComponent<CustomSpriteSheet>();
        var error = Assert.Throws<InvalidOperationException>(() =>
            sheet.ChangeUv(16, new Vector2(image, image), new Vector2(cell, cell))
        );
        Assert.Equal(message, error.Message);
        Assert.False(sheet.enabled);
    }

    [Fact]
    public void A_sheet_hands_the_next_cell_and_the_frame_fraction_to_its_material()
    {
        var sheet = new SceneObject("Sheet", typeof(RectTransform)).AddComponent<CustomSpriteSheet>();
        var shared = new Material(Shader.Find("ui/crossfade"));
        sheet.Init(
            shared,
            new Vector2(128f, 128f),
            4,
            new Vector2(256f, 256f),
            loop: true,
            frameRate: 4,
            lerpFlag: true
        );
        Frames(45);
        // The sheet must draw with its own material, as per-sheet values written to the shared one
        // would show on its other users.
        Assert.NotSame(shared, sheet.material);
        Assert.Equal(2, sheet.index);
        // The first set of corners belongs to cell 2 and the second to cell 3, which lies half a
        // sheet to the right.
        Assert.Equal(new Vector2(0f, 0.5f), sheet.uvs[0]);
        Assert.Equal(new Vector2(0.5f, 0.5f), sheet.uvs2[0]);
        Assert.InRange(sheet.oneFrameSecondRate, 0f, 1f);
    }

    /// <summary>
    /// Runs the protected material update by hand and returns the texture that drawing would use.
    /// </summary>
    private sealed class CollectedSheet : CustomSpriteSheet
    {
        public Texture Collected()
        {
            UpdateMaterial();
            return textureForRendering;
        }
    }

    [Fact]
    public void A_new_sheet_texture_is_drawn_at_the_next_collection_and_only_a_flat_texture_is_taken()
    {
        var sheet = new SceneObject("Sheet", typeof(RectTransform)).AddComponent<CollectedSheet>();
        var flat = new Texture2D(4, 4);

        sheet.ChangeTexture(flat);
        Assert.Same(flat, sheet.Collected());

        // A RenderTexture is a Texture but not a Texture2D. It is not kept, and the flat texture
        // set before is cleared as well.
        sheet.ChangeTexture(new RenderTexture(4, 4));
        Assert.Null(sheet.texture_);
        Assert.Null(sheet.Collected());
    }
}

/*
 * Checks the dicing of portrait poses into square cells, where equal cells are stored once and
 * each pose becomes a grid of cell numbers into a shared atlas. Small drawn poses test the cutting
 * and the atlas size on their own. The sample portraits then go through the full compile, and a
 * cell read back from the atlas is compared with a pose composed here from its layers. Bad recipes
 * must report their line and yield no objects.
 */
using System.Text.Json.Nodes;
using ContentCompiler.Build;
using ContentCompiler.Pictures;
using SkiaSharp;

namespace ContentCompiler.Tests.Pictures;

public sealed class DicingRecipeTests
{
    /// <summary>
    /// Climbs five levels from the test's output directory to the content folder, so it relies on
    /// the usual bin, configuration and framework nesting.
    /// </summary>
    private static readonly string Content = Path.GetFullPath(
        Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "content")
    );

    /// <summary>
    /// With cells of 10, the default pose is 6 columns by 4 rows. The body fills the lower two
    /// rows, and the face covers exactly column 2 of row 2, which is cell 2 × 6 + 2 = 14.
    /// </summary>
    private static SKBitmap Pose(SKColor face, int width = 60, int height = 40)
    {
        var pose = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        pose.Erase(SKColors.Transparent);
        using var canvas = new SKCanvas(pose);
        using var body = new SKPaint { Color = new SKColor(40, 80, 160) };
        canvas.DrawRect(0, 20, width, 20, body);
        using var paint = new SKPaint { Color = face };
        canvas.DrawRect(20, 20, 10, 10, paint);
        return pose;
    }

    [Fact]
    public void Identical_cells_are_kept_once_and_empty_cells_are_number_zero()
    {
        using var normal = Pose(new SKColor(250, 210, 180));
        using var smile = Pose(new SKColor(255, 120, 120));

        var diced = DicingRecipe.Dice([normal, smile], 10);

        Assert.Equal((6, 4), (diced.columns, diced.rows));
        // The top two rows are empty; the bottom two rows are body cells, all alike, but for the face cell.
        Assert.All(diced.grids[0].Take(12), n => Assert.Equal(0, n));
        Assert.Equal(4, diced.cells.Count); // empty, body, the two faces
        // Index 14 is the face cell and must differ between the poses; 13 is plain body beside it
        // and must share one number across both grids.
        Assert.NotEqual(diced.grids[0][14], diced.grids[1][14]);
        Assert.Equal(diced.grids[0][13], diced.grids[1][13]);
    }

    [Theory]
    [InlineData(5, 30)]
    [InlineData(400, 30)]
    [InlineData(40, 16)]
    public void The_atlas_side_holds_whole_cells_and_whole_slots_with_a_free_last_row(int count, int cell)
    {
        // A slot is a cell with one texel of border on each side, hence cell + 2. For 400 cells of
        // 30, a side of 480 divides by both 30 and 32 but has 15 slots, and 15 × 14 = 210 is too
        // few. The next such side, 960, has 30 slots and 30 × 29 = 870 places.
        var (slots, texels) = DicingRecipe.AtlasSide(count, cell);
        Assert.Equal(0, texels % cell);
        Assert.Equal(0, texels % (cell + 2));
        Assert.Equal(slots, texels / (cell + 2));
        Assert.True(slots * (slots - 1) >= count);
    }

    // Rio's layers are SVG; Noa's are pictures drawn from her model.
    [Theory]
    [InlineData("ch_rio", 480, 760)]
    [InlineData("ch_noa", 512, 640)]
    public void The_sample_portraits_dice_into_an_asset_and_its_atlas_that_rebuild_each_pose(
        string who,
        int width,
        int height
    )
    {
        var errors = new List<ContentError>();
        var objects = DicingRecipe
            .Compile(
                Content,
                $"scenario/cutin/{who}/{who}_dicing.dicing",
                $"scenario/cutin/{who}",
                $"{who}_dicing",
                errors
            )
            .ToList();
        Assert.Empty(errors);
        // The order matters below: the first object holds the JSON fields, the second the atlas
        // picture.
        Assert.Equal([$"{who}_dicing", $"{who}_dicing_atlas"], objects.Select(o => o.name));
        var fields = JsonNode.Parse(objects[0].data)!["fields"]!;
        var sheets = fields["sheets"]!.AsArray();
        Assert.Equal("normal", (string)sheets[0]!["name"]);
        Assert.Equal(5, sheets.Count);
        var (cell, padding) = ((int)fields["xsize"]!, (int)fields["padding"]!);
        using var atlas = SKBitmap.Decode(objects[1].data);
        Assert.Equal((int)fields["atlas"]![0]!["width"]!, atlas.Width);

        // A cell of the smile read back from the atlas is the same texels the pose has there.
        var smile = sheets[1]!;
        var columns = (int)smile["columns"]!;
        var grid = smile["cells"]!.AsArray().Select(n => (int)n!).ToArray();
        // Number 0 is the empty cell, which would compare nothing but transparency, so the first
        // drawn cell is used.
        var index = Array.FindIndex(grid, n => n > 0);
        var number = grid[index];
        var slots = atlas.Width / (cell + 2 * padding);
        // Slots are numbered row by row from the top left, and padding skips the border. For
        // example, with cell 30, padding 1 and 15 slots a row, number 17 is column 2, row 1, so
        // its texels start at (2 × 32 + 1, 32 + 1) = (65, 33).
        var (ax, ay) = (
            (number % slots) * (cell + 2 * padding) + padding,
            (number / slots) * (cell + 2 * padding) + padding
        );
        // The grid index maps to the pose the same way but without borders: with 16 columns of 30,
        // index 20 starts at (120, 30).
        var (px, py) = ((index % columns) * cell, (index / columns) * cell);
        using var pose = ComposedSmile(who, width, height);
        for (var y = 0; y < cell; y++)
        for (var x = 0; x < cell; x++)
            if (px + x < pose.Width && py + y < pose.Height)
                Assert.Equal(pose.GetPixel(px + x, py + y), atlas.GetPixel(ax + x, ay + y));
    }

    /// <summary>
    /// Draws the pose without the dicing code, so the comparison is independent of it. Layers are
    /// painted in list order, later ones on top, and must match the recipe's second sheet. Nothing
    /// is scaled, so width and height have to be the portrait's own size.
    /// </summary>
    private static SKBitmap ComposedSmile(string who, int width, int height)
    {
        var folder = Path.Combine(Content, "scenario", "characters", who);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using var canvas = new SKCanvas(bitmap);
        foreach (var layer in new[] { "body", "face_smile", "mouth_closed" })
        {
            using var svg = new Svg.Skia.SKSvg();
            var path = Path.Combine(folder, layer + ".svg");
            if (File.Exists(path))
                canvas.DrawPicture(svg.Load(path));
            else
            {
                // A layer without an SVG file is a picture recipe, turned into SVG text first, so
                // both kinds go through the same drawing.
                var text = RecipePicture.Svg(Content, $"scenario/characters/{who}/{layer}{RecipePicture.Extension}");
                canvas.DrawPicture(svg.Load(new MemoryStream(System.Text.Encoding.UTF8.GetBytes(text))));
            }
        }
        return bitmap;
    }

    [Theory]
    [InlineData("cell 4\nsheet a: x\n", 1, "cell N")]
    [InlineData("frame 30\n", 1, "a line is")]
    [InlineData("sheet normal: nowhere\n", 1, "no picture nowhere.svg")]
    public void A_bad_recipe_is_reported_at_its_line(string recipe, int line, string says)
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            // Gives the sheet in the first case a picture that exists, so that its cell size is
            // what is at fault.
            File.WriteAllText(
                Path.Combine(folder.FullName, "x.svg"),
                "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'/>"
            );
            File.WriteAllText(Path.Combine(folder.FullName, "t.dicing"), recipe);
            var errors = new List<ContentError>();
            Assert.Empty(DicingRecipe.Compile(folder.FullName, "t.dicing", "", "t", errors));
            Assert.Contains(errors, e => e.line == line && e.message.Contains(says));
        }
        finally
        {
            folder.Delete(true);
        }
    }
}

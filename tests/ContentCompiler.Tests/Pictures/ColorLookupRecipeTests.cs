/*
 * Checks that a text recipe of colour steps becomes a PNG lookup strip, and that a bad line yields
 * an error and no picture. Compile puts the recipe in a temporary file, runs the compiler and
 * decodes the result, so tests can compare single pixels. A strip of size N is N squares side by
 * side, each N by N: red runs across a square, green upwards, blue from square to square.
 */
using ContentCompiler.Build;
using ContentCompiler.Pictures;
using SkiaSharp;

namespace ContentCompiler.Tests.Pictures;

public sealed class ColorLookupRecipeTests
{
    private static (SKBitmap table, List<ContentError> errors) Compile(string recipe)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, recipe);
            var errors = new List<ContentError>();
            var png = ColorLookupRecipe.Compile(path, "lut/test.lut", errors);
            // A refused recipe gives null bytes, which are passed on as a null table so the error
            // tests can check for it.
            return (png is null ? null : SKBitmap.Decode(png), errors);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_recipe_without_steps_is_the_identity_strip_with_green_rising_from_the_bottom_row()
    {
        var (table, errors) = Compile("# nothing changes\nsize 4\n");
        Assert.Empty(errors);
        Assert.Equal((16, 4), (table.Width, table.Height));
        // Square 2 (blue 2/3), red 1/3, green 0 sits on the bottom row; green 1 on the top row.
        Assert.Equal(new SKColor(85, 0, 170), table.GetPixel(2 * 4 + 1, 3));
        Assert.Equal(new SKColor(255, 255, 0), table.GetPixel(3, 0));
    }

    [Fact]
    public void Steps_apply_in_order_and_a_colour_after_a_word_is_not_a_comment()
    {
        var (table, errors) = Compile("size 2\nsaturation 0\nlift #404040   # lifted blacks\n");
        Assert.Empty(errors);
        // Black is lifted to the lift colour; pure red turns grey first, then is lifted.
        Assert.Equal(new SKColor(64, 64, 64), table.GetPixel(0, 1));
        var red = table.GetPixel(1, 1);
        // Checks equal channels brighter than the lift colour, not an exact grey, so the weights
        // used for saturation stay open.
        Assert.True(red.Red == red.Green && red.Green == red.Blue && red.Red > 64, red.ToString());
    }

    [Theory]
    [InlineData("size 16\nglow 2\n", 2, "unknown step")]
    [InlineData("tint #ffcc00\n", 1, "tint #rrggbb amount")]
    [InlineData("size 1\n", 1, "size N")]
    [InlineData("contrast high\n", 1, "contrast number")]
    public void A_bad_line_is_reported_at_its_line_and_nothing_is_built(string recipe, int line, string says)
    {
        // The expected text is the correct form of the step, which the message quotes, except for
        // an unknown step.
        var (table, errors) = Compile(recipe);
        Assert.Null(table);
        var error = Assert.Single(errors);
        Assert.Equal(line, error.line);
        Assert.Contains(says, error.message);
    }
}

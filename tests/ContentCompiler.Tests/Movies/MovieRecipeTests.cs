using ContentCompiler.Build;
using ContentCompiler.Movies;

namespace ContentCompiler.Tests.Movies;

public sealed class MovieRecipeTests : IDisposable
{
    private static readonly string Content = Path.GetFullPath(
        Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "content")
    );

    private readonly string folder = Directory.CreateTempSubdirectory("movie-recipe").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void The_opening_is_a_movie_of_its_shots_with_the_score_under_it()
    {
        var errors = new List<ContentError>();
        var movie = MovieRecipe.Compile(Content, "movie/TLOP.movie", errors);
        Assert.Empty(errors);
        Assert.Equal("TLOP.mp4", movie.name);
        Assert.Equal(MovieRecipe.Kind, movie.kind);
        // The engine's reader is the program's; here the file's outline: its type, then frames and sound, then the
        // header; the first frame is a JPEG picture. Three shots of about ten seconds at twelve frames a second with sound are well over a megabyte.
        Assert.Equal("ftyp"u8.ToArray(), movie.data[4..8]);
        Assert.Equal("mdat"u8.ToArray(), movie.data[28..32]);
        Assert.Equal(new byte[] { 0xff, 0xd8 }, movie.data[32..34]);
        Assert.InRange(movie.data.Length, 1_000_000, 6_000_000);
    }

    [Theory]
    [InlineData("size 360 640\n", "at least one shot")]
    [InlineData("shot nowhere.svg 1 1 1\n", "nowhere.svg")]
    [InlineData("fade 2\n", "no line \"fade\"")]
    public void A_recipe_that_cannot_make_a_movie_is_a_content_mistake(string recipe, string said)
    {
        File.WriteAllText(Path.Combine(folder, "bad.movie"), recipe);
        var errors = new List<ContentError>();
        Assert.Null(MovieRecipe.Compile(folder, "bad.movie", errors));
        Assert.Contains(said, Assert.Single(errors).message);
    }

    [Theory]
    [InlineData(200f, 33f, 33f)]
    [InlineData(309.6f, 33f, 33f)]
    [InlineData(366f, 33f, 27.91475f)]
    public void A_caption_keeps_a_margin_at_either_side_of_the_frame(float captionWidth, float size, float drawn) =>
        Assert.Equal(drawn, MovieRecipe.CaptionFontSize(captionWidth, size, 360), 3);
}

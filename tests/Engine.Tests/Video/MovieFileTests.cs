/*
 * Tests MovieFile.Parse against bytes from MovieWriter: what is written must read back the same,
 * and damaged bytes must raise InvalidDataException.
 */
using Engine;
using Engine.Audio;
using Engine.Video;

namespace Engine.Tests.Video;

public sealed class MovieFileTests : MovieFixture
{
    [Fact]
    public void A_written_movie_reads_back_with_its_frames_times_and_sound()
    {
        var frames = Colours.Select(c => Jpeg(c)).ToArray();
        var bytes = MovieWriter.Write(16, 8, 10, frames, Tone(300));

        var movie = MovieFile.Parse("movie", bytes);

        Assert.Equal((16, 8, 3), (movie.width, movie.height, movie.frameCount));
        Assert.Equal(0.3, movie.length, 6);
        for (var i = 0; i < frames.Length; i++)
            Assert.Equal(frames[i], movie.Frame(i).ToArray());
        // A frame lasts 0.1 s and begins exactly at its time, so 0.09 is still frame 0 and 0.1 is
        // frame 1. A time beyond the end, such as 5.0, stays on the last frame.
        Assert.Equal([0, 0, 1, 2, 2], new[] { 0.0, 0.09, 0.1, 0.25, 5.0 }.Select(movie.FrameAt));
        var sound = movie.sound!;
        Assert.Equal((2, 300, 1000), (sound.channels, sound.frames, sound.rate));
        var first = new float[2];
        // The buffer has room for one stereo frame, and 299 is the last of the 300, so this also
        // shows that the sound is complete to its end.
        sound.CopyFrames(first, 299);
        Assert.Equal(0.5f, first[0], 3);
        Assert.Equal(-0.25f, first[1], 3);
    }

    [Fact]
    public void A_movie_without_sound_has_only_pictures()
    {
        var movie = MovieFile.Parse("silent", MovieWriter.Write(4, 4, 25, [Jpeg(Colours[0], 4, 4)]));

        Assert.Null(movie.sound);
        Assert.Equal(0.04, movie.length, 6);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(200)]
    [InlineData(-8)]
    public void A_cut_or_garbled_file_is_refused(int cut)
    {
        var bytes = MovieWriter.Write(16, 8, 10, Colours.Select(c => Jpeg(c)).ToArray(), Tone(300));
        // A positive number keeps that many bytes from the start; a negative one drops that many
        // from the end, so -8 loses only the tail.
        var damaged = cut > 0 ? bytes[..cut] : bytes[..^(-cut)];

        Assert.Throws<InvalidDataException>(() => MovieFile.Parse("damaged", damaged));
    }

    [Fact]
    public void A_box_that_claims_more_than_its_parent_holds_is_refused()
    {
        var bytes = MovieWriter.Write(16, 8, 10, [Jpeg(Colours[0])]);
        // An MP4 box begins with a four-byte size followed by its four-letter type, so the box
        // starts 4 bytes before the tag. Its first child starts 8 bytes in, and offset 3 there is
        // the lowest byte of the child's big-endian size.
        var moov = IndexOf(bytes, "moov"u8) - 4;
        bytes[moov + 8 + 3] = 0xFF; // the first child box now runs past the movie box

        Assert.Throws<InvalidDataException>(() => MovieFile.Parse("damaged", bytes));
    }

    private static int IndexOf(byte[] bytes, ReadOnlySpan<byte> tag) => bytes.AsSpan().IndexOf(tag);
}

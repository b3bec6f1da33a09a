/*
 * Gives access to the frames and sound of a movie held as one byte array. Parse has Mp4Reader list
 * the tracks, takes the first video and first sound track, checks the frame format and decodes the
 * whole sound up front. Frames stay encoded: a player asks FrameAt for the index at a time and
 * Frame for its bytes.
 */
using System.Buffers.Binary;
using Engine.Audio;

namespace Engine.Video;

/// <summary>A movie read into memory: its JPEG frames where they lie in the file, and its sound decoded into a clip.</summary>
internal sealed class MovieFile
{
    private static readonly string[] FrameFormats = ["jpeg", "mjpa"];

    private readonly byte[] bytes;
    private readonly MovieTrack video;

    private MovieFile(byte[] bytes, MovieTrack video, SoundClip? sound)
    {
        this.bytes = bytes;
        this.video = video;
        this.sound = sound;
        // The cast makes this a fractional division, turning timescale units into seconds.
        var pictures = (double)video.duration / video.timescale;
        length = Math.Max(pictures, sound?.length ?? 0f);
    }

    public SoundClip? sound { get; }

    public int width => video.width;

    public int height => video.height;

    public int frameCount => video.samples.Length;

    /// <summary>Seconds from the first frame to the end of the longer track.</summary>
    public double length { get; }

    /// <summary>Reads a movie; raises <see cref="InvalidDataException"/> for a damaged file or one without JPEG video.</summary>
    public static MovieFile Parse(string name, byte[] bytes)
    {
        var tracks = Mp4Reader.Read(bytes);
        var video = tracks.FirstOrDefault(t => t.handler == "vide")
            ?? throw new InvalidDataException($"{name} has no video track.");
        if (!FrameFormats.Contains(video.format))
            throw new InvalidDataException(
                $"{name}: video in \"{video.format}\" is not supported; frames must be JPEG."
            );
        var soundTrack = tracks.FirstOrDefault(t => t.handler == "soun");
        return new MovieFile(bytes, video, soundTrack is null ? null : DecodeSound(name, bytes, soundTrack));
    }

    /// <summary>The frame shown at <paramref name="seconds"/>: the last one that has started by then.</summary>
    public int FrameAt(double seconds)
    {
        var units = (long)(seconds * video.timescale);
        var samples = video.samples;
        int low = 0,
            high = samples.Length - 1;
        // Binary search over samples in ascending start order. With starts 0, 100 and 200 and
        // units 150, middle 1 raises low to 1, then middle 2 lowers high to 1, giving frame 1.
        // Times before the first start give frame 0, and times past the end give the last.
        while (low < high)
        {
            // Rounds up so that low = middle always advances; rounding down would loop forever
            // once low and high are neighbours.
            var middle = (low + high + 1) / 2;
            if (samples[middle].start <= units)
                low = middle;
            else
                high = middle - 1;
        }
        return low;
    }

    public ReadOnlySpan<byte> Frame(int index)
    {
        var sample = video.samples[index];
        // A view into the movie's own array, not a copy.
        return bytes.AsSpan((int)sample.offset, sample.size);
    }

    private static SoundClip DecodeSound(string name, byte[] bytes, MovieTrack track)
    {
        // Bytes per single-channel sample.
        var width = track.format switch
        {
            "sowt" or "twos" when track.sampleBits == 16 => 2,
            "raw " when track.sampleBits == 8 => 1,
            _ => throw new InvalidDataException(
                $"{name}: sound in \"{track.format}\" with {track.sampleBits} bits is not supported."
            ),
        };
        if (track.channels is < 1 or > 2 || track.sampleRate <= 0)
            throw new InvalidDataException(
                $"{name}: {track.channels} sound channels at {track.sampleRate} Hz is not supported."
            );
        var total = track.samples.Sum(s => (long)s.size) / width;
        // Drops a trailing incomplete set of channels: 11 bytes of 16-bit stereo hold 5 samples,
        // of which 4 are kept.
        var samples = new float[total - total % track.channels];
        var index = 0;
        foreach (var run in track.samples)
        {
            var data = bytes.AsSpan((int)run.offset, run.size);
            // Stops before a partial sample at the end of a run, and before writing past the
            // trimmed array.
            for (var i = 0; i + width <= data.Length && index < samples.Length; i += width)
                samples[index++] = Sample(data[i..], track.format);
        }
        return SoundClip.Create(
            $"{name} sound",
            samples.Length / track.channels,
            track.channels,
            track.sampleRate,
            samples
        );
    }

    /// <summary>
    /// Scales to -1 up to just under 1. The last case is unsigned 8-bit, centred on 128: 192 gives
    /// 0.5 and 0 gives -1.
    /// </summary>
    private static float Sample(ReadOnlySpan<byte> data, string format) =>
        format switch
        {
            "sowt" => BinaryPrimitives.ReadInt16LittleEndian(data) / 32768f,
            "twos" => BinaryPrimitives.ReadInt16BigEndian(data) / 32768f,
            _ => (data[0] - 128) / 128f,
        };
}

/*
 * Builds a complete movie in memory, one box after another, through a single BoxWriter that the
 * private methods share. Write lays down the file type, then the media bytes, noting where they
 * land, and last the header, whose tables point back at those places. VideoTrak and SoundTrak
 * follow the same path: TrackHeader, MediaStart, a media-specific header, DataReference, then the
 * sample tables. Open and Close calls must pair up across methods, because MediaStart returns with
 * two boxes still open for its caller to close.
 */
using Engine.Audio;

namespace Engine.Video;

/// <summary>
/// Writes a movie file: a video track of JPEG frames at a fixed rate and, optionally, a sound track of 16-bit PCM
/// made from a clip. The frames come first in the media data, then the sound, then the movie header.
/// </summary>
public static class MovieWriter
{
    /// <summary>
    /// Units per second for the movie and track header durations, which are therefore milliseconds;
    /// the media headers use a time scale of their own.
    /// </summary>
    private const int MovieTimescale = 1000;
    private const int VideoTrack = 1;
    private const int SoundTrack = 2;
    private const uint UnitMatrixValue = 0x00010000;
    private const uint FullVolume = 0x0100;

    /// <summary>Makes the bytes of a movie of <paramref name="jpegFrames"/> shown <paramref name="framesPerSecond"/> a second.</summary>
    public static byte[] Write(
        int width,
        int height,
        int framesPerSecond,
        IReadOnlyList<byte[]> jpegFrames,
        SoundClip? sound = null
    )
    {
        // Width and height must fit in 16 bits because the "jpeg" sample entry stores them that
        // way; the frame rate must be positive because it divides below and becomes the track's
        // time scale.
        if (width is <= 0 or > ushort.MaxValue || height is <= 0 or > ushort.MaxValue || framesPerSecond <= 0)
            throw new ArgumentOutOfRangeException(
                nameof(width),
                $"{width} x {height} at {framesPerSecond} a second is not a movie."
            );
        var pcm = sound is null ? [] : Pcm16(sound);
        var box = new BoxWriter();
        box.Open("ftyp");
        box.Tag("isom");
        box.U32(512);
        box.Tag("isom");
        box.Tag("mp41");
        box.Close();

        box.Open("mdat");
        var frameOffsets = new long[jpegFrames.Count];
        for (var i = 0; i < jpegFrames.Count; i++)
        {
            // The position has to be taken before the frame is appended, since the chunk table
            // needs the frame's first byte.
            frameOffsets[i] = box.position;
            box.Raw(jpegFrames[i]);
        }
        var soundOffset = box.position;
        box.Raw(pcm);
        box.Close();

        // Multiplying as long before dividing avoids int overflow, and the division drops the
        // fraction: 50 frames at 30 a second give 50000 / 30 = 1666 ms.
        var videoMs = (long)jpegFrames.Count * MovieTimescale / framesPerSecond;
        var soundMs = sound is null ? 0 : (long)sound.frames * MovieTimescale / sound.rate;
        // The header can come last because readers find it by its box type; by now the media
        // offsets are known, so nothing has to be patched afterwards.
        box.Open("moov");
        // The movie lasts as long as its longer track.
        MovieHeader(box, Math.Max(videoMs, soundMs));
        VideoTrak(box, width, height, framesPerSecond, jpegFrames, frameOffsets, videoMs);
        if (sound is not null)
            SoundTrak(box, sound, soundOffset, soundMs);
        box.Close();
        return box.ToArray();
    }

    /// <summary>
    /// Turns the clip's float samples into 16-bit integers, low byte first, which is the byte order
    /// that the "sowt" format in SoundTrak announces.
    /// </summary>
    private static byte[] Pcm16(SoundClip sound)
    {
        var samples = new float[sound.frames * sound.channels];
        sound.CopyFrames(samples, 0);
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping comes before the cast so that loud samples saturate instead of wrapping
            // round: 0.5 becomes 16384 (bytes 00 40), while 1.5 would be 49150 and is held at
            // 32767.
            var value = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), short.MinValue, short.MaxValue);
            bytes[2 * i] = (byte)value;
            bytes[2 * i + 1] = (byte)(value >> 8);
        }
        return bytes;
    }

    private static void MovieHeader(BoxWriter box, long durationMs)
    {
        box.OpenFull("mvhd");
        box.U32(0);
        box.U32(0);
        box.U32(MovieTimescale);
        box.U32((uint)durationMs);
        box.U32(0x00010000);
        box.U16((int)FullVolume);
        box.Zeros(10);
        UnitMatrix(box);
        box.Zeros(24);
        // The next free track id must be above those in use. It is 3 even without sound, which
        // merely leaves id 2 unused.
        box.U32(SoundTrack + 1);
        box.Close();
    }

    private static void UnitMatrix(BoxWriter box)
    {
        // The first two diagonal values are 1.0 in 16.16 fixed point, but the last column of this
        // matrix is 2.30, so its 1.0 is 0x40000000.
        uint[] matrix = [UnitMatrixValue, 0, 0, 0, UnitMatrixValue, 0, 0, 0, 0x40000000];
        foreach (var value in matrix)
            box.U32(value);
    }

    private static void TrackHeader(BoxWriter box, int id, long durationMs, bool sound, int width, int height)
    {
        // Flags 3 mark the track as enabled and as part of the movie; players may ignore a track
        // without them.
        box.OpenFull("tkhd", flags: 3);
        box.U32(0);
        box.U32(0);
        box.U32((uint)id);
        box.U32(0);
        // This duration is in the movie's milliseconds, unlike the one MediaStart writes, which is
        // in the track's own units.
        box.U32((uint)durationMs);
        box.Zeros(8);
        box.U16(0);
        box.U16(0);
        box.U16(sound ? (int)FullVolume : 0);
        box.U16(0);
        UnitMatrix(box);
        // Sizes are 16.16 fixed point, so a width of 640 is written as 0x02800000.
        box.U32((uint)width << 16);
        box.U32((uint)height << 16);
        box.Close();
    }

    /// <summary>
    /// Leaves "mdia" and "minf" open, so the caller adds its tables and then closes both. The
    /// handler is written ahead of "minf" because Mp4Reader must know it before it meets the sample
    /// description.
    /// </summary>
    private static void MediaStart(BoxWriter box, int timescale, long duration, string handler)
    {
        box.Open("mdia");
        box.OpenFull("mdhd");
        box.U32(0);
        box.U32(0);
        box.U32((uint)timescale);
        box.U32((uint)duration);
        box.U16(0x55C4);
        box.U16(0);
        box.Close();
        box.OpenFull("hdlr");
        box.U32(0);
        box.Tag(handler);
        box.Zeros(12);
        box.U8(0);
        box.Close();
        box.Open("minf");
    }

    private static void DataReference(BoxWriter box)
    {
        box.Open("dinf");
        box.OpenFull("dref");
        box.U32(1);
        box.OpenFull("path ", flags: 1);
        box.Close();
        box.Close();
        box.Close();
    }

    private static void VideoTrak(
        BoxWriter box,
        int width,
        int height,
        int framesPerSecond,
        IReadOnlyList<byte[]> frames,
        long[] offsets,
        long durationMs
    )
    {
        box.Open("trak");
        TrackHeader(box, VideoTrack, durationMs, sound: false, width, height);
        // With the frame rate as time scale, a frame lasts exactly one unit and no rounding builds
        // up: at 25 a second, frame 50 starts at unit 50, which is 2 s.
        MediaStart(box, framesPerSecond, frames.Count, "vide");
        box.OpenFull("vmhd", flags: 1);
        box.Zeros(8);
        box.Close();
        DataReference(box);
        box.Open("stbl");
        box.OpenFull("stsd");
        box.U32(1);
        box.Open("jpeg");
        box.Zeros(6);
        // Index, counted from 1, of the single entry that DataReference wrote.
        box.U16(1);
        box.Zeros(16);
        box.U16(width);
        box.U16(height);
        box.U32(0x00480000);
        box.U32(0x00480000);
        box.U32(0);
        box.U16(1);
        box.Zeros(32);
        box.U16(0x18);
        box.U16(0xFFFF);
        box.Close();
        box.Close();
        TimeTable(box, frames.Count, 1);
        // One chunk per frame keeps the offsets exact whatever the frames' sizes.
        box.OpenFull("stsc");
        // One row is enough, as a row holds from its first chunk until another row replaces it:
        // from chunk 1 on, one sample per chunk, using description 1.
        box.U32(1);
        box.U32(1);
        box.U32(1);
        box.U32(1);
        box.Close();
        box.OpenFull("stsz");
        // A common size of zero announces that a list of individual sizes follows.
        box.U32(0);
        box.U32((uint)frames.Count);
        foreach (var frame in frames)
            box.U32((uint)frame.Length);
        box.Close();
        box.OpenFull("stco");
        box.U32((uint)offsets.Length);
        // 32-bit offsets suffice because the finished movie is a single byte array, which cannot
        // reach 4 GiB.
        foreach (var offset in offsets)
            box.U32((uint)offset);
        box.Close();
        // These four close "stbl", then the "minf" and "mdia" left open by MediaStart, then
        // "trak".
        box.Close();
        box.Close();
        box.Close();
        box.Close();
    }

    private static void SoundTrak(BoxWriter box, SoundClip sound, long offset, long durationMs)
    {
        box.Open("trak");
        TrackHeader(box, SoundTrack, durationMs, sound: true, 0, 0);
        // The time scale is the sample rate, so one unit is one sound frame and the duration is
        // simply the frame count.
        MediaStart(box, sound.rate, sound.frames, "soun");
        box.OpenFull("smhd");
        box.U32(0);
        box.Close();
        DataReference(box);
        box.Open("stbl");
        box.OpenFull("stsd");
        box.U32(1);
        box.Open("sowt");
        box.Zeros(6);
        box.U16(1);
        box.Zeros(8);
        box.U16(sound.channels);
        box.U16(16);
        box.U16(0);
        box.U16(0);
        // The rate is 16.16 fixed point. Casting before the shift keeps 48000 as 0xBB800000
        // instead of a negative int.
        box.U32((uint)sound.rate << 16);
        box.Close();
        box.Close();
        TimeTable(box, sound.frames, 1);
        box.OpenFull("stsc");
        box.U32(1);
        box.U32(1);
        // The whole sound lies in one chunk, so this row gives the full frame count and the offset
        // table below has a single entry.
        box.U32((uint)sound.frames);
        box.U32(1);
        box.Close();
        box.OpenFull("stsz");
        // A non-zero common size replaces the size list. A sample here is one frame across the
        // channels, so stereo takes 4 bytes.
        box.U32((uint)(sound.channels * 2));
        box.U32((uint)sound.frames);
        box.Close();
        box.OpenFull("stco");
        box.U32(1);
        box.U32((uint)offset);
        box.Close();
        box.Close();
        box.Close();
        box.Close();
        box.Close();
    }

    /// <summary>
    /// Writes the time table as a single run, count samples of delta units each, which works
    /// because both tracks have a constant step.
    /// </summary>
    private static void TimeTable(BoxWriter box, int count, int delta)
    {
        box.OpenFull("stts");
        box.U32(1);
        box.U32((uint)count);
        box.U32((uint)delta);
        box.Close();
    }
}

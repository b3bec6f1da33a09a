/*
 * Turns the nested boxes of a movie file into a list of tracks. Read finds the "moov" box and its
 * "trak" children; ReadTrack then lets Walk descend through one track, filling a MovieTrack with
 * the descriptive fields and handing other boxes to a SampleTables. Once the walk is over, the
 * tables are combined into samples, and Read checks these against the file's length. Box positions
 * are absolute offsets into the file at every depth, so the same span is passed all the way down.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Video;

/// <summary>
/// Reads the structure of an ISO media file: its tracks and the place and time of every sample. Only the boxes a
/// player of still-image video and plain sound needs are read; others are skipped. A box or table that runs past its
/// parent, or a sample outside the file, raises <see cref="InvalidDataException"/>.
/// </summary>
internal static class Mp4Reader
{
    /// <summary>
    /// Bytes in a plain box header: a 32-bit size and a four-letter type.
    /// </summary>
    private const int BoxHeader = 8;

    /// <summary>
    /// Returns the tracks in file order. The list is empty when the movie header holds no track; a
    /// file without that header throws.
    /// </summary>
    public static List<MovieTrack> Read(ReadOnlySpan<byte> file)
    {
        var tracks = new List<MovieTrack>();
        var foundMovie = false;
        foreach (var (type, start, length) in Boxes(file, 0, file.Length))
        {
            if (type != "moov")
                continue;
            foundMovie = true;
            foreach (var (inner, innerStart, innerLength) in Boxes(file, start, length))
                if (inner == "trak")
                    tracks.Add(ReadTrack(file, innerStart, innerLength));
        }
        if (!foundMovie)
            throw new InvalidDataException("The file has no movie header.");
        // SampleTables does not know the file's length, so the bounds are checked here, when the
        // samples are complete.
        foreach (var track in tracks)
        foreach (var sample in track.samples)
            if (sample.offset < 0 || sample.size < 0 || sample.offset + sample.size > file.Length)
                throw new InvalidDataException("A sample lies outside the file.");
        return tracks;
    }

    /// <summary>The child boxes of the range: type, body start and body length.</summary>
    private static List<(string type, int start, int length)> Boxes(ReadOnlySpan<byte> file, int start, int length)
    {
        // The boxes are gathered in a list because an iterator method cannot take a span
        // parameter.
        var boxes = new List<(string, int, int)>();
        var end = start + length;
        var offset = start;
        // Fewer than 8 bytes left over at the end cannot hold a header and are ignored.
        while (offset + BoxHeader <= end)
        {
            // The size includes the header: a box of size 24 at offset 100 has its 16-byte body at
            // 108, and the next box starts at 124. Size 1 means that a 64-bit size follows the
            // type, and size 0 that the box reaches to the end of its container.
            long size = BinaryPrimitives.ReadUInt32BigEndian(file[offset..]);
            var type = Encoding.ASCII.GetString(file.Slice(offset + 4, 4));
            var header = BoxHeader;
            if (size == 1)
            {
                if (offset + 16 > end)
                    throw new InvalidDataException($"The box \"{type}\" is cut short.");
                size = BinaryPrimitives.ReadInt64BigEndian(file[(offset + 8)..]);
                header = 16;
            }
            else if (size == 0)
                size = end - offset;
            // A size smaller than the header would give a negative body length.
            if (size < header || offset + size > end)
                throw new InvalidDataException($"The box \"{type}\" runs past its container.");
            boxes.Add((type, offset + header, (int)size - header));
            offset += (int)size;
        }
        return boxes;
    }

    private static MovieTrack ReadTrack(ReadOnlySpan<byte> file, int start, int length)
    {
        var track = new MovieTrack();
        var tables = new SampleTables();
        Walk(file, start, length, track, tables);
        // Catches a track without "mdhd", where the field is still 0, and a value above the int
        // range, which the cast in Walk has made negative.
        if (track.timescale <= 0)
            throw new InvalidDataException("A track has no time scale.");
        track.samples = tables.Build();
        return track;
    }

    /// <summary>
    /// Calls itself for the container boxes and reads the others in file order. That order matters
    /// for "hdlr", which must precede "stsd", because ReadDescription picks its layout by the
    /// handler.
    /// </summary>
    private static void Walk(ReadOnlySpan<byte> file, int start, int length, MovieTrack track, SampleTables tables)
    {
        foreach (var (type, bodyStart, bodyLength) in Boxes(file, start, length))
        {
            var body = file.Slice(bodyStart, bodyLength);
            switch (type)
            {
                case "mdia" or "minf" or "stbl":
                    Walk(file, bodyStart, bodyLength, track, tables);
                    break;
                case "mdhd":
                    Need(body, 1, type);
                    // Version 1 stores two 64-bit times ahead of the time scale, version 0 two
                    // 32-bit ones, so after the 4 bytes of version and flags it sits at 4 + 16 =
                    // 20 or 4 + 8 = 12.
                    var wide = body[0] == 1;
                    Need(body, wide ? 24 : 16, type);
                    track.timescale = (int)BinaryPrimitives.ReadUInt32BigEndian(body[(wide ? 20 : 12)..]);
                    break;
                case "hdlr":
                    Need(body, 12, type);
                    track.handler = Encoding.ASCII.GetString(body.Slice(8, 4));
                    break;
                case "stsd":
                    ReadDescription(body, track);
                    break;
                default:
                    // SampleTables ignores the types it does not know, so boxes such as "tkhd"
                    // pass through here without effect.
                    tables.Read(type, body);
                    break;
            }
        }
    }

    private static void ReadDescription(ReadOnlySpan<byte> body, MovieTrack track)
    {
        // 16 bytes cover version and flags, the entry count, and the size and format of the first
        // entry, the one that is read.
        Need(body, 16, "stsd");
        var entry = body[8..];
        var size = (int)BinaryPrimitives.ReadUInt32BigEndian(entry);
        if (size < BoxHeader || size > entry.Length)
            throw new InvalidDataException("The sample description runs past its box.");
        track.format = Encoding.ASCII.GetString(entry.Slice(4, 4));
        // Offsets from here on skip the entry's own header. Both layouts begin with 6 reserved
        // bytes and a 2-byte reference index; the picture size then follows after 16 more bytes,
        // the channel count after 8.
        var fields = entry[BoxHeader..size];
        if (track.handler == "vide")
        {
            Need(fields, 28, track.format);
            track.width = BinaryPrimitives.ReadUInt16BigEndian(fields[24..]);
            track.height = BinaryPrimitives.ReadUInt16BigEndian(fields[26..]);
        }
        else if (track.handler == "soun")
        {
            Need(fields, 28, track.format);
            track.channels = BinaryPrimitives.ReadUInt16BigEndian(fields[16..]);
            track.sampleBits = BinaryPrimitives.ReadUInt16BigEndian(fields[18..]);
            // The rate is 16.16 fixed point and the shift drops the fraction: 0xBB800000 gives
            // 48000.
            track.sampleRate = (int)(BinaryPrimitives.ReadUInt32BigEndian(fields[24..]) >> 16);
        }
    }

    /// <summary>
    /// Sets a minimum, not an exact length: longer bodies pass. SampleTables uses it too.
    /// </summary>
    internal static void Need(ReadOnlySpan<byte> body, int bytes, string type)
    {
        if (body.Length < bytes)
            throw new InvalidDataException($"The box \"{type}\" is cut short.");
    }
}

/*
 * Collects a track's tables and then works out where its samples lie and when they start. Read is
 * called once per box, in whatever order the file has them, and just stores the rows; Build must
 * come after the last of them, since it needs the tables together. Samples of varying size are
 * placed one by one and timed by AddTimes, while those of one fixed size go through BuildRuns, a
 * chunk at a time. Tables that cover too few samples raise InvalidDataException; surplus entries
 * are ignored.
 */
using System.Buffers.Binary;

namespace Engine.Video;

/// <summary>
/// The sample tables of a track (durations, chunk layout, sizes, chunk offsets), combined into one entry per sample.
/// </summary>
internal sealed class SampleTables
{
    /// <summary>
    /// Runs of samples: count samples in a row, each lasting delta units.
    /// </summary>
    private readonly List<(int count, int delta)> durations = [];
    /// <summary>
    /// A row applies from its first chunk, counted from 1, until the next row takes over.
    /// </summary>
    private readonly List<(int firstChunk, int perChunk)> chunking = [];
    private readonly List<int> sizes = [];
    private readonly List<long> chunkOffsets = [];
    /// <summary>
    /// Zero means that the samples differ in size and the list of sizes holds them; otherwise
    /// fixedCount gives their number.
    /// </summary>
    private int fixedSize;
    private int fixedCount;

    public void Read(string type, ReadOnlySpan<byte> body)
    {
        switch (type)
        {
            case "stts":
                foreach (var row in Rows(body, 8, type))
                    durations.Add((Int(row, 0), Int(row, 4)));
                break;
            case "stsc":
                foreach (var row in Rows(body, 12, type))
                    chunking.Add((Int(row, 0), Int(row, 4)));
                break;
            case "stsz":
                Mp4Reader.Need(body, 12, type);
                fixedSize = Int(body, 4);
                fixedCount = Int(body, 8);
                if (fixedSize == 0)
                    foreach (var row in Rows(body[4..], 4, type))
                        sizes.Add(Int(row, 0));
                break;
            case "stco":
                // Int returns offsets from 2 GiB up as negative numbers; the cast to uint restores
                // them before they widen to long.
                foreach (var row in Rows(body, 4, type))
                    chunkOffsets.Add((uint)Int(row, 0));
                break;
            case "co64":
                foreach (var row in Rows(body, 8, type))
                    chunkOffsets.Add(BinaryPrimitives.ReadInt64BigEndian(row));
                break;
        }
    }

    /// <summary>
    /// One entry per sample; for samples of one fixed size (plain sound) one entry per chunk instead, whose start and
    /// duration count samples, so that a long sound track does not become millions of entries.
    /// </summary>
    public MovieSample[] Build()
    {
        if (fixedSize != 0)
            return BuildRuns();
        var count = fixedSize == 0 ? sizes.Count : fixedCount;
        var samples = new MovieSample[count];
        var index = 0;
        // Samples lie back to back within a chunk. With sizes 10, 20, 30, chunks at 100 and 500
        // and two samples per chunk, the offsets are 100, 110 and 500, and the second chunk ends
        // early because the samples run out.
        for (var c = 0; c < chunkOffsets.Count && index < count; c++)
        {
            var offset = chunkOffsets[c];
            for (var s = SamplesInChunk(c + 1); s > 0 && index < count; s--, index++)
            {
                var size = fixedSize == 0 ? sizes[index] : fixedSize;
                samples[index] = new MovieSample(offset, size, 0, 0);
                offset += size;
            }
        }
        if (index < count)
            throw new InvalidDataException($"The chunk table places {index} of {count} samples.");
        // Placing leaves start and duration at zero; this fills them in.
        AddTimes(samples);
        return samples;
    }

    /// <summary>
    /// Makes one entry per chunk without using the time table, so one sample counts as one unit. A
    /// chunk at 5000 holding 1000 samples of 4 bytes becomes offset 5000, size 4000, start 0,
    /// duration 1000.
    /// </summary>
    private MovieSample[] BuildRuns()
    {
        var runs = new List<MovieSample>();
        long placed = 0;
        for (var c = 0; c < chunkOffsets.Count && placed < fixedCount; c++)
        {
            // The last chunk is cut to what remains: 2500 samples at 1000 per chunk give runs of
            // 1000, 1000 and 500.
            var count = (int)Math.Min(SamplesInChunk(c + 1), fixedCount - placed);
            if (count <= 0)
                continue;
            // An entry's size is an int, so the product is tested as long before it is computed as
            // int.
            if ((long)count * fixedSize > int.MaxValue)
                throw new InvalidDataException("A chunk of the sound track is too large.");
            runs.Add(new MovieSample(chunkOffsets[c], count * fixedSize, placed, count));
            placed += count;
        }
        if (placed < fixedCount)
            throw new InvalidDataException($"The chunk table places {placed} of {fixedCount} samples.");
        return runs.ToArray();
    }

    /// <summary>
    /// The last row that starts at or before the chunk wins, which relies on rows in ascending
    /// order: with (1, 3) and (4, 2), chunk 3 holds 3 samples and chunk 5 holds 2. Without a
    /// matching row the answer is 0.
    /// </summary>
    private int SamplesInChunk(int chunkNumber)
    {
        var perChunk = 0;
        foreach (var (firstChunk, samples) in chunking)
            if (firstChunk <= chunkNumber)
                perChunk = samples;
        return perChunk;
    }

    /// <summary>
    /// Adds up the durations to get the starts: the runs (2, 10) and (1, 5) give starts 0, 10, 20
    /// and durations 10, 10, 5.
    /// </summary>
    private void AddTimes(MovieSample[] samples)
    {
        long time = 0;
        var index = 0;
        foreach (var (count, delta) in durations)
            for (var i = 0; i < count && index < samples.Length; i++, index++)
            {
                samples[index] = samples[index] with { start = time, duration = delta };
                time += delta;
            }
        if (index < samples.Length)
            throw new InvalidDataException($"The time table covers {index} of {samples.Length} samples.");
    }

    /// <summary>The rows of a full box's table: a version and flags, an entry count, then the entries.</summary>
    private static List<byte[]> Rows(ReadOnlySpan<byte> body, int rowBytes, string type)
    {
        Mp4Reader.Need(body, 8, type);
        var count = Int(body, 4);
        // Tested before the list is allocated, so a damaged count cannot reserve a huge one. The
        // product is long to avoid overflow, and a count above the int range arrives negative.
        if (count < 0 || (long)count * rowBytes > body.Length - 8)
            throw new InvalidDataException($"The table \"{type}\" runs past its box.");
        var rows = new List<byte[]>(count);
        for (var i = 0; i < count; i++)
            rows.Add(body.Slice(8 + i * rowBytes, rowBytes).ToArray());
        return rows;
    }

    /// <summary>
    /// Reads a big-endian 32-bit value; from 2^31 up it comes out negative, which callers have to
    /// allow for.
    /// </summary>
    private static int Int(ReadOnlySpan<byte> bytes, int offset) =>
        (int)BinaryPrimitives.ReadUInt32BigEndian(bytes[offset..]);
}

using System.Text;

namespace Engine;

/// <summary>
/// The file format of a content bundle: a magic word, a version, then named entries, each with the kind that
/// decodes it and its bytes. Reading checks every length against what is left, so a cut or damaged file is refused.
/// </summary>
public static class BundleArchive
{
    private const uint Magic = 0x42435354; // "TSCB" read little-endian
    private const ushort Version = 1;

    /// <summary>Writes the entries in the order given; the same entries always give the same bytes.</summary>
    public static byte[] Write(IEnumerable<BundleEntry> entries)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            var list = entries.ToList();
            writer.Write(Magic);
            writer.Write(Version);
            writer.Write(list.Count);
            foreach (var entry in list)
            {
                writer.Write(entry.name);
                writer.Write(entry.kind);
                writer.Write(entry.data.Length);
                writer.Write(entry.data);
            }
        }
        return stream.ToArray();
    }

    /// <summary>The entries of an archive, or null when the bytes are not a whole archive of this version.</summary>
    public static IReadOnlyList<BundleEntry>? Read(byte[] bytes)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, writable: false), Encoding.UTF8);
            if (reader.ReadUInt32() != Magic || reader.ReadUInt16() != Version)
                return null;
            var count = reader.ReadInt32();
            if (count < 0)
                return null;
            var entries = new List<BundleEntry>();
            for (var i = 0; i < count; i++)
            {
                var name = reader.ReadString();
                var kind = reader.ReadString();
                var length = reader.ReadInt32();
                if (length < 0 || length > reader.BaseStream.Length - reader.BaseStream.Position)
                    return null;
                entries.Add(new BundleEntry(name, kind, reader.ReadBytes(length)));
            }
            return reader.BaseStream.Position == reader.BaseStream.Length ? entries : null;
        }
        catch (EndOfStreamException)
        {
            return null;
        }
    }
}

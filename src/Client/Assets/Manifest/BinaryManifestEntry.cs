using Engine;

namespace AssetBundleComponent;

/// <summary>A manifest entry as stored in the manifest's record stream.</summary>
public class BinaryManifestEntry : IManifestEntry
{
    public virtual string identifier { get; set; }

    public virtual string path { get; set; }

    public virtual Hash128 hash { get; set; }

    public virtual uint crc { get; set; }

    public virtual long length { get; set; }

    public virtual string[] dependencies { get; set; }

    /// <summary>
    /// The stored members, by name, in their stored order. The entry does not take part in the base library's
    /// formatter, the only user of its custom-serialisation contract: that formatter builds whatever types a stream
    /// names, which a manifest downloaded from the content server must never do, so the reader takes the records
    /// member by member.
    /// </summary>
    public virtual IEnumerable<KeyValuePair<string, object>> GetObjectData() =>
        [
            new("identifier", identifier),
            new("path", path),
            new("hash", hash.ToString()),
            new("crc", crc),
            new("length", length),
            new("dependencies", dependencies),
        ];
}

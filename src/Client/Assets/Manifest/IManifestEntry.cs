/*
 * Gives consumers a read-only view of one manifest record, without the setters of
 * BinaryManifestEntry.
 */
using Engine;

namespace AssetBundleComponent;

/// <summary>One bundle of a manifest.</summary>
public interface IManifestEntry
{
    string identifier { get; }

    string path { get; }

    Hash128 hash { get; }

    uint crc { get; }

    long length { get; }

    string[] dependencies { get; }
}

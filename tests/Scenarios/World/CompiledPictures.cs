using Engine;

namespace Scenarios.World;

/// <summary>The pictures that the content build drew for one image set, decoded from the built bundles by name.</summary>
public sealed class CompiledPictures
{
    private const string PictureKind = "png";

    private readonly SortedDictionary<string, Texture2D> pictures = new(StringComparer.Ordinal);

    /// <param name="set">The image set, as "ImgChara"; each of its bundles holds one picture.</param>
    public CompiledPictures(string builtContent, string set)
    {
        var prefix = $"Img_{set}_";
        var folder = Path.Combine(builtContent, "streaming", "bundles");
        foreach (var file in Directory.EnumerateFiles(folder, prefix + "*", SearchOption.AllDirectories))
        {
            var entries = BundleArchive.Read(File.ReadAllBytes(file))
                ?? throw new InvalidDataException($"{Path.GetFileName(file)} is no bundle.");
            foreach (var entry in entries.Where(e => e.kind == PictureKind))
                pictures[entry.name] = TextureDecoder.Decode(entry.name, entry.data)
                    ?? throw new InvalidDataException($"{entry.name} is no picture.");
        }
    }

    private CompiledPictures() { }

    public IReadOnlyDictionary<string, Texture2D> all => pictures;

    /// <summary>The pictures whose names pass <paramref name="keep"/>.</summary>
    public CompiledPictures Where(Func<string, bool> keep)
    {
        var kept = new CompiledPictures();
        foreach (var (name, picture) in pictures.Where(p => keep(p.Key)))
            kept.pictures[name] = picture;
        return kept;
    }
}

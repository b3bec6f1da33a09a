using System.Collections.Concurrent;
using YamlDotNet.RepresentationModel;

namespace ContentCompiler.Templates;

/// <summary>
/// The YAML files of one build, each read and parsed once however many templates take it: the kit's templates and
/// its palette are used by nearly every view. A parsed document is only read afterwards, so the templates expanded on
/// several threads share it. What a file's mistake is stays with the file; each reader reports it as it always has.
/// </summary>
public sealed class YamlFiles
{
    private readonly ConcurrentDictionary<string, Lazy<Parsed>> files = new(StringComparer.Ordinal);

    /// <summary>A file's first document (null when it has none), or the mistake that stopped its parse.</summary>
    public readonly record struct Parsed(YamlNode root, YamlDotNet.Core.YamlException mistake);

    /// <summary>The file at <paramref name="path"/>, parsed on its first read.</summary>
    public Parsed Read(string path) => files.GetOrAdd(path, key => new Lazy<Parsed>(() => Parse(key))).Value;

    /// <summary>A parse of the file at <paramref name="path"/> that no one shares.</summary>
    public static Parsed Parse(string path)
    {
        var stream = new YamlStream();
        try
        {
            using var reader = new StreamReader(path);
            stream.Load(reader);
        }
        catch (YamlDotNet.Core.YamlException exception)
        {
            return new Parsed(null, exception);
        }
        return new Parsed(stream.Documents.FirstOrDefault()?.RootNode, null);
    }
}

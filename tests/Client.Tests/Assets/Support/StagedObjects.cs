using System.Text;
using Engine;

namespace Client.Tests.Assets.Support;

/// <summary>
/// Objects that a test builds in code and serves through real bundles: an entry of the kind "staged" holds a key,
/// and decoding it makes the object that the test staged under that key, afresh for every load.
/// </summary>
static class StagedObjects
{
    public const string Kind = "staged";

    private static readonly Dictionary<string, Func<EngineObject>> Makers = [];

    static StagedObjects() => BundleAssetDecoders.Register(Kind, (_, data) => Make(Encoding.UTF8.GetString(data)));

    public static void Stage(string key, Func<EngineObject> make) => Makers[key] = make;

    public static void Clear() => Makers.Clear();

    private static EngineObject Make(string key) => Makers.TryGetValue(key, out var make) ? make() : null;

    /// <summary>A bundle of staged objects, each stored under its own name as its key.</summary>
    public static FakeBundle Bundle(string identifier, params string[] names) =>
        new(identifier, names.Select(name => (name, identifier + "/" + name)).ToArray()) { kind = Kind };
}

using Engine;
using Scenarios.Runner;

namespace Scenarios.Effects;

/// <summary>The content as the build writes it: each bundle's objects decoded and linked as a loaded bundle is.</summary>
public sealed class BuiltBundles
{
    private readonly string folder;

    private BuiltBundles(string folder) => this.folder = folder;

    public static async Task<BuiltBundles> Build(ScenarioContext context)
    {
        TemplateComponents.RegisterDefaults();
        var built = await Scenarios.Boot.BootSteps.Content(context);
        return new BuiltBundles(Path.Combine(built, "streaming", "bundles"));
    }

    /// <summary>The object of that name in the bundle whose identifier is <paramref name="bundle"/>.</summary>
    public T Load<T>(string bundle, string name)
        where T : EngineObject
    {
        var prefix = bundle.Replace('/', '_');
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            if (!Path.GetFileName(file).StartsWith(prefix, StringComparison.Ordinal))
                continue;
            var entries = BundleArchive.Read(File.ReadAllBytes(file)) ?? [];
            var objects = entries
                .Select(entry => BundleAssetDecoders.Decode(entry.kind, entry.name, entry.data)!)
                .ToList();
            BundleAssetDecoders.Link(objects);
            if (objects.OfType<T>().FirstOrDefault(each => each.name == name) is { } found)
                return found;
        }
        throw new InvalidOperationException($"{name} is not in the built bundle {bundle}");
    }
}

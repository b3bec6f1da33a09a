using YamlDotNet.RepresentationModel;

namespace ContentCompiler.Build.Atlases;

/// <summary>Whether an atlas of a bundle folder lists a sprite, for templates that name one as "ATLAS/sprite".</summary>
public static class AtlasSprites
{
    public static bool Lists(string folder, string name)
    {
        var cut = name.IndexOf('/');
        var path = Path.Combine(folder, name[..cut] + AtlasCompiler.Ending);
        if (cut <= 0 || !File.Exists(path))
            return false;
        var stream = new YamlStream();
        using (var reader = new StreamReader(path))
            stream.Load(reader);
        return stream.Documents.FirstOrDefault()?.RootNode is YamlMappingNode root
            && root.Children.TryGetValue(new YamlScalarNode("sprites"), out var sprites)
            && sprites is YamlSequenceNode list
            && list.Children.OfType<YamlScalarNode>().Any(sprite => sprite.Value == name[(cut + 1)..]);
    }
}

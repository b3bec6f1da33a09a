using System.Text;
using ContentCompiler.Build;
using ContentCompiler.Templates;
using Engine;
using YamlDotNet.RepresentationModel;

namespace ContentCompiler.Animation;

/// <summary>
/// Compiles an animation clip written as YAML (".clip") and reads it back through the game's own decoder, so a
/// malformed key, an unknown component or keys out of order fail the build at the file.
/// </summary>
public static class ClipCompiler
{
    public const string Extension = ".clip";

    public static CompiledObject Compile(
        string content,
        string file,
        string bundle,
        string name,
        List<ContentError> errors
    )
    {
        var stream = new YamlStream();
        try
        {
            using var reader = new StreamReader(Path.Combine(content, file));
            stream.Load(reader);
        }
        catch (YamlDotNet.Core.YamlException bad)
        {
            errors.Add(new ContentError(file, (int)bad.Start.Line, bad.Message));
            return null;
        }
        if (stream.Documents.FirstOrDefault()?.RootNode is not YamlMappingNode root)
        {
            errors.Add(new ContentError(file, 0, "a clip is a record of length, loop, curves and events"));
            return null;
        }
        var data = Encoding.UTF8.GetBytes(YamlJson.Convert(root).ToJsonString());
        try
        {
            EngineObject.DestroyImmediate(AnimationClipDecoder.Decode(name, data));
        }
        catch (FormatException bad)
        {
            errors.Add(new ContentError(file, (int)root.Start.Line, bad.Message));
            return null;
        }
        return new CompiledObject(bundle, name, AnimationClipDecoder.Kind, data, file);
    }

    /// <summary>
    /// Fails the build at a clip whose event names an object its own bundle does not hold: the game binds the
    /// object by that name among the clip's bundle-mates once the bundle is read.
    /// </summary>
    public static void CheckObjects(IReadOnlyList<CompiledObject> objects, List<ContentError> errors)
    {
        var names = objects.Select(item => (item.bundle, item.name)).ToHashSet();
        foreach (var item in objects.Where(item => item.kind == AnimationClipDecoder.Kind))
        {
            var clip = AnimationClipDecoder.Decode(item.name, item.data);
            try
            {
                foreach (var named in clip.events.Select(e => e.objectReferenceName).Where(n => n.Length > 0))
                    if (named == item.name || !names.Contains((item.bundle, named)))
                        errors.Add(
                            new ContentError(
                                item.source,
                                0,
                                $"an event of {item.name} hands over {named}, which is not in the bundle {item.bundle}"
                            )
                        );
            }
            finally
            {
                EngineObject.DestroyImmediate(clip);
            }
        }
    }
}

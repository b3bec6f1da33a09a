using System.Text;
using ContentCompiler.Pictures;
using ContentCompiler.Sound;
using ContentCompiler.Tables;
using ContentCompiler.Templates;
using Engine;

namespace ContentCompiler.Build;

/// <summary>
/// Turns the content folder into bundles. Each folder is a bundle named by its path; each file in it one object
/// named by its file name: templates (.yaml) are expanded and loaded through the game's own template loader,
/// pictures (.svg) are drawn to PNG, data files are kept as bytes, and the master tables come from the tables
/// library. The kit folder holds templates that others use and is not shipped on its own.
/// </summary>
public sealed class ContentBuilder
{
    public const string KitFolder = "kit";
    public const string TablesFolder = "tables";
    public const string KeyMaterialFile = "cipher.json";
    public const string DownloadListFile = "download.txt";
    public const string BuiltInListFile = "buildin.txt";

    private readonly string content;
    private readonly BuildCache cache;
    private readonly Scripts.ScriptSources scripts;
    private readonly Checks.TableRowIds tableRowIds;
    private readonly Checks.SoundKeys soundKeys;

    // Every template and the atlases read the kit's files: each is parsed once a build.
    private readonly Templates.YamlFiles yamlFiles = new();

    public ContentBuilder(string contentFolder, string cacheFolder)
    {
        content = Path.GetFullPath(contentFolder);
        cache = new BuildCache(cacheFolder);
        scripts = new Scripts.ScriptSources(content);
        tableRowIds = new Checks.TableRowIds(content);
        soundKeys = new Checks.SoundKeys(content);
        TemplateComponents.RegisterDefaults();
    }

    public List<ContentError> errors { get; } = [];

    /// <summary>What builds but should be written otherwise, each once.</summary>
    public List<ContentError> warnings => [.. warned.Distinct()];

    private readonly List<ContentError> warned = [];

    /// <summary>The enciphered runtime configuration after <see cref="CompileAll"/>; null when it has a mistake.</summary>
    public byte[] runtimeConfiguration { get; private set; }

    /// <summary>The enciphered application version after <see cref="CompileAll"/>; null when it has a mistake.</summary>
    public byte[] applicationVersion { get; private set; }

    /// <summary>The identifier prefixes of the bundles that only the download repository holds.</summary>
    public IReadOnlyList<string> DownloadPrefixes() => Prefixes(DownloadListFile);

    /// <summary>The identifier prefixes of the bundles that only the built-in repository holds.</summary>
    public IReadOnlyList<string> BuiltInPrefixes() => Prefixes(BuiltInListFile);

    private IReadOnlyList<string> Prefixes(string listFile)
    {
        var path = Path.Combine(content, listFile);
        return File.Exists(path)
            ? [.. File.ReadAllLines(path).Select(line => line.Trim()).Where(line => line.Length > 0 && line[0] != '#')]
            : [];
    }

    // A bundle that both lists claim would ship in neither repository.
    private void CheckRepositoryLists(IEnumerable<CompiledObject> objects)
    {
        var downloadOnly = DownloadPrefixes();
        var builtInOnly = BuiltInPrefixes();
        bool Claims(IReadOnlyList<string> prefixes, string bundle) =>
            prefixes.Any(prefix => bundle.StartsWith(prefix, StringComparison.Ordinal));
        foreach (
            var bundle in objects
                .Select(item => item.bundle)
                .Distinct(StringComparer.Ordinal)
                .Where(bundle => Claims(downloadOnly, bundle) && Claims(builtInOnly, bundle))
                .Order(StringComparer.Ordinal)
        )
            errors.Add(
                new ContentError(
                    BuiltInListFile,
                    0,
                    $"{bundle} is listed as built in only here and as downloaded only in {DownloadListFile}"
                )
            );
    }

    public List<CompiledObject> CompileAll()
    {
        var objects = new List<CompiledObject>();
        var files = SourceFiles().ToList();
        Prepare(files);
        foreach (var file in files)
        {
            // A diced picture makes two objects, the cells and their atlas; a movie one, or none.
            if (prepared.TryGetValue(file, out var early) && early is Made made)
            {
                errors.AddRange(made.mistakes);
                objects.AddRange(made.objects);
                continue;
            }
            if (Compile(file) is { } compiled)
                objects.Add(compiled);
        }
        prepared.Clear();
        objects.AddRange(CompileTables());
        CheckRepositoryLists(objects);
        Animation.ClipCompiler.CheckObjects(objects, errors);
        runtimeConfiguration = CompileRuntimeConfiguration();
        applicationVersion = CompileApplicationVersion();
        return objects;
    }

    private byte[] CompileRuntimeConfiguration() =>
        CompileRecord(RuntimeConfigurationCompiler.Record, "runtime-configuration");

    private byte[] CompileApplicationVersion() =>
        CompileRecord(ApplicationVersionCompiler.Record, "application-version");

    // Enciphered with a fresh salt: the cached block keeps the resource's bytes the same while its source is.
    private byte[] CompileRecord(EncipheredRecordCompiler record, string cacheKind)
    {
        var source = Path.Combine(content, record.SourceFile);
        var keyFile = Path.Combine(content, KeyMaterialFile);
        // A piece of content checked on its own has none; the program asks the client's whole content for it.
        if (!File.Exists(source))
            return null;
        var key = BuildCache.KeyOf(cacheKind, [source, keyFile]);
        if (key != null && cache.Get(key) is { } cached)
            return cached;
        var block = record.Compile(source, keyFile, errors);
        if (block != null)
            cache.Put(key, block);
        return block;
    }

    private IEnumerable<string> SourceFiles() =>
        Directory
            .EnumerateFiles(content, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(content, file).Replace('\\', '/'))
            .Where(file => file.Contains('/') && !file.StartsWith(TablesFolder + "/", StringComparison.Ordinal))
            .Where(file =>
                !file.StartsWith(KitFolder + "/", StringComparison.Ordinal) && !Path.GetFileName(file).StartsWith('.')
            )
            .Order(StringComparer.Ordinal);

    private CompiledObject Compile(string file)
    {
        var bundle = Path.GetDirectoryName(file)!.Replace('\\', '/');
        var name = Path.GetFileNameWithoutExtension(file);
        var full = Path.Combine(content, file);
        switch (Path.GetExtension(file))
        {
            case ".yaml" when Atlases.AtlasCompiler.Takes(file):
                return CompileAtlas(file, bundle, name);
            case ".yaml":
                return CompileTemplate(file, bundle, name);
            case ".svg" or ColorLookupRecipe.Extension or RecipePicture.Extension:
            case var extension when SoundSources.Takes(extension):
                return Source(file, errors) is var (kind, inputs, make)
                    ? Cached(kind, inputs, make, bundle, name, file)
                    : null;
            case Scripts.ScriptSources.Extension:
                return scripts.Compile(file, errors) is { } script
                    ? new CompiledObject(bundle, name, "bytes", script, file)
                    : null;
            case Effects.ParticleRecipeCompiler.Extension:
                return Effects.ParticleRecipeCompiler.Compile(content, file, bundle, name, errors);
            // Models and motion sets keep their kind in their object name, as the character loaders ask for them.
            case Models.ModelRecipeCompiler.Extension or Motions.MotionRecipeCompiler.Extension:
                return CompileRecipe(file, bundle, Path.GetFileName(file));
            case Motions.MotionRecipeCompiler.CameraExtension:
                return CompileCamera(file, bundle, name);
            case Maps.MapCompiler.Extension:
                return CompileMap(file, bundle, name);
            case Animation.ClipCompiler.Extension:
                return Animation.ClipCompiler.Compile(content, file, bundle, name, errors);
            case ".json" or ".bytes" or ".txt":
                return new CompiledObject(bundle, name, "bytes", File.ReadAllBytes(full), file);
            default:
                errors.Add(new ContentError(file, 0, $"no compiler takes files of the kind {Path.GetExtension(file)}"));
                return null;
        }
    }

    private CompiledObject CompileTemplate(string file, string bundle, string name)
    {
        var before = errors.Count;
        var template = (Template)prepared[file];
        var compiled = CompileTemplateOnly(file, bundle, name, template);
        errors.AddRange(template.checkMistakes);
        return errors.Count > before ? null : compiled;
    }

    private CompiledObject CompileTemplateOnly(string file, string bundle, string name, Template template)
    {
        if (Battle.BattleTextCompiler.Takes(file))
            return template.root is { } text
                ? new Battle.BattleTextCompiler(content, errors, tableRowIds).Compile(file, text, bundle, name)
                : null;
        if (template.root is { } root && DataAssetCompiler.IsDataAsset(root))
            return
                DataAssetCompiler.Compile(
                    root,
                    file,
                    name,
                    Path.Combine(content, Path.GetDirectoryName(file) ?? ""),
                    errors
                )
                    is { } asset
                ? new CompiledObject(bundle, name, DataAssets.Kind, asset, file)
                : null;
        errors.AddRange(template.expandMistakes);
        warned.AddRange(template.warnings);
        var tree = template.tree;
        if (tree is null || template.expandMistakes.Count > 0)
            return null;
        var data = template.data;
        try
        {
            var loaded = TemplateDecoder.Decode(name, data);
            var before2 = errors.Count;
            foreach (var staged in loaded.GetComponentsInChildren<IStagedContent>(true))
            foreach (var mistake in staged.Mistakes())
                errors.Add(new ContentError(file, tree.line, mistake));
            EngineObject.DestroyImmediate(loaded);
            if (errors.Count > before2)
                return null;
        }
        catch (TemplateException exception)
        {
            errors.Add(new ContentError(file, tree.line, exception.Message));
            return null;
        }
        return new CompiledObject(bundle, name, TemplateDecoder.Kind, data, file);
    }

    private CompiledObject CompileAtlas(string file, string bundle, string name)
    {
        var atlas = name[..^(Atlases.AtlasCompiler.Ending.Length - ".yaml".Length)];
        return ReadYaml(file) is { } root
            ? Cached(
                Atlases.AtlasCompiler.Kind,
                Atlases.AtlasCompiler.Inputs(content, file),
                () => Atlases.AtlasCompiler.Compile(content, file, root, errors),
                bundle,
                atlas,
                file
            )
            : null;
    }

    // A recipe draws on the shared kit, so it is rebuilt whenever the kit's recipes change.
    private CompiledObject CompileRecipe(string file, string bundle, string name)
    {
        var yaml = new Models.RecipeYaml(content);
        var models = new Models.ModelRecipeCompiler(yaml);
        var isModel = file.EndsWith(Models.ModelRecipeCompiler.Extension, StringComparison.Ordinal);
        var kit = Path.Combine(content, Models.RecipeYaml.KitFolder);
        var inputs = new List<string> { Path.Combine(content, file) };
        if (Directory.Exists(kit))
            inputs.AddRange(
                Directory.EnumerateFiles(kit, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            );
        if (!isModel)
            inputs.AddRange(
                Directory
                    .EnumerateFiles(Path.Combine(content, "characters", "models"), "*", SearchOption.AllDirectories)
                    .Order(StringComparer.Ordinal)
            );
        return Cached(
            isModel ? Corvel.MotionEngine.RecipeDecoders.ModelKind : Corvel.MotionEngine.RecipeDecoders.MotionKind,
            [.. inputs],
            () =>
            {
                try
                {
                    var bytes = isModel
                        ? models.CompileBytes(file, name)
                        : new Motions.MotionRecipeCompiler(yaml, models).CompileBytes(file, name);
                    CheckRecipe(isModel, name, bytes);
                    return bytes;
                }
                catch (Models.RecipeException bad)
                {
                    errors.Add(new ContentError(bad.file, bad.line, bad.Message));
                    return null;
                }
                catch (Exception bad)
                    when (bad
                            is FormatException
                                or InvalidCastException
                                or ArgumentOutOfRangeException
                                or YamlDotNet.Core.YamlException
                    )
                {
                    errors.Add(new ContentError(file, 0, bad.Message));
                    return null;
                }
            },
            bundle,
            name,
            file
        );
    }

    // Built as the game builds it, so a recipe that compiles but cannot be assembled fails here, not in a battle.
    private CompiledObject CompileCamera(string file, string bundle, string name) =>
        Cached(
            Corvel.MotionEngine.RecipeDecoders.CameraKind,
            [Path.Combine(content, file)],
            () =>
            {
                try
                {
                    var bytes = Motions.MotionRecipeCompiler.CompileCameraBytes(
                        new Models.RecipeYaml(content),
                        file,
                        name
                    );
                    EngineObject.DestroyImmediate(Corvel.MotionEngine.RecipeDecoders.DecodeCamera(name, bytes));
                    return bytes;
                }
                catch (Models.RecipeException bad)
                {
                    errors.Add(new ContentError(bad.file, bad.line, bad.Message));
                    return null;
                }
                catch (Exception bad)
                    when (bad is FormatException or InvalidCastException or YamlDotNet.Core.YamlException)
                {
                    errors.Add(new ContentError(file, 0, bad.Message));
                    return null;
                }
            },
            bundle,
            name,
            file
        );

    private static void CheckRecipe(bool isModel, string name, byte[] bytes)
    {
        if (!isModel)
        {
            EngineObject.DestroyImmediate(Corvel.MotionEngine.RecipeDecoders.DecodeMotion(name, bytes));
            return;
        }
        var container = Corvel.MotionEngine.RecipeDecoders.DecodeModel(name, bytes);
        EngineObject.DestroyImmediate(container.Model);
        EngineObject.DestroyImmediate(container);
    }

    // A map is checked against the stage tables, so it is compiled again whenever they change.
    private CompiledObject CompileMap(string file, string bundle, string name)
    {
        var maps = new Maps.MapCompiler(content);
        return Cached(
            MapDecoder.Kind,
            [.. maps.Inputs(file)],
            () =>
            {
                try
                {
                    return maps.CompileBytes(file, name);
                }
                catch (Models.RecipeException bad)
                {
                    errors.Add(
                        new ContentError(string.IsNullOrEmpty(bad.file) ? file : bad.file, bad.line, bad.Message)
                    );
                    return null;
                }
                catch (Exception bad) when (bad is FormatException or YamlDotNet.Core.YamlException)
                {
                    errors.Add(new ContentError(file, 0, bad.Message));
                    return null;
                }
            },
            bundle,
            name,
            file
        );
    }

    // A bank or entry is checked against the clips beside it, so it is cached with the whole folder.
    // A picture or sound: the kind and inputs of its cache key and what makes it, whose mistakes go to the list;
    // none for a source of another kind. These need nothing but their own files, so they may be made on any thread.
    private (string kind, string[] inputs, Func<byte[]> make)? Source(string file, List<ContentError> into)
    {
        var full = Path.Combine(content, file);
        var extension = Path.GetExtension(file);
        switch (extension)
        {
            case ".svg":
                return ("png", [full], () => SvgRasterizer.Rasterize(full, file, into));
            case ColorLookupRecipe.Extension:
                return ("png", [full], () => ColorLookupRecipe.Compile(full, file, into));
            case RecipePicture.Extension:
                return ("png", RecipePicture.Inputs(content, file), () => RecipePicture.Compile(content, file, into));
            case var _ when SoundSources.Takes(extension):
                var folder = Directory.EnumerateFiles(Path.GetDirectoryName(full)!).Order(StringComparer.Ordinal);
                return (
                    SoundSources.KindOf(extension),
                    extension is SoundSources.ScoreExtension or SoundSources.RecipeExtension
                        ? [full]
                        : [full, .. folder],
                    () =>
                    {
                        try
                        {
                            return SoundSources.Compile(full);
                        }
                        catch (FormatException exception)
                        {
                            into.Add(new ContentError(file, 0, exception.Message));
                            return null;
                        }
                    }
                );
            default:
                return null;
        }
    }

    // What a file's compile does before anything of the engine is made, kept until the ordered pass takes it.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, object> prepared = new(
        StringComparer.Ordinal
    );

    // What a diced picture or a movie made on its own, with its mistakes.
    private sealed record Made(List<CompiledObject> objects, List<ContentError> mistakes);

    // A template read, checked against the tables and sounds and expanded, each with its own mistakes: the ordered
    // pass reports them where a build on one thread would, and loads the tree through the engine on its own thread.
    // A battle text or data asset is only read and checked here.
    private sealed record Template(
        YamlDotNet.RepresentationModel.YamlMappingNode root,
        List<ContentError> checkMistakes,
        TemplateNode tree,
        byte[] data,
        List<ContentError> expandMistakes,
        List<ContentError> warnings
    );

    // Whatever needs nothing but files and nothing of the engine is done on every core before the ordered pass:
    // pictures and sounds go into the cache (one with a mistake is not kept: the ordered pass makes it again and
    // reports its mistakes in their order), diced pictures and movies are made whole, templates are read, checked
    // and expanded. The files are handed out one at a time, the dearest kinds first, so that no long one is left
    // running alone at the end; the tables and banks that the checks read are read at the start, beside them.
    private void Prepare(List<string> files)
    {
        var work = new List<Action> { tableRowIds.Load, soundKeys.Load };
        work.AddRange(files.OrderBy(Cost).Select(file => (Action)(() => Prepare(file))));
        Parallel.ForEach(
            System.Collections.Concurrent.Partitioner.Create(
                work,
                System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering
            ),
            step => step()
        );
    }

    // The kinds of file by how long one takes to make, the longest first.
    private static int Cost(string file) =>
        Path.GetExtension(file) switch
        {
            DicingRecipe.Extension => 0,
            Movies.MovieRecipe.Extension => 1,
            ".svg" or RecipePicture.Extension or ColorLookupRecipe.Extension => 2,
            var extension when SoundSources.Takes(extension) => 3,
            _ => 4,
        };

    private void Prepare(string file)
    {
        if (file.EndsWith(DicingRecipe.Extension, StringComparison.Ordinal))
        {
            var mistakes = new List<ContentError>();
            var objects = DicingRecipe
                .Compile(
                    content,
                    file,
                    Path.GetDirectoryName(file)!.Replace('\\', '/'),
                    Path.GetFileNameWithoutExtension(file),
                    mistakes
                )
                .ToList();
            prepared[file] = new Made(objects, mistakes);
        }
        else if (file.EndsWith(Movies.MovieRecipe.Extension, StringComparison.Ordinal))
        {
            var mistakes = new List<ContentError>();
            var movie = Movies.MovieRecipe.Compile(content, file, mistakes);
            prepared[file] = new Made(movie is null ? [] : [movie], mistakes);
        }
        else if (Path.GetExtension(file) == ".yaml" && !Atlases.AtlasCompiler.Takes(file))
            prepared[file] = PrepareTemplate(file);
        else
            WarmCache(file);
    }

    private void WarmCache(string file)
    {
        var mistakes = new List<ContentError>();
        if (Source(file, mistakes) is not var (kind, inputs, make))
            return;
        var key = BuildCache.KeyOf(kind, inputs);
        if (cache.Has(key))
            return;
        var data = make();
        if (data is not null && mistakes.Count == 0)
            cache.Put(key, data);
    }

    private Template PrepareTemplate(string file)
    {
        var root = ReadYaml(file);
        var checkMistakes = new List<ContentError>();
        if (root is not null)
        {
            tableRowIds.Check(file, root, checkMistakes);
            soundKeys.Check(file, root, checkMistakes);
        }
        var expandMistakes = new List<ContentError>();
        var warnings = new List<ContentError>();
        if (Battle.BattleTextCompiler.Takes(file) || root is not null && DataAssetCompiler.IsDataAsset(root))
            return new Template(root, checkMistakes, null, null, expandMistakes, warnings);
        var tree = new TemplateExpander(content, expandMistakes, warnings, yamlFiles).Expand(file);
        var data = tree is null || expandMistakes.Count > 0 ? null : Encoding.UTF8.GetBytes(tree.ToJsonString());
        return new Template(root, checkMistakes, tree, data, expandMistakes, warnings);
    }

    // A mistake in the file is the template expander's to report, with its line.
    private YamlDotNet.RepresentationModel.YamlMappingNode ReadYaml(string file) =>
        yamlFiles.Read(Path.Combine(content, file)).root as YamlDotNet.RepresentationModel.YamlMappingNode;

    private CompiledObject Cached(
        string kind,
        string[] inputs,
        Func<byte[]> make,
        string bundle,
        string name,
        string file
    )
    {
        var key = BuildCache.KeyOf(kind, inputs);
        var data = cache.Get(key);
        if (data is null)
        {
            data = make();
            if (data is null)
                return null;
            cache.Put(key, data);
        }
        return new CompiledObject(bundle, name, kind, data, file);
    }

    private IEnumerable<CompiledObject> CompileTables()
    {
        var folder = Path.Combine(content, TablesFolder);
        var keyFile = Path.Combine(content, KeyMaterialFile);
        if (!Directory.Exists(folder))
            return [];
        var inputs = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Append(keyFile).ToArray();
        var key = BuildCache.KeyOf("tables", inputs);
        if (cache.Get(key) is { } packed)
            return Unpack(packed);
        var build = MasterTableCompiler.Compile(folder, keyFile);
        foreach (var error in build.Errors)
            errors.Add(new ContentError($"{TablesFolder}/{error.File}", error.Line, error.Message));
        if (!build.Succeeded)
            return [];
        var objects = build
            .Tables.Select(table => new CompiledObject(
                "master/" + table.Key,
                table.Key,
                "bytes",
                table.Value,
                TablesFolder
            ))
            .ToList();
        cache.Put(key, BundleArchive.Write(objects.Select(item => new BundleEntry(item.name, item.kind, item.data))));
        return objects;
    }

    // The tables are enciphered with fresh salts, so the cached set is what keeps their bytes stable between builds.
    private static IEnumerable<CompiledObject> Unpack(byte[] packed) =>
        (BundleArchive.Read(packed) ?? []).Select(entry => new CompiledObject(
            "master/" + entry.name,
            entry.name,
            entry.kind,
            entry.data,
            TablesFolder
        ));
}

using System.Globalization;
using System.Text.Json.Nodes;
using ContentCompiler.Build;
using Engine;
using YamlDotNet.RepresentationModel;

namespace ContentCompiler.Templates;

/// <summary>
/// Expands a template file into one object tree: `use` takes another template with the parameters of `with`, and
/// the using node's name, components and children override or extend it. `use: .name` takes a local template, one
/// that the file declares under `templates` at its top. A template that declares `siblings` at its top gives several
/// nodes in place of one: a child written `{ use: ..., with: ... }` puts them among its parent's children. "$name" is
/// a parameter, or else a colour of the kit's palette ("$name@alpha" gives it another opacity); a `use` or a component
/// written as "$name" takes the template or is of the class that the parameter names; `RectTransform: stretch` fills
/// the parent. Every class, field, parameter and path is checked where it is written, so each mistake is reported
/// with its file and line.
/// </summary>
public sealed class TemplateExpander
{
    public const string Required = "required";
    public const string Unbound = "none";

    /// <summary>The key, at the top of a file, of the templates that only this file uses.</summary>
    public const string LocalTemplatesKey = "templates";

    /// <summary>The key, at the top of a template file, of the nodes it gives as siblings in the place of its use. Their
    /// paths start from the parent they are placed in.</summary>
    public const string SiblingsKey = "siblings";

    /// <summary>The key of a child that places it after the sibling it names, where a template's children already are:
    /// a view adds a part in the middle of the tree it takes from the kit.</summary>
    public const string AfterKey = "after";

    /// <summary>What a `use` starts with to name a local template.</summary>
    public const char LocalPrefix = '.';

    /// <summary>A RectTransform written as this fills its parent: anchors at the corners, no size of its own; its pivot
    /// is left as it was.</summary>
    public const string Stretch = "stretch";

    private static readonly HashSet<string> NodeKeys =
    [
        "name",
        "use",
        "with",
        "params",
        "components",
        "children",
        AfterKey,
        LocalTemplatesKey,
    ];

    private readonly string contentFolder;
    private readonly List<ContentError> errors;

    // Things that build but should be written otherwise: a colour of the palette written as numbers.
    private readonly List<ContentError> warnings;
    private readonly Dictionary<string, YamlMappingNode> loaded = [];
    private Palette palette;
    private readonly Stack<string> using_ = new();

    // Paths are written relative to the root of the template that holds them; each is rebased once the tree is whole.
    private readonly Dictionary<JsonObject, TemplateNode> anchors = [];
    private readonly Dictionary<TemplateNode, TemplateNode> mergedInto = [];
    private readonly List<PendingListener> listeners = [];

    // Where each bound parameter's value was written, so a mistake in it is reported there and not in the kit.
    private readonly Dictionary<Dictionary<string, JsonNode>, Dictionary<string, (string file, int line)>> origins = [];

    private readonly YamlFiles yamlFiles;

    /// <param name="yamlFiles">The parsed files that the expanders of one build share; each expander parses the files
    /// it reads on its own when null.</param>
    public TemplateExpander(
        string contentFolder,
        List<ContentError> errors,
        List<ContentError> warnings = null,
        YamlFiles yamlFiles = null
    )
    {
        this.contentFolder = contentFolder;
        this.errors = errors;
        this.warnings = warnings ?? [];
        this.yamlFiles = yamlFiles;
    }

    // A template embedded in a field is expanded on its own, inside the files that embed it: it may not embed any
    // of them, and its pictures are those of the outermost file's bundle.
    private TemplateExpander(
        string contentFolder,
        List<ContentError> errors,
        List<ContentError> warnings,
        Stack<string> outer,
        YamlFiles yamlFiles
    )
        : this(contentFolder, errors, warnings, yamlFiles)
    {
        foreach (var file in outer.Reverse())
            using_.Push(file);
    }

    /// <summary>Every template file read while expanding, relative to the content folder.</summary>
    public HashSet<string> filesRead { get; } = [];

    public TemplateNode Expand(string file)
    {
        var root = Load(file, 0, file);
        if (root is null)
            return null;
        using_.Push(file);
        CheckLocalTemplates(root, file);
        var tree = ExpandNode(root, file, Parameters(root, file, null, file, 0), null);
        using_.Pop();
        Finish(tree, file);
        return tree;
    }

    private void Finish(TemplateNode tree, string file)
    {
        CheckPlaced(tree);
        RebasePaths(tree);
        CheckPaths(tree, tree, file);
        CheckFramedText(tree, file);
        new ListenerBinder(tree, mergedInto, errors).Bind(listeners, file);
    }

    /// <summary>
    /// A whole template written as a field's value (`{ use: kit/..., with: ... }`): a nested template or an icon that
    /// code stamps at run time. Its paths and listeners belong to its own tree, not to the tree that holds it.
    /// </summary>
    private JsonObject EmbeddedTemplate(YamlMappingNode yaml, string file, Dictionary<string, JsonNode> scope)
    {
        var inner = new TemplateExpander(contentFolder, errors, warnings, using_, yamlFiles);
        var tree = inner.ExpandNode(yaml, file, scope, null);
        inner.Finish(tree, file);
        filesRead.UnionWith(inner.filesRead);
        return new JsonObject { [TemplateDecoder.TemplateKey] = tree.ToJson() };
    }

    private YamlMappingNode Load(string file, int line, string from)
    {
        if (loaded.TryGetValue(file, out var cached))
            return cached;
        var path = Path.Combine(contentFolder, file);
        if (!File.Exists(path))
        {
            errors.Add(new ContentError(from, line, $"the template {Path.ChangeExtension(file, null)} does not exist"));
            return null;
        }
        filesRead.Add(file);
        var parsed = yamlFiles?.Read(path) ?? YamlFiles.Parse(path);
        if (parsed.mistake is { } exception)
        {
            errors.Add(new ContentError(file, (int)exception.Start.Line, exception.Message));
            return null;
        }
        if (parsed.root is not YamlMappingNode root)
        {
            errors.Add(new ContentError(file, 1, "a template is a mapping"));
            return null;
        }
        loaded[file] = root;
        return root;
    }

    private TemplateNode ExpandNode(
        YamlMappingNode yaml,
        string file,
        Dictionary<string, JsonNode> scope,
        TemplateNode anchor
    )
    {
        TemplateNode node;
        if (Child(yaml, "use") is YamlScalarNode use)
            node = ExpandUse(use, yaml, file, scope) ?? new TemplateNode();
        else
            node = new TemplateNode();
        anchor ??= node;
        node.line = Line(yaml);
        foreach (var key in yaml.Children.Keys.OfType<YamlScalarNode>().Where(key => !NodeKeys.Contains(key.Value)))
            errors.Add(new ContentError(file, Line(key), $"a template node has no key {key.Value}"));
        if (Child(yaml, LocalTemplatesKey) is { } misplaced && !IsFileRoot(yaml, file))
            errors.Add(
                new ContentError(file, Line(misplaced), "local templates are declared only at the top of a file")
            );
        if (Child(yaml, "name") is YamlScalarNode name)
            node.name = name.Value ?? node.name;
        if (Child(yaml, AfterKey) is { } after)
            (node.after, node.afterAt) = ((after as YamlScalarNode)?.Value ?? "", (file, Line(after)));
        if (Child(yaml, "components") is YamlMappingNode components)
            foreach (var (key, value) in components.Children)
                ApplyComponent(node, (YamlScalarNode)key, value, file, scope, anchor);
        if (Child(yaml, "children") is YamlSequenceNode children)
            foreach (var child in children.Children.OfType<YamlMappingNode>())
                if (SiblingTemplate(child, scope) is { } siblings)
                    foreach (var sibling in ExpandSiblings(child, siblings, file, scope, node))
                        MergeChild(node, sibling);
                else
                    MergeChild(node, ExpandNode(child, file, scope, anchor));
        return node;
    }

    // The template a child uses, if it is one that gives siblings; a missing file or parameter is reported where the
    // child is expanded as a node.
    private string SiblingTemplate(YamlMappingNode child, Dictionary<string, JsonNode> scope)
    {
        if (Child(child, "use") is not YamlScalarNode { Value: { } use })
            return null;
        if (use is ['$', .. var parameter])
            use = scope.TryGetValue(parameter, out var value) && value is JsonValue text ? text.ToString() : null;
        if (use is null || use.StartsWith(LocalPrefix))
            return null;
        var used = use + ".yaml";
        if (!File.Exists(Path.Combine(contentFolder, used)) || using_.Contains(used))
            return null;
        return Load(used, Line(child), used) is { } root && Child(root, SiblingsKey) is not null ? used : null;
    }

    private List<TemplateNode> ExpandSiblings(
        YamlMappingNode yaml,
        string used,
        string file,
        Dictionary<string, JsonNode> scope,
        TemplateNode parent
    )
    {
        var use = (YamlScalarNode)Child(yaml, "use");
        var template = Path.ChangeExtension(used, null);
        foreach (
            var key in yaml.Children.Keys.OfType<YamlScalarNode>().Where(key => key.Value is not ("use" or "with"))
        )
            errors.Add(new ContentError(file, Line(key), $"{template} gives siblings: its use takes no {key.Value}"));
        var root = loaded[used];
        if (Child(root, SiblingsKey) is not YamlSequenceNode nodes)
        {
            errors.Add(new ContentError(used, Line(Child(root, SiblingsKey)), "the siblings are a list of nodes"));
            return [];
        }
        foreach (
            var key in root
                .Children.Keys.OfType<YamlScalarNode>()
                .Where(key => key.Value is not ("params" or SiblingsKey))
        )
            errors.Add(new ContentError(used, Line(key), $"a template of siblings has no key {key.Value}"));
        using_.Push(used);
        var inner = Parameters(root, used, Child(yaml, "with") as YamlMappingNode, file, Line(use), scope);
        // The siblings' paths are written from the parent that receives them.
        var expanded = nodes
            .Children.OfType<YamlMappingNode>()
            .Select(node => ExpandNode(node, used, inner, parent))
            .ToList();
        using_.Pop();
        return expanded;
    }

    private TemplateNode ExpandUse(
        YamlScalarNode use,
        YamlMappingNode yaml,
        string file,
        Dictionary<string, JsonNode> scope
    )
    {
        if (Named(use, "template", file, scope) is not { } name)
            return null;
        if (name is [LocalPrefix, .. var local])
            return ExpandLocal(use, local, yaml, file, scope);
        var used = name + ".yaml";
        if (using_.Contains(used))
        {
            errors.Add(new ContentError(file, Line(use), $"the template {name} uses itself"));
            return null;
        }
        var root = Load(used, Line(use), file);
        if (root is null)
            return null;
        if (Child(root, SiblingsKey) is not null)
        {
            errors.Add(new ContentError(file, Line(use), $"{name} gives siblings: use it among a node's children"));
            return null;
        }
        using_.Push(used);
        var inner = Parameters(root, used, Child(yaml, "with") as YamlMappingNode, file, Line(use), scope);
        CheckLocalTemplates(root, used);
        var node = ExpandNode(root, used, inner, null);
        using_.Pop();
        return node;
    }

    // A local template is expanded like a template file of its own, but it is written in the file that uses it, so
    // its parameters, mistakes and pictures all belong to that file.
    private TemplateNode ExpandLocal(
        YamlScalarNode use,
        string name,
        YamlMappingNode yaml,
        string file,
        Dictionary<string, JsonNode> scope
    )
    {
        var key = file + LocalPrefix + name;
        if (using_.Contains(key))
        {
            errors.Add(new ContentError(file, Line(use), $"the local template {name} uses itself"));
            return null;
        }
        if (
            Load(file, Line(use), file) is not { } root
            || Child(root, LocalTemplatesKey) is not YamlMappingNode locals
            || Child(locals, name) is not YamlMappingNode template
        )
        {
            errors.Add(new ContentError(file, Line(use), $"the file declares no local template {name}"));
            return null;
        }
        using_.Push(key);
        var inner = Parameters(template, file, Child(yaml, "with") as YamlMappingNode, file, Line(use), scope);
        var node = ExpandNode(template, file, inner, null);
        using_.Pop();
        return node;
    }

    // Local templates are declared once, at the top of a file, each a node of its own.
    private void CheckLocalTemplates(YamlMappingNode root, string file)
    {
        if (Child(root, LocalTemplatesKey) is not { } locals)
            return;
        if (locals is not YamlMappingNode mapping)
        {
            errors.Add(new ContentError(file, Line(locals), "the local templates are a mapping of name to node"));
            return;
        }
        foreach (var (key, value) in mapping.Children)
            if (value is not YamlMappingNode)
                errors.Add(new ContentError(file, Line(key), $"the local template {key} is not a node"));
    }

    /// <summary>The parameters a template declares, bound from a `with` written in another file.</summary>
    private Dictionary<string, JsonNode> Parameters(
        YamlMappingNode template,
        string templateFile,
        YamlMappingNode with,
        string callerFile,
        int callerLine,
        Dictionary<string, JsonNode> callerScope = null
    )
    {
        var declared = Child(template, "params") as YamlMappingNode;
        var scope = new Dictionary<string, JsonNode>(StringComparer.Ordinal);
        var given = new Dictionary<string, YamlNode>(StringComparer.Ordinal);
        foreach (var (key, value) in Pairs(with))
            given[((YamlScalarNode)key).Value ?? ""] = value;
        foreach (var (key, value) in Pairs(declared))
        {
            var name = ((YamlScalarNode)key).Value ?? "";
            if (given.Remove(name, out var bound))
            {
                scope[name] = Value(bound, callerFile, callerScope ?? []);
                Origins(scope)[name] = OriginOf(bound, callerFile, callerScope);
            }
            else if (value is YamlScalarNode { Value: Required })
            {
                scope[name] = null;
                errors.Add(
                    new ContentError(
                        callerFile,
                        callerLine,
                        $"the parameter {name} of {Path.ChangeExtension(templateFile, null)} is left unbound"
                    )
                );
            }
            else if (value is YamlScalarNode { Value: Unbound })
                scope[name] = null;
            else
                scope[name] = Value(value, templateFile, []);
        }
        foreach (var (name, value) in given)
            errors.Add(
                new ContentError(
                    callerFile,
                    Line(value),
                    $"{Path.ChangeExtension(templateFile, null)} has no parameter {name}"
                )
            );
        return scope;
    }

    private Dictionary<string, (string file, int line)> Origins(Dictionary<string, JsonNode> scope)
    {
        if (!origins.TryGetValue(scope, out var map))
            origins[scope] = map = [];
        return map;
    }

    private (string file, int line) OriginOf(YamlNode value, string file, Dictionary<string, JsonNode> scope) =>
        value is YamlScalarNode { Value: ['$', .. var name] }
        && scope is not null
        && origins.TryGetValue(scope, out var map)
        && map.TryGetValue(name, out var origin)
            ? origin
            : (file, Line(value));

    private void ApplyComponent(
        TemplateNode node,
        YamlScalarNode key,
        YamlNode body,
        string file,
        Dictionary<string, JsonNode> scope,
        TemplateNode anchor
    )
    {
        if (ComponentClass(key, file, scope) is not { } typeName)
            return;
        if (!ComponentRegistry.TryResolve(typeName, out var type))
        {
            errors.Add(new ContentError(file, Line(key), $"unknown component class {typeName}"));
            return;
        }
        var index = node.components.FindIndex(component => component.type == typeName);
        if (index < 0)
        {
            node.components.Add((typeName, Line(key), []));
            index = node.components.Count - 1;
        }
        var fields = node.components[index].fields;
        if (typeName == nameof(Engine.UI.RectTransform) && body is YamlScalarNode shorthand)
        {
            if (shorthand.Value == Stretch)
                Stretched(fields, Line(body));
            else
                errors.Add(new ContentError(file, Line(body), $"a RectTransform is a mapping or {Stretch}"));
            return;
        }
        foreach (var (fieldKey, value) in Pairs(body as YamlMappingNode))
        {
            var fieldName = ((YamlScalarNode)fieldKey).Value ?? "";
            var field = StoredFields.Of(type).FirstOrDefault(candidate => candidate.Name == fieldName);
            if (field is null)
            {
                errors.Add(new ContentError(file, Line(fieldKey), $"{typeName} has no field {fieldName}"));
                continue;
            }
            var json = Value(value, file, scope);
            if (typeof(EngineEventBase).IsAssignableFrom(field.FieldType))
            {
                var (origin, line) = OriginOf(value, file, scope);
                var pending = new PendingListener(node, typeName, fieldName, line, origin, json);
                listeners.Add(pending);
                json = pending.bound;
            }
            else if (IsPicture(field.FieldType) && json is JsonValue picture)
                json = SiblingPicture(file, Line(value), picture.ToString());
            else if (IsPictureList(field.FieldType) && json is JsonArray pictures)
                json = new JsonArray([
                    .. pictures.Select(item => (JsonNode)SiblingPicture(file, Line(value), item?.ToString() ?? "")),
                ]);
            else if (typeof(Asset).IsAssignableFrom(field.FieldType) && json is JsonValue assetName)
                json = SiblingAsset(file, Line(value), assetName.ToString());
            else if (field.FieldType == typeof(SceneObject) && value is YamlMappingNode embedded)
                json = EmbeddedTemplate(embedded, file, scope);
            else if (field.FieldType == typeof(Color32) && json is JsonObject fractions)
                json = ColourBytes(fractions);
            else if (
                typeof(EngineObject).IsAssignableFrom(field.FieldType)
                && json is JsonObject written
                && !Links(written)
            )
            {
                // An asset or an object of the tree is named, never written out in place: the game would load nothing.
                errors.Add(
                    new ContentError(
                        file,
                        Line(value),
                        $"{typeName}.{fieldName} takes a name, not a value written in place"
                    )
                );
                continue;
            }
            else if (typeof(EngineObject).IsAssignableFrom(field.FieldType) && json is JsonValue path)
            {
                var reference = new JsonObject { [TemplateDecoder.PathKey] = path.ToString() };
                anchors[reference] = anchor;
                json = reference;
            }
            else if (
                field.FieldType.IsArray
                && typeof(EngineObject).IsAssignableFrom(field.FieldType.GetElementType())
                && json is JsonArray paths
            )
            {
                // An array of objects of the tree: each entry a path, rebased like a single reference.
                var references = new JsonArray();
                foreach (var item in paths)
                {
                    var reference = new JsonObject { [TemplateDecoder.PathKey] = item?.ToString() ?? "" };
                    anchors[reference] = anchor;
                    references.Add(reference);
                }
                json = references;
            }
            fields.RemoveAll(existing => existing.field == fieldName);
            fields.Add((fieldName, Line(value), json));
        }
    }

    // A component's class as written, or the one its "$name" parameter names: twin views that differ in the class of a
    // part take that part from one template.
    private string ComponentClass(YamlScalarNode key, string file, Dictionary<string, JsonNode> scope) =>
        Named(key, "component class", file, scope);

    // A name as written, or the text of the parameter that "$name" stands for: a template or a class chosen by the
    // file that uses the template.
    private string Named(YamlScalarNode written, string what, string file, Dictionary<string, JsonNode> scope)
    {
        if (written.Value is not ['$', .. var name])
            return written.Value ?? "";
        if (!scope.TryGetValue(name, out var value))
            errors.Add(new ContentError(file, Line(written), $"no parameter {name} is declared"));
        else if (value is JsonValue text && text.TryGetValue<string>(out var named))
            return named;
        else
            errors.Add(new ContentError(file, Line(written), $"the parameter {name} names no {what}"));
        return null;
    }

    // Whether a value already names what it stands for: an object of the tree, a sibling asset or an embedded tree.
    private static bool Links(JsonObject value) =>
        value[TemplateDecoder.PathKey] is not null
        || value[TemplateDecoder.ObjectKey] is not null
        || value[TemplateDecoder.TemplateKey] is not null;

    private static void Stretched(List<(string field, int line, JsonNode value)> fields, int line)
    {
        (string field, double x, double y)[] stretch = [("anchorMin", 0, 0), ("anchorMax", 1, 1), ("sizeDelta", 0, 0)];
        foreach (var (field, x, y) in stretch)
        {
            fields.RemoveAll(existing => existing.field == field);
            fields.Add((field, line, new JsonObject { ["x"] = x, ["y"] = y }));
        }
    }

    /// <summary>A data asset of the bundle being built: a data-asset file or a diced picture of that name.</summary>
    private JsonObject SiblingAsset(string file, int line, string name)
    {
        var folder = Path.GetDirectoryName(using_.Last()) ?? "";
        var asset = Path.Combine(contentFolder, folder, name);
        if (!File.Exists(asset + ".yaml") && !File.Exists(asset + Pictures.DicingRecipe.Extension))
            errors.Add(
                new ContentError(file, line, $"the asset {name} is not in the bundle {folder.Replace('\\', '/')}")
            );
        return new JsonObject { [TemplateDecoder.ObjectKey] = name };
    }

    private static bool IsPicture(Type type) => type == typeof(Sprite) || typeof(Texture).IsAssignableFrom(type);

    private static bool IsPictureList(Type type) => type == typeof(List<Sprite>);

    /// <summary>A picture of the bundle being built: the file's own folder must hold an SVG or a picture drawn from
    /// a model recipe of that name.</summary>
    private JsonObject SiblingPicture(string file, int line, string name)
    {
        var folder = Path.GetDirectoryName(using_.Last()) ?? "";
        if (
            SiblingPictures.Missing(Path.Combine(contentFolder, folder), folder.Replace('\\', '/'), name) is { } missing
        )
            errors.Add(new ContentError(file, line, missing));
        return new JsonObject { [TemplateDecoder.ObjectKey] = name };
    }

    private void MergeChild(TemplateNode node, TemplateNode child)
    {
        var same = node.children.FindIndex(existing => existing.name == child.name);
        if (same < 0)
        {
            // A child placed after a sibling waits for it: the subtree that holds it may be merged into the tree that
            // has that sibling only later. It keeps its sibling once placed, for the subtree that holds both may be
            // merged in turn, and there the sibling may already stand elsewhere among the kit's children.
            var sibling = child.after is { } after ? node.children.FindIndex(existing => existing.name == after) : -1;
            if (sibling < 0)
                node.children.Add(child);
            else
            {
                node.children.Insert(sibling + 1, child);
                child.placed = true;
            }
            return;
        }
        var existing = node.children[same];
        if (child.after is not null)
            errors.Add(
                new ContentError(
                    child.afterAt.file,
                    child.afterAt.line,
                    $"{child.name} is already in the tree: after places a new child"
                )
            );
        mergedInto[child] = existing;
        foreach (var component in child.components)
        {
            var index = existing.components.FindIndex(known => known.type == component.type);
            if (index < 0)
            {
                existing.components.Add(component);
                continue;
            }
            foreach (var field in component.fields)
            {
                existing.components[index].fields.RemoveAll(known => known.field == field.field);
                existing.components[index].fields.Add(field);
            }
        }
        foreach (var grandchild in child.children)
            MergeChild(existing, grandchild);
    }

    /// <summary>A written value as JSON; "$name" is the parameter of that name.</summary>
    private JsonNode Value(YamlNode yaml, string file, Dictionary<string, JsonNode> scope) =>
        yaml switch
        {
            YamlScalarNode scalar when scalar.Value is { Length: > 1 } text && text[0] == '$' => Parameter(
                scalar,
                text[1..],
                file,
                scope
            ),
            YamlScalarNode scalar => YamlJson.Scalar(scalar),
            YamlSequenceNode sequence => new JsonArray([.. sequence.Children.Select(item => Value(item, file, scope))]),
            YamlMappingNode mapping => Mapping(mapping, file, scope),
            _ => null,
        };

    private JsonObject Mapping(YamlMappingNode mapping, string file, Dictionary<string, JsonNode> scope)
    {
        var json = new JsonObject(
            mapping.Children.Select(pair =>
                KeyValuePair.Create(((YamlScalarNode)pair.Key).Value ?? "", Value(pair.Value, file, scope))
            )
        );
        WarnOfPaletteLiteral(mapping, json, file, scope);
        return json;
    }

    // Every colour of a template is written in fractions of one, the palette's too; a byte colour takes each channel
    // as the nearest byte, so one palette name serves both kinds of field. A channel that is not a number is left for
    // the reader to refuse.
    private static JsonObject ColourBytes(JsonObject fractions)
    {
        var bytes = new JsonObject();
        foreach (var (channel, written) in fractions)
            bytes[channel] =
                written is JsonValue number
                && number.GetValueKind() == System.Text.Json.JsonValueKind.Number
                && double.TryParse(
                    number.ToJsonString(),
                    NumberStyles.Float,
                    CultureInfo.InvariantCulture,
                    out var fraction
                )
                    ? JsonValue.Create((byte)Math.Round(Math.Clamp(fraction, 0, 1) * 255))
                    : written?.DeepClone();
        if (!bytes.ContainsKey("a"))
            bytes["a"] = JsonValue.Create((byte)255);
        return bytes;
    }

    // A colour written as numbers that the palette names is a look that will not change with the palette.
    private void WarnOfPaletteLiteral(
        YamlMappingNode mapping,
        JsonObject json,
        string file,
        Dictionary<string, JsonNode> scope
    )
    {
        var hasAlpha = json.ContainsKey("a");
        if (json.Count != (hasAlpha ? 4 : 3))
            return;
        // Numbers are kept as they were written, whole ones as integers.
        double? Channel(string name) =>
            json[name] is JsonValue value
            && value.GetValueKind() == System.Text.Json.JsonValueKind.Number
            && double.TryParse(value.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                ? number
                : null;
        if (Channel("r") is not { } r || Channel("g") is not { } g || Channel("b") is not { } b)
            return;
        var alpha = hasAlpha ? Channel("a") : 1;
        if (alpha is not { } a)
            return;
        palette ??= Palette.Load(contentFolder, errors, filesRead, yamlFiles);
        string Written(string name) =>
            a == 1 ? "$" + name : $"${name}{Palette.AlphaMark}{a.ToString(CultureInfo.InvariantCulture)}";
        // Inside a template whose parameter has the colour's name, "$name" would be the parameter.
        if (palette.NameOf(r, g, b) is { } name && !scope.ContainsKey(name))
            warnings.Add(
                new ContentError(file, Line(mapping), $"this colour is the palette's {name}: write {Written(name)}")
            );
        else if (palette.NearOf(r, g, b) is { } near && !scope.ContainsKey(near.name))
            warnings.Add(
                new ContentError(
                    file,
                    Line(mapping),
                    $"this colour is {(near.levels == 1 ? "a level" : $"{near.levels} levels")} off the palette's "
                        + $"{near.name}: write {Written(near.name)} if it is meant"
                )
            );
    }

    private JsonNode Parameter(YamlScalarNode scalar, string name, string file, Dictionary<string, JsonNode> scope)
    {
        if (scope.TryGetValue(name, out var value))
            return value?.DeepClone();
        palette ??= Palette.Load(contentFolder, errors, filesRead, yamlFiles);
        if (palette.Resolve(name, out var colour, out var mistake))
            return colour;
        errors.Add(new ContentError(file, Line(scalar), mistake ?? $"no parameter {name} is declared"));
        return null;
    }

    private bool IsFileRoot(YamlMappingNode yaml, string file) =>
        loaded.TryGetValue(file, out var root) && ReferenceEquals(root, yaml);

    private void RebasePaths(TemplateNode root)
    {
        var paths = new Dictionary<TemplateNode, string> { [root] = "" };
        Collect(root, "", paths);
        foreach (var (reference, written) in anchors)
        {
            var anchor = written;
            while (mergedInto.TryGetValue(anchor, out var target))
                anchor = target;
            if (!paths.TryGetValue(anchor, out var prefix) || prefix.Length == 0)
                continue;
            var path = (string)reference[TemplateDecoder.PathKey];
            reference[TemplateDecoder.PathKey] = path.Length == 0 ? prefix : prefix + "/" + path;
        }
    }

    private static void Collect(TemplateNode node, string path, Dictionary<TemplateNode, string> paths)
    {
        foreach (var child in node.children)
        {
            var childPath = path.Length == 0 ? child.name : path + "/" + child.name;
            paths[child] = childPath;
            Collect(child, childPath, paths);
        }
    }

    private void CheckPaths(TemplateNode root, TemplateNode node, string file)
    {
        foreach (var (type, _, fields) in node.components)
        foreach (var (field, line, value) in fields)
            if (
                value is JsonObject reference
                && reference[TemplateDecoder.PathKey] is { } path
                && Find(root, (string)path) is null
            )
                errors.Add(new ContentError(file, line, $"{type}.{field} points at {path}, which is not in the tree"));
            else if (value is JsonArray entries)
            {
                foreach (var entry in entries)
                    if (
                        entry is JsonObject listed
                        && listed[TemplateDecoder.PathKey] is { } at
                        && Find(root, (string)at) is null
                    )
                        errors.Add(
                            new ContentError(file, line, $"{type}.{field} points at {at}, which is not in the tree")
                        );
            }
            else if (type == "AnimationBar" && field == "rect" && value is JsonObject bar)
                CheckBarFill(root, fields, bar, file, line);
        foreach (var child in node.children)
            CheckPaths(root, child, file);
    }

    // A gauge draws its fill by scaling the fill's size along the bar; a fill stretched with its parent along that
    // axis has a size that is only an offset, so the bar would look full whatever it shows.
    private void CheckBarFill(
        TemplateNode root,
        List<(string field, int line, JsonNode value)> bar,
        JsonObject reference,
        string file,
        int line
    )
    {
        if (reference[TemplateDecoder.PathKey] is not { } path || Find(root, (string)path) is not { } fill)
            return;
        var horizontal =
            bar.FirstOrDefault(f => f.field == "IsHorizontal").value is not JsonValue flag
            || !flag.TryGetValue<bool>(out var set)
            || set;
        var axis = horizontal ? "x" : "y";
        var rect = fill.components.FirstOrDefault(c => c.type == "RectTransform").fields;
        double? Anchor(string name) =>
            rect?.FirstOrDefault(f => f.field == name).value is JsonObject anchor && anchor[axis] is JsonValue v
                ? double.Parse(v.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture)
                : null;
        if (Anchor("anchorMin") is { } min && Anchor("anchorMax") is { } max && min != max)
            errors.Add(
                new ContentError(
                    file,
                    line,
                    $"AnimationBar.rect points at {path}, which stretches along the bar: give the fill a fixed size"
                )
            );
    }

    // A child still waiting for the sibling it is to follow found none in the whole tree.
    private void CheckPlaced(TemplateNode node)
    {
        foreach (var child in node.children)
        {
            if (child is { after: { } after, placed: false })
                errors.Add(
                    new ContentError(
                        child.afterAt.file,
                        child.afterAt.line,
                        $"{node.name} has no child {after} to place {child.name} after"
                    )
                );
            CheckPlaced(child);
        }
    }

    // A frame switcher shows one of its children at a time; a text of the switcher's own is drawn beneath whichever
    // frame is shown, so two labels would lie one over the other (a kit button's label given frames of its own).
    private void CheckFramedText(TemplateNode node, string file)
    {
        if (
            node.components.FirstOrDefault(c => c.type == "XIUIFrame") is { fields: not null } frame
            && node.components.FirstOrDefault(c => c.type == "Text") is { fields: { } fields }
            && fields.FirstOrDefault(f => f.field == "text").value is JsonValue value
            && value.TryGetValue<string>(out var written)
            && written.Length > 0
        )
            errors.Add(
                new ContentError(
                    file,
                    frame.line,
                    $"the text \"{written}\" of {node.name} is drawn under each of its frames: leave it empty"
                )
            );
        foreach (var child in node.children)
            CheckFramedText(child, file);
    }

    private static TemplateNode Find(TemplateNode root, string path)
    {
        var node = root;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            if ((node = node.children.FirstOrDefault(child => child.name == part)) is null)
                return null;
        return node;
    }

    private static YamlNode Child(YamlMappingNode node, string key) =>
        node.Children.TryGetValue(new YamlScalarNode(key), out var value) ? value : null;

    private static IEnumerable<KeyValuePair<YamlNode, YamlNode>> Pairs(YamlMappingNode node) =>
        node?.Children ?? Enumerable.Empty<KeyValuePair<YamlNode, YamlNode>>();

    private static int Line(YamlNode node) => (int)node.Start.Line;
}

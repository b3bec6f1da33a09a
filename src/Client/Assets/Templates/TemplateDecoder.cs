using System.Buffers;
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using Engine.Json;

/// <summary>
/// Builds an object tree from a compiled template: named objects, their components by registered class name with
/// their field values, and their children. A value {"$path": "A/B"} names an object of the tree, relative to the
/// root; it is bound once the whole tree exists, to the object or to its component of the field's type.
/// </summary>
public static class TemplateDecoder
{
    public const string Kind = "template";
    public const string PathKey = "$path";
    public const string ComponentKey = "$component";
    public const string MethodKey = "method";
    public const string ObjectKey = "$object";
    public const string TemplateKey = "$template";

    // Fields that name a sibling object of the bundle (a picture), bound once the whole bundle is decoded.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<
        SceneObject,
        List<(Component component, FieldInfo field, string name)>
    > Unlinked = new();

    /// <summary>Makes the kind known to the bundle decoders.</summary>
    public static void Register()
    {
        BundleAssetDecoders.RegisterStaged(Kind, Prepare, (name, plan, _) => Tree(name, (TreePlan)plan), _ => { });
        BundleAssetDecoders.RegisterLinker(LinkSiblings);
    }

    /// <summary>Binds the picture fields of the bundle's templates to the bundle's own pictures, by name.</summary>
    public static void LinkSiblings(IReadOnlyList<EngineObject> objects)
    {
        foreach (var tree in objects.OfType<SceneObject>())
        {
            if (!Unlinked.TryGetValue(tree, out var pending))
                continue;
            Unlinked.Remove(tree);
            foreach (var (component, field, name) in pending)
            {
                if (typeof(Asset).IsAssignableFrom(field.FieldType))
                {
                    var asset = objects.FirstOrDefault(candidate =>
                        candidate.name == name && field.FieldType.IsInstanceOfType(candidate)
                    );
                    field.SetValue(
                        component,
                        asset ?? throw new TemplateException($"the asset {name} is not in the bundle of {tree.name}")
                    );
                    continue;
                }
                BindPicture(objects, component, field, name, tree.name);
            }
        }
    }

    /// <summary>
    /// Gives a picture field (a sprite or a texture) the bundle's picture of that name, or adds it to a list of
    /// pictures. "ATLAS/sprite" names a sprite of an atlas of the bundle, any other name a plain picture;
    /// <paramref name="owner"/> names what asked for it, in the complaint.
    /// </summary>
    public static void BindPicture(
        IReadOnlyList<EngineObject> objects,
        object target,
        FieldInfo field,
        string name,
        string owner
    )
    {
        var sprite = BundlePicture(objects, name, owner);
        if (field.FieldType == typeof(List<Sprite>))
            ((List<Sprite>)field.GetValue(target)).Add(sprite);
        else
            field.SetValue(target, field.FieldType == typeof(Sprite) ? sprite : sprite.texture);
    }

    private static Sprite BundlePicture(IReadOnlyList<EngineObject> objects, string name, string owner)
    {
        var cut = name.IndexOf('/');
        if (cut >= 0)
        {
            var atlas = objects.OfType<SpriteAtlas>().FirstOrDefault(candidate => candidate.name == name[..cut]);
            return atlas?.GetSprite(name[(cut + 1)..])
                ?? throw new TemplateException($"the sprite {name} is not in the bundle of {owner}");
        }
        var sibling = objects.FirstOrDefault(candidate => candidate.name == name && candidate is Texture2D);
        if (sibling is not Texture2D texture)
            throw new TemplateException($"the picture {name} is not in the bundle of {owner}");
        return SpriteOf(texture);
    }

    private static Sprite SpriteOf(Texture2D texture) =>
        Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f));

    public static SceneObject Decode(string name, byte[] data) => Tree(name, Prepare(data));

    // Reading the text and the plain field values needs no engine object, so a bundle's templates are read on worker
    // threads; building the objects from what was read is left for the calling thread.
    private static TreePlan Prepare(byte[] data) =>
        JsonNode.Parse(data)?.AsObject() is { } root ? PlanTree(root) : null;

    private static SceneObject Tree(string name, TreePlan plan)
    {
        if (plan is null)
            throw new TemplateException($"The template {name} is empty.");
        var tree = DecodeTree(plan, null, name);
        tree.name = name;
        return tree;
    }

    // What a template holds, read and checked against its classes: its objects with their components, and the
    // values that refer to other objects, to be bound once the tree stands.
    private sealed record TreePlan(NodePlan root, List<LinkPlan> links);

    private sealed record NodePlan(string name, ComponentPlan[] components, NodePlan[] children);

    // The plain values of a component, read ahead; when they could not be (a value that keeps a new object's default,
    // or one that does not fit), the text that the main thread reads as it always did.
    private sealed record ComponentPlan(Type type, string typeName, FieldValues values, string plainText);

    // A field whose value refers to the tree: the component that holds it, and an embedded template read ahead too.
    private sealed record LinkPlan(ComponentPlan component, FieldInfo field, JsonNode value, TreePlan inner);

    private static TreePlan PlanTree(JsonObject root)
    {
        var links = new List<LinkPlan>();
        var plan = PlanNode(root, links);
        return new TreePlan(plan, links);
    }

    private static NodePlan PlanNode(JsonObject node, List<LinkPlan> links)
    {
        // The build writes no list of components or children for an object that has none.
        var components = new List<ComponentPlan>();
        foreach (var entry in node["components"]?.AsArray() ?? [])
            components.Add(PlanComponent(entry!.AsObject(), links));
        var children = new List<NodePlan>();
        foreach (var child in node["children"]?.AsArray() ?? [])
            children.Add(PlanNode(child!.AsObject(), links));
        return new NodePlan((string)node["name"], [.. components], [.. children]);
    }

    private static ComponentPlan PlanComponent(JsonObject entry, List<LinkPlan> links)
    {
        var typeName = (string)entry["type"];
        if (!ComponentRegistry.TryResolve(typeName, out var type))
            throw new TemplateException($"unknown component class {typeName}");
        var plain = new List<(string name, JsonNode value)>();
        var referring = new List<(FieldInfo, JsonNode)>();
        foreach (var (fieldName, value) in entry["fields"].AsObject())
        {
            var field = FieldOf(type, fieldName);
            if (
                value is JsonObject reference
                && (
                    reference[PathKey] is not null
                    || reference[ObjectKey] is not null
                    || reference[TemplateKey] is not null
                )
            )
                referring.Add((field, reference));
            else if (typeof(EngineEventBase).IsAssignableFrom(field.FieldType) && value is JsonArray)
                referring.Add((field, value));
            else if (field.FieldType.IsArray && value is JsonArray listed && IsReferenceArray(listed))
                referring.Add((field, value));
            else if (field.FieldType == typeof(List<Sprite>) && value is JsonArray)
                referring.Add((field, value));
            else
                plain.Add((fieldName, value));
        }
        var text = plain.Count > 0 ? PlainText(plain) : null;
        var values = text is null ? null : JsonMapper.ReadFields(text, type);
        var component = new ComponentPlan(type, typeName, values, values is null ? text : null);
        foreach (var (field, value) in referring)
            links.Add(
                new LinkPlan(
                    component,
                    field,
                    value,
                    value is JsonObject embedded && embedded[TemplateKey] is JsonObject inner ? PlanTree(inner) : null
                )
            );
        return component;
    }

    // A template embedded in a field becomes a template object of its own, which never wakes and is cloned where it
    // is placed; its pictures are bound with those of the bundle's tree that holds it.
    private static SceneObject DecodeTree(TreePlan plan, SceneObject owner, string name)
    {
        var made = new Dictionary<ComponentPlan, Component>(ReferenceEqualityComparer.Instance);
        var tree = Build(plan.root, null, made);
        var pictures = owner ?? tree;
        foreach (var link in plan.links)
        {
            var component = made[link.component];
            var (field, value) = (link.field, link.value);
            if (value is JsonObject sibling && sibling[ObjectKey] is { } objectName)
                Unlinked.GetOrCreateValue(pictures).Add((component, field, (string)objectName));
            else if (link.inner is { } inner)
                field.SetValue(component, DecodeTree(inner, pictures, name));
            else if (field.FieldType == typeof(List<Sprite>))
                StartPictureList(pictures, component, field, value.AsArray());
            else if (typeof(EngineEventBase).IsAssignableFrom(field.FieldType))
                BindListeners(tree, component, field, value.AsArray(), name);
            else if (field.FieldType.IsArray && value is JsonArray listed)
                field.SetValue(component, ResolveArray(tree, listed, field.FieldType.GetElementType()!, name));
            else
                field.SetValue(component, Resolve(tree, (string)value[PathKey], field.FieldType, name));
        }
        return tree;
    }

    // Each component planned is kept with the component it became, for the links to find.
    private static SceneObject Build(NodePlan node, Transform parent, Dictionary<ComponentPlan, Component> made)
    {
        var target = SceneObject.CreateTemplate(node.name);
        if (parent is not null)
            target.transform.SetParent(parent, false);
        foreach (var component in node.components)
            made[component] = AddComponent(target, component);
        // Only an object whose template places it carries a placement; the rest keep the transform they were made with.
        target.GetComponent<Placement>()?.Apply();
        foreach (var child in node.children)
            Build(child, target.transform, made);
        return target;
    }

    private static Component AddComponent(SceneObject target, ComponentPlan plan)
    {
        var component = target.GetComponent(plan.type) ?? target.AddComponent(plan.type);
        if (plan.values is { } values)
            values.WriteTo(component);
        else if (plan.plainText is { } text && !JsonMapper.FromJsonOverwrite(text, component))
            throw new TemplateException($"the fields of {plan.typeName} do not fit their types");
        return component;
    }

    // The plain fields written out once as one object, without copying their nodes.
    private static string PlainText(List<(string name, JsonNode value)> plain)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (name, value) in plain)
            {
                writer.WritePropertyName(name);
                if (value is null)
                    writer.WriteNullValue();
                else
                    value.WriteTo(writer);
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    // A list of the bundle's pictures starts empty and gets each named picture, in order, when the bundle is linked.
    private static void StartPictureList(SceneObject tree, Component component, FieldInfo field, JsonArray names)
    {
        field.SetValue(component, new List<Sprite>());
        foreach (var name in names)
            if (name is JsonObject picture && picture[ObjectKey] is { } objectName)
                Unlinked.GetOrCreateValue(tree).Add((component, field, (string)objectName));
            else
                throw new TemplateException($"{field.Name} holds a value that names no picture");
    }

    /// <summary>The stored field of the class with that name, or a complaint naming both.</summary>
    public static FieldInfo FieldOf(Type type, string fieldName) =>
        StoredFields.Of(type).FirstOrDefault(field => field.Name == fieldName)
        ?? throw new TemplateException($"{type.Name} has no field {fieldName}");

    /// <summary>Adds a stored listener per entry: the component of the named class on the object at the path.</summary>
    private static void BindListeners(
        SceneObject root,
        Component component,
        FieldInfo field,
        JsonArray entries,
        string template
    )
    {
        // Some classes leave an event field unset (the animation listener's), so the template's listeners start one.
        var engineEvent = (EngineEventBase)field.GetValue(component)
            ?? (EngineEventBase)Activator.CreateInstance(field.FieldType);
        foreach (var entry in entries)
        {
            var typeName = (string)entry[ComponentKey];
            if (!ComponentRegistry.TryResolve(typeName, out var type))
                throw new TemplateException($"unknown component class {typeName}");
            var target = (Component)Resolve(root, (string)entry[PathKey], type, template);
            engineEvent.AddStored(target, (string)entry[MethodKey]);
        }
        field.SetValue(component, engineEvent);
    }

    private static bool IsReferenceArray(JsonArray listed) =>
        listed.Count > 0 && listed.All(entry => entry is JsonObject reference && reference[PathKey] is not null);

    // Every entry of an array of the tree's objects, in order.
    private static Array ResolveArray(SceneObject root, JsonArray listed, Type elementType, string template)
    {
        var array = Array.CreateInstance(elementType, listed.Count);
        for (var i = 0; i < listed.Count; i++)
            array.SetValue(Resolve(root, (string)listed[i]![PathKey], elementType, template), i);
        return array;
    }

    private static object Resolve(SceneObject root, string path, Type fieldType, string template)
    {
        var found = path.Length == 0 ? root.transform : root.transform.Find(path);
        if (found is null)
            throw new TemplateException($"the path {path} names nothing in {template}");
        if (fieldType.IsAssignableFrom(typeof(SceneObject)))
            return found.sceneObject;
        return found.sceneObject.GetComponent(fieldType)
            ?? throw new TemplateException($"the object at {path} has no {fieldType.Name}");
    }
}

/// <summary>A compiled template that does not fit the classes it names.</summary>
public class TemplateException : Exception
{
    public TemplateException(string message)
        : base(message) { }
}

using System.Text.Json.Nodes;

namespace ContentCompiler.Templates;

/// <summary>One object of an expanded template: its name, components in order with their fields, and children.</summary>
public sealed class TemplateNode
{
    public string name = "Object";
    public int line;
    public readonly List<(string type, int line, List<(string field, int line, JsonNode value)> fields)> components =
    [];
    public readonly List<TemplateNode> children = [];

    /// <summary>The sibling a new child is to follow in every tree it is merged into, and where that was written.</summary>
    public string after;
    public (string file, int line) afterAt;

    /// <summary>Whether the child has found its sibling once: a child placed in a view's part of a kit tree is placed
    /// again when that part is merged into the kit's, behind the same sibling.</summary>
    public bool placed;

    public JsonObject ToJson()
    {
        var json = new JsonObject { ["name"] = name };
        if (components.Count > 0)
            json["components"] = new JsonArray([
                .. components.Select(component =>
                    (JsonNode)
                        new JsonObject
                        {
                            ["type"] = component.type,
                            ["fields"] = new JsonObject(
                                component.fields.Select(field =>
                                    KeyValuePair.Create(field.field, field.value?.DeepClone())
                                )
                            ),
                        }
                ),
            ]);
        if (children.Count > 0)
            json["children"] = new JsonArray([.. children.Select(child => (JsonNode)child.ToJson())]);
        return json;
    }
}

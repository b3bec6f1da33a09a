using System.Text.Json.Nodes;

namespace ContentCompiler.Templates;

/// <summary>
/// An event field written as method names, waiting for the whole tree: each name binds to the nearest component,
/// on the writing object or above it, whose class has a public method of that name.
/// </summary>
public sealed record PendingListener(
    TemplateNode node,
    string component,
    string field,
    int line,
    string file,
    JsonNode written
)
{
    /// <summary>The bound listeners, filled in place once the tree is whole.</summary>
    public JsonArray bound { get; } = [];

    public IEnumerable<string> methods =>
        written switch
        {
            JsonValue single when single.TryGetValue<string>(out var name) => [name],
            JsonArray many => many.Select(item => item?.GetValue<string>() ?? ""),
            _ => [],
        };
}

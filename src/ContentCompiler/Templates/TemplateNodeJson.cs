using System.Text.Json;

namespace ContentCompiler.Templates;

/// <summary>The compiled text of a template tree: compact, in written order, so equal trees give equal bytes.</summary>
public static class TemplateNodeJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = false,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string ToJsonString(this TemplateNode node) => node.ToJson().ToJsonString(Options);
}

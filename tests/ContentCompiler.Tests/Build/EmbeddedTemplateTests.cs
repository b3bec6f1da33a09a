/*
 * Checks how the content compiler treats a template given as the value of a component's field. The
 * constructor writes a shared kit row into a temporary folder, each test adds a view beside it,
 * and Build compiles that folder and hands back the objects with the errors. One test decodes the
 * result and follows references inside the nested template; the other expects a template that
 * nests itself to be refused. Dispose removes the folder along with the build cache inside it.
 */
using ContentCompiler.Build;
using Engine;

namespace ContentCompiler.Tests.Build;

/// <summary>A whole template written as a field's value: a nested template, or an icon stamped at run time.</summary>
public sealed class EmbeddedTemplateTests : IDisposable
{
    private readonly string content = Path.Combine(Path.GetTempPath(), "content-tests-" + Guid.NewGuid().ToString("N"));

    public EmbeddedTemplateTests()
    {
        UIFrameworkComponents.Register();
        Write(
            "kit/row.yaml",
            """
            params:
              text: required
            name: Row
            components:
              Image: { color: { r: 0.1, g: 0.2, b: 0.3, a: 1 } }
            children:
              - { name: Label, components: { Text: { text: $text } } }
              - { name: Mark, components: { Image: {}, Button: { targetGraphic: Mark } } }
            """
        );
    }

    public void Dispose() => Directory.Delete(content, recursive: true);

    private void Write(string file, string text)
    {
        var path = Path.Combine(content, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private (List<CompiledObject> objects, List<ContentError> errors) Build()
    {
        var builder = new ContentBuilder(content, Path.Combine(content, ".cache"));
        // The tuple is filled from left to right, so errors is read only after CompileAll has run.
        return (builder.CompileAll(), builder.errors);
    }

    [Fact]
    public void A_nested_template_takes_its_parameters_and_keeps_its_own_paths_and_decodes_as_a_template()
    {
        Write(
            "UIView/Page/Page.yaml",
            """
            name: Page
            children:
              - name: Rows
                components:
                  Prefabric:
                    prefab: { use: kit/row, with: { text: 灯をともす }, name: Mission }
            """
        );

        var (objects, errors) = Build();

        Assert.Empty(errors);
        // Page is the single object: kit/row is compiled into it and yields none of its own.
        var page = TemplateDecoder.Decode("Page", Assert.Single(objects).data);
        var nested = page.transform.Find("Rows")!.sceneObject.GetComponent<Prefabric>()!.prefab;
        Assert.Equal("Mission", nested.name);
        Assert.Null(nested.scene);
        Assert.Equal("灯をともす", nested.transform.Find("Label")!.sceneObject.GetComponent<Engine.UI.Text>()!.text);
        var mark = nested.transform.Find("Mark")!.sceneObject;
        // The kit writes this path as Mark, counted from the row's root, so it has to resolve
        // inside the nested tree and not from Page.
        Assert.Same(mark.GetComponent<Engine.UI.Image>(), mark.GetComponent<Engine.UI.Button>()!.targetGraphic);
    }

    [Fact]
    public void A_template_that_would_be_nested_inside_itself_fails_at_its_line()
    {
        Write(
            "UIView/Loop/Loop.yaml",
            """
            name: Loop
            components:
              Prefabric:
                prefab: { use: UIView/Loop/Loop }
            """
        );

        var (_, errors) = Build();

        var error = Assert.Single(errors);
        Assert.Equal(
            ("UIView/Loop/Loop.yaml", 4, "the template UIView/Loop/Loop uses itself"),
            (error.file, error.line, error.message)
        );
    }
}

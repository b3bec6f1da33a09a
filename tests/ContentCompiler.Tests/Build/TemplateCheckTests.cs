using ContentCompiler.Build;

namespace ContentCompiler.Tests.Build;

public sealed class TemplateCheckTests : IDisposable
{
    private readonly string content = Path.Combine(Path.GetTempPath(), "content-tests-" + Guid.NewGuid().ToString("N"));

    public TemplateCheckTests()
    {
        Write(
            "kit/button.yaml",
            """
            params:
              label: required
              icon: none
              click: none
            name: Button
            components:
              Image: { color: { r: 1, g: 0.7, b: 0.3, a: 1 } }
              Button: { targetGraphic: "", onClick: $click }
            children:
              - { name: Label, components: { Text: { text: $label } } }
            """
        );
    }

    static TemplateCheckTests()
    {
        Engine.ComponentRegistry.Register<DialogExampleUIView>();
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
        var objects = builder.CompileAll();
        return (objects, builder.errors);
    }

    [Theory]
    [InlineData("components:\n  Imagee: {}\n", 2, "unknown component class Imagee")]
    [InlineData("components:\n  Text: { txt: hi }\n", 2, "Text has no field txt")]
    [InlineData(
        "children:\n  - { name: Ok, use: kit/button }\n",
        2,
        "the parameter label of kit/button is left unbound"
    )]
    [InlineData(
        "children:\n  - { name: Ok, use: kit/button, with: { label: OK, sound: tap } }\n",
        2,
        "kit/button has no parameter sound"
    )]
    [InlineData(
        "children:\n  - { name: Ok, use: kit/buton, with: { label: OK } }\n",
        2,
        "the template kit/buton does not exist"
    )]
    [InlineData("components:\n  Text: { text: $title }\n", 2, "no parameter title is declared")]
    [InlineData(
        "children:\n  - name: Ok\n    components:\n      Button: { targetGraphic: Body/Missing }\n",
        4,
        "Button.targetGraphic points at Body/Missing, which is not in the tree"
    )]
    [InlineData(
        "components:\n  AnimationBar: { rect: Fill }\nchildren:\n  - name: Fill\n    components:\n      RectTransform: { anchorMin: { x: 0, y: 0 }, anchorMax: { x: 1, y: 1 } }\n",
        2,
        "AnimationBar.rect points at Fill, which stretches along the bar: give the fill a fixed size"
    )]
    [InlineData("components:\n  Text: { fontSize: big }\n", 1, "the fields of Text do not fit their types")]
    [InlineData("use: UIView/Broken/Broken\n", 1, "the template UIView/Broken/Broken uses itself")]
    [InlineData(
        "components:\n  Image: { sprite: nothing }\n",
        2,
        "the picture nothing is not in the bundle UIView/Broken"
    )]
    [InlineData("name: Broken\ncolour: red\n", 2, "a template node has no key colour")]
    [InlineData("class: GatekeeperParameterr\nfields: {}\n", 1, "unknown asset class GatekeeperParameterr")]
    [InlineData(
        "class: GatekeeperParameter\nfields:\n  shake: false\n  shaek: true\n",
        4,
        "GatekeeperParameter has no field shaek"
    )]
    [InlineData(
        "class: GatekeeperParameter\nfields:\n  shake: often\n",
        1,
        "the fields of GatekeeperParameter do not fit their types"
    )]
    [InlineData(
        "components:\n  DialogExampleUIView: {}\nchildren:\n  - { name: Ok, use: kit/button, with: { label: OK, click: OnClickOk } }\n",
        2,
        "the click handler DialogExampleUIView.OnClickCancel is bound to nothing"
    )]
    [InlineData(
        "components:\n  DialogExampleUIView: {}\nchildren:\n  - { name: Ok, use: kit/button, with: { label: OK, click: [OnClickOk, OnClickCancel, OnClickOkk] } }\n",
        4,
        "Button.onClick calls OnClickOkk, which no component above it has"
    )]
    public void Each_kind_of_mistake_fails_with_its_file_and_line(string view, int line, string message)
    {
        Write("UIView/Broken/Broken.yaml", view);

        var (_, errors) = Build();

        var error = Assert.Single(errors);
        Assert.Equal(("UIView/Broken/Broken.yaml", line, message), (error.file, error.line, error.message));
    }

    [Fact]
    public void A_used_template_takes_its_parameters_and_its_paths_follow_it_into_the_tree()
    {
        Write(
            "UIView/Home/Home.yaml",
            """
            name: Home
            children:
              - { name: Body, components: { Text: { text: ようこそ } } }
              - { name: Go, use: kit/button, with: { label: 出発 } }
            """
        );

        var (objects, errors) = Build();

        Assert.Empty(errors);
        var json = System.Text.Encoding.UTF8.GetString(Assert.Single(objects).data);
        Assert.Contains("\"text\":\"出発\"", json);
        Assert.Contains("{\"$path\":\"Go\"}", json);
    }
}

public sealed class ListenerBindingTests : IDisposable
{
    private readonly string content = Path.Combine(Path.GetTempPath(), "content-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(content, recursive: true);

    [Fact]
    public void Click_handlers_bind_to_the_view_that_owns_the_buttons()
    {
        Engine.ComponentRegistry.TryResolve(nameof(DialogExampleUIView), out var registered);
        if (registered is null)
            Engine.ComponentRegistry.Register<DialogExampleUIView>();
        var view = Path.Combine(content, "UIView/Dialog/Dialog.yaml");
        Directory.CreateDirectory(Path.GetDirectoryName(view)!);
        File.WriteAllText(
            view,
            """
            components:
              DialogExampleUIView: {}
            children:
              - { name: Ok, components: { Button: { onClick: OnClickOk } } }
              - { name: Cancel, components: { Button: { onClick: OnClickCancel } } }
            """
        );
        var builder = new ContentBuilder(content, Path.Combine(content, ".cache"));

        var compiled = Assert.Single(builder.CompileAll());
        Assert.Empty(builder.errors);
        var tree = TemplateDecoder.Decode("Dialog", compiled.data);

        var listener = Assert.Single(
            tree.transform.Find("Cancel")!.sceneObject.GetComponent<Engine.UI.Button>()!.onClick.stored
        );
        Assert.Same(tree.GetComponent<DialogExampleUIView>(), listener.target);
        Assert.Equal("OnClickCancel", listener.method);
    }
}

/// <summary>A view with two click handlers, as the screens have.</summary>
public sealed class DialogExampleUIView : Engine.Behaviour
{
    public int clicks;

    public void OnClickOk() => clicks++;

    public void OnClickCancel() => clicks--;
}

/*
 * Checks what ContentBuilder makes of YAML templates, palettes and data assets: the mistakes it
 * reports with file and line, the colour warnings, and the trees that come out. Tests write small
 * files under a temporary content folder, kit templates in kit/ and views in UIView/, then call
 * CompileAll and read errors and warnings from the same builder. Where the result matters, the
 * compiled bytes are decoded and the objects inspected. Component classes named in the YAML must
 * be in the process-wide registry before the compile, so the test-only classes at the end are
 * registered first.
 */
using ContentCompiler.Build;
using Engine;

namespace ContentCompiler.Tests.Build;

public sealed class TemplateCheckTests : IDisposable
{
    private readonly string content = Path.Combine(Path.GetTempPath(), "content-tests-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The test framework builds a new instance for each case, so these kit files are there for
    /// every row of the theories. The palette also makes $amber resolvable, and a broken one
    /// written by a test replaces it.
    /// </summary>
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
        Write("kit/palette.yaml", "amber: \"#ffb547\"\nnight: \"#141a33\"\n");
        // A file with siblings in place of a root node: its use puts Back and Mark straight among
        // the children of the node that uses it. Back passes its own label on to kit/button, so a
        // missing label surfaces as a mistake of kit/foot.
        Write(
            "kit/foot.yaml",
            """
            params:
              label: required
            siblings:
              - { name: Back, use: kit/button, with: { label: $label } }
              - { name: Mark, components: { Image: { color: $amber }, Button: { targetGraphic: Back } } }
            """
        );
    }

    /// <summary>
    /// The registry is static, so one registration in the static constructor, which runs before the
    /// first instance is made, serves all the cases here.
    /// </summary>
    static TemplateCheckTests()
    {
        Engine.ComponentRegistry.Register<DialogExampleUIView>();
    }

    /// <summary>
    /// Delete throws if the folder is missing; the constructor's writes make sure that it exists.
    /// </summary>
    public void Dispose() => Directory.Delete(content, recursive: true);

    private void Write(string file, string text)
    {
        var path = Path.Combine(content, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private (List<CompiledObject> objects, List<ContentError> errors) Build()
    {
        // The cache lies inside the content folder, so each test starts without one and Dispose
        // removes it too.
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
    [InlineData(
        "children:\n  - name: Ok\n    use: kit/button\n    with: { label: OK }\n    children:\n      - name: Label\n        components:\n          XIUIFrame: { num: 0 }\n        children:\n          - { name: F0, components: { Text: { text: Retry } } }\n",
        8,
        "the text \"OK\" of Label is drawn under each of its frames: leave it empty"
    )]
    [InlineData(
        "components:\n  SwapObject: { m_swapArray: [Lamp, Missing] }\nchildren:\n  - { name: Lamp }\n",
        2,
        "SwapObject.m_swapArray points at Missing, which is not in the tree"
    )]
    [InlineData(
        "components:\n  Image: { material: { name: inline } }\n",
        2,
        "Image.material takes a name, not a value written in place"
    )]
    [InlineData(
        "components:\n  Canvas: { targetCamera: { depth: 1 } }\n",
        2,
        "Canvas.targetCamera takes a name, not a value written in place"
    )]
    [InlineData("components:\n  Text: { fontSize: big }\n", 1, "the fields of Text do not fit their types")]
    [InlineData("use: UIView/Broken/Broken\n", 1, "the template UIView/Broken/Broken uses itself")]
    [InlineData(
        "components:\n  Image: { sprite: nothing }\n",
        2,
        "the picture nothing is not in the bundle UIView/Broken"
    )]
    [InlineData(
        "components:\n  MovieClip: { cues: [{ time: 1, send: OnStartScene2 }] }\n",
        1,
        "the cue 'OnStartScene2' at 1 s of 'Broken' has no receiver on 'Broken'"
    )]
    [InlineData(
        "components:\n  MovieClip: { cues: [{ time: 0.5, show: Lamp }] }\n",
        1,
        "the cue at 0.5 s of 'Broken' names the child 'Lamp', which it lacks"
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
    [InlineData(
        "components:\n  Text: { color: $amber@0.6x }\n",
        2,
        "the opacity of amber@0.6x is not a number from 0 to 1"
    )]
    [InlineData("components:\n  Text: { color: $amber@2 }\n", 2, "the opacity of amber@2 is not a number from 0 to 1")]
    [InlineData("components:\n  Text: { color: $ambre@0.5 }\n", 2, "the palette has no colour ambre")]
    [InlineData("components:\n  RectTransform: strech\n", 2, "a RectTransform is a mapping or stretch")]
    [InlineData("children:\n  - { name: Row, use: .row }\n", 2, "the file declares no local template row")]
    [InlineData(
        "templates:\n  row: { children: [{ name: Again, use: .row }] }\nchildren:\n  - { name: Row, use: .row }\n",
        2,
        "the local template row uses itself"
    )]
    [InlineData(
        "children:\n  - name: Row\n    templates: { row: {} }\n",
        3,
        "local templates are declared only at the top of a file"
    )]
    [InlineData("use: kit/foot\n", 1, "kit/foot gives siblings: use it among a node's children")]
    [InlineData(
        "children:\n  - { name: Foot, use: kit/foot, with: { label: OK } }\n",
        2,
        "kit/foot gives siblings: its use takes no name"
    )]
    [InlineData("children:\n  - { use: kit/foot }\n", 2, "the parameter label of kit/foot is left unbound")]
    [InlineData("components:\n  $kind: {}\n", 2, "no parameter kind is declared")]
    [InlineData(
        "templates:\n  row: { params: { kind: 3 }, components: { $kind: {} } }\nchildren:\n  - { name: Row, use: .row }\n",
        2,
        "the parameter kind names no component class"
    )]
    [InlineData("children:\n  - { name: Row, use: $row }\n", 2, "no parameter row is declared")]
    public void Each_kind_of_mistake_fails_with_its_file_and_line(string view, int line, string message)
    {
        Write("UIView/Broken/Broken.yaml", view);

        var (_, errors) = Build();

        // One mistake must give one error, with no others in its wake. The rows are written to
        // suit: the one with OnClickOkk also binds OnClickOk and OnClickCancel, or the unbound
        // handlers would be reported as well.
        var error = Assert.Single(errors);
        Assert.Equal(("UIView/Broken/Broken.yaml", line, message), (error.file, error.line, error.message));
    }

    [Fact]
    public void Mistakes_of_many_templates_come_in_the_order_of_their_files_each_file_its_own_first()
    {
        // Enough files that they are read on several threads; the table check's mistake follows the file's own.
        var files = Enumerable.Range(0, 40).Select(i => $"UIView/Broken/B{i:00}.yaml").ToList();
        // Two digits in the names make the order of the names the same as the order of the list,
        // B02 before B10, so the expected errors can be built from the list as it stands.
        foreach (var file in files)
            Write(file, "components:\n  Imagee: {}\n  Text: { masterLanternId: 1 }\n");

        var (objects, errors) = Build();

        var expected = files.SelectMany(file =>
            new[]
            {
                (file, 2, "unknown component class Imagee"),
                (file, 3, "Text has no field masterLanternId"),
                (file, 3, "masterLanternId names the table Lantern, and there is none"),
            }
        );
        Assert.Equal(expected, errors.Select(error => (error.file, error.line, error.message)));
        // The mistakes keep every one of these templates out of the result.
        Assert.Empty(objects);
    }

    [Fact]
    public void A_kit_file_with_a_mistake_fails_every_template_that_reads_it_each_time_it_is_read()
    {
        // The kit's files are parsed once a build and shared by the templates of every thread: their mistakes are
        // still each reader's to report.
        Write("kit/broken.yaml", "name: Broken\nchildren: [unclosed\n");
        // Replaces the constructor's palette with one whose night has letters that are not hex
        // digits. The views name only amber, so the mistake has to come from reading the palette
        // as a whole.
        Write("kit/palette.yaml", "amber: \"#ffb547\"\nnight: \"#zz1a33\"\n");
        var files = Enumerable.Range(0, 24).Select(i => $"UIView/Views/V{i:00}.yaml").ToList();
        foreach (var file in files)
            Write(
                file,
                "children:\n  - { use: kit/broken }\n  - { use: kit/broken }\n"
                    + "  - { name: Lit, components: { Image: { color: $amber } } }\n"
            );

        var (objects, errors) = Build();

        // Each view reads the broken file at each use and the palette once: all views report the same mistakes.
        var found = errors.Select(error => (error.file, error.line, error.message)).ToList();
        // The share of one view, found by division. If the views reported different numbers of
        // errors, the blocks repeated below would not add up to the list, and the comparison would
        // fail.
        var first = found.Take(found.Count / files.Count).ToList();
        Assert.Equal(Enumerable.Repeat(first, files.Count).SelectMany(block => block), found);
        // At least two, as each view uses kit/broken twice and each use reports it. The count is
        // left open upwards, so further errors on that line do no harm.
        Assert.True(first.Count(error => error.file == "kit/broken.yaml" && error.line == 3) >= 2);
        Assert.Contains(
            ("kit/palette.yaml", 2, "the colour night is not written \"#rrggbb\" or { r:, g:, b: }"),
            first
        );
        Assert.DoesNotContain(objects, item => item.bundle == "UIView/Views");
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
        // The compiled data is JSON in UTF-8, with the Japanese text written as it is and not as
        // escapes.
        var json = System.Text.Encoding.UTF8.GetString(Assert.Single(objects).data);
        Assert.Contains("\"text\":\"出発\"", json);
        // The button's path to its own graphic is rewritten when the kit is used: in Home the
        // button is the child Go, so the path reads Go.
        Assert.Contains("{\"$path\":\"Go\"}", json);
    }

    // Three small pictures in the cockpit's folder, for the data assets of these tests to name.
    private void WriteCockpitPictures()
    {
        foreach (var (name, colour) in new[] { ("fire", "#ff6b5e"), ("water", "#3fd0c0"), ("poison", "#7bd96b") })
            Write(
                $"UIView/Cockpit/{name}.svg",
                $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"4\"><rect width=\"4\" height=\"4\" fill=\"{colour}\"/></svg>"
            );
    }

    // The bundle's objects as the game decodes and links them.
    private static EngineObject[] Load(List<CompiledObject> objects)
    {
        // Decoding goes over the whole bundle at once, since the view, its tables and the pictures
        // are separate entries that refer to one another. Results that are not engine objects are
        // left out.
        var decoded = BundleAssetDecoders.DecodeAll([.. objects.Select(o => new BundleEntry(o.name, o.kind, o.data))]);
        var all = decoded.OfType<EngineObject>().ToArray();
        // Linking comes after decoding, because it needs all the objects at hand to join a name
        // such as Pictures to the table decoded from its own entry.
        BundleAssetDecoders.Link(all);
        return all;
    }

    [Fact]
    public void The_cockpits_readers_take_their_pictures_from_the_tables_the_view_names()
    {
        WriteCockpitPictures();
        Write(
            "UIView/Cockpit/Pictures.yaml",
            "class: BattleCockpitSpriteTable\nfields:\n  elementIconSprites: [fire, water]\n"
        );
        // Categories 0 and 3 are given and 1 is left out, so the checks below can tell a category
        // with pictures from one that has none.
        Write(
            "UIView/Cockpit/Buffs.yaml",
            "class: BattleCockpitBufferEffectSpiteTable\nfields:\n  bufferSpriteList:\n"
                + "    - { bufferCategory: 0, spriteList: [poison, fire] }\n"
                + "    - { bufferCategory: 3, spriteList: [water] }\n"
        );
        Write(
            "UIView/Cockpit/Cockpit.yaml",
            """
            name: Cockpit
            children:
              - name: Skill
                components:
                  BattleCockpitEnemySkill: { attributeIcon: Skill/Icon, spiteTable: Pictures }
                children:
                  - { name: Icon, components: { Image: {} } }
              - name: Cell
                components:
                  BattleCockpitBufferEffect: { spriteTable: Buffs, bufferIcon: Cell/Icon }
                children:
                  - { name: Icon, components: { Image: {} } }
            """
        );
        var (objects, errors) = Build();
        Assert.Empty(errors);

        var loaded = Load(objects);
        // The bundle holds several kinds of objects, so the view is picked by type and by name.
        // Single also fails if a second scene object called Cockpit turns up.
        var view = loaded.OfType<SceneObject>().Single(o => o.name == "Cockpit");
        var skill = view.GetComponentInChildren<BattleCockpitEnemySkill>();
        var cell = view.GetComponentInChildren<BattleCockpitBufferEffect>();
        var buffs = loaded.OfType<BattleCockpitBufferEffectSpiteTable>().Single();

        // Same, not Equal: the component must hold the very table object that was decoded from the
        // bundle, not a copy of it.
        Assert.Same(loaded.OfType<BattleCockpitSpriteTable>().Single(), skill.spiteTable);
        Assert.Same(buffs, cell.spriteTable);
        // Element 2 is the second picture; an element past the list's end shows its last.
        skill.ShowEnemySkill("Tide", 2);
        Assert.Equal("water", skill.attributeIcon.sprite.texture.name);
        skill.ShowEnemySkill("Tide", 9);
        Assert.Equal("water", skill.attributeIcon.sprite.texture.name);
        Assert.Equal(["poison", "fire"], buffs.GetSpriteList(0).Select(s => s.texture.name));
        Assert.Empty(buffs.GetSpriteList(1));
        // The index counts from 0, unlike the element above, which counts from 1: picture 1 of
        // category 0, poison then fire, is fire.
        cell.SetSprite(0, 1);
        Assert.Equal("fire", cell.bufferIcon.sprite.texture.name);
        Assert.Equal(Vector3.one, cell.bufferIcon.transform.localScale);
        // Category 3 has one picture, so index 1 is past its end. Here the icon is hidden by a
        // scale of zero, where the skill's table would fall back to its last picture.
        cell.SetSprite(3, 1);
        Assert.Equal(Vector3.zero, cell.bufferIcon.transform.localScale);
    }

    [Theory]
    [InlineData("class: BattleCockpitSpriteTable\nfields:\n  elementIconSprites: [fire, smoke]\n", 3, "smoke")]
    [InlineData(
        "class: BattleCockpitBufferEffectSpiteTable\nfields:\n  bufferSpriteList:\n    - bufferCategory: 0\n      spriteList: [ash]\n",
        5,
        "ash"
    )]
    public void A_picture_that_a_data_asset_names_and_the_bundle_lacks_fails_at_its_line(
        string asset,
        int line,
        string picture
    )
    {
        // The pictures must be there, so that fire resolves in the first row and smoke alone is
        // missing.
        WriteCockpitPictures();
        Write("UIView/Cockpit/Pictures.yaml", asset);

        var (_, errors) = Build();

        var error = Assert.Single(errors);
        Assert.Equal((line, $"the picture {picture} is not in the bundle UIView/Cockpit"), (error.line, error.message));
    }
}

/// <summary>
/// Checks the shorthand forms of templates by what they expand to: palette colours, stretch, local
/// templates, siblings, placing with after, and parameters that name a class or a template. Built
/// serves the tests that expect a clean compile and one object; those about warnings or errors make
/// their own builder, since they need to read its lists.
/// </summary>
public sealed class TemplateFormTests : IDisposable
{
    private readonly string content = Path.Combine(Path.GetTempPath(), "content-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(content, recursive: true);

    private void Write(string file, string text)
    {
        var path = Path.Combine(content, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private Engine.SceneObject Built()
    {
        var builder = new ContentBuilder(content, Path.Combine(content, ".cache"));
        var compiled = builder.CompileAll();
        Assert.Empty(builder.errors);
        // Kit files and the palette give no objects of their own, so the view is the one object.
        // Its bytes are decoded under the name View, whatever the file calls it.
        return TemplateDecoder.Decode("View", Assert.Single(compiled).data);
    }

    [Fact]
    public void Palette_names_stretch_and_local_templates_expand_to_what_they_stand_for()
    {
        Write("kit/palette.yaml", "amber: \"#ffb547\"\ntext: \"#f6f1e4\"\n");
        // The local template is declared in the view's own file and used with a leading dot. Its
        // tint falls back to the palette's $text when a use leaves it out, as First does, while
        // Second passes $amber.
        Write(
            "UIView/View/View.yaml",
            """
            templates:
              cell:
                params: { label: required, tint: $text }
                components:
                  RectTransform: { sizeDelta: { x: 200, y: 80 } }
                  Text: { text: $label, color: $tint }
                children:
                  - { name: Glow, components: { RectTransform: stretch, Image: { color: $amber@0.25 } } }
            name: View
            components:
              RectTransform: stretch
            children:
              - { name: First, use: .cell, with: { label: 一 } }
              - { name: Second, use: .cell, with: { label: 二, tint: $amber } }
            """
        );

        var view = Built();

        var first = view.transform.Find("First")!.sceneObject;
        var second = view.transform.Find("Second")!.sceneObject;
        Assert.Equal("一", first.GetComponent<Engine.UI.Text>()!.text);
        // Each channel is its byte over 255: #f6f1e4 is 246, 241 and 228, which gives 0.9647,
        // 0.9451 and 0.8941. A palette colour named without an opacity gets alpha 1.
        Assert.Equal(new Engine.Color(0.9647f, 0.9451f, 0.8941f, 1), first.GetComponent<Engine.UI.Text>()!.color);
        Assert.Equal(new Engine.Color(1, 0.7098f, 0.2784f, 1), second.GetComponent<Engine.UI.Text>()!.color);
        var glow = second.transform.Find("Glow")!.sceneObject;
        Assert.Equal(new Engine.Color(1, 0.7098f, 0.2784f, 0.25f), glow.GetComponent<Engine.UI.Image>()!.color);
        var stretched = (Engine.UI.RectTransform)glow.transform;
        // What stretch stands for: anchors from corner to corner and no size added, so the part
        // fills its parent.
        Assert.Equal(
            (new Engine.Vector2(0, 0), new Engine.Vector2(1, 1), new Engine.Vector2(0, 0)),
            (stretched.anchorMin, stretched.anchorMax, stretched.sizeDelta)
        );
    }

    // An array of the tree's objects is written as their paths, kept in order and rebased with the subtree that uses it.
    [Fact]
    public void An_array_of_objects_written_as_paths_holds_those_objects_in_order()
    {
        // The array names B before A while the children stand as A, B. An array filled in the
        // order of the tree would therefore fail.
        Write(
            "kit/swaps.yaml",
            "name: Swaps\ncomponents:\n  SwapObject: { m_swapArray: [B, A] }\nchildren:\n  - { name: A }\n  - { name: B }\n"
        );
        Write("UIView/View/View.yaml", "name: View\nchildren:\n  - { name: Left, use: kit/swaps }\n");

        var swaps = Built().transform.Find("Left")!.GetComponent<Corvel.Tessaly.Animation.SwapObject>()!;

        Assert.Equal(["B", "A"], swaps.m_swapArray.Select(entry => entry.name));
        // The kit calls its root Swaps, but the node that uses it is Left. The entries must be the
        // objects under Left, which shows that the paths moved with the subtree.
        Assert.Equal("Left", swaps.m_swapArray[0].transform.parent!.name);
    }

    [Fact]
    public void A_palette_colour_written_as_numbers_is_warned_of_where_it_is_written_and_still_builds()
    {
        Write("kit/palette.yaml", "amber: \"#ffb547\"\nedge: \"#4a5f9e\"\n");
        // These fractions come to the bytes 74, 95 and 158, exactly the palette's edge, so only
        // the parameter of that name can hold the warning back.
        Write(
            "kit/frame.yaml",
            "params: { edge: none }\nname: Frame\ncomponents:\n  Image: { color: { r: 0.29, g: 0.373, b: 0.62, a: 1 } }\n"
        );
        Write(
            "UIView/View/View.yaml",
            """
            name: View
            components:
              Image: { color: { r: 1, g: 0.71, b: 0.278, a: 0.5 } }
              Text: { color: { r: 1, g: 0.5, b: 0.278, a: 1 } }
            children:
              - { name: Frame, use: kit/frame }
            """
        );
        var builder = new ContentBuilder(content, Path.Combine(content, ".cache"));

        // A warning does not hold back the object, and the error list stays empty.
        Assert.Single(builder.CompileAll());

        Assert.Empty(builder.errors);
        // The frame's literal equals its own parameter's name, where "$edge" would be the parameter: no warning.
        var warning = Assert.Single(builder.warnings);
        Assert.Equal(
            ("UIView/View/View.yaml", 3, "this colour is the palette's amber: write $amber@0.5"),
            (warning.file, warning.line, warning.message)
        );
    }

    // coraldeep is 230, 92, 77, coralmid 231, 94, 79 and corallight 255, 133, 117: a channel is 255 times its fraction,
    // rounded (0.3 to 76, 0.296 to 75, 0.306 to 78, 0.35 to 89, 0.914 to 233).
    [Theory]
    [InlineData(
        "r: 0.9, g: 0.36, b: 0.3, a: 0.5",
        "this colour is a level off the palette's coraldeep: write $coraldeep@0.5 if it is meant"
    )]
    [InlineData(
        "r: 0.9, g: 0.37, b: 0.296, a: 1",
        "this colour is 2 levels off the palette's coraldeep: write $coraldeep if it is meant"
    )]
    [InlineData(
        "r: 0.996, g: 0.52, b: 0.46, a: 1",
        "this colour is a level off the palette's corallight: write $corallight if it is meant"
    )]
    [InlineData(
        "r: 0.9, g: 0.37, b: 0.306, a: 1",
        "this colour is a level off the palette's coralmid: write $coralmid if it is meant"
    )]
    [InlineData("r: 0.9, g: 0.35, b: 0.3, a: 1", "")]
    [InlineData("r: 0.914, g: 0.36, b: 0.3, a: 1", "")]
    public void A_colour_within_two_levels_of_the_palette_is_warned_of_as_a_near_miss_of_the_nearest(
        string channels,
        string message
    )
    {
        // The distance is the largest difference of any channel, not the sum. The fourth row is
        // 230, 94, 78: at most 1 from coralmid and 2 from coraldeep, so coralmid is named at one
        // level. The second row, 230, 94, 75, is 2 from coraldeep but 4 from coralmid, whose blue
        // is 79.
        Write("kit/palette.yaml", "coraldeep: \"#e65c4d\"\ncoralmid: \"#e75e4f\"\ncorallight: \"#ff8575\"\n");
        Write(
            "UIView/View/View.yaml",
            "name: View\ncomponents:\n  Image: { raycastTarget: false }\n  Text: { color: { " + channels + " } }\n"
        );
        var builder = new ContentBuilder(content, Path.Combine(content, ".cache"));

        Assert.Single(builder.CompileAll());

        Assert.Empty(builder.errors);
        // A row without a message expects no warning. Its colour is three levels off in some
        // channel: 89 against coraldeep's green of 92, or 233 against its red of 230, and coralmid
        // is no nearer.
        Assert.Equal(
            message.Length == 0 ? [] : [("UIView/View/View.yaml", 4, message)],
            builder.warnings.Select(warning => (warning.file, warning.line, warning.message))
        );
    }

    // A view adds a part in the middle of a kit tree; a child it merges keeps its place, and drawing order is child order.
    [Fact]
    public void A_child_placed_after_a_sibling_of_the_template_it_uses_lands_behind_that_sibling()
    {
        Write(
            "kit/row.yaml",
            "name: Row\nchildren:\n  - { name: A }\n  - { name: B }\n  - name: C\n    children: [{ name: D }, { name: E }]\n"
        );
        // X and Y are placed after children that come from the kit, W after one inside the C that
        // the view merges, and Z has no after and goes to the end. C itself is named only to
        // change it, so it stays where the kit has it.
        Write(
            "UIView/View/View.yaml",
            """
            name: View
            use: kit/row
            children:
              - { name: X, after: A }
              - name: C
                components: { CanvasGroup: { alpha: 0 } }
                children: [{ name: W, after: D }]
              - { name: Y, after: C }
              - { name: Z }
            """
        );

        var view = Built();

        // Reads the children by index, since the order is what is being checked and a lookup by
        // name would hide it.
        static string[] Names(Engine.Transform parent) =>
            [.. Enumerable.Range(0, parent.childCount).Select(index => parent.GetChild(index).name)];
        Assert.Equal(["A", "X", "B", "C", "Y", "Z"], Names(view.transform));
        // The view's C is merged into the kit's only after its own children are read: W waits for D till then.
        Assert.Equal(["D", "W", "E"], Names(view.transform.Find("C")!));
    }

    // A view writes a run of parts that follow one another behind the children of a kit part, among children of that
    // part it merges: each stays behind its sibling, though the view's own half of the part already held that sibling
    // when it was read.
    [Fact]
    public void A_run_of_children_placed_one_after_another_keeps_its_order_when_merged_into_the_kit_tree()
    {
        Write(
            "kit/row.yaml",
            "name: Row\nchildren:\n  - name: P\n    children: [{ name: A }, { name: B }, { name: C }]\n"
        );
        // A is repeated here with a component, so the view's half of P holds A before the merge. B
        // is not, so Z and W can find their place only once the kit's children are there.
        Write(
            "UIView/View/View.yaml",
            """
            name: View
            use: kit/row
            children:
              - name: P
                children:
                  - { name: A, components: { CanvasGroup: { alpha: 0 } } }
                  - { name: X, after: A }
                  - { name: Y, after: X }
                  - { name: Z, after: B }
                  - { name: W, after: Z }
            """
        );

        var panel = Built().transform.Find("P")!;

        // X goes behind A and Y behind X, which gives A, X, Y; then Z goes behind the kit's B and
        // W behind Z. C, which the view does not mention, stays last.
        Assert.Equal(
            ["A", "X", "Y", "B", "Z", "W", "C"],
            Enumerable.Range(0, panel.childCount).Select(index => panel.GetChild(index).name)
        );
    }

    // A template of several parts sits among a view's own children, inside a part the view merges into a kit tree; its
    // paths start from that part wherever it ends up.
    [Fact]
    public void A_template_of_siblings_places_its_nodes_where_it_is_used_with_paths_from_their_parent()
    {
        Write("kit/row.yaml", "name: Row\nchildren:\n  - name: P\n    children: [{ name: A }]\n");
        // Mark's targetGraphic is written as Back, a sibling and not a child, so the path has to
        // start from the parent that the two nodes end up under.
        Write(
            "kit/foot.yaml",
            """
            params:
              label: required
            siblings:
              - { name: Back, components: { Image: {} }, children: [{ name: Label, components: { Text: { text: $label } } }] }
              - { name: Mark, components: { Image: {}, Button: { targetGraphic: Back } } }
            """
        );
        // The use of kit/foot carries no name, as it yields two nodes and not one. It stands
        // between X and Y, and both nodes must land there in the order of the kit file.
        Write(
            "UIView/View/View.yaml",
            """
            name: View
            use: kit/row
            children:
              - name: P
                children:
                  - { name: X }
                  - { use: kit/foot, with: { label: 戻る } }
                  - { name: Y }
            """
        );

        var panel = Built().transform.Find("P")!;

        Assert.Equal(
            ["A", "X", "Back", "Mark", "Y"],
            Enumerable.Range(0, panel.childCount).Select(index => panel.GetChild(index).name)
        );
        var back = panel.Find("Back")!.sceneObject;
        Assert.Equal("戻る", back.transform.Find("Label")!.sceneObject.GetComponent<Engine.UI.Text>()!.text);
        var mark = panel.Find("Mark")!.sceneObject.GetComponent<Engine.UI.Button>()!;
        // P comes from the kit row and the siblings from the view's half of it, so Back has to be
        // found under the merged P.
        Assert.Same(back.GetComponent<Engine.UI.Image>(), mark.targetGraphic);
    }

    // Twin views whose part differs only in a component's class, or in the template of a child, take that part from
    // one template that names them.
    [Fact]
    public void A_component_or_a_use_written_as_a_parameter_takes_the_class_or_template_it_names()
    {
        Write(
            "kit/part.yaml",
            "params: { label: required }\ncomponents:\n  Button: {}\nchildren:\n  - { name: Label, components: { Text: { text: $label } } }\n"
        );
        // The component's key, the use of a named child and the use of a group of siblings are
        // each a parameter here. part and tail have defaults that name templates, so the view
        // needs to give only kind and words.
        Write(
            "kit/caption.yaml",
            """
            params: { kind: required, words: required, part: kit/part, tail: kit/pair }
            components:
              $kind: { text: $words }
            children:
              - { name: Part, use: $part, with: { label: $words } }
              - { use: $tail }
            """
        );
        Write("kit/pair.yaml", "siblings:\n  - { name: Left }\n  - { name: Right }\n");
        // kind is the plain text Text, which becomes the class of the component; words goes both
        // to that component and, through label, to the part inside.
        Write(
            "UIView/View/View.yaml",
            "name: View\nchildren:\n  - { name: C, use: kit/caption, with: { kind: Text, words: 題 } }\n"
        );

        var caption = Built().transform.Find("C")!;

        Assert.Equal("題", caption.sceneObject.GetComponent<Engine.UI.Text>()!.text);
        // The part has a Button at its root, and Part itself must carry it: the node that uses a
        // template becomes that template's root.
        Assert.NotNull(caption.Find("Part")!.sceneObject.GetComponent<Engine.UI.Button>());
        Assert.Equal("題", caption.Find("Part/Label")!.sceneObject.GetComponent<Engine.UI.Text>()!.text);
        // pair stands for Left and Right, which come as children of the caption beside Part, with
        // no node between.
        Assert.Equal(
            ["Part", "Left", "Right"],
            Enumerable.Range(0, caption.childCount).Select(index => caption.GetChild(index).name)
        );
    }

    [Theory]
    [InlineData("  - { name: X, after: D }\n", "View has no child D to place X after")]
    [InlineData("  - { name: B, after: A }\n", "B is already in the tree: after places a new child")]
    public void A_child_placed_after_no_sibling_or_already_in_place_is_an_error(string child, string message)
    {
        Write("kit/row.yaml", "name: Row\nchildren:\n  - { name: A }\n  - { name: B }\n");
        Write("UIView/View/View.yaml", "name: View\nuse: kit/row\nchildren:\n" + child);
        var builder = new ContentBuilder(content, Path.Combine(content, ".cache"));

        builder.CompileAll();

        var error = Assert.Single(builder.errors);
        Assert.Equal(("UIView/View/View.yaml", 4, message), (error.file, error.line, error.message));
    }

    // A shade drawn with fractions that no byte gives exactly keeps them when it is named, so naming it moves no pixel.
    [Fact]
    public void A_palette_colour_written_as_channels_resolves_to_those_channels_and_names_its_literal()
    {
        Write("kit/palette.yaml", "amber: \"#ffb547\"\number: { r: 0.25, g: 0.16, b: 0.05 }\n");
        // The first colour names umber and must resolve to it; the second writes the same
        // fractions out and must be told the name.
        Write(
            "UIView/View/View.yaml",
            """
            name: View
            components:
              Image: { color: $umber@0.5 }
              Text: { color: { r: 0.25, g: 0.16, b: 0.05, a: 1 } }
            """
        );
        var builder = new ContentBuilder(content, Path.Combine(content, ".cache"));

        var view = TemplateDecoder.Decode("View", Assert.Single(builder.CompileAll()).data);

        Assert.Empty(builder.errors);
        // The red stays at 0.25. Had it gone through a byte, it would be 64 over 255, about 0.251,
        // and the comparison would fail.
        Assert.Equal(new Engine.Color(0.25f, 0.16f, 0.05f, 0.5f), view.GetComponent<Engine.UI.Image>()!.color);
        var warning = Assert.Single(builder.warnings);
        Assert.Equal((4, "this colour is the palette's umber: write $umber"), (warning.line, warning.message));
    }

    /// <summary>
    /// In order: a channel missing, one above 1, an alpha where only r, g and b are allowed, a
    /// channel that is no number, and a hex with five digits. All get the same message.
    /// </summary>
    [Theory]
    [InlineData("{ r: 0.25, g: 0.16 }")]
    [InlineData("{ r: 0.25, g: 0.16, b: 1.5 }")]
    [InlineData("{ r: 0.25, g: 0.16, b: 0.05, a: 1 }")]
    [InlineData("{ r: 0.25, g: dark, b: 0.05 }")]
    [InlineData("\"#40290\"")]
    public void A_palette_colour_written_otherwise_than_as_a_hex_or_three_fractions_is_an_error(string written)
    {
        Write("kit/palette.yaml", "amber: \"#ffb547\"\number: " + written + "\n");
        Write("UIView/View/View.yaml", "name: View\ncomponents:\n  Image: { color: $amber }\n");
        var builder = new ContentBuilder(content, Path.Combine(content, ".cache"));

        builder.CompileAll();

        var error = Assert.Single(builder.errors);
        Assert.Equal(
            ("kit/palette.yaml", 2, "the colour umber is not written \"#rrggbb\" or { r:, g:, b: }"),
            (error.file, error.line, error.message)
        );
    }

    // A byte colour field takes the same fractions as any other colour, each channel as its nearest byte.
    [Fact]
    public void A_palette_colour_given_to_a_byte_colour_field_becomes_its_nearest_bytes()
    {
        Write("kit/palette.yaml", "coral: \"#ff6b5e\"\n");
        // TintColor is given by palette name with an opacity, HighColor as a literal without
        // alpha, so both ways of writing a colour pass through the byte field.
        Write(
            "UIView/View/View.yaml",
            "name: View\ncomponents:\n  ByteColours: { TintColor: $coral@0.5, HighColor: { r: 1, g: 0.5, b: 0 } }\n"
        );

        // The class belongs to these tests, so it has to be registered before Built compiles a
        // view that names it.
        Engine.ComponentRegistry.Register<ByteColours>();

        var effector = Built().GetComponent<ByteColours>()!;

        // coral is 255, 107, 94, and the alpha of 0.5 comes to 127.5, which becomes 128.
        Assert.Equal(new Engine.Color32(255, 107, 94, 128), effector.TintColor);
        // The green of 0.5 becomes 128 as well, and the alpha that was left out becomes 255, fully
        // opaque.
        Assert.Equal(new Engine.Color32(255, 128, 0, 255), effector.HighColor);
    }

    [Fact]
    public void A_parameter_hides_the_colour_of_its_name_inside_its_template()
    {
        Write("kit/palette.yaml", "edge: \"#4a5f9e\"\n");
        Write("kit/frame.yaml", "params: { edge: required }\nname: Frame\ncomponents:\n  Image: { color: $edge }\n");
        // The view and the kit frame both write $edge. Only the frame has a parameter of that
        // name, and the view passes it red, far from the palette's blue.
        Write(
            "UIView/View/View.yaml",
            "name: View\ncomponents:\n  Image: { color: $edge }\nchildren:\n  - { name: Frame, use: kit/frame, with: { edge: { r: 1, g: 0, b: 0, a: 1 } } }\n"
        );

        var view = Built();

        // Outside the frame, edge is still the palette's: 74, 95 and 158 over 255.
        Assert.Equal(new Engine.Color(0.2902f, 0.3725f, 0.6196f, 1), view.GetComponent<Engine.UI.Image>()!.color);
        var frame = view.transform.Find("Frame")!.sceneObject.GetComponent<Engine.UI.Image>()!;
        Assert.Equal(new Engine.Color(1, 0, 0, 1), frame.color);
    }
}

/// <summary>A component whose colours are one byte a channel.</summary>
public class ByteColours : Engine.Behaviour
{
    /// <summary>
    /// The view of the byte colour test writes these field names as its YAML keys, so a renamed
    /// field has to be renamed there too.
    /// </summary>
    public Engine.Color32 TintColor;
    public Engine.Color32 HighColor;
}

/// <summary>
/// Checks that a handler named in a button's onClick is stored as a listener on the component that
/// has the method, here a view class at the root of the tree. The one test writes a dialog,
/// compiles it, decodes it and looks at the listener of its Cancel button.
/// </summary>
public sealed class ListenerBindingTests : IDisposable
{
    private readonly string content = Path.Combine(Path.GetTempPath(), "content-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(content, recursive: true);

    [Fact]
    public void Click_handlers_bind_to_the_view_that_owns_the_buttons()
    {
        // The registry is shared by the whole process, and TemplateCheckTests registers the same
        // class in its static constructor. Which of the two runs first is not fixed, so the class
        // is registered here only when the lookup finds nothing.
        Engine.ComponentRegistry.TryResolve(nameof(DialogExampleUIView), out var registered);
        if (registered is null)
            Engine.ComponentRegistry.Register<DialogExampleUIView>();
        var view = Path.Combine(content, "UIView/Dialog/Dialog.yaml");
        Directory.CreateDirectory(Path.GetDirectoryName(view)!);
        // Both handlers are bound, because the compiler reports a view's handler that no button
        // calls as a mistake, and the test expects none. The buttons name only the method; the
        // component is searched for above them.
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

        // stored must hold exactly one listener, the one written in the template. Cancel is the
        // button examined, so a listener taken from Ok would show in the method name.
        var listener = Assert.Single(
            tree.transform.Find("Cancel")!.sceneObject.GetComponent<Engine.UI.Button>()!.onClick.stored
        );
        // The button's own node has no such view, so the target must be the root's component, and
        // the very instance in the decoded tree.
        Assert.Same(tree.GetComponent<DialogExampleUIView>(), listener.target);
        Assert.Equal("OnClickCancel", listener.method);
    }
}

/// <summary>A view with two click handlers, as the screens have.</summary>
public sealed class DialogExampleUIView : Engine.Behaviour
{
    /// <summary>
    /// Ok counts up and Cancel down, so the two handlers have different effects.
    /// </summary>
    public int clicks;

    public void OnClickOk() => clicks++;

    public void OnClickCancel() => clicks--;
}

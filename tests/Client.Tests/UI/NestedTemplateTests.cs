/*
 * Each test builds its own small objects and checks one helper. Prefabric gets most of the
 * attention: it copies a template under its holder, applies variant entries to the marked parts
 * and refuses circular nesting. The others cover the Tag component list and its naming, the sprite
 * lookup by name, and the fitter that sizes an effect area. Calls are mostly made directly, and
 * frames pass only where a destroy or a fit needs them.
 */
using Engine;
using Engine.UI;
using Nemor.UI;
using ZUIScripts;
using Text = Engine.UI.Text;

namespace Client.Tests.UI;

/// <summary>Nested templates, their variants, the authoring tag list and the small picture helpers.</summary>
public sealed class NestedTemplateTests : UIScene
{
    /// <summary>
    /// The row's child Mark carries the variant name gold, which is what the variant entries of a
    /// holder are matched against.
    /// </summary>
    private static SceneObject Row(string name)
    {
        var row = SceneObject.CreateTemplate(name);
        row.AddComponent<RectTransform>();
        var mark = SceneObject.CreateTemplate("Mark");
        mark.AddComponent<RectTransform>();
        mark.transform.SetParent(row.transform, false);
        mark.AddComponent<Image>();
        mark.AddComponent<PrefabricVariant>().Variant = "gold";
        return row;
    }

    [Fact]
    public void A_nested_template_is_placed_once_at_its_own_placement_and_goes_with_its_holder()
    {
        var holder = SceneObject.CreateTemplate("Holder");
        holder.AddComponent<RectTransform>();
        var nesting = holder.AddComponent<Prefabric>();
        nesting.prefab = Row("MissionRow");
        nesting.Offset = new Vector3(0f, -40f, 0f);
        nesting.Rotation = new Vector3(0f, 0f, 90f);
        nesting.Scale = new Vector3(2f, 2f, 1f);
        // The nested copy is there as soon as Instantiate returns, with no frame in between.
        var placed = EngineObject.Instantiate(holder).GetComponent<Prefabric>();

        var copy = placed.prefab_instance;
        // The copy keeps the template's plain name, so lookups by name work on it.
        Assert.Equal("MissionRow", copy.name);
        Assert.Same(placed.transform, copy.transform.parent);
        Assert.Equal(1, placed.transform.childCount);
        Assert.Equal(new Vector3(0f, -40f, 0f), copy.transform.localPosition);
        Assert.Equal(new Vector3(2f, 2f, 1f), copy.transform.localScale);
        Assert.Equal(90f, copy.transform.localEulerAngles.z, 2);
        Assert.True(placed.should_variants);

        // Both gold entries apply to Mark, first the colour and then the deactivation. The last
        // entry would switch Mark on again if it were applied, so the inactive state below also
        // shows that a non-matching name is skipped.
        placed.Variants =
        [
            new()
            {
                Variant = "gold",
                Type = PrefabricVariantType.COLOR,
                Color = new Color(1f, 0.71f, 0.28f, 1f),
            },
            new()
            {
                Variant = "gold",
                Type = PrefabricVariantType.ACTIVE,
                Active = false,
            },
            new()
            {
                Variant = "other",
                Type = PrefabricVariantType.ACTIVE,
                Active = true,
            },
        ];
        placed.SetupVariants();
        var mark = copy.transform.Find("Mark").sceneObject;
        Assert.Equal(new Color(1f, 0.71f, 0.28f, 1f), mark.GetComponent<Image>().color);
        Assert.False(mark.activeSelf);
        Assert.True(mark.GetComponent<PrefabricVariant>().Initialized);

        // Only the holder is destroyed; the copy goes because it is the holder's child.
        EngineObject.Destroy(placed.sceneObject);
        Frames(1);
        Assert.False(copy);
    }

    [Fact]
    public void A_template_that_would_nest_itself_is_refused_with_the_error_and_a_new_one_is_marked_for_set_up()
    {
        var first = SceneObject.CreateTemplate("First");
        var second = SceneObject.CreateTemplate("Second");
        // First nests Second and Second nests First. The edited object is not part of that loop
        // itself, but nesting First would never end, so Validate clears its prefab and logs the
        // error.
        first.AddComponent<Prefabric>().prefab = second;
        second.AddComponent<Prefabric>().prefab = first;
        var edited = new SceneObject("Edited").AddComponent<Prefabric>();
        edited.prefab = first;
        edited.Validate();
        Assert.Null(edited.prefab);
        Assert.Contains(Logged, message => message.text == Prefabric.CircularReferenceError);

        var plain = new SceneObject("Plain").AddComponent<Prefabric>();
        plain.prefab = Row("Row");
        // The check returns true for a loop, so false here means the plain row may be nested.
        Assert.False(plain.CheckCircularReference(plain));
        plain.Validate();
        Assert.True(plain.should_setup);
    }

    /// <summary>
    /// Empty parts from leading, doubled or trailing underscores are dropped, so __btn__ok_ gives
    /// Btn and Ok. Only the first letter of a part is raised and the rest is kept, which is why
    /// iconFrame keeps its inner capital.
    /// </summary>
    [Theory]
    [InlineData("text_title", "TextTitle")]
    [InlineData("__btn__ok_", "BtnOk")]
    [InlineData("iconFrame", "IconFrame")]
    [InlineData("", "")]
    public void Snake_case_names_become_upper_camel_case(string name, string expected) =>
        Assert.Equal(expected, Tag.SnakeToUpperCamel(name));

    [Fact]
    public void The_tag_lists_the_object_components_once_and_names_the_fields_it_is_given()
    {
        var title = new SceneObject("text_title", typeof(RectTransform));
        title.AddComponent<Text>();
        title.AddComponent<XIUIText>();
        var tag = title.AddComponent<Tag>();
        tag.Collect();
        // A second Collect must not list a component twice. The Tag itself does not appear in the
        // list.
        tag.Collect();
        Assert.Equal(["Text", "RectTransform", "XIUIText"], tag.componentStatus.Select(status => status.TypeName));
        Assert.All(tag.componentStatus, status => Assert.False(status.IsField));

        tag.SetTag(typeof(XIUIText), "textTitle");
        var xiui = tag.componentStatus.Single(status => status.TypeName == "XIUIText");
        Assert.Equal((true, "textTitle"), (xiui.IsField, xiui.FieldName));
        // Automatic naming overwrites the name given before: the object name text_title becomes
        // TextTitle, and the component type XIUIText is appended.
        tag.AutoNaming();
        // Looked up again so that the check holds whether AutoNaming changes the entry or replaces
        // it.
        xiui = tag.componentStatus.Single(status => status.TypeName == "XIUIText");
        Assert.Equal((true, "TextTitleXIUIText"), (xiui.IsField, xiui.FieldName));
    }

    [Fact]
    public void The_sprite_holder_shows_the_last_sprite_of_the_name_and_keeps_the_sprite_for_an_unknown_one()
    {
        var texture = new Texture2D(4, 4);
        Sprite Cut() => Sprite.Create(texture, new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f));
        var (day, dusk, late) = (Cut(), Cut(), Cut());
        var holder = new SceneObject("Sky").AddComponent<SpriteHolder>();
        holder.renderer = holder.sceneObject.AddComponent<SpriteDrawable>();
        // The name dusk occurs twice on purpose: the later entry wins.
        holder.holders =
        [
            new() { name = "day", source = day },
            new() { name = "dusk", source = dusk },
            new() { name = "dusk", source = late },
        ];
        holder.ChangeImage("dusk");
        Assert.Same(late, holder.renderer.sprite);
        holder.ChangeImage("night");
        Assert.Same(late, holder.renderer.sprite);
        // A missing list behaves like an unknown name, so the current sprite stays.
        holder.holders = null;
        holder.ChangeImage("day");
        Assert.Same(late, holder.renderer.sprite);
    }

    [Fact]
    public void The_effect_area_becomes_a_square_as_tall_as_its_container_on_its_centre()
    {
        var container = new SceneObject("Container", typeof(RectTransform)).GetComponent<RectTransform>();
        // Width and height differ so that the result shows which one counts: 600 by 320 must give
        // a 320 by 320 area.
        container.sizeDelta = new Vector2(600f, 320f);
        container.position = new Vector3(40f, 90f, 0f);
        var area = new SceneObject("Area", typeof(RectTransform)).GetComponent<RectTransform>();
        var fitter = area.sceneObject.AddComponent<EffectRenderSizeFitter>();
        fitter.rootContainer = container;
        fitter.textureRender = area;
        Frames(1);
        Assert.Equal(new Vector2(320f, 320f), area.sizeDelta);
        Assert.Equal(container.position, area.position);
    }
}

/*
 * Tests small debugging panels and rendering helpers in a UI scene, where each component is added
 * to hand-built nodes and observed after stepping frames. The first class covers input, touch and
 * overlay panels; the second covers helpers that alter materials or draw collider outlines. Most
 * components look up their neighbours by themselves, so the tests build the nodes and siblings
 * first and let a frame pass before checking.
 */
using Engine;
using Engine.UI;

namespace Client.Tests.DevTools;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class BattlePanelsTests : Client.Tests.UI.UIScene
{
    private static T Child<T>(SceneObject parent, string name)
        where T : Component, new()
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.transform.SetParent(parent.transform, false);
        return node.AddComponent<T>();
    }

    /// <summary>
    /// The caption label is attached before the options are added, so that RefreshShownValue has a
    /// text to write the current choice into.
    /// </summary>
    private static Dropdown List(params string[] options)
    {
        var dropdown = new SceneObject("List", typeof(RectTransform)).AddComponent<Dropdown>();
        dropdown.captionText = Child<Text>(dropdown.sceneObject, "Label");
        dropdown.AddOptions([.. options]);
        dropdown.RefreshShownValue();
        return dropdown;
    }

    [Fact]
    public void Typing_an_options_exact_text_chooses_it_and_an_unknown_text_gives_way_to_the_choice_once_left()
    {
        var list = List("1: リオ", "2: ガルド", "3: ミナ");
        var holder = new SceneObject("Input", typeof(RectTransform));
        var field = holder.AddComponent<InputField>();
        var typed = holder.AddComponent<InputDropDownValue>();
        typed.m_dropDown = list;
        // The first frame copies the list's current choice into the field; until then the field is
        // empty.
        Frames(1);
        Assert.Equal("1: リオ", field.text);

        // The field has to be active while text is typed, because an inactive field is overwritten
        // with the list's choice, as the last check shows.
        field.ActivateInputField();
        field.text = "3: ミナ";
        Frames(1);
        Assert.Equal(2, list.value);

        // No option has this text, so the list stays at index 2 and the typed text is tolerated
        // while the field is active. Leaving the field restores "3: ミナ".
        field.text = "9: だれ";
        Frames(1);
        Assert.Equal(2, list.value);
        field.DeactivateInputField();
        Frames(1);
        Assert.Equal("3: ミナ", field.text);
    }

    [Fact]
    public void The_skin_switch_decides_from_the_page_and_the_touch_page_keeps_whole_frames_of_the_charged_flick()
    {
        var skins = Enumerable
            .Range(0, 2)
            .Select(i => new SceneObject("skin" + i).AddComponent<SkinnedDrawable>())
            .ToList();
        var stage = new SceneObject("StageDebugger").AddComponent<StageDebugger>();
        // The two skins start out different. Flipping each one would keep them different, so
        // finding both off and then both on shows that one common state is applied.
        skins[0].enabled = false;
        stage.ToggleSkinnedMesh();
        Assert.All(skins, skin => Assert.False(skin.enabled));
        stage.ToggleSkinnedMesh();
        Assert.All(skins, skin => Assert.True(skin.enabled));

        var machine = new SceneObject("TouchMachine").AddComponent<TouchMachine>();
        var page = new SceneObject("TouchConfigDebugger", typeof(RectTransform));
        // The page finds its controls by row name and child, so the row with its label and slider
        // has to exist before the page component is added.
        var row = new SceneObject("ChargedFlick", typeof(RectTransform));
        row.transform.SetParent(page.transform, false);
        var label = Child<Text>(row, "Label");
        Child<Slider>(row, "Bar");
        var touch = page.AddComponent<TouchConfigDebugger>();
        Frames(1);
        Assert.Same(machine, touch.t);
        Assert.Equal("ChargedFlick: 6", label.text);
        // The slider gives fractions but the config counts frames, so 4.9 is truncated to 4 while
        // the label shows the value as given.
        touch.UpdateChargedFlick(4.9f);
        Assert.Equal(4, machine.mTouchConfig.mChargeFlickFrameMax);
        Assert.Equal("ChargedFlick: 4.9", label.text);
    }

    [Fact]
    public void The_overlays_sections_write_their_headers_with_or_without_a_target()
    {
        var view = new SceneObject(
            "BattleOverlayDebugUIView",
            typeof(RectTransform)
        ).AddComponent<BattleOverlayDebugUIView>();
        var text = Child<Text>(view.sceneObject, "Text");
        // With a null target the header is still written and the details are left out, so the
        // panel can be drawn before anything is targeted.
        view.DrawTargetEnemyAttackIdText(text, null);
        Assert.Equal("ターゲットエネミーの最後に発生させた攻撃情報ID\n", text.text);
        view.DrawTargetEnemyInfoText(text, null);
        Assert.Equal("ターゲットエネミーの情報\n", text.text);
        view.DrawNoCalcRandomCoefDamageText(text, 1234);
        Assert.Equal("ランダム係数がかかっていないダメージ\n1234\n", text.text);
    }
}

/// <summary>
/// Checks helpers that change what is drawn. They have to work on copies of materials, since an
/// edit to a shared one would show on other objects too.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class RenderingHelpersTests : Client.Tests.UI.UIScene
{
    [Fact]
    public void Only_meshes_with_a_baked_lightmap_get_the_lightmap_keywords_on_their_own_materials()
    {
        var root = new SceneObject("Map");
        var shared = new Material(Shader.Find("toon"));
        // Both meshes get the same shared material, so a keyword set on it directly would also
        // appear on the mesh without a lightmap.
        MeshDrawable Mesh(string name, int index)
        {
            var node = new SceneObject(name);
            node.transform.SetParent(root.transform, false);
            var mesh = node.AddComponent<MeshDrawable>();
            mesh.firstMaterial = shared;
            mesh.lightmapIndex = index;
            return mesh;
        }
        var baked = Mesh("baked", 0);
        // An index of -1 means no baked lightmap, while 0 is a valid first lightmap and must not
        // be taken for none.
        var plain = Mesh("plain", -1);
        root.AddComponent<LightmapDebugger>();
        Frames(1);
        Assert.True(baked.OwnMaterial()!.IsKeywordEnabled("_USE_LIGHTMAP"));
        Assert.True(baked.OwnMaterial()!.IsKeywordEnabled("_USE_BUILTIN_LIGHTMAP"));
        Assert.False(plain.firstMaterial!.IsKeywordEnabled("_USE_LIGHTMAP"));
        Assert.False(shared.IsKeywordEnabled("_USE_LIGHTMAP"));
    }

    [Fact]
    public void The_card_preview_waits_for_its_card_then_gives_it_a_fresh_unclipped_special_material_every_frame()
    {
        var node = new SceneObject("Card");
        var editor = node.AddComponent<VekMeshRendererEditor>();
        // The editor tolerates a missing card and searches again in later frames, so it can be
        // added to a node first.
        Frames(1);
        Assert.Null(editor.m_vekMeshRenderer);

        var special = new Material(Shader.Find("toon"));
        special.SetFloat(VekMeshRenderer.Use2DClipProperty, 1f);
        var drawable = node.AddComponent<MeshDrawable>();
        var card = node.AddComponent<VekMeshRenderer>();
        card.SpecialMaterial = special;
        Frames(1);
        Assert.Same(card, editor.m_vekMeshRenderer);
        // The card gets a copy with clipping set to 0, while the special material keeps its 1.
        // Writing to the source would switch clipping off wherever that material is used.
        var first = drawable.firstMaterial;
        Assert.NotNull(first);
        Assert.NotSame(special, first);
        Assert.Equal(0f, first!.GetFloat(VekMeshRenderer.Use2DClipProperty));
        Assert.Equal(1f, special.GetFloat(VekMeshRenderer.Use2DClipProperty));
        Frames(1);
        // The copy is renewed every frame, so a reference to the drawable's material must not be
        // kept across frames.
        Assert.NotSame(first, drawable.firstMaterial);
        VekMeshRenderer.DiscardMesh();
    }

    [Fact]
    public void The_hit_outline_draws_the_sphere_before_the_box_in_the_attackers_colour_until_it_is_switched_off()
    {
        var source = new SceneObject("DamageSource");
        var sphere = source.AddComponent<SmashEngine.SmashSphereCollider>();
        var box = source.AddComponent<SmashEngine.SmashBoxCollider>();
        var owner = new SceneObject("Enemy") { tag = "Enemy" };
        var view = new SceneObject("show_hit_collider").AddComponent<CollisionGameView>();
        // The owner decides the colour through its tag, and the parent supplies the colliders, so
        // both are set before the first frame builds the outline.
        view.mOwner = owner;
        view.transform.SetParent(source.transform, false);
        Frames(1);
        var sphereStrips = view.Strips.vertexCount;
        Assert.True(sphereStrips > 0);
        Assert.All(view.Strips.colors32, colour => Assert.Equal((Color32)Color.red, colour));
        Assert.Same(view.Strips, view.mr.mesh);
        Assert.Equal("Unlit/VertexColor", view.mr.firstMaterial!.shader.name);

        // Only the main camera's picture shows the outline, whichever other camera draws.
        var main = new SceneObject("Main") { tag = Camera.MainTag }.AddComponent<Camera>();
        var other = new SceneObject("Other").AddComponent<Camera>();
        // Each camera announces its draw before and after. The outline is visible only between
        // those two calls of the main camera, so it has to be hidden again afterwards or the next
        // camera would show it too.
        foreach (var (camera, drawn) in new[] { (other, false), (main, true) })
        {
            camera.RaiseBeforeDraw();
            Assert.Equal(drawn, view.mr.enabled);
            camera.RaiseAfterDraw();
            Assert.False(view.mr.enabled);
        }

        // The outline is rebuilt from the enabled colliders every frame: without the sphere the
        // vertex count changes to the box's, and without either it falls to 0.
        sphere.enabled = false;
        Frames(1);
        Assert.NotEqual(sphereStrips, view.Strips.vertexCount);
        Assert.True(view.Strips.vertexCount > 0);

        box.enabled = false;
        Frames(1);
        Assert.Equal(0, view.Strips.vertexCount);

        // The box is switched back on so that there is something to outline again; the outline
        // then stays hidden only because the view is disabled.
        box.enabled = true;
        view.enabled = false;
        Frames(1);
        main.RaiseBeforeDraw();
        Assert.False(view.mr.enabled);
    }
}

/*
 * Checks how a character gets its visible body: building the model, finding locators and
 * renderers, replacing the face, blinking, and hanging spring chains on bones. Most tests pass the
 * small tree from Template to BuildModel and then look at the character's own objects. Chains come
 * in through Setup for players and enemies, or straight through the static SetupBonevane. The
 * master tables are static and one test fills them, so Dispose clears them.
 */
using Client.Tests.Data;
using Engine;
using Nemor;

namespace Client.Tests.Battle.Actors;

[Collection("Kernel")]
public sealed class ModelTests : IDisposable
{
    private readonly ActorFixture fixture = new();

    public void Dispose()
    {
        MasterTables.Clear();
        fixture.Dispose();
    }

    /// <summary>
    /// The tree is a root holding Hips, which holds a second Hips. The repeated name lets tests see
    /// which of the two a lookup picks, and gives a chain two bones. The outer Hips carries the one
    /// renderer, whose material has a known outline colour.
    /// </summary>
    private static CharacterModelParameterContainer Template()
    {
        var root = new SceneObject("Template");
        var hips = new SceneObject("Hips");
        hips.transform.SetParent(root.transform, false);
        var inner = new SceneObject("Hips");
        inner.transform.SetParent(hips.transform, false);
        var body = hips.AddComponent<MeshDrawable>();
        var material = new Material(Shader.Find("toon"));
        material.SetColor("_OutlineColor", new Color(0.2f, 0.1f, 0f, 1f));
        body.materialSlots = [material];
        root.SetActive(false);
        var container = Asset.Create<CharacterModelParameterContainer>();
        container.Model = root;
        return container;
    }

    [Fact]
    public void The_model_is_built_under_the_character_with_its_materials_outline_and_locators()
    {
        var enemy = fixture.Enemy("Slime");
        var template = Template();

        enemy.BuildModel(template, null, null, false);
        // Building twice must replace the first model. If the second build only added to it, the
        // counts of one child, one renderer and one material below would fail.
        enemy.BuildModel(template, null, null, false);
        enemy.RegisterCharacterLocator(enemy.Model.transform);

        Assert.Single(Enumerable.Range(0, enemy.transform.childCount), i =>
            enemy.transform.GetChild(i).name == "Model"
        );
        var body = Assert.Single(enemy.GetRenderers());
        Assert.Single(body.materialSlots);
        Assert.Equal(new Color(0.2f, 0.1f, 0f, 1f), enemy.DefaultOutlineColor);
        // With two bones of the same name, the locator ends on the inner one.
        Assert.Equal(enemy.Model.transform.GetChild(0).GetChild(0), enemy.FindLocator(Nemor.CharacterLocator.HIPS));
    }

    [Fact]
    public void The_character_gets_a_fresh_face_in_place_of_the_models_own()
    {
        var enemy = fixture.Enemy("Slime");
        var template = Template();
        // The eye and mouth meshes are found by name, so the fresh face needs both parts in the
        // template under these names.
        foreach (var part in new[] { "ch101_eyes_default", "ch101_mouth_default" })
        {
            var mesh = new SceneObject(part);
            mesh.transform.SetParent(template.Model.transform, false);
            mesh.AddComponent<SkinnedDrawable>().firstMaterial = new Material(Shader.Find("toon"));
        }
        template.Model.AddComponent<FacialComponent>();

        enemy.BuildModel(template, null, null, false);

        // The search takes in inactive objects, so a face merely switched off on the model would
        // still be counted. The one left sits on the character's own object, not on the model.
        var face = Assert.Single(enemy.sceneObject.GetComponentsInChildren<FacialComponent>(true));
        Assert.Same(enemy.Facial, face);
        Assert.Same(enemy.sceneObject, face.sceneObject);
        Assert.Equal("ch101_eyes_default", face.RendererEyes.sceneObject.name);
        face.EyeType = FacialComponent.EEyeType.ANGER;
        // An expression is shown by moving the texture offset of the eye material, here to 0.75
        // down the second axis for ANGER.
        Assert.Equal(new Vector2(0f, 0.75f), face.MaterialEyes.mainTextureOffset);
    }

    /// <summary>
    /// INVALID and a number with no bone name, such as 20, both give null and do not throw.
    /// </summary>
    [Theory]
    [InlineData(Nemor.CharacterLocator.ROOT, "Root")]
    [InlineData(Nemor.CharacterLocator.HEAD, "Head")]
    [InlineData(Nemor.CharacterLocator.INVALID, null)]
    [InlineData((Nemor.CharacterLocator)20, null)]
    public void Locators_map_to_bone_names(Nemor.CharacterLocator locator, string? name)
    {
        Assert.Equal(name, BasicCharacter.GetLocatorTransformName(locator));
    }

    [Fact]
    public void A_missing_model_is_an_error()
    {
        var enemy = fixture.Enemy("Slime");

        Assert.Throws<InvalidOperationException>(() => enemy.BuildModel(null, null, null, false));
    }

    [Fact]
    public void Blinking_inverts_visibility_every_third_step_unless_a_cut_in_holds_it()
    {
        var enemy = fixture.Enemy("Slime");
        enemy.BuildModel(Template(), null, null, false);
        var seen = new List<bool>();
        // The first two steps stay visible, the third turns the model off for three steps, and the
        // sixth turns it on again.
        for (var i = 0; i < 6; i++)
        {
            enemy.ExecBlink(ActorFixture.Step);
            seen.Add(enemy.Visible);
        }
        // While the cut-in holds the blink, setting Visible to false has no effect and it still
        // reads true.
        enemy.DontBlinkForCutin = true;
        enemy.Visible = false;

        Assert.Equal([true, true, false, false, false, true], seen);
        Assert.True(enemy.Visible);
    }

    [Fact]
    public void A_party_member_and_an_enemy_both_hang_their_models_bone_chains()
    {
        // Setup is given the rows at index 0 of both tables, so they must be in place before the
        // loaders are asked for them.
        MasterTables.Put(
            b => [MasterCharacterRow.CreateMasterCharacterRow(b, id: 1, charge_frame: 30)],
            MasterCharacter.GetRootAsMasterCharacter
        );
        MasterTables.Put(b => [MasterModelRow.CreateMasterModelRow(b, id: 2)], MasterModel.GetRootAsMasterModel);
        var chains = Asset.Create<BonevaneParameter>();
        chains.bonevane.Add(new BonevaneParameter.BonevaneParam { rootPath = "Hips" });
        var player = fixture.Player("Rio");
        player.BuildModel(Template(), null, null, false);
        var enemy = fixture.Enemy("Slime");
        enemy.BuildModel(Template(), null, null, false);

        // Apart from the rows, the status and the chains, the arguments are null or empty, and
        // Setup has to accept that.
        player.Setup(
            MasterCharacterExtension.GetLoader().asset.GetData(0),
            MasterModelExtension.GetLoader().asset.GetData(0),
            [],
            null,
            new Nemor.ViewModel.Status { HP = 100, MP = 10 },
            null,
            [],
            null,
            null,
            chains,
            null,
            null,
            [],
            null,
            null
        );
        enemy.Setup(null, [], null, null, null, null, chains, null, null, null, null, null, [], []);

        foreach (var character in new BasicCharacter[] { player, enemy })
        {
            var chain = Assert.Single(character.Bonevanes);
            Assert.Equal(character.Model.transform.GetChild(0), chain.transform);
            // The chain starts at the outer Hips and takes in its child, which makes two bones.
            Assert.Equal(2, chain.bones.Length);
        }
    }

    [Fact]
    public void A_collider_on_a_missing_bone_takes_no_index_of_the_chains()
    {
        var model = Template().Model.transform;
        var parameter = Asset.Create<BonevaneParameter>();
        // The template has no Tail bone, so this collider is skipped and the Hips one after it
        // gets index 0.
        parameter.bonevaneCollider.Add(
            new BonevaneParameter.BonevaneColliderParam { setBonePath = "Tail", radius = 1f }
        );
        parameter.bonevaneCollider.Add(
            new BonevaneParameter.BonevaneColliderParam { setBonePath = "Hips", radius = 2f }
        );
        // Indexes 0, 1 and 0 are looked up among the colliders really made. Both zeros give the
        // Hips collider of radius 2, and 1 matches nothing and is dropped, hence two entries.
        parameter.bonevane.Add(new BonevaneParameter.BonevaneParam { rootPath = "Hips", colliderIndexes = [0, 1, 0] });
        var chains = new List<SpringChain>();

        BasicCharacter.SetupBonevane(model, chains, parameter);

        var chain = Assert.Single(chains);
        Assert.Equal([2f, 2f], chain.colliders.Select(c => c.radius));
    }
}

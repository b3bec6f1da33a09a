/*
 * Checks that recipes become working models: a hierarchy of bones, skinned parts, a face and
 * optionally a separate weapon object. Most tests build a model from the shared recipe, then
 * instantiate, animate or destroy it and look at what the copy and the template still hold. Two
 * tests go through the decoder instead, whose container owns the model, and follow its lifetime
 * across a scene unload and the container's destruction. Models placed in the made list are
 * destroyed after each test.
 */
using Corvel.MotionEngine;
using Engine;

namespace Client.Tests.Battle.Motion;

[Collection("Kernel")]
public sealed class ModelAssemblerTests : IDisposable
{
    private readonly List<SceneObject> made = [];

    public void Dispose()
    {
        foreach (var model in made)
            EngineObject.DestroyImmediate(model);
    }

    /// <summary>
    /// Builds a new object graph on every call, so a test may rename its recipe or add parts
    /// without changing the one another call returns. The Hips height of 0.5 is what the motion
    /// test's lift is counted from.
    /// </summary>
    private static ModelRecipe Recipe() =>
        new()
        {
            name = "ch900",
            bones =
            [
                new BoneRecipe { name = "Hips", at = [0f, 0.5f, 0f] },
                new BoneRecipe
                {
                    name = "Head",
                    parent = "Hips",
                    at = [0f, 1f, 0f],
                },
            ],
            parts =
            [
                new PartRecipe
                {
                    bone = "Hips",
                    at = [0f, 0.6f, 0f],
                    size = [0.4f, 0.4f, 0.3f],
                    color = "#4a5f9e",
                },
                new PartRecipe
                {
                    shape = "ball",
                    bone = "Head",
                    at = [0f, 1.2f, 0f],
                    size = [0.5f, 0.5f, 0.5f],
                    color = "#f3c9a4",
                },
            ],
            face = new FaceRecipe { at = [0f, 1.2f, 0.26f] },
        };

    [Fact]
    public void A_copy_of_the_template_bends_with_its_own_bones_and_finds_its_own_face()
    {
        var template = ModelAssembler.Build(Recipe());
        // A copy takes over the inactive state, which is why it has to be switched on before its
        // drawables are searched without includeInactive.
        template.SetActive(false);
        var copy = EngineObject.Instantiate(template);
        made.AddRange([template, copy]);
        copy.SetActive(true);
        // Bones still pointing into the template would pass unnoticed in a still pose, so each
        // bone is checked to lie under the copy.
        foreach (var drawable in copy.GetComponentsInChildren<SkinnedDrawable>())
            Assert.All(drawable.bones, bone =>
                Assert.True(bone!.IsChildOf(copy.transform), $"{drawable.name} bends with the copy")
            );
        Assert.All(copy.GetComponentsInChildren<SkinnedDrawable>(), d => Assert.NotEmpty(d.materialSlots));
        var face = copy.GetComponent<FacialComponent>()!;
        Assert.True(face.RendererEyes.transform.IsChildOf(copy.transform));
        // The expression moves the copy's eye offset to 0.5. The template's material must remain
        // at zero, which holds only if the two don't share one material.
        face.EyeType = FacialComponent.EEyeType.SAD;
        Assert.Equal(new Vector2(0f, 0.5f), face.MaterialEyes.mainTextureOffset);
        var original = template.GetComponentsInChildren<SkinnedDrawable>(includeInactive: true)[1].materialSlots[0]!;
        Assert.Equal(Vector2.zero, original.mainTextureOffset);
    }

    [Fact]
    public void A_loaded_model_outlives_the_scene_it_was_loaded_in_and_still_makes_copies()
    {
        Scenes.Register("ModelLoadScene", _ => { });
        var loadedIn = Scenes.Load("ModelLoadScene", LoadSceneMode.Additive);
        var before = Scenes.activeScene;
        // The new scene is made active so that objects created while decoding would belong to it.
        // The former scene is made active again before the unload, and later receives the copy.
        Scenes.SetActiveScene(loadedIn);
        var bytes = System.Text.Encoding.UTF8.GetBytes(Engine.Json.JsonMapper.ToJson(Recipe()));
        var container = RecipeDecoders.DecodeModel("ch900", bytes);
        Scenes.SetActiveScene(before);
        Scenes.Unload(loadedIn);

        var template = container.Model;
        made.Add(template);
        Assert.True(template, "the model is not destroyed with the scene");
        // Belonging to no scene is what keeps the template out of the unload. It is also left
        // inactive, so it serves only as a source for copies.
        Assert.Null(template.scene);
        Assert.False(template.activeSelf);
        var copy = EngineObject.Instantiate(template);
        made.Add(copy);
        copy.SetActive(true);
        Assert.Same(before, copy.scene);
        Assert.NotEmpty(copy.GetComponentsInChildren<SkinnedDrawable>());
    }

    [Fact]
    public void A_loaded_model_goes_with_its_container_and_takes_its_face_atlases_and_meshes_but_a_copy_does_not()
    {
        using var host = new EngineHost(virtualTime: true);
        var bytes = System.Text.Encoding.UTF8.GetBytes(Engine.Json.JsonMapper.ToJson(Recipe()));
        var container = RecipeDecoders.DecodeModel("ch900", bytes);
        var template = container.Model;
        var drawables = template.GetComponentsInChildren<SkinnedDrawable>(includeInactive: true);
        // Slots without a Texture2D drop out here, leaving exactly the two face atlases whose
        // release is followed below.
        var atlases = drawables
            .SelectMany(d => d.materialSlots)
            .Select(m => m?.mainTexture)
            .OfType<Texture2D>()
            .ToList();
        Assert.Equal(["Eyes", "Mouth"], atlases.Select(a => a.name).Order());
        // Textures and meshes are collected while the model still exists, because after its
        // destruction they can no longer be reached through its drawables.
        var meshes = drawables.Select(d => d.mesh!).ToList();

        // A copy of the container (a battle's own) shares the model and releases nothing when it goes.
        var copy = EngineObject.Instantiate(container);
        EngineObject.DestroyImmediate(copy);
        // A frame runs before the asserts, so a release put off until then would be seen as well.
        // An engine object used as a condition reads false once it is destroyed.
        host.RunFrame();
        Assert.True(template);
        Assert.All(atlases, a => Assert.True(a));

        // Only the first container owns the model: destroying it takes the model, both atlases and
        // the meshes along.
        EngineObject.DestroyImmediate(container);
        host.RunFrame();
        Assert.False(template, "the model goes with its container");
        Assert.All(atlases, a => Assert.False(a, $"the {a.name} atlas goes with the model"));
        Assert.All(meshes, m => Assert.False(m, $"the {m.name} mesh goes with the model"));
    }

    [Fact]
    public void A_motion_set_plays_on_the_model_and_moves_its_bones()
    {
        var model = ModelAssembler.Build(Recipe());
        made.Add(model);
        // The set is built from bones with the same names and positions as the model's, and is
        // attached to a model that was built separately.
        var set = MotionAssembler.Build(
            new MotionSetRecipe
            {
                bones = Recipe().bones,
                motions =
                [
                    new MotionRecipe
                    {
                        name = "nod",
                        length = 1f,
                        keys =
                        [
                            new PoseKey { t = 0f, bones = [new BoneAngles { bone = "Head", angles = [0f, 0f, 0f] }] },
                            new PoseKey
                            {
                                t = 1f,
                                lift = -0.2f,
                                bones = [new BoneAngles { bone = "Head", angles = [-40f, 0f, 0f] }],
                            },
                        ],
                    },
                ],
            }
        );
        var motion = MotionAssembler.Attach(model, set);
        motion.Play("nod", 0f);
        // The two steps add up to 1 second, the time of the last key, so the pose is that key's
        // own: Head at -40 degrees, and Hips at 0.5 - 0.2 = 0.3.
        motion.Execute(0f);
        motion.Execute(1f);
        var head = model.transform.Find("Hips/Head")!;
        Assert.True(head.localRotation == Quaternion.Euler(-40f, 0f, 0f));
        Assert.Equal(0.3f, model.transform.Find("Hips")!.localPosition.y, 3);
    }

    [Fact]
    public void The_model_faces_and_travels_along_plus_z()
    {
        var model = ModelAssembler.Build(Recipe());
        made.Add(model);
        var face = model.GetComponent<FacialComponent>()!;
        var quad = ((SkinnedDrawable)face.RendererEyes).mesh!;
        // Every normal of the eye quad must point along plus z, the same axis on which the travel
        // below is measured.
        Assert.All(quad.normals, normal => Assert.Equal(Vector3.forward, normal));
        var set = MotionAssembler.Build(
            new MotionSetRecipe
            {
                bones = Recipe().bones,
                motions =
                [
                    new MotionRecipe
                    {
                        name = "step",
                        length = 1f,
                        root = true,
                        keys = [new PoseKey { t = 0f }, new PoseKey { t = 1f }],
                        travel =
                        [
                            [0f, 0f],
                            [1f, 0.5f],
                        ],
                    },
                ],
            }
        );
        var clip = set.AnimationParameters.Single(p => p.Name == "step").Clip;
        // An empty path binds the curve to the model itself and not to a bone. The travel pair [1,
        // 0.5] means 0.5 along z at 1 second, which is the value read here.
        var root = clip.curves.Single(c => c.binding == new ClipBinding("", "localPosition.z")).curve;
        Assert.Equal(0.5f, root.Evaluate(1f), 3);
    }

    [Fact]
    public void The_weapons_parts_are_an_object_of_their_own_that_an_inside_weapon_row_finds_on_a_copy()
    {
        var recipe = Recipe();
        // The dot matters: the body object keeps the full name, ch900.model_body, while the weapon
        // object uses only the part before the dot, ch900_weapon.
        recipe.name = "ch900.model";
        recipe.parts.Add(
            new PartRecipe
            {
                bone = "Hips",
                at = [0.3f, 0.6f, 0.2f],
                size = [0.05f, 0.05f, 0.6f],
                color = "#c9d2e8",
                weapon = true,
            }
        );
        var template = ModelAssembler.Build(recipe);
        template.SetActive(false);
        var holder = new SceneObject("holder");
        var weapons = holder.AddComponent<WeaponComponent>();
        // The copy goes under the holder, where the weapon component looks for its object by name,
        // and is destroyed together with the holder.
        var copy = EngineObject.Instantiate(template, holder.transform, false);
        made.AddRange([template, holder]);
        var body = copy.transform.Find("ch900.model_body").GetComponent<SkinnedDrawable>();
        var weapon = copy.transform.Find("ch900_weapon").GetComponent<SkinnedDrawable>();
        // A model from the unchanged recipe gives the vertex count that the body must have when
        // the weapon part is kept out of it.
        var plain = ModelAssembler.Build(Recipe());
        made.Add(plain);
        // The weapon's one box is not in the body.
        Assert.Equal(
            plain.transform.Find("ch900_body").GetComponent<SkinnedDrawable>().mesh.vertices.Length,
            body.mesh.vertices.Length
        );
        // A box has 6 faces with 4 vertices each, which makes 24.
        Assert.Equal(24, weapon.mesh.vertices.Length);
        weapons.AddModel("ch900_weapon", true, false, false, Nemor.CharacterLocator.INVALID, null);
        Assert.Same(weapon.sceneObject, weapons.WeaponObjList.Single());
        // Tests the object's own flag, which the inactive copy above it doesn't affect, so
        // AddModel itself must have switched the weapon off.
        Assert.False(weapon.sceneObject.activeSelf);
    }
}

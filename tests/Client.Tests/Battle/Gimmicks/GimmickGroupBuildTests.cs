/*
 * Runs CreateGimmickGroupOperator over maps made from map data and checks what it leaves on the
 * field: registration, groups, shapes, models and particles. Map writes a description out and
 * decodes it again, and WithModel puts such a map into an environment whose first model slot is
 * filled by hand. The tests then call Enter and look the gimmick up by name in the context's
 * manager. The context and the environment are given the same map handler before Enter runs,
 * because the gimmicks are built from one and found through the other.
 */
using System.Text.Json.Nodes;
using Corvel.AssetLink;
using Corvel.StageBuilder;
using Engine;
using SmashEngine;
using Environment = Corvel.StageBuilder.Environment;

namespace Client.Tests.Battle.Gimmicks;

[Collection("Kernel")]
public sealed class GimmickGroupBuildTests : IDisposable
{
    private readonly CombatFixture fixture = new();

    public GimmickGroupBuildTests() => CollisionLayers.Apply();

    // A built stage prepares the battle's id caches; unloading one puts them away again.
    public void Dispose()
    {
        new Environment().Unload(false);
        fixture.Dispose();
    }

    /// <summary>
    /// Places a point on the ground: x and z are given and y is 0. All points share the size [1, 3,
    /// 2], three different numbers, so a test can tell which measure ended up where. Null
    /// parameters become an empty object.
    /// </summary>
    private static MapGimmickData Point(
        string name,
        string kind,
        float x,
        float z,
        string collider = "Box",
        JsonObject parameters = null,
        int group = 0,
        string model = ""
    ) =>
        new()
        {
            name = name,
            kind = kind,
            at = [x, 0f, z],
            collider = collider,
            size = [1f, 3f, 2f],
            group = group,
            model = model,
            parameters = parameters ?? new JsonObject(),
        };

    // A map built through the map asset's own decoder, with the points that the stage builder turns into gimmicks.
    private static MapHandlerComponent Map(params MapGimmickData[] points)
    {
        // Without arguments the area gets four points that differ in how they are built: a camera
        // point, a start without a collider, a sphere in group 4 and a box exit in the default
        // group 0.
        var data = new MapData { name = "test-map" };
        data.areas.Add(
            new MapAreaData
            {
                name = "Area1",
                number = 1,
                floor =
                [
                    [-6, 0, 6, 20],
                ],
                gimmicks =
                    points.Length > 0
                        ? [.. points]
                        :
                        [
                            Point(
                                "Camera",
                                "SetCameraPoint",
                                0f,
                                4f,
                                parameters: new JsonObject { ["cameraName"] = "Cam" }
                            ),
                            Point("Start", "SetStartPoint", 1f, 2f, "None"),
                            Point("Jewel", "HealHp", -3f, 10f, "Sphere", group: 4),
                            Point("Exit", "ChangeMap", 0f, 19f),
                        ],
            }
        );
        // The decoded object serves as the template; the battle works on an instance of it,
        // switched on here so that its gimmicks do not sit on a hidden map.
        var live = EngineObject.Instantiate(MapDecoder.Decode("test-map", MapDecoder.Write(data)));
        live.SetActive(true);
        return live.GetComponent<MapHandlerComponent>();
    }

    // A stage whose map has one gimmick with a model, and that model as the stage loaded it: hidden, with its
    // animator, and with neither sequences nor a behaviour.
    private Environment WithModel(
        string name,
        string model,
        SceneObject loaded,
        CharacterColliderParameter colliders = null
    )
    {
        // The point's own collider is "None", so any collider found on the gimmick later comes
        // from the colliders argument; with null there is none to build from.
        var env = new Environment("test-map", "", Environment.EMode.Game)
        {
            MapHandler = Map(Point(name, "HurtAndOpen", 0f, 6f, "None", model: model)),
        };
        fixture.Context.MapHandler = env.MapHandler;
        loaded.AddComponent<StateAnimator>();
        loaded.SetActive(false);
        // The model, motion, sequencer and behaviour arrays are filled at the same index, and 0
        // belongs to the map's only gimmick. A test that adds a second gimmick has to fill slot 1
        // in all four.
        env.GimmickModels[0] = Asset.Create<CharacterModelParameterContainer>();
        env.GimmickModels[0].Model = loaded;
        env.GimmickModels[0].Collider = colliders;
        env.GimmickMotions[0] = Asset.Create<MotionCharacterParameter>();
        env.GimmickSequencers[0] = null;
        env.GimmickBehaviors[0] = null;
        return env;
    }

    [Fact]
    public void Every_point_but_camera_points_becomes_a_registered_gimmick_with_its_plain_shape()
    {
        var env = new Environment("test-map", "", Environment.EMode.Game) { MapHandler = Map() };
        fixture.Context.MapHandler = env.MapHandler;
        // The player has to be in the context before the operators run, because the start point
        // moves it.
        var player = fixture.Character("Rell", true).GetComponent<Player>();
        fixture.Context.Player = player;
        var build = new CreateGimmickGroupOperator();

        build.Enter(env);
        new InitGimmickOperator().Enter(env);

        var manager = fixture.Context.newGimmickManager;
        // The sum counts all four points, while the manager lists three: the camera point is
        // counted but gets no gimmick.
        Assert.Equal(4, build.GimmickCountSum);
        Assert.Equal(["Start", "Jewel", "Exit"], manager.GimmickList.Select(g => g.affordance.Name));
        Assert.Null(manager.Find("Camera"));
        var jewel = manager.Find("Jewel");
        Assert.Same(jewel, Assert.Single(manager.FindByGroupId(4)));
        var sphere = Assert.Single(jewel.GetComponents<SmashCollider>());
        // From the size [1, 3, 2] the sphere ends up with radius 3, while the exit's box below
        // keeps all three measures.
        Assert.Equal(
            (3f, true, SmashColliderInternal.ColliderAttribute.GIMMIC),
            (sphere.radius, sphere.isTrigger, sphere.attr)
        );
        // The engine shapes are of the shapes' kinds and sizes: an exit is a box the party walks into.
        var ball = Assert.IsType<SphereShape>(sphere.EngineCollider);
        Assert.Equal((3f, true), (ball.radius, ball.isTrigger));
        var exit = Assert.Single(manager.Find("Exit").GetComponents<SmashCollider>());
        var box = Assert.IsType<BoxShape>(exit.EngineCollider);
        Assert.Equal((new Vector3(1f, 3f, 2f), true), (box.size, box.isTrigger));
        // One engine shape in total, so the collider's own box is not doubled by a second shape on
        // the same object.
        Assert.Single(manager.Find("Exit").GetComponents<CollisionShape>());
        // Collider "None" leaves the start without any shape; it works by position alone.
        Assert.Empty(manager.Find("Start").GetComponents<SmashCollider>());
        Assert.Same(env.MapHandler.MapList[0].GimmickLayer.transform, jewel.transform.parent);
        // These are the x and z of the Start point, so the player was moved there during the two
        // Enter calls.
        Assert.Equal(new Vector3(1f, 0f, 2f), player.transform.position);
        // One monitor for each registered gimmick, which makes 3 and not 4, as the camera point
        // has none.
        Assert.Equal(3, fixture.Context.assetLink.Actors.OfType<GimmickMonitor>().Count());
    }

    // The loaded model stays hidden so that the original never shows; the chest on the field is its shown copy.
    [Fact]
    public void A_gimmick_with_a_model_shows_its_copy_of_the_hidden_loaded_model()
    {
        var loaded = new SceneObject("gm_chest");
        var body = new SceneObject("body");
        body.transform.SetParent(loaded.transform, false);
        body.AddComponent<MeshDrawable>();

        new CreateGimmickGroupOperator().Enter(WithModel("Chest", "gm_chest", loaded));

        var chest = fixture.Context.newGimmickManager.Find("Chest");
        // The search includes inactive objects, so a second, hidden copy under the chest would
        // fail the Single check instead of going unnoticed.
        var drawn = Assert.Single(chest.sceneObject.GetComponentsInChildren<MeshDrawable>(true));
        // activeInHierarchy also takes in the parents, so the copy, the chest, its layer and the
        // map must all be switched on.
        Assert.True(drawn.sceneObject.activeInHierarchy, "the chest's model is drawn on the field");
        Assert.False(loaded.activeSelf, "the loaded original stays hidden");
    }

    // No actor steps a jewel's or a wall's effect, so its particle systems must run by themselves from the build on.
    [Theory]
    [InlineData(CreateGimmickGroupOperator.HPHealJwelModelName, CreateGimmickGroupOperator.HPHealEffectName)]
    [InlineData(CreateGimmickGroupOperator.MPHealJwelModelName, CreateGimmickGroupOperator.MPHealEffectName)]
    [InlineData(CreateGimmickGroupOperator.Block6mModelName, CreateGimmickGroupOperator.Block6mEffectName)]
    [InlineData(CreateGimmickGroupOperator.Block12mModelName, CreateGimmickGroupOperator.Block12mEffectName)]
    public void A_jewel_or_a_wall_plays_the_particles_of_its_effect(string model, string effect)
    {
        // The pool is set up before the effect is registered and the build asks for it.
        fixture.Context.ParticlePool.Setup();
        var parameter = Fx.EffectWorld.Parameter(effect, 40, looping: true);
        // Inner sits below Spark, and both emitters have playOnStart switched off. They can pass
        // the check at the end only if the build turns it on for nested emitters too, not just for
        // the topmost one.
        var inner = SceneObject.CreateTemplate("Inner");
        inner.AddComponent<ParticleEmitter>().playOnStart = false;
        inner.transform.SetParent(parameter.SceneObject.transform.Find("Spark")!);
        parameter.SceneObject.transform.Find("Spark")!.sceneObject.GetComponent<ParticleEmitter>()!.playOnStart = false;
        ParticleManager.Register(effect, parameter, 1);
        try
        {
            new CreateGimmickGroupOperator().Enter(WithModel("Gimmick", model, new SceneObject(model)));

            var root = fixture.Context.newGimmickManager.Find("Gimmick").sceneObject;
            var emitters = root.GetComponentsInChildren<ParticleEmitter>(true);
            // Two emitters, Spark and Inner. The exact count also shows that the effect was
            // attached once.
            Assert.Equal(2, emitters.Length);
            Assert.All(emitters, e => Assert.True(e.playOnStart && e.isPlaying, e.name + " plays by itself"));
        }
        finally
        {
            // Registered effects are kept statically, so they are cleared even after a failed
            // assert; otherwise the next case would start with this one's effect.
            ParticleManager.ClearPreloaded();
        }
    }

    // A barrier wall's shapes: each attribute has its place and masks, each kind only its own measures, and the
    // wall's push shape lets characters through only where its own mask says.
    [Fact]
    public void A_model_gimmick_places_its_shapes_by_attribute_and_measures_them_by_kind()
    {
        var colliders = Asset.Create<CharacterColliderParameter>();
        // Gives every entry all the measures, whatever its type. A box that wrongly took the
        // radius would show 0.75, and a sphere that took the size would show (6, 3, 1).
        CharacterColliderParameter.ColliderParameter Entry(
            SmashColliderInternal.ColliderType type,
            SmashColliderInternal.ColliderAttribute attribute
        ) =>
            new()
            {
                Type = type,
                Attribute = attribute,
                Center = new Vector3(0f, 1f, 0f),
                Size = new Vector3(6f, 3f, 1f),
                Radius = 0.75f,
                Height = 2.5f,
            };
        // Five entries end as three colliders: a push box and a trigger sphere on the root, and a
        // hurt capsule on a child. So one of the two spheres and one of the two box types leave
        // nothing behind.
        colliders.Colliders =
        [
            Entry(SmashColliderInternal.ColliderType.OBB, SmashColliderInternal.ColliderAttribute.PUSH),
            Entry(SmashColliderInternal.ColliderType.CAPSULE, SmashColliderInternal.ColliderAttribute.HURT),
            Entry(SmashColliderInternal.ColliderType.SPHERE, SmashColliderInternal.ColliderAttribute.GIMMIC),
            Entry(SmashColliderInternal.ColliderType.SPHERE, SmashColliderInternal.ColliderAttribute.HIT),
            Entry(SmashColliderInternal.ColliderType.AABB, SmashColliderInternal.ColliderAttribute.PUSH),
        ];
        var env = WithModel("Wall", CreateGimmickGroupOperator.Block6mModelName, new SceneObject("gm0023"), colliders);

        new CreateGimmickGroupOperator().Enter(env);

        var root = fixture.Context.newGimmickManager.Find("Wall").sceneObject;
        // The order of the components follows the order of the entries, which is why the box is
        // read at 0 and the sphere at 1.
        var onRoot = root.GetComponents<SmashCollider>();
        Assert.Equal(2, onRoot.Length);
        var push = Assert.IsType<SmashBoxCollider>(onRoot[0]);
        Assert.Equal((byte)0xFF, push.layer);
        // 0xF7 is every bit but the one worth 8: 255 - 8 = 247. The layer above keeps all eight
        // bits.
        Assert.Equal((byte)0xF7, push.push_layer);
        Assert.Equal(new Vector3(6f, 3f, 1f), push.size);
        // Radius 0.5 and height 1 are not the entry's 0.75 and 2.5: a box takes only its size and
        // leaves the others as they were.
        Assert.Equal(0.5f, push.radius);
        Assert.Equal(1f, push.height);
        var sensor = Assert.IsType<SmashSphereCollider>(onRoot[1]);
        Assert.True(sensor.isTrigger);
        // The sensor's layer is the single bit 2, and its push mask lacks the bits 2 and 8: 255 -
        // 10 = 245, or 0xF5.
        Assert.Equal((byte)2, sensor.layer);
        Assert.Equal((byte)0xF5, sensor.push_layer);
        Assert.Equal(0.75f, sensor.radius);
        Assert.Equal(new Vector3(1f, 2f, 1f), sensor.size);
        // The hurt shape gets a child of its own, named attribute_type, because it needs an object
        // layer and a body that the root must not take on.
        var hurtObject = root.transform.Find("HURT_CAPSULE").sceneObject;
        var hurt = Assert.IsType<SmashCapsuleCollider>(Assert.Single(hurtObject.GetComponents<SmashCollider>()));
        // 0xFD lacks just the bit worth 2: 255 - 2 = 253.
        Assert.Equal((byte)0xFD, hurt.hurt_layer);
        Assert.Equal((0.75f, 2.5f), (hurt.radius, hurt.height));
        // A capsule takes radius and height, so its size is still (1, 2, 1) and not the entry's
        // (6, 3, 1).
        Assert.Equal(new Vector3(1f, 2f, 1f), hurt.size);
        Assert.Equal(Layers.NameToLayer("GimmickWall"), hurtObject.layer);
        // Without gravity and with all axes frozen, the body cannot fall or be pushed away from
        // the wall it belongs to.
        var hurtBody = hurtObject.GetComponent<PhysicsBody>();
        Assert.False(hurtBody.useGravity);
        Assert.Equal(FrozenAxes.All, hurtBody.frozen);
        // Leaving out the root's own colliders, the capsule is the only one below it, so the
        // ignored entries did not become children either.
        Assert.Single(root.GetComponentsInChildren<SmashCollider>(true), c => c.sceneObject != root);
    }
}

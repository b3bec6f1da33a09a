using Engine;
using SmashEngine;

namespace Client.Tests.Battle.Physics;

/// <summary>A headless scene with the collision engine, and builders for characters, attacks and walls.</summary>
public sealed class CollisionWorldFixture : IDisposable
{
    public const float Step = 1f / 60f;

    public CollisionWorldFixture()
    {
        Host = new EngineHost(virtualTime: true);
        Scenes.SetActiveScene(Scenes.CreateScene("Battle"));
        SmashCollider.FrameChecker.Clear();
        SmashCollider.hit_hurt_pairs.Clear();
        Engine = SmashEngineComponent.I.Engine;
    }

    public EngineHost Host { get; }

    public SmashEngine.Physics Engine { get; }

    public List<SmashBody> Bodies { get; } = [];

    public void Dispose() => Host.Dispose();

    /// <summary>A character: a body with a push capsule on its layer, and a hurt sphere on a child.</summary>
    public (SceneObject root, SmashCollider hurt) Character(string name, int layer, Vector3 at, byte side)
    {
        var root = new SceneObject(name) { layer = layer };
        root.transform.position = at;
        var body = root.AddComponent<SmashBodyComponent>();
        Bodies.Add(body.body);
        var push = root.AddComponent<SmashCapsuleCollider>();
        push.radius = 0.5f;
        push.height = 2f;
        push.center = new Vector3(0f, 1f, 0f);
        push.ApplySetting(push.EngineCollider);
        var hurtObject = new SceneObject(name + "/hurt") { layer = CollisionLayers.HURT };
        hurtObject.transform.SetParent(root.transform, false);
        var hurt = hurtObject.AddComponent<SmashSphereCollider>();
        hurt.attr = SmashColliderInternal.ColliderAttribute.HURT;
        hurt.radius = 0.5f;
        hurt.center = new Vector3(0f, 1f, 0f);
        hurt.layer = side;
        hurt.hurt_layer = (byte)~side;
        hurt.character_id = root.GetInstanceID();
        hurt.ApplySetting(hurt.EngineCollider);
        return (root, hurt);
    }

    /// <summary>An attack sphere of one side, with no body of its own.</summary>
    public SmashCollider Attack(Vector3 at, byte side, float radius = 0.6f)
    {
        var attack = new SceneObject("attack") { layer = CollisionLayers.HIT };
        attack.transform.position = at;
        var shape = attack.AddComponent<SmashSphereCollider>();
        shape.attr = SmashColliderInternal.ColliderAttribute.HIT;
        shape.radius = radius;
        shape.layer = side;
        shape.ApplySetting(shape.EngineCollider);
        return shape;
    }

    public SmashCollider Wall(Vector3 at, Vector3 size)
    {
        var wall = new SceneObject("wall") { layer = CollisionLayers.Wall };
        wall.transform.position = at;
        var shape = wall.AddComponent<SmashBoxCollider>();
        shape.attr = SmashColliderInternal.ColliderAttribute.OBSTACLES;
        shape.size = size;
        shape.ApplySetting(shape.EngineCollider);
        return shape;
    }

    /// <summary>Lets the objects start, so that they reserve themselves with the engine.</summary>
    public void Settle()
    {
        CollisionLayers.Apply();
        Host.RunFrame(Step);
    }

    /// <summary>One battle step of the collision layer over the fixture's bodies.</summary>
    public void RunStep(float dt = Step) => CollisionStep.Run(Engine, dt, Bodies);

    /// <summary>The end of a frame: the per-frame hit record is forgotten.</summary>
    public static void EndFrame() => SmashCollider.Cleanup();
}

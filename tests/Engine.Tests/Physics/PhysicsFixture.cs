using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

/// <summary>A world stepped by hand, without gravity unless a test sets it, and a log of the reports.</summary>
public abstract class PhysicsFixture : EngineFixture
{
    protected const float Step = 1f / 60f;

    protected PhysicsFixture()
    {
        ContactLog.Lines.Clear();
        // Joining the world first resets its settings for this host; the tests then set their own.
        var probe = new SceneObject("probe").AddComponent<SphereShape>();
        EngineObject.DestroyImmediate(probe.sceneObject);
        PhysicsWorld.stepsEachFixedStep = false;
        PhysicsWorld.gravity = Vector3.zero;
    }

    protected static List<string> Lines => ContactLog.Lines;

    protected static T Shape<T>(string name, Vector3 position, bool body = false, bool log = true)
        where T : CollisionShape, new()
    {
        var target = new SceneObject(name);
        target.transform.position = position;
        if (body)
            target.AddComponent<PhysicsBody>();
        if (log)
            target.AddComponent<ContactLog>();
        return target.AddComponent<T>();
    }

    protected static void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            PhysicsWorld.Step(Step);
    }
}

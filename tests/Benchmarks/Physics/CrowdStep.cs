using System.Diagnostics;
using Engine;

namespace Benchmarks.Physics;

/// <summary>
/// Thirty characters in an arena, each a moving body with a push capsule and five hurt and attack shapes (200 shapes
/// with the floor, walls and pillars), stepped by hand: the mean time of a step and the bytes a step allocates once warm.
/// </summary>
static class CrowdStep
{
    const int Characters = 30;
    const int ShapesPerCharacter = 6;
    const int Pillars = 15;

    // Long enough for the contact pools to reach the crowd's largest number of contacts; after that nothing grows.
    const int WarmSteps = 3000;
    const int MeasuredSteps = 600;
    const float StepLength = 1f / 60f;
    const double BudgetMilliseconds = 2.0;

    public static Figure[] Measure()
    {
        using var host = new EngineHost(virtualTime: true);
        var random = new RandomSource(7);
        var bodies = Build(random);
        PhysicsWorld.stepsEachFixedStep = false;
        for (var i = 0; i < WarmSteps; i++)
            StepOnce(bodies, random, i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < MeasuredSteps; i++)
            StepOnce(bodies, random, i);
        var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds / MeasuredSteps;
        var allocated = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / MeasuredSteps;
        var label = $"physics step, {Characters} characters, {CountShapes()} shapes";
        return
        [
            new Figure(label, elapsed, BudgetMilliseconds, "ms"),
            new Figure("physics step allocation", allocated, 0, "bytes"),
        ];
    }

    static int CountShapes() => Scenes.FindComponents<CollisionShape>(includeInactive: false).Count();

    static void StepOnce(PhysicsBody[] bodies, RandomSource random, int step)
    {
        // Locomotion sets a fresh horizontal velocity every step, as the battle does.
        if (step % 30 == 0)
            foreach (var body in bodies)
                body.velocity = new Vector3(random.Range(-3f, 3f), body.velocity.y, random.Range(-3f, 3f));
        PhysicsWorld.Step(StepLength);
    }

    static PhysicsBody[] Build(RandomSource random)
    {
        Wall(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        Wall(new Vector3(10f, 1f, 0f), new Vector3(0.5f, 2f, 20f));
        Wall(new Vector3(-10f, 1f, 0f), new Vector3(0.5f, 2f, 20f));
        Wall(new Vector3(0f, 1f, 10f), new Vector3(20f, 2f, 0.5f));
        Wall(new Vector3(0f, 1f, -10f), new Vector3(20f, 2f, 0.5f));
        for (var i = 0; i < Pillars; i++)
            Wall(new Vector3(-7.5f + 5f * (i % 4), 1f, -7.5f + 5f * (i / 4)), new Vector3(0.6f, 2f, 0.6f));
        var bodies = new PhysicsBody[Characters];
        for (var i = 0; i < Characters; i++)
            bodies[i] = Character(i, new Vector3(random.Range(-8f, 8f), 1f, random.Range(-8f, 8f)));
        return bodies;
    }

    static void Wall(Vector3 position, Vector3 size)
    {
        var wall = new SceneObject("Wall");
        wall.transform.position = position;
        wall.AddComponent<BoxShape>().size = size;
    }

    static PhysicsBody Character(int index, Vector3 position)
    {
        var root = new SceneObject($"Character{index}");
        root.transform.position = position;
        var body = root.AddComponent<PhysicsBody>();
        body.frozen = FrozenAxes.Rotation;
        body.continuous = true;
        root.AddComponent<Receiver>();
        var push = root.AddComponent<CapsuleShape>();
        push.radius = 0.4f;
        push.height = 1.8f;
        push.center = new Vector3(0f, 0.9f, 0f);
        for (var part = 1; part < ShapesPerCharacter; part++)
        {
            var bone = new SceneObject($"Part{part}");
            bone.transform.SetParent(root.transform, false);
            bone.transform.localPosition = new Vector3(part % 2 == 0 ? 0.3f : -0.3f, 0.3f * part, 0.2f);
            bone.AddComponent<Receiver>();
            var shape = bone.AddComponent<SphereShape>();
            shape.radius = 0.25f;
            shape.isTrigger = true;
        }
        return body;
    }

    /// <summary>Hears every report, as the battle's shapes do.</summary>
    sealed class Receiver : Behaviour, IContactReceiver, IOverlapReceiver
    {
        public int reports;

        public void OnContactBegin(in ContactReport contact) => reports++;

        public void OnContactStay(in ContactReport contact) => reports++;

        public void OnContactEnd(in ContactReport contact) => reports++;

        public void OnOverlapBegin(CollisionShape other) => reports++;

        public void OnOverlapStay(CollisionShape other) => reports++;

        public void OnOverlapEnd(CollisionShape other) => reports++;
    }
}

/*
 * Measures the cost of stepping a crowd of skinned, colliding characters. Build lays out the arena
 * and the characters, and Measure then pairs each body with its skin and runs StepOnce through a
 * long warm-up and a shorter measured loop. StepOnce poses the bones first and steps the physics
 * world afterwards, so the trigger spheres on those bones are moved before the step sees them. One
 * random source feeds both the starting places and the later velocities, which makes the order of
 * its calls part of the scenario.
 */
using System.Diagnostics;
using Engine;

namespace Benchmarks.Physics;

/// <summary>
/// Thirty characters in an arena, each a moving body with a push capsule and five hurt and attack shapes (200 shapes
/// with the floor, walls and pillars) on the bones of a skinned body, stepped by hand: each step poses every skeleton,
/// takes its skinning matrices and steps the world. The figures are the mean time of a step and the bytes a step
/// allocates once warm.
/// </summary>
static class CrowdStep
{
    const int Characters = 30;
    /// <summary>
    /// One push capsule on the root and one trigger sphere per bone, so a character has 6 - 1 = 5
    /// bones.
    /// </summary>
    const int ShapesPerCharacter = 6;
    /// <summary>
    /// With the floor and four walls the total is 30 * 6 + 15 + 5 = 200 shapes.
    /// </summary>
    const int Pillars = 15;

    // Long enough for the contact pools to reach the crowd's largest number of contacts; after that nothing grows.
    const int WarmSteps = 6000;
    /// <summary>
    /// Ten simulated seconds at 60 steps a second, during which new velocities are drawn 20 times.
    /// </summary>
    const int MeasuredSteps = 600;
    const float StepLength = 1f / 60f;
    const double BudgetMilliseconds = 2.0;
    const float SwingDegrees = 35f;

    public static Figure[] Measure()
    {
        using var host = new EngineHost(virtualTime: true);
        // The fixed seed repeats the same sequence of draws on each run, so results can be
        // compared. An extra draw in Build would shift all the velocities that follow.
        var random = new RandomSource(7);
        var bodies = Build(random);
        // Kept in the order of the bodies and turned into an array here, so the component search
        // is not repeated inside the measured steps.
        var skins = bodies.Select(body => body.sceneObject.GetComponentInChildren<SkinnedDrawable>()!).ToArray();
        // The world is to advance only through the explicit Step call in StepOnce; automatic
        // stepping would add work that is not counted as a step.
        PhysicsWorld.stepsEachFixedStep = false;
        for (var i = 0; i < WarmSteps; i++)
            StepOnce(bodies, skins, random, i);
        // Read after the warm-up, so the growth of pools and buffers stays out of the figure. Only
        // this thread's allocations are counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < MeasuredSteps; i++)
            StepOnce(bodies, skins, random, i);
        var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds / MeasuredSteps;
        var allocated = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / MeasuredSteps;
        // Built after both readings are taken, because the shape search and the string allocate
        // memory themselves.
        var label = $"{skins.Length} skinned characters, {CountShapes()} shapes: step";
        return
        [
            new Figure(label, elapsed, BudgetMilliseconds, "ms"),
            new Figure("physics step allocation", allocated, 0, "bytes"),
        ];
    }

    static int CountShapes() => Scenes.FindComponents<CollisionShape>(includeInactive: false).Count();

    /// <summary>
    /// New velocities are drawn on steps divisible by 30, which is every half second; between those
    /// steps the bodies keep what the physics leaves them. The vertical speed is carried over so
    /// that a redraw does not interrupt a fall.
    /// </summary>
    static void StepOnce(PhysicsBody[] bodies, SkinnedDrawable[] skins, RandomSource random, int step)
    {
        Pose(skins, step);
        // Locomotion sets a fresh horizontal velocity every step, as the battle does.
        if (step % 30 == 0)
            foreach (var body in bodies)
                body.velocity = new Vector3(random.Range(-3f, 3f), body.velocity.y, random.Range(-3f, 3f));
        PhysicsWorld.Step(StepLength);
    }

    // Every bone swings on its own phase, so the hurt shapes move with the pose as they do in a battle.
    static void Pose(SkinnedDrawable[] skins, int step)
    {
        for (var c = 0; c < skins.Length; c++)
        {
            var bones = skins[c].bones;
            for (var b = 0; b < bones.Length; b++)
            {
                // The factor 4 makes the phase grow by 4/60 radian a step, so a swing repeats
                // about every 94 steps. At step 0, character 1 and bone 2 have a phase of (7 + 22)
                // * 4 / 60 = 1.93 radians, which tilts the bone by about 33 degrees.
                var phase = (step + c * 7 + b * 11) * StepLength * 4f;
                bones[b]!.localRotation = Quaternion.Euler(MathF.Sin(phase) * SwingDegrees, 0f, 0f);
            }
            // Calling SkinMatrices puts the skinning work inside the measured step. The length
            // check also stops the run if the matrices no longer match the bones, since the figure
            // would then describe less work than intended.
            if (skins[c].SkinMatrices().Length != bones.Length)
                throw new InvalidOperationException("a skeleton lost its bind poses");
        }
    }

    static PhysicsBody[] Build(RandomSource random)
    {
        Wall(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        Wall(new Vector3(10f, 1f, 0f), new Vector3(0.5f, 2f, 20f));
        Wall(new Vector3(-10f, 1f, 0f), new Vector3(0.5f, 2f, 20f));
        Wall(new Vector3(0f, 1f, 10f), new Vector3(20f, 2f, 0.5f));
        Wall(new Vector3(0f, 1f, -10f), new Vector3(20f, 2f, 0.5f));
        // Fills a grid four wide, spaced 5 units apart from -7.5, row by row. With 15 pillars the
        // last one, i = 14, stands at x = 2.5, z = 7.5 and the final cell stays empty.
        for (var i = 0; i < Pillars; i++)
            Wall(new Vector3(-7.5f + 5f * (i % 4), 1f, -7.5f + 5f * (i / 4)), new Vector3(0.6f, 2f, 0.6f));
        var bodies = new PhysicsBody[Characters];
        // The range of 8 keeps starting points inside the walls at 10. Characters may start
        // overlapping one another or a pillar, as nothing here checks for it.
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
        // Collisions can push a character but not tip it over, so the bones keep swinging about an
        // upright root.
        body.frozen = FrozenAxes.Rotation;
        body.continuous = true;
        root.AddComponent<Receiver>();
        var push = root.AddComponent<CapsuleShape>();
        push.radius = 0.4f;
        push.height = 1.8f;
        push.center = new Vector3(0f, 0.9f, 0f);
        // Sized for the parts alone; part numbers start at 1 and the array at 0, hence part - 1
        // below.
        var bones = new Transform[ShapesPerCharacter - 1];
        for (var part = 1; part < ShapesPerCharacter; part++)
        {
            var bone = new SceneObject($"Part{part}");
            bone.transform.SetParent(root.transform, false);
            // Odd parts go to the left and even ones to the right, each 0.3 higher than the last:
            // part 1 is at (-0.3, 0.3, 0.2) and part 4 at (0.3, 1.2, 0.2).
            bone.transform.localPosition = new Vector3(part % 2 == 0 ? 0.3f : -0.3f, 0.3f * part, 0.2f);
            bone.AddComponent<Receiver>();
            var shape = bone.AddComponent<SphereShape>();
            shape.radius = 0.25f;
            shape.isTrigger = true;
            bones[part - 1] = bone.transform;
        }
        Skin(root, bones);
        return body;
    }

    // A box per bone, each vertex weighted to its bone, bound in the pose the skeleton was built in.
    static void Skin(SceneObject root, Transform[] bones)
    {
        var positions = new List<Vector3>();
        var weights = new List<BoneWeight>();
        var triangles = new List<int>();
        for (var b = 0; b < bones.Length; b++)
        {
            // Bones are direct children of the root, so their local positions are already in the
            // root's space, which the mesh uses too.
            var centre = bones[b].localPosition;
            // Index of this box's first vertex. The face table counts corners from 0 to 7, so each
            // index is shifted by it: box 2 starts at 16.
            var first = positions.Count;
            // The three bits of the corner number choose the sign on x, y and z. Corner 5 is
            // binary 101, which gives +x, -y, +z.
            for (var corner = 0; corner < 8; corner++)
            {
                positions.Add(
                    centre
                        + new Vector3(
                            (corner & 1) == 0 ? -0.15f : 0.15f,
                            (corner & 2) == 0 ? -0.15f : 0.15f,
                            (corner & 4) == 0 ? -0.15f : 0.15f
                        )
                );
                weights.Add(new BoneWeight { boneIndex0 = b, weight0 = 1f });
            }
            // Two triangles for each of the six sides, 36 indices in all. They depend on the bit
            // order of the corners above, so the two must change together.
            int[] faces =
            [
                0,
                2,
                1,
                1,
                2,
                3,
                4,
                5,
                6,
                5,
                7,
                6,
                0,
                1,
                4,
                1,
                5,
                4,
                2,
                6,
                3,
                3,
                6,
                7,
                0,
                4,
                2,
                2,
                4,
                6,
                1,
                3,
                5,
                3,
                7,
                5,
            ];
            foreach (var index in faces)
                triangles.Add(first + index);
        }
        var mesh = new Mesh { name = "Character", vertices = [.. positions] };
        mesh.boneWeights = [.. weights];
        mesh.triangles = [.. triangles];
        // Takes a vertex from root space to bone space as the bones stand now, so this must run
        // before Pose first turns them. The Body object is attached without an offset, which keeps
        // mesh space equal to root space.
        mesh.bindposes = Array.ConvertAll(bones, bone => bone.worldToLocalMatrix * root.transform.localToWorldMatrix);
        var body = new SceneObject("Body");
        body.transform.SetParent(root.transform, false);
        var skinned = body.AddComponent<SkinnedDrawable>();
        skinned.mesh = mesh;
        skinned.bones = bones;
        skinned.rootBone = bones[0];
    }

    /// <summary>Hears every report, as the battle's shapes do.</summary>
    sealed class Receiver : Behaviour, IContactReceiver, IOverlapReceiver
    {
        /// <summary>
        /// Counting is all the handlers do, so the figure reflects the delivery of reports and not
        /// work done in response to them.
        /// </summary>
        public int reports;

        public void OnContactBegin(in ContactReport contact) => reports++;

        public void OnContactStay(in ContactReport contact) => reports++;

        public void OnContactEnd(in ContactReport contact) => reports++;

        public void OnOverlapBegin(CollisionShape other) => reports++;

        public void OnOverlapStay(CollisionShape other) => reports++;

        public void OnOverlapEnd(CollisionShape other) => reports++;
    }
}

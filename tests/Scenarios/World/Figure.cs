/*
 * Assembles a small skinned character in code: a bone hierarchy, a mesh whose parts each follow
 * one bone, materials, a shadow, motions and a springy tail. Build drives the work and takes the
 * geometry from BodyMesh, whose bone numbers are indexes into the Skeleton table, so the two must
 * change together. Toon and Quad also serve callers that need only a material or a flat square.
 */
using Corvel.MotionEngine;
using Engine;

namespace Scenarios.World;

/// <summary>
/// A low-poly character about three heads tall on a nine-bone skeleton: a skinned mesh with vertex-coloured parts,
/// two-tone shading, an outline pass and a blob shadow. Its clips breathe and wave; its tail of hair swings on a spring chain.
/// </summary>
public static class Figure
{
    public static readonly Color32 Skin = new(0xf3, 0xc9, 0xa4, 0xff);
    public static readonly Color32 Boots = new(0x3a, 0x2c, 0x2a, 0xff);
    public static readonly Color32 Eyes = new(0x22, 0x1a, 0x2e, 0xff);

    /// <summary>
    /// Positions are measured from the figure's root in the rest pose, not from the parent bone. A
    /// parent must come before its children, because Build looks it up among the bones already
    /// made.
    /// </summary>
    private static readonly (string name, int parent, Vector3 at)[] Skeleton =
    [
        ("Hips", -1, new(0f, 0.5f, 0f)),
        ("Chest", 0, new(0f, 0.75f, 0f)),
        ("Head", 1, new(0f, 1.0f, 0f)),
        ("ArmL", 1, new(-0.27f, 0.95f, 0f)),
        ("ArmR", 1, new(0.27f, 0.95f, 0f)),
        ("LegL", 0, new(-0.11f, 0.5f, 0f)),
        ("LegR", 0, new(0.11f, 0.5f, 0f)),
        ("Tail0", 2, new(0f, 1.36f, 0.26f)),
        ("Tail1", 7, new(0f, 1.18f, 0.36f)),
    ];

    public static SceneObject Build(string name, Color32 cloth, Color32 hair, Color32 scarf, int layer = 0)
    {
        var root = new SceneObject(name) { layer = layer };
        var bones = new Transform[Skeleton.Length];
        for (var i = 0; i < Skeleton.Length; i++)
        {
            var (boneName, parent, at) = Skeleton[i];
            var bone = new SceneObject(boneName) { layer = layer }.transform;
            bone.SetParent(parent < 0 ? root.transform : bones[parent], worldPositionStays: false);
            // Setting the world position after parenting leaves the engine to work out the local
            // offset: Head at 1.0 under Chest at 0.75 ends up 0.25 above it. This relies on the
            // new root still standing at the origin.
            bone.position = at;
            bones[i] = bone;
        }
        var mesh = BodyMesh(cloth, hair, scarf);
        // Each matrix takes a point from the root's space into its bone's space at rest, so a head
        // vertex at height 1.24 becomes 0.24 above the Head bone. It must be computed while the
        // bones are still in the rest pose.
        mesh.bindposes = Array.ConvertAll(bones, bone => bone.worldToLocalMatrix * root.transform.localToWorldMatrix);
        var body = new SceneObject("Body") { layer = layer };
        body.transform.SetParent(root.transform, worldPositionStays: false);
        var skinned = body.AddComponent<SkinnedDrawable>();
        skinned.mesh = mesh;
        skinned.bones = bones;
        skinned.rootBone = bones[0];
        skinned.materialSlots = [Toon(ignoreAmbient: true), ModelAssembler.Outline(0.022f)];
        ModelAssembler.Shadow(root, 0.9f, layer);
        FigureMotions.Attach(root);
        var tail = root.AddComponent<SpringChain>();
        // These are Tail0 and Tail1, the bones that carry the hair tail in BodyMesh. Moving
        // entries in the Skeleton table would make the spring swing another part.
        tail.bones = [bones[7], bones[8]];
        tail.endLength = 0.16f;
        tail.gravity = new Vector3(0f, -2f, 0f);
        tail.stiffness = 0.05f;
        tail.elasticity = 0.06f;
        tail.damping = 0.15f;
        return root;
    }

    public static Material Toon(bool ignoreAmbient) => ModelAssembler.Toon(ignoreAmbient);

    /// <summary>
    /// A square centred on the origin in the XY plane, with its normals and triangle winding both
    /// turned towards negative Z.
    /// </summary>
    public static Mesh Quad(float size)
    {
        var h = size * 0.5f;
        var mesh = new Mesh
        {
            name = "Quad",
            vertices = [new(-h, -h, 0f), new(h, -h, 0f), new(-h, h, 0f), new(h, h, 0f)],
        };
        mesh.uv = [new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)];
        mesh.normals = [Vector3.back, Vector3.back, Vector3.back, Vector3.back];
        mesh.triangles = [0, 2, 1, 1, 2, 3];
        return mesh;
    }

    /// <summary>
    /// The whole number after each colour is the bone that the part follows, so 2 is the Head. The
    /// face lies on the negative Z side and the hair tail on the positive side.
    /// </summary>
    private static Mesh BodyMesh(Color32 cloth, Color32 hair, Color32 scarf)
    {
        var b = new MeshBuilder();
        // A darker, bluer shade of the cloth. The blue channel reaches at most 255 / 3 + 30 = 115,
        // so the cast to byte cannot overflow.
        var trousers = new Color32((byte)(cloth.r / 3), (byte)(cloth.g / 3), (byte)(cloth.b / 3 + 30), 255);
        b.Box(new(0f, 0.75f, 0f), new(0.4f, 0.46f, 0.28f), cloth, 1, taper: 0.82f);
        b.Box(new(0f, 0.54f, 0f), new(0.42f, 0.09f, 0.3f), scarf, 0);
        b.Box(new(0f, 0.98f, 0f), new(0.3f, 0.08f, 0.25f), scarf, 1);
        b.Ball(new(0f, 1.24f, 0f), new(0.27f, 0.26f, 0.25f), Skin, 2);
        // The hair is set higher and further back than the head, so its front stops at -0.22 while
        // the face reaches -0.25 and stays uncovered.
        b.Ball(new(0f, 1.33f, 0.05f), new(0.29f, 0.21f, 0.27f), hair, 2);
        b.Box(new(-0.19f, 1.2f, 0.06f), new(0.08f, 0.26f, 0.2f), hair, 2);
        b.Box(new(0.19f, 1.2f, 0.06f), new(0.08f, 0.26f, 0.2f), hair, 2);
        b.Box(new(-0.085f, 1.21f, -0.24f), new(0.05f, 0.085f, 0.03f), Eyes, 2);
        b.Box(new(0.085f, 1.21f, -0.24f), new(0.05f, 0.085f, 0.03f), Eyes, 2);
        b.Box(new(0f, 1.1f, -0.235f), new(0.07f, 0.022f, 0.02f), new Color32(0xb8, 0x4a, 0x4a, 0xff), 2);
        b.Box(new(-0.31f, 0.77f, 0f), new(0.11f, 0.36f, 0.11f), cloth, 3);
        b.Box(new(0.31f, 0.77f, 0f), new(0.11f, 0.36f, 0.11f), cloth, 4);
        b.Ball(new(-0.31f, 0.56f, 0f), new(0.07f, 0.07f, 0.07f), Skin, 3, 6, 4);
        b.Ball(new(0.31f, 0.56f, 0f), new(0.07f, 0.07f, 0.07f), Skin, 4, 6, 4);
        b.Box(new(-0.11f, 0.29f, 0f), new(0.14f, 0.44f, 0.14f), trousers, 5);
        b.Box(new(0.11f, 0.29f, 0f), new(0.14f, 0.44f, 0.14f), trousers, 6);
        b.Box(new(-0.11f, 0.05f, -0.03f), new(0.16f, 0.1f, 0.21f), Boots, 5);
        b.Box(new(0.11f, 0.05f, -0.03f), new(0.16f, 0.1f, 0.21f), Boots, 6);
        // The two hair balls hang on separate tail bones, so the tail can bend between them as the
        // spring moves.
        b.Ball(new(0f, 1.27f, 0.31f), new(0.09f, 0.11f, 0.08f), hair, 7, 6, 4);
        b.Ball(new(0f, 1.1f, 0.37f), new(0.07f, 0.1f, 0.07f), hair, 8, 6, 4);
        b.Box(new(0f, 1.34f, 0.27f), new(0.1f, 0.04f, 0.06f), scarf, 7);
        return b.Build("Figure");
    }
}

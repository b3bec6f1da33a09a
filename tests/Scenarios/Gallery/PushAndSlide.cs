/*
 * Builds a small physics scene seen from above and tells when it has run its course. Build lays
 * out a floor, a wall and three bodies through Block and Body, which both finish in Draw, then
 * aims a camera at them and keeps the camera, the pusher and the crate. From then on the Pusher
 * component moves the scene by setting a velocity at each fixed step, and BothAtWall can be asked
 * whether the end is reached. Positions given to the helpers are local: the helpers add Offset,
 * and Local takes it off again.
 */
using Engine;
using Scenarios.World;

namespace Scenarios.Gallery;

/// <summary>
/// A pusher walks into a crate and shoves it to a wall; both stop there and the pusher, still walking slantwise,
/// slides along the wall. Seen from above by an orthographic camera into a texture, far from the meadow.
/// </summary>
public sealed class PushAndSlide
{
    public const int Layer = 9;
    public const float WallX = 1.4f;
    public const float WallThickness = 0.3f;
    public const float CrateHalf = 0.3f;
    public const float PusherRadius = 0.3f;

    public static readonly Vector3 CrateStart = new(0.3f, 0.3f, -0.4f);
    /// <summary>
    /// Slack for the contact test: with the wall's face at 1.4 - 0.15 = 1.25, a body counts as
    /// touching once its edge passes x = 1.23, that is once its centre passes 0.93.
    /// </summary>
    private const float Touching = 0.02f;

    /// <summary>
    /// Shifts the scene 200 units along x; a thing placed at a bare local position, without this,
    /// lands outside the camera's view.
    /// </summary>
    private static readonly Vector3 Offset = new(200f, 0f, 0f);

    private PushAndSlide(Camera camera, PhysicsBody pusher, PhysicsBody crate)
    {
        this.camera = camera;
        this.pusher = pusher;
        this.crate = crate;
    }

    public Camera camera { get; }

    public PhysicsBody pusher { get; }

    public PhysicsBody crate { get; }

    /// <summary>The wall's face toward the bodies, in the scene's own x.</summary>
    public static float WallFace => WallX - WallThickness * 0.5f;

    /// <summary>True once the crate has been shoved against the wall and the pusher has come round it to the wall.</summary>
    public bool BothAtWall() =>
        Local(crate.position).x + CrateHalf > WallFace - Touching
        && Local(pusher.position).x + PusherRadius > WallFace - Touching;

    /// <summary>A position relative to the scene's centre.</summary>
    public Vector3 Local(Vector3 world) => world - Offset;

    public static PushAndSlide Build(int width, int height)
    {
        // Gravity is set for the whole PhysicsWorld, not for this scene alone. The floor has no
        // shape that could hold a body up.
        PhysicsWorld.gravity = Vector3.zero;
        Block(
            "Floor",
            new Vector3(0f, -0.1f, 0f),
            new Vector3(3.6f, 0.2f, 3.2f),
            new Color32(0x2a, 0x38, 0x66, 0xff),
            solid: false
        );
        Block(
            "Wall",
            new Vector3(WallX, 0.3f, 0f),
            new Vector3(WallThickness, 0.6f, 3.2f),
            new Color32(0x4a, 0x5f, 0x9e, 0xff),
            solid: true
        );
        var crate = Body("Crate", CrateStart, new Color32(0xff, 0xb5, 0x47, 0xff), round: false);
        var pusher = Body("Pusher", new Vector3(-0.6f, 0.3f, -0.55f), new Color32(0x3f, 0xd0, 0xc0, 0xff), round: true);
        // The slant along z matters: the push along x ends at the wall, and the 0.3 left over
        // carries the pusher past the crate and along the wall.
        pusher.AddComponent<Pusher>().drive = new Vector3(1.2f, 0f, 0.3f);
        Body("Stone", new Vector3(-0.9f, 0.3f, 0.9f), new Color32(0xf6, 0xf1, 0xe4, 0xff), round: true);

        var camera = new SceneObject("Physics camera").AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 1.6f;
        // Looks straight down from 3 units up; the half height of 1.6 takes in exactly the floor's
        // depth of 3.2.
        camera.transform.SetPositionAndRotation(Offset + new Vector3(0f, 3f, 0f), Quaternion.Euler(90f, 0f, 0f));
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 10f;
        camera.layerMask = 1 << Layer;
        camera.backgroundColor = new Color(0.078f, 0.102f, 0.2f, 1f);
        camera.outputTexture = new RenderTexture(width, height) { name = "Physics" };
        return new PushAndSlide(camera, pusher.GetComponent<PhysicsBody>()!, crate.GetComponent<PhysicsBody>()!);
    }

    private static void Block(string name, Vector3 at, Vector3 size, Color32 color, bool solid)
    {
        var block = new SceneObject(name) { layer = Layer };
        block.transform.position = Offset + at;
        var mesh = new MeshBuilder();
        mesh.Box(Vector3.zero, size, color, 0);
        Draw(block, mesh.Build(name));
        if (solid)
            block.AddComponent<BoxShape>().size = size;
    }

    private static SceneObject Body(string name, Vector3 at, Color32 color, bool round)
    {
        var body = new SceneObject(name) { layer = Layer };
        body.transform.position = Offset + at;
        var mesh = new MeshBuilder();
        if (round)
        {
            mesh.Ball(Vector3.zero, Vector3.one * PusherRadius, color, 0, 12, 8);
            body.AddComponent<SphereShape>().radius = PusherRadius;
        }
        else
        {
            mesh.Box(Vector3.zero, Vector3.one * CrateHalf * 2f, color, 0);
            body.AddComponent<BoxShape>().size = Vector3.one * CrateHalf * 2f;
        }
        Draw(body, mesh.Build(name));
        var physics = body.AddComponent<PhysicsBody>();
        physics.useGravity = false;
        physics.frozen = FrozenAxes.Rotation;
        return body;
    }

    private static void Draw(SceneObject owner, Mesh mesh)
    {
        var drawable = owner.AddComponent<MeshDrawable>();
        drawable.mesh = mesh;
        drawable.firstMaterial = Figure.Toon(ignoreAmbient: true);
    }
}

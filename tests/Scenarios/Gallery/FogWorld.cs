using Engine;
using Scenarios.World;

namespace Scenarios.Gallery;

/// <summary>
/// The world part of the gallery: a skinned, outlined figure near the camera and one far off, on a meadow in fog,
/// drawn into a texture that the UI shows. A blur of that picture goes into a second texture.
/// </summary>
public sealed class FogWorld
{
    public const float FogStart = 4f;
    public const float FogEnd = 17f;

    private FogWorld(Camera camera, SceneObject near, SceneObject far, Blur blur)
    {
        this.camera = camera;
        this.near = near;
        this.far = far;
        this.blur = blur;
    }

    public Camera camera { get; }

    public SceneObject near { get; }

    public SceneObject far { get; }

    public Blur blur { get; }

    public static FogWorld Build(int width, int height, int hiddenLayers)
    {
        WorldLighting.fog = true;
        WorldLighting.fogColor = Meadow.FogColor;
        WorldLighting.fogStartDistance = FogStart;
        WorldLighting.fogEndDistance = FogEnd;
        WorldLighting.ambientLight = new Color(0.82f, 0.8f, 0.92f, 1f);
        Meadow.Build(new RandomSource(7));

        var camera = new SceneObject("World camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0.1f, 1.3f, -2.6f);
        camera.transform.LookAt(new Vector3(-0.3f, 1.0f, 4f));
        camera.fieldOfView = 44f;
        camera.backgroundColor = Meadow.FogColor;
        camera.layerMask = ~hiddenLayers;
        camera.outputTexture = new RenderTexture(width, height) { name = "World" };

        var near = Figure.Build(
            "Near figure",
            new(0x3f, 0xd0, 0xc0, 0xff),
            new(0x5a, 0x3a, 0x2e, 0xff),
            new(0xff, 0xb5, 0x47, 0xff)
        );
        near.transform.SetPositionAndRotation(new Vector3(-0.35f, 0f, 0.6f), Quaternion.Euler(0f, 20f, 0f));
        var far = Figure.Build(
            "Far figure",
            new(0xff, 0xb5, 0x47, 0xff),
            new(0x2c, 0x2a, 0x44, 0xff),
            new(0x3f, 0xd0, 0xc0, 0xff)
        );
        far.transform.SetPositionAndRotation(new Vector3(1.6f, 0f, 11f), Quaternion.Euler(0f, -15f, 0f));
        var blur = Blur.Attach(camera, new RenderTexture(width, height, hasDepth: false) { name = "Blurred" });
        return new FogWorld(camera, near, far, blur);
    }

    /// <summary>Where a world point shows in the texture, in its pixels.</summary>
    public Vector2 PixelOf(Vector3 world)
    {
        var pixel = camera.WorldToPixel(world);
        return new Vector2(pixel.x, pixel.y);
    }
}

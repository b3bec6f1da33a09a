using Engine;
using Scenarios.Smoke;

namespace Scenarios.Rendering;

/// <summary>
/// Draws one panel per feature of the graphics device, at fixed places on the surface, so the scenario can check
/// each by its pixels: a point-sampled texture, a texture changed after upload, a render texture drawn into and
/// then sampled, colour drawn into one render texture against the depth of another, alpha blending with a value from the global properties, a shader keyword, one sub-mesh of two, and the fog of each curve.
/// The screen's depth is never cleared here: each frame must begin with it far, though the frame before left a near
/// quad in it and ended on a draw that writes no depth.
/// </summary>
public sealed class DeviceProbe : Behaviour
{
    public static readonly Rect Checker = new(50f, 1000f, 200f, 200f);
    public static readonly Rect Rewritten = new(300f, 1000f, 200f, 200f);
    public static readonly Rect Offscreen = new(550f, 1000f, 150f, 150f);
    public static readonly Rect Blended = new(50f, 700f, 200f, 200f);
    public static readonly Rect Inverted = new(300f, 700f, 200f, 200f);
    public static readonly Rect Halves = new(550f, 700f, 150f, 200f);
    public static readonly Rect SplitColor = new(50f, 400f, 200f, 200f);
    public static readonly Rect SplitDepth = new(300f, 400f, 200f, 200f);
    public static readonly Rect FrameStart = new(550f, 400f, 150f, 200f);
    public static readonly Rect Copied = new(50f, 100f, 150f, 150f);
    public static readonly Rect Patched = new(300f, 100f, 200f, 200f);

    /// <summary>A lit quad of see-through and opaque texels: cut at half alpha above, with no cut below.</summary>
    public static readonly Rect CutOut = new(550f, 100f, 150f, 200f);

    /// <summary>
    /// Amber quads fogged towards blue, each seen from <see cref="FogDistance"/> away: the lit shader under the linear
    /// curve and under the exponential one, the unlit world shader under the linear curve and with the fog off.
    /// </summary>
    public static readonly Rect LinearFog = new(50f, 1215f, 100f, 100f);
    public static readonly Rect ExponentialFog = new(230f, 1215f, 100f, 100f);
    public static readonly Rect UnlitFog = new(410f, 1215f, 100f, 100f);
    public static readonly Rect UnlitNoFog = new(590f, 1215f, 100f, 100f);

    /// <summary>The fog's curves: linear from the eye to twice the distance, and exponential of this density.</summary>
    public const float FogDistance = 1000f;
    public const float FogEnd = 2000f;
    public const float FogDensity = 0.0003f;

    /// <summary>The side in texels of the texture changed by rectangles.</summary>
    public const int PatchedSize = 4;

    /// <summary>The depths of the near and far quads drawn into the split target, 0 near, 1 far.</summary>
    public const float NearDepth = 0.25f;
    public const float FarDepth = 0.75f;

    public static readonly Color32 Red = new(255, 0, 0, 255);
    public static readonly Color32 Green = new(0, 255, 0, 255);
    public static readonly Color32 Blue = new(0, 0, 255, 255);
    public static readonly Color32 White = new(255, 255, 255, 255);

    private Mesh quad = null!;
    private Mesh twoParts = null!;
    private Material flat = null!;
    private Material opaque = null!;
    private Material probe = null!;
    private Material inverting = null!;
    private Material cutting = null!;
    private Material uncut = null!;
    private Material linearFog = null!;
    private Material exponentialFog = null!;
    private Material unlitFog = null!;
    private Material unlitNoFog = null!;
    private Texture2D halfClear = null!;
    private Texture2D checker = null!;
    private Texture2D rewritten = null!;
    private Texture2D patched = null!;
    private RenderTexture target = null!;
    private RenderTexture copied = null!;
    private RenderTexture colorOnly = null!;
    private RenderTexture depthOnly = null!;

    public int framesDrawn { get; private set; }

    /// <summary>Pixels of the render texture, read back from it while it was the target (rows bottom up).</summary>
    public Color32[] targetPixels { get; } = new Color32[64 * 64];

    /// <summary>The middle of <see cref="FrameStart"/> after a far quad was drawn there first thing in the frame.</summary>
    public Color32 frameStartPixel { get; private set; }

    protected override void Awake()
    {
        quad = UnitQuad.Create();
        twoParts = TwoHalves();
        flat = new Material(Shader.Find("unlit"));
        opaque = new Material(flat) { renderQueue = Shader.GeometryQueue };
        probe = new Material(Shader.Find("probe", Shader.TransparentQueue)) { color = new Color(1f, 1f, 1f, 1f) };
        inverting = new Material(probe);
        inverting.SetFloat("_Strength", 1f);
        inverting.EnableKeyword("PROBE_INVERT");
        // Left texel clear, right texel opaque.
        halfClear = new Texture2D(2, 1) { filterMode = FilterMode.Point };
        halfClear.SetPixels32([new Color32(255, 0, 0, 0), Green]);
        halfClear.Apply();
        cutting = new Material(Shader.Find("toon")) { renderQueue = Shader.GeometryQueue, mainTexture = halfClear };
        cutting.SetFloat("_AlphaClip", 0.5f);
        uncut = new Material(cutting);
        uncut.SetFloat("_AlphaClip", 0f);
        linearFog = Fogged("toon", LinearFog, on: true, FogCurve.Linear);
        exponentialFog = Fogged("toon", ExponentialFog, on: true, FogCurve.Exponential);
        unlitFog = Fogged("world_unlit", UnlitFog, on: true, FogCurve.Linear);
        unlitNoFog = Fogged("world_unlit", UnlitNoFog, on: false, FogCurve.Linear);
        checker = new Texture2D(2, 2) { filterMode = FilterMode.Point };
        checker.SetPixels32([Red, Green, Blue, White]);
        checker.Apply();
        rewritten = new Texture2D(1, 1) { filterMode = FilterMode.Point };
        rewritten.SetPixel(0, 0, Palette.Amber);
        rewritten.Apply();
        patched = new Texture2D(PatchedSize, PatchedSize) { filterMode = FilterMode.Point };
        patched.SetPixels32(Enumerable.Repeat(Palette.Amber, PatchedSize * PatchedSize).ToArray());
        patched.Apply();
        target = new RenderTexture(64, 64);
        copied = new RenderTexture(64, 64) { name = "Copied" };
        colorOnly = new RenderTexture(64, 64, hasDepth: false) { name = "Colour only" };
        depthOnly = new RenderTexture(64, 64) { name = "Depth only", depthReadable = true };
    }

    /// <summary>Changes the second texture's pixels; the device must upload them again before the next draw.</summary>
    public void Rewrite()
    {
        rewritten.SetPixel(0, 0, Palette.Teal);
        rewritten.Apply();
    }

    /// <summary>Changes the second texture's only row and marks that row alone: the device takes it by rows.</summary>
    public void RewriteRow(Color32 colour)
    {
        rewritten.SetPixel(0, 0, colour);
        rewritten.Apply(0, 1);
    }

    /// <summary>Paints a rectangle of texels (from the bottom left) of the texture changed by rectangles and marks
    /// that rectangle alone: the device takes only it.</summary>
    public void Patch(int x, int y, int width, int height, Color32 colour)
    {
        for (var row = y; row < y + height; row++)
        for (var column = x; column < x + width; column++)
            patched.SetPixel(column, row, colour);
        patched.Apply(x, y, width, height);
    }

    protected override void OnEnable() => EngineHost.AddFrameHook(FrameStage.Draw, Draw);

    protected override void OnDisable() => EngineHost.RemoveFrameHook(FrameStage.Draw, Draw);

    private void Draw()
    {
        var device = Engine.Graphics.device;
        DrawIntoTarget(device);
        // A plain copy into a target of the same size, as a post-effect chain's first step makes.
        Engine.Graphics.Copy(target, copied);
        DrawSplit(device);
        device.SetTarget(null);
        device.Clear(true, false, Palette.Night);
        device.SetCamera(Matrix4x4.identity, Matrix4x4.Ortho(0f, Screen.width, 0f, Screen.height, -1f, 1f));
        DrawFrameStart(device);
        flat.mainTexture = checker;
        device.DrawMesh(new MeshDraw(quad, 0, flat, Place(Checker)));
        flat.mainTexture = rewritten;
        device.DrawMesh(new MeshDraw(quad, 0, flat, Place(Rewritten)));
        flat.mainTexture = patched;
        device.DrawMesh(new MeshDraw(quad, 0, flat, Place(Patched)));
        flat.mainTexture = target;
        device.DrawMesh(new MeshDraw(quad, 0, flat, Place(Offscreen)));
        flat.mainTexture = null;
        Shader.SetGlobalFloat("_Strength", 0.5f);
        device.DrawMesh(new MeshDraw(quad, 0, probe, Place(Blended)));
        device.DrawMesh(new MeshDraw(quad, 0, inverting, Place(Inverted), Tint(Palette.Amber)));
        device.DrawMesh(new MeshDraw(twoParts, 1, flat, Place(Halves), Tint(Palette.Teal)));
        flat.mainTexture = colorOnly;
        device.DrawMesh(new MeshDraw(quad, 0, flat, Place(SplitColor)));
        flat.mainTexture = depthOnly.depthTexture;
        device.DrawMesh(new MeshDraw(quad, 0, flat, Place(SplitDepth)));
        flat.mainTexture = copied;
        device.DrawMesh(new MeshDraw(quad, 0, flat, Place(Copied)));
        flat.mainTexture = null;
        var half = CutOut.height / 2f;
        device.DrawMesh(new MeshDraw(quad, 0, cutting, Place(new Rect(CutOut.x, CutOut.y + half, CutOut.width, half))));
        device.DrawMesh(new MeshDraw(quad, 0, uncut, Place(new Rect(CutOut.x, CutOut.y, CutOut.width, half))));
        device.DrawMesh(new MeshDraw(quad, 0, linearFog, Place(LinearFog)));
        device.DrawMesh(new MeshDraw(quad, 0, exponentialFog, Place(ExponentialFog)));
        device.DrawMesh(new MeshDraw(quad, 0, unlitFog, Place(UnlitFog)));
        device.DrawMesh(new MeshDraw(quad, 0, unlitNoFog, Place(UnlitNoFog)));
        // Near depth for the next frame to find, then a blended draw last, which shuts depth writes.
        device.DrawMesh(new MeshDraw(quad, 0, opaque, Place(FrameStart, DepthAt(NearDepth)), Tint(Palette.Amber)));
        device.DrawMesh(new MeshDraw(quad, 0, probe, Place(FrameStart)));
        framesDrawn++;
    }

    /// <summary>A far red quad, kept only if the frame began with the screen's depth cleared; read back at once.</summary>
    private void DrawFrameStart(IGraphicsDevice device)
    {
        device.DrawMesh(new MeshDraw(quad, 0, opaque, Place(FrameStart, DepthAt(FarDepth)), Tint(Red)));
        var unit = (float)device.surfaceWidth / Screen.width;
        var pixel = new Color32[1];
        device.ReadPixels(
            new Rect(MathF.Floor(FrameStart.center.x * unit), MathF.Floor(FrameStart.center.y * unit), 1f, 1f),
            pixel
        );
        frameStartPixel = pixel[0];
    }

    /// <summary>A teal target with an amber left half, read back while it is bound.</summary>
    private void DrawIntoTarget(IGraphicsDevice device)
    {
        device.SetTarget(target);
        device.Clear(true, true, Palette.Teal);
        device.SetCamera(Matrix4x4.identity, Matrix4x4.Ortho(0f, 64f, 0f, 64f, -1f, 1f));
        flat.mainTexture = null;
        device.DrawMesh(new MeshDraw(quad, 0, flat, Place(new Rect(0f, 0f, 32f, 64f)), Tint(Palette.Amber)));
        device.ReadPixels(new Rect(0f, 0f, 64f, 64f), targetPixels);
    }

    /// <summary>
    /// A near amber quad over the left half, then a far red quad over all: the colour texture has no depth of its
    /// own, so only the other texture's depth can keep the red off the left half.
    /// </summary>
    private void DrawSplit(IGraphicsDevice device)
    {
        device.SetTargets(colorOnly, depthOnly);
        device.Clear(true, true, Palette.Teal);
        device.SetCamera(Matrix4x4.identity, Matrix4x4.Ortho(0f, 64f, 0f, 64f, -1f, 1f));
        flat.mainTexture = null;
        device.DrawMesh(
            new MeshDraw(quad, 0, flat, Place(new Rect(0f, 0f, 32f, 64f), DepthAt(NearDepth)), Tint(Palette.Amber))
        );
        device.DrawMesh(new MeshDraw(quad, 0, flat, Place(new Rect(0f, 0f, 64f, 64f), DepthAt(FarDepth)), Tint(Red)));
    }

    // An opaque amber material without a picture, lit alike from every side (white shade, no ambient), its fog and
    // eye its own: the eye stands the fog distance straight out from the middle of its quad.
    private static Material Fogged(string shader, Rect rect, bool on, FogCurve curve)
    {
        var material = new Material(Shader.Find(shader)) { renderQueue = Shader.GeometryQueue, color = Palette.Amber };
        material.SetVector("_ShadeColor", new Vector4(1f, 1f, 1f, 1f));
        material.SetFloat("_IgnoreAmbient", 1f);
        material.SetVector("_FogColor", new Vector4(0f, 0f, 1f, on ? 1f : 0f));
        material.SetVector("_FogParams", new Vector4(0f, FogEnd, FogDensity, (float)curve));
        material.SetVector("_CameraPosition", new Vector4(rect.center.x, rect.center.y, -FogDistance, 1f));
        return material;
    }

    // The view-space z that the probe's orthographic range (-1 to 1) maps to a depth.
    private static float DepthAt(float depth) => 1f - depth * 2f;

    private static PropertyBlock Tint(Color32 color)
    {
        var block = new PropertyBlock();
        block.SetColor(Material.ColorProperty, color);
        return block;
    }

    private static Matrix4x4 Place(Rect rect, float z = 0f) =>
        Matrix4x4.TRS(
            new Vector3(rect.center.x, rect.center.y, z),
            Quaternion.identity,
            new Vector3(rect.width, rect.height, 1f)
        );

    /// <summary>The unit quad as two sub-meshes: the bottom half, then the top half.</summary>
    private static Mesh TwoHalves()
    {
        var mesh = new Mesh
        {
            vertices =
            [
                new Vector3(-0.5f, -0.5f, 0f),
                new Vector3(0.5f, -0.5f, 0f),
                new Vector3(0.5f, 0f, 0f),
                new Vector3(-0.5f, 0f, 0f),
                new Vector3(0.5f, 0.5f, 0f),
                new Vector3(-0.5f, 0.5f, 0f),
            ],
        };
        mesh.subMeshCount = 2;
        mesh.SetTriangles([0, 1, 2, 0, 2, 3], 0);
        mesh.SetTriangles([3, 2, 4, 3, 4, 5], 1);
        return mesh;
    }
}

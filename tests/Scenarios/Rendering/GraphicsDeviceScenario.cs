using Engine;
using Engine.UI;
using Scenarios.Runner;
using Scenarios.Smoke;

namespace Scenarios.Rendering;

/// <summary>The OpenGL device feature by feature, each checked by the pixels it leaves on the surface.</summary>
public sealed class GraphicsDeviceScenario : Scenario
{
    public override string Name => "graphics-device";

    public override string Description =>
        "textures, render textures, blending, keywords and sub-meshes, checked by pixel";

    public override async Task Run(ScenarioContext context)
    {
        var probe = new SceneObject("Probe").AddComponent<DeviceProbe>();
        await context.Until(() => probe.framesDrawn > 0, "the first frame to be drawn");
        await context.Checkpoint("features");
        // Every shader of the set compiles and links on this device, also in each keyword's variant.
        var failed = context.Host.Graphics.BuildEveryShader();
        ScenarioContext.Assert(
            failed.Count == 0,
            $"every shader builds on the device ({failed.Count} failed: {string.Join(" | ", failed)})"
        );
        var frame = await context.Capture();
        Color32 At(Rect rect, float u, float v) =>
            context.Pixel(frame, new Vector2(rect.x + rect.width * u, rect.y + rect.height * v));

        // The texture's first row is its bottom row.
        Expect(At(DeviceProbe.Checker, 0.25f, 0.25f), DeviceProbe.Red, "the checker's bottom left");
        Expect(At(DeviceProbe.Checker, 0.75f, 0.25f), DeviceProbe.Green, "the checker's bottom right");
        Expect(At(DeviceProbe.Checker, 0.25f, 0.75f), DeviceProbe.Blue, "the checker's top left");
        Expect(At(DeviceProbe.Checker, 0.75f, 0.75f), DeviceProbe.White, "the checker's top right");
        Expect(At(DeviceProbe.Rewritten, 0.5f, 0.5f), Palette.Amber, "the texture as first uploaded");
        Expect(At(DeviceProbe.Offscreen, 0.25f, 0.5f), Palette.Amber, "the render texture's drawn half");
        Expect(At(DeviceProbe.Offscreen, 0.75f, 0.5f), Palette.Teal, "the render texture's cleared half");
        Expect(probe.targetPixels[32 * 64 + 10], Palette.Amber, "the render texture read back while bound");
        Expect(
            At(DeviceProbe.Blended, 0.5f, 0.5f),
            Mix(Palette.Night, DeviceProbe.White),
            "half-strength white over night"
        );
        Expect(At(DeviceProbe.Inverted, 0.5f, 0.5f), Invert(Palette.Amber), "amber through the inverting keyword");
        Expect(At(DeviceProbe.Halves, 0.5f, 0.75f), Palette.Teal, "the drawn sub-mesh");
        Expect(At(DeviceProbe.Halves, 0.5f, 0.25f), Palette.Night, "the sub-mesh not drawn");
        Expect(
            At(DeviceProbe.SplitColor, 0.25f, 0.5f),
            Palette.Amber,
            "the near quad kept by the other texture's depth"
        );
        Expect(At(DeviceProbe.SplitColor, 0.75f, 0.5f), DeviceProbe.Red, "the far quad where nothing is nearer");
        ExpectRed(At(DeviceProbe.SplitDepth, 0.25f, 0.5f), DeviceProbe.NearDepth, "the near quad's depth");
        ExpectRed(At(DeviceProbe.SplitDepth, 0.75f, 0.5f), DeviceProbe.FarDepth, "the far quad's depth");
        Expect(probe.frameStartPixel, DeviceProbe.Red, "a far quad at the start of a frame after a near one");
        Expect(At(DeviceProbe.Copied, 0.25f, 0.5f), Palette.Amber, "the copied render texture's drawn half");
        Expect(At(DeviceProbe.Copied, 0.75f, 0.5f), Palette.Teal, "the copied render texture's cleared half");
        // A draw that cuts out nothing is built without its cut; one that cuts keeps it.
        Expect(At(DeviceProbe.CutOut, 0.25f, 0.75f), Palette.Night, "the clear texels that the alpha clip cuts out");
        ScenarioContext.Assert(
            !At(DeviceProbe.CutOut, 0.75f, 0.75f).Equals(Palette.Night),
            "the opaque texels that the alpha clip keeps are drawn"
        );
        ScenarioContext.Assert(
            !At(DeviceProbe.CutOut, 0.25f, 0.25f).Equals(Palette.Night),
            "the clear texels are drawn where the alpha clip is zero"
        );

        // The device builds each draw for the fog in force; each curve still gives its own share of fog.
        var linear = DeviceProbe.FogDistance / DeviceProbe.FogEnd;
        var exponential = 1f - MathF.Exp(-DeviceProbe.FogDensity * DeviceProbe.FogDistance);
        Expect(At(DeviceProbe.LinearFog, 0.5f, 0.5f), Fogged(linear), "the lit quad under linear fog");
        Expect(At(DeviceProbe.ExponentialFog, 0.5f, 0.5f), Fogged(exponential), "the lit quad under exponential fog");
        Expect(At(DeviceProbe.UnlitFog, 0.5f, 0.5f), Fogged(linear), "the unlit quad under linear fog");
        Expect(At(DeviceProbe.UnlitNoFog, 0.5f, 0.5f), Palette.Amber, "the unlit quad with the fog off");

        probe.Rewrite();
        var later = await context.Capture();
        var centre = new Vector2(DeviceProbe.Rewritten.center.x, DeviceProbe.Rewritten.center.y);
        Expect(context.Pixel(later, centre), Palette.Teal, "the texture after its pixels changed");

        // Changed by rows, frame after frame: the device writes its copies in turn, and each frame shows the last
        // change, also once every copy has come round again.
        for (var i = 0; i < 5; i++)
        {
            var colour = i % 2 == 0 ? Palette.Amber : Palette.Teal;
            probe.RewriteRow(colour);
            var shown = await context.Capture();
            Expect(context.Pixel(shown, centre), colour, $"the texture after its row changed ({i + 1})");
        }

        // Changed by rectangles, frame after frame: each frame shows every rectangle written so far and the texels
        // around them as they were, whichever of the device's copies it draws.
        var size = DeviceProbe.PatchedSize;
        var expected = Enumerable.Repeat(Palette.Amber, size * size).ToArray();
        Color32[] colours = [Palette.Teal, DeviceProbe.Blue, DeviceProbe.Red, DeviceProbe.Green, DeviceProbe.White];
        (int x, int y, int width, int height)[] parts =
        [
            (1, 1, 2, 2),
            (0, 3, 1, 1),
            (3, 0, 1, 3),
            (1, 2, 1, 1),
            (2, 3, 2, 1),
        ];
        for (var i = 0; i < parts.Length; i++)
        {
            var (x, y, width, height) = parts[i];
            probe.Patch(x, y, width, height, colours[i]);
            for (var row = y; row < y + height; row++)
            for (var column = x; column < x + width; column++)
                expected[row * size + column] = colours[i];
            var shown = await context.Capture();
            for (var row = 0; row < size; row++)
            for (var column = 0; column < size; column++)
            {
                var texel = new Vector2(
                    DeviceProbe.Patched.x + DeviceProbe.Patched.width * (column + 0.5f) / size,
                    DeviceProbe.Patched.y + DeviceProbe.Patched.height * (row + 0.5f) / size
                );
                Expect(
                    context.Pixel(shown, texel),
                    expected[row * size + column],
                    $"texel ({column}, {row}) after {i + 1} rectangles"
                );
            }
        }
        await CanvasThroughCamera(context);
    }

    // A nested canvas drawn through a camera: its translucent graphics, laid on from the camera's picture, leave the
    // pixels they leave drawn straight; a step of the camera's shows in the picture; a graphic after the canvas in its
    // parent's order still draws over it.
    private static async Task CanvasThroughCamera(ScenarioContext context)
    {
        var area = new Rect(550f, 100f, 150f, 150f);
        var screen = UIScreen.size;
        var root = new SceneObject("Through camera");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().sortingOrder = 100;
        RectTransform Box(string name, Transform parent, Rect at)
        {
            var box = new SceneObject(name).AddComponent<RectTransform>();
            box.SetParent(parent, worldPositionStays: false);
            box.sizeDelta = at.size;
            box.anchoredPosition = at.center - screen * 0.5f;
            return box;
        }
        Image Panel(string name, Transform parent, Rect at, Color color)
        {
            var image = Box(name, parent, at).sceneObject.AddComponent<Image>();
            image.color = color;
            return image;
        }
        Panel("Backdrop", root.transform, area, Palette.Night);
        // A half-faded group above the nested canvas: its graphics and their picture are faded once, not twice.
        var fade = new SceneObject("Fade").AddComponent<RectTransform>();
        fade.SetParent(root.transform, worldPositionStays: false);
        fade.anchorMin = Vector2.zero;
        fade.anchorMax = Vector2.one;
        fade.sizeDelta = Vector2.zero;
        fade.sceneObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var stage = new SceneObject("Stage").AddComponent<RectTransform>();
        stage.SetParent(fade, worldPositionStays: false);
        stage.anchorMin = Vector2.zero;
        stage.anchorMax = Vector2.one;
        stage.sizeDelta = Vector2.zero;
        var picture = stage.sceneObject.AddComponent<RawImage>();
        picture.material = UIRenderer.pictureUIMaterial;
        var nested = stage.sceneObject.AddComponent<Canvas>();
        var left = new Rect(area.x + 10f, area.y + 10f, 90f, 130f);
        var right = new Rect(area.x + 50f, area.y + 10f, 90f, 130f);
        Panel("Amber", stage, left, new Color(1f, 0.71f, 0.28f, 0.5f));
        Panel("Teal", stage, right, new Color(0.25f, 0.82f, 0.75f, 0.6f));
        var over = new Rect(area.x + 60f, area.y + 100f, 30f, 30f);
        Panel("Over", root.transform, over, new Color(1f, 1f, 1f, 1f));
        var camera = new SceneObject("Stage camera").AddComponent<Camera>();
        camera.layerMask = 0;
        camera.backgroundColor = new Color(0f, 0f, 0f, 0f);
        var texture = new RenderTexture(context.Host.Graphics.surfaceWidth, context.Host.Graphics.surfaceHeight);
        camera.outputTexture = texture;
        picture.texture = texture;
        nested.targetCamera = camera;
        camera.enabled = false;
        await context.Frames(1);
        var straight = await context.Capture();
        camera.enabled = true;
        await context.Frames(1);
        var through = await context.Capture();
        Vector2[] points =
        [
            new(area.x + 30f, area.y + 50f),
            new(area.x + 75f, area.y + 50f),
            new(area.x + 120f, area.y + 50f),
            new(area.x + 75f, area.y + 145f),
            new(area.x + 75f, area.y + 115f),
        ];
        foreach (var at in points)
            Expect(context.Pixel(through, at), context.Pixel(straight, at), $"the canvas through its camera at {at}");
        // A step of the camera's own, here one that fills its picture, is what the parent shows at the canvas's place.
        var fill = new DrawSteps { name = "Fill" };
        fill.ClearTarget(false, true, new Color(1f, 0f, 0f, 1f));
        camera.AddSteps(CameraStage.AfterAll, fill);
        await context.Frames(1);
        var filled = await context.Capture();
        Expect(context.Pixel(filled, points[0]), DeviceProbe.Red, "the camera's step in its picture");
        Expect(context.Pixel(filled, points[4]), DeviceProbe.White, "a graphic after the canvas, over its picture");
        camera.RemoveSteps(CameraStage.AfterAll, fill);
        EngineObject.Destroy(root);
        EngineObject.Destroy(camera.sceneObject);
        EngineObject.Destroy(texture);
    }

    private static void Expect(Color32 actual, Color32 expected, string what)
    {
        var close =
            Math.Abs(actual.r - expected.r) <= 2
            && Math.Abs(actual.g - expected.g) <= 2
            && Math.Abs(actual.b - expected.b) <= 2;
        ScenarioContext.Assert(close, $"{what}: expected {expected}, drawn {actual}");
    }

    // A sampled depth texture gives its depth in the red channel.
    private static void ExpectRed(Color32 actual, float depth, string what)
    {
        var expected = (int)MathF.Round(depth * 255f);
        ScenarioContext.Assert(Math.Abs(actual.r - expected) <= 3, $"{what}: expected red {expected}, drawn {actual}");
    }

    // Amber turned towards the fog's blue by a share.
    private static Color32 Fogged(float share) =>
        new(
            (byte)MathF.Round(Palette.Amber.r * (1f - share)),
            (byte)MathF.Round(Palette.Amber.g * (1f - share)),
            (byte)MathF.Round(Palette.Amber.b + (255 - Palette.Amber.b) * share),
            255
        );

    private static Color32 Mix(Color32 under, Color32 over) =>
        new((byte)((under.r + over.r) / 2), (byte)((under.g + over.g) / 2), (byte)((under.b + over.b) / 2), 255);

    private static Color32 Invert(Color32 color) =>
        new((byte)(255 - color.r), (byte)(255 - color.g), (byte)(255 - color.b), 255);
}

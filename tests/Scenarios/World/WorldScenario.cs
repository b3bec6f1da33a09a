/*
 * Builds one scene in code, lets it run and checks it through object state and through pixels of a
 * captured frame. Run sets the lighting, then makes the main camera, the meadow, the figures, the
 * lantern and the previews, and only then waits for frames. The first group of checks needs the
 * hero still waving; the later ones wait for the wave to end, push the hero sideways to test the
 * hair, and switch the sparks off. The private helpers either build one part of the scene or turn
 * world positions into pixels of the captured frame.
 */
using Engine;
using Scenarios.Runner;

namespace Scenarios.World;

/// <summary>
/// The world renderer end to end: skinned, outlined, two-tone figures on a meadow in dusk fog, lantern sparks,
/// and two live character previews drawn on demand into render textures and shown in the view.
/// </summary>
public sealed class WorldScenario : Scenario
{
    /// <summary>
    /// The main camera leaves this layer out and the preview cameras draw nothing else, so the
    /// preview figures appear only on the panels.
    /// </summary>
    private const int PreviewLayer = 8;

    public override string Name => "world-render";

    public override string Description => "skinned outlined figures in fog, particles and render-texture previews";

    public override async Task Run(ScenarioContext context)
    {
        // The fixed seed makes the meadow and the previews' starting poses repeat from run to run.
        // The meadow draws first, so a change to it also changes those poses.
        var random = new RandomSource(7);
        WorldLighting.fog = true;
        WorldLighting.fogColor = Meadow.FogColor;
        // With the camera at z = -3.6, the hero at the origin stands before the fog begins, while
        // the far figure at z = 19 is about 22.6 away, close to its end. The near and far pixel
        // checks rest on these distances.
        WorldLighting.fogStartDistance = 5f;
        WorldLighting.fogEndDistance = 26f;
        WorldLighting.ambientLight = new Color(0.82f, 0.8f, 0.92f, 1f);

        var camera = MainCamera();
        Meadow.Build(random);
        var hero = Figure.Build(
            "Hero",
            new(0x3f, 0xd0, 0xc0, 0xff),
            new(0x5a, 0x3a, 0x2e, 0xff),
            new(0xff, 0xb5, 0x47, 0xff)
        );
        hero.transform.rotation = Quaternion.Euler(0f, 15f, 0f);
        Place(
            Figure.Build(
                "Scout",
                new(0xff, 0x6b, 0x5e, 0xff),
                new(0x2c, 0x2a, 0x44, 0xff),
                new(0xf6, 0xf1, 0xe4, 0xff)
            ),
            new(-1.8f, 0f, 4.5f),
            -20f,
            1.3f
        );
        var keeper = Figure.Build(
            "Keeper",
            new(0x7b, 0xd9, 0x6b, 0xff),
            new(0xe8, 0xd0, 0x8a, 0xff),
            new(0x4a, 0x5f, 0x9e, 0xff)
        );
        Place(keeper, new(2.2f, 0f, 10f), 25f, 2.1f);
        // Walker drives the same bones from its own graph, so the animator has to stop writing to
        // them.
        keeper.GetComponent<StateAnimator>()!.enabled = false;
        var walker = keeper.AddComponent<Walker>();
        var far = Figure.Build(
            "Far",
            new(0xff, 0xb5, 0x47, 0xff),
            new(0x2c, 0x2a, 0x44, 0xff),
            new(0x3f, 0xd0, 0xc0, 0xff)
        );
        Place(far, new(-2.8f, 0f, 19f), 10f, 0.7f);
        // The trail goes on the lantern's own object, which hangs from the waving arm; that
        // movement is what gives the trail its points.
        var sparks = Lantern(hero);
        var trail = sparks.sceneObject.AddComponent<RibbonTrail>();
        trail.lifetime = 0.35f;
        trail.headWidth = 0.09f;
        trail.headColor = new Color(1f, 0.72f, 0.3f, 0.9f);
        trail.tailColor = new Color(1f, 0.45f, 0.25f, 0f);
        trail.firstMaterial = WorldMaterials.defaultUnlit;
        var (flame, garland) = Beacon.Build(new Vector3(1.9f, 0f, 6.5f), new Vector3(-3.2f, 0f, 8.5f));
        Grade(camera);
        var heroMotion = hero.GetComponent<StateAnimator>()!;
        // The wave lasts 1.2 seconds from here, and the checks after the capture expect it to be
        // still playing. Longer waits before the capture would let it run out.
        heroMotion.SetTrigger(FigureMotions.WaveTrigger);
        var tail = hero.GetComponent<SpringChain>()!;
        // This bone should sit where the spring's first tip is, which is compared after the
        // capture.
        var tailEnd = hero.transform.Find("Hips/Chest/Head/Tail0/Tail1")!;

        var previews = new[] { Preview(camera, -1, random), Preview(camera, 1, random) };
        // The preview cameras are disabled, so their textures are filled only by this refresher,
        // once a frame in LateUpdate.
        new SceneObject("Previews").AddComponent<PreviewRefresher>().previews = [.. previews.Select(p => p.camera)];

        // At 40 sparks a second, more than 20 take about half a second. With a life of 1.1 seconds
        // the count settles near 44, so the limit is within reach.
        await context.Until(() => sparks.count > 20, "the lantern's sparks");
        await context.Frames(30);
        await context.Checkpoint("meadow");
        // All the pixel checks below read this one image, so near and far are compared at the same
        // moment.
        var frame = await context.Capture();

        ScenarioContext.Assert(heroMotion.currentStateName == FigureMotions.Wave, "the hero waves");
        // Walker adds up the length of its steps, so the figure's turn does not matter here.
        ScenarioContext.Assert(walker.travelled > 0.3f, $"the keeper walks by root motion ({walker.travelled:0.00})");
        ScenarioContext.Assert(
            (tailEnd.position - tail.tipPositions[0]).magnitude < 0.001f,
            "the tail's bones follow the spring"
        );
        ScenarioContext.Assert(trail.pointCount > 3 && trail.mesh.vertexCount > 6, "the lantern leaves a trail");
        ScenarioContext.Assert(
            garland.mesh.vertexCount == 24 && flame.mesh.vertexCount == 4,
            "the garland and the flame are built"
        );
        ScenarioContext.Assert(WorldDrawing.lastDrawCalls >= 10, $"the world drew {WorldDrawing.lastDrawCalls} calls");
        ScenarioContext.Assert(sparks.IsAlive(), "the sparks are alive");
        var fog = (Color32)Meadow.FogColor;
        // Figures face -z, so the offset of -0.3 brings the sampled point to the front of the
        // head.
        var nearHead = PixelAt(context, frame, camera, hero.transform.position + new Vector3(0f, 1.24f, -0.3f));
        var farBody = PixelAt(context, frame, camera, far.transform.position + new Vector3(0f, 0.75f, -0.2f));
        ScenarioContext.Assert(Distance(nearHead, fog) > 60, $"the near figure stands out of the fog ({nearHead})");
        // The limit is relative: if the near head differs from the fog by 200, the far body must
        // differ by less than 100. Both must go through the same grading for this to hold.
        ScenarioContext.Assert(
            Distance(farBody, fog) < Distance(nearHead, fog) / 2,
            $"the far figure fades into the fog ({farBody})"
        );
        var heroRect = ScreenBox(context, camera, hero.transform.position, 1.6f);
        ScenarioContext.Assert(CountDark(context, frame, heroRect) > 150, "the figure has a dark outline");
        foreach (var (preview, panel) in previews)
        {
            var shown = PixelAt(context, frame, camera, panel.position);
            ScenarioContext.Assert(
                Distance(shown, (Color32)preview.backgroundColor) > 40,
                $"a preview shows its figure ({shown})"
            );
        }

        // The return to idle comes after the clip has played through, so the end event must have
        // been counted by then.
        await context.Until(() => heroMotion.currentStateName == FigureMotions.Idle, "the wave to end");
        ScenarioContext.Assert(
            hero.GetComponent<MotionEvents>()!.wavesFinished == 1,
            "the wave's end event fired once"
        );
        // Taken before the hero moves. A tail fixed rigidly to the head would follow by the full
        // 0.4 and fail the upper bound; one left behind would follow by about 0 and fail the
        // lower.
        var tipBefore = tail.tipPositions[1];
        hero.transform.position += new Vector3(0.4f, 0f, 0f);
        await context.Frames(1);
        var followed = tail.tipPositions[1].x - tipBefore.x;
        ScenarioContext.Assert(
            followed < 0.39f && followed > 0.02f,
            $"the hair tail lags a sudden move ({followed:0.000} of 0.4)"
        );
        sparks.emissionOn = false;
        // 90 frames must outlast a spark's life of 1.1 seconds; at 60 frames a second they take
        // 1.5.
        await context.Frames(90);
        ScenarioContext.Assert(sparks.count == 0 && !sparks.IsAlive(), "the sparks die out once emission is off");
    }

    private static Camera MainCamera()
    {
        var camera = new SceneObject("Main Camera") { tag = Camera.MainTag }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0.2f, 1.55f, -3.6f);
        camera.transform.LookAt(new Vector3(0f, 0.95f, 3f));
        camera.fieldOfView = 52f;
        camera.backgroundColor = Meadow.FogColor;
        // Every bit is set except that of the preview layer.
        camera.layerMask = ~(1 << PreviewLayer);
        return camera;
    }

    /// <summary>The camera draws into a texture; a step list darkens its corners onto the screen through a borrowed target.</summary>
    private static void Grade(Camera camera)
    {
        // The texture takes the size of the device surface at this moment. Since the camera no
        // longer draws to the screen itself, the copy steps below are what bring the picture
        // there.
        camera.outputTexture = new RenderTexture(Graphics.device.surfaceWidth, Graphics.device.surfaceHeight)
        {
            name = "Scene",
        };
        // Set before depthTexture is read below, because the vignette material samples it.
        camera.outputTexture.depthReadable = true;
        var vignette = new Material(Shader.Find("post_vignette")) { name = "Vignette" };
        vignette.SetFloat("_Strength", 0.8f);
        // The far meadow cools toward blue; the sky, at the far plane, most of all.
        vignette.SetTexture("_SceneDepth", camera.outputTexture.depthTexture);
        vignette.SetVector("_DepthParams", new Vector4(camera.nearClipPlane, camera.farClipPlane, 6f, 40f));
        vignette.SetColor("_DistanceTint", new Color(0.8f, 0.85f, 1.15f, 0.6f));
        var graded = Shader.PropertyToID("_Graded");
        var steps = new DrawSteps { name = "Dusk grade" };
        // The steps run in this order: the camera's picture goes through the vignette into the
        // borrowed target, then unchanged onto the screen. The target is returned only after the
        // last copy that reads it.
        steps.BorrowTarget(graded, -1, -1);
        steps.Copy(TargetRef.cameraOutput, graded, vignette);
        steps.Copy(graded, TargetRef.screen);
        steps.ReturnTarget(graded);
        camera.AddSteps(CameraStage.AfterAll, steps);
    }

    /// <summary>
    /// The phase is divided by 3 to give a starting point in the idle clip: 1.3 starts about 0.43
    /// of the way through, 2.1 at 0.7. Figures placed with different phases therefore do not
    /// breathe in step. The figure must already have its animator.
    /// </summary>
    private static void Place(SceneObject figure, Vector3 at, float turn, float phase)
    {
        figure.transform.SetPositionAndRotation(at, Quaternion.Euler(0f, turn, 0f));
        figure.GetComponent<StateAnimator>()!.Play(FigureMotions.Idle, normalizedTime: phase / 3f);
    }

    /// <summary>
    /// Hangs the lantern on the right arm's bone with a local offset, so it follows every arm
    /// motion. The returned emitter sits on the lantern object itself, which is how the caller
    /// reaches that object to add the trail.
    /// </summary>
    private static ParticleEmitter Lantern(SceneObject hero)
    {
        var hand = hero.transform.Find("Hips/Chest/ArmR")!;
        var lantern = new SceneObject("Lantern");
        lantern.transform.SetParent(hand, worldPositionStays: false);
        lantern.transform.localPosition = new Vector3(0.05f, -0.47f, -0.05f);
        lantern.AddComponent<MeshDrawable>().mesh = LanternMesh();
        var glass = new Material(Shader.Find("world_unlit"))
        {
            name = "Lantern glass",
            color = new Color(1f, 0.82f, 0.45f, 1f),
        };
        glass.SetFloat("_IgnoreAmbient", 1f);
        lantern.GetComponent<MeshDrawable>()!.firstMaterial = glass;
        var sparks = lantern.AddComponent<ParticleEmitter>();
        sparks.shape = ParticleShape.Sphere;
        sparks.radius = 0.08f;
        sparks.perSecond = 40f;
        sparks.speed = 0.45f;
        sparks.lifetime = 1.1f;
        sparks.size = 0.09f;
        sparks.gravity = -0.04f;
        sparks.colorFrom = new Color(1f, 0.75f, 0.3f, 1f);
        // The end colour has zero alpha, so a spark fades out over its life rather than vanishing
        // at full strength.
        sparks.colorTo = new Color(1f, 0.4f, 0.2f, 0f);
        sparks.seed = 3;
        return sparks;
    }

    /// <summary>
    /// The body spans y from -0.075 to 0.075 and the cap from 0.075 to 0.105, so the two boxes meet
    /// without a gap.
    /// </summary>
    private static Mesh LanternMesh()
    {
        var builder = new MeshBuilder();
        builder.Box(Vector3.zero, new(0.12f, 0.15f, 0.12f), new(255, 226, 150, 255), 0);
        builder.Box(new(0f, 0.09f, 0f), new(0.14f, 0.03f, 0.14f), new(90, 60, 50, 255), 0);
        return builder.Build("Lantern");
    }

    /// <summary>A disabled camera that draws a figure of its own into a texture, shown on a panel at a top corner.</summary>
    private static (Camera camera, Transform panel) Preview(Camera main, int side, RandomSource random)
    {
        // Both preview figures share one layer, so distance keeps them apart: they stand at x =
        // -100 and x = 100, and each narrow camera looks along z at its own.
        var offset = new Vector3(100f * side, 0f, 0f);
        var cloth = side < 0 ? new Color32(0x4a, 0x5f, 0x9e, 0xff) : new Color32(0xff, 0x6b, 0x5e, 0xff);
        var figure = Figure.Build(
            "Preview figure",
            cloth,
            new(0x2c, 0x2a, 0x44, 0xff),
            new(0xff, 0xb5, 0x47, 0xff),
            PreviewLayer
        );
        figure.transform.SetPositionAndRotation(offset, Quaternion.Euler(0f, 20f * side, 0f));
        figure.GetComponent<StateAnimator>()!.Play(FigureMotions.Idle, normalizedTime: random.value);
        var preview = new SceneObject("Preview camera").AddComponent<Camera>();
        // Disabled so that it draws only when Render is called on it.
        preview.enabled = false;
        preview.layerMask = 1 << PreviewLayer;
        preview.fieldOfView = 30f;
        preview.backgroundColor = new Color(0.122f, 0.165f, 0.302f, 1f);
        preview.outputTexture = new RenderTexture(256, 256) { name = "Preview" };
        preview.transform.position = offset + new Vector3(0f, 1.1f, -2.1f);
        preview.transform.LookAt(offset + new Vector3(0f, 1.0f, 0f));

        var panel = new SceneObject("Preview panel");
        panel.transform.SetParent(main.transform, worldPositionStays: false);
        // The panel is a child of the main camera and keeps its place in the view. At 1.2 ahead, a
        // 52 degree view reaches about 0.585 above the middle, so 0.46 lies near the top edge.
        panel.transform.localPosition = new Vector3(0.15f * side, 0.46f, 1.2f);
        panel.AddComponent<MeshDrawable>().mesh = Figure.Quad(0.2f);
        var shown = new Material(Shader.Find("world_unlit"))
        {
            name = "Preview panel",
            mainTexture = preview.outputTexture,
        };
        shown.SetFloat("_IgnoreAmbient", 1f);
        panel.GetComponent<MeshDrawable>()!.firstMaterial = shown;
        // Starts almost invisible and grows to full size within 0.3 seconds, delay included. The
        // wait for the sparks is longer than that, so the panel is at full size when its pixel is
        // read.
        panel.transform.localScale = Vector3.one * 0.01f;
        Tweens.Scale(panel.transform, Vector3.one, 0.2f).SetDelay(0.1f);
        return (preview, panel.transform);
    }

    /// <summary>
    /// WorldToPixel answers in surface pixels, while the frame is read in layout units, hence the
    /// division: at a scale of 2, pixel 600 is read at 300.
    /// </summary>
    private static Color32 PixelAt(ScenarioContext context, Color32[] frame, Camera camera, Vector3 world)
    {
        var screen = camera.WorldToPixel(world);
        var scale = context.Host.Window.Layout.Scale;
        return context.Pixel(frame, new Vector2(screen.x / scale, screen.y / scale));
    }

    /// <summary>
    /// Two negative signs cancel in half, which is 0.35 of the figure's height on screen. With the
    /// feet at y = 100 and the top at 300, half is 70 and the box is 140 wide and 200 high. The top
    /// must have the larger y, or the size turns negative and CountDark finds nothing.
    /// </summary>
    private static Rect ScreenBox(ScenarioContext context, Camera camera, Vector3 feet, float height)
    {
        var scale = context.Host.Window.Layout.Scale;
        var low = camera.WorldToPixel(feet) / scale;
        var high = camera.WorldToPixel(feet + new Vector3(0f, height, 0f)) / scale;
        var half = (low.y - high.y) * -0.35f;
        return new Rect(low.x - half, low.y, half * 2f, high.y - low.y);
    }

    /// <summary>
    /// Samples one point per layout unit, so the count does not grow with the window's scale. A
    /// pixel is dark when its three channels add up to less than 120; the plain fog colour adds up
    /// to about 283.
    /// </summary>
    private static int CountDark(ScenarioContext context, Color32[] frame, Rect box)
    {
        var dark = 0;
        for (var y = box.yMin; y < box.yMax; y += 1f)
        for (var x = box.xMin; x < box.xMax; x += 1f)
        {
            var c = context.Pixel(frame, new Vector2(x, y));
            if (c.r + c.g + c.b < 120)
                dark++;
        }
        return dark;
    }

    /// <summary>
    /// Sum of the channel differences, from 0 for equal colours to 765 for black against white.
    /// Alpha is left out.
    /// </summary>
    private static int Distance(Color32 a, Color32 b) =>
        Math.Abs(a.r - b.r) + Math.Abs(a.g - b.g) + Math.Abs(a.b - b.b);
}

using Corvel.PostEffect;
using Engine;
using Scenarios.Runner;
using Scenarios.World;

namespace Scenarios.Effects;

/// <summary>
/// The low-resolution path: the banded stones of a ruined wall on the meadow and a beacon's amber column well in
/// front of it, in dusk fog. First the picture goes through its half-size layer and back, joined to the full-size
/// picture where the half-size depth has an edge; then a mist bank behind the column is drawn by a second camera at
/// half size, against the scene's depth that the main camera's down-sampling draws at half size after each frame,
/// and laid over the picture by that depth. Each is checked by pixel against the full-size picture, and the half-size
/// depth target is read back against the scene's.
/// </summary>
public sealed class LowResolutionDepthScenario : Scenario
{
    private const int MistLayer = 9;
    private const float Near = 0.3f;
    private const float Far = 60f;
    private const float PillarFront = 5.5f;
    private const float WallFront = 20f;
    private const float Threshold = 0.005f;

    /// <summary>How far the joined picture may stray from the full-size one at a depth edge.</summary>
    private const int EdgeTolerance = 6;

    /// <summary>How much the half-size layer must soften a colour edge on the wall to count as soft.</summary>
    private const int Softened = 20;

    /// <summary>The column of the pillar's middle on the screen.</summary>
    private static int pillarX;

    private static readonly Color32 Stone = new(0x4a, 0x5f, 0x9e, 0xff);
    private static readonly Color32 DarkStone = new(0x14, 0x1a, 0x33, 0xff);
    private static readonly Color32 Amber = new(0xff, 0xb5, 0x47, 0xff);

    public override string Name => "low-resolution-depth";

    public override string Description =>
        "fog and particles drawn at half size and joined to the full-size picture by depth, checked by pixel";

    public override async Task Run(ScenarioContext context)
    {
        var width = context.Host.Graphics.surfaceWidth;
        var height = context.Host.Graphics.surfaceHeight;
        var main = Eye("Main", depth: 0f);
        var centre = main.WorldToViewport(new Vector3(0.3f, 1.5f, PillarFront));
        pillarX = (int)(centre.x * width);
        main.layerMask = ~(1 << MistLayer);
        main.backgroundColor = Meadow.FogColor;
        Stage();
        main.sceneObject.SetActive(false);
        var processor = main.sceneObject.AddComponent<PostEffectProcessor>();
        processor.bundle = PostEffectMaterials.Bundle();
        processor.UseFinalPass = true;
        var colour = main.sceneObject.AddComponent<DownSampling3x3PostEffect>();
        colour.Mix = 1f;
        var depth = main.sceneObject.AddComponent<DepthDownsamplingPostEffect>();
        depth.priority = 1;
        var upsampling = main.sceneObject.AddComponent<NearestDepthUpsamplingPostEffect>();
        upsampling.priority = 3;
        upsampling.Mix = 1f;
        upsampling.Threshold = Threshold;
        colour.enabled = false;
        upsampling.enabled = false;
        main.sceneObject.SetActive(true);
        // What the processor's own target holds is what a player sees: the up-sampling draws there.
        var shown = new DrawSteps { name = "Show the picture" };
        await context.Frames(2);
        shown.Copy(processor.m_colorTex, TargetRef.screen);
        main.AddSteps(CameraStage.AfterAll, shown);
        var reader = new SceneObject("Depth reader").AddComponent<DepthReader>();
        reader.low = depth.DepthTarget;
        reader.full = processor.m_colorTex.depthTexture;
        await context.Frames(3);

        ScenarioContext.Assert(
            depth.DepthTarget.format == RenderTextureFormat.RFloat
                && (depth.DepthTarget.width, depth.DepthTarget.height) == (width / 2, height / 2),
            $"the depth target is half size in one float channel ({depth.DepthTarget.width} x "
                + $"{depth.DepthTarget.height}, {depth.DepthTarget.format})"
        );
        await CheckDepths(context, reader, width, height);

        await context.Checkpoint("depth-full-size");
        var full = await context.Capture();
        colour.enabled = true;
        upsampling.enabled = true;
        upsampling.Threshold = 1f;
        await context.Frames(2);
        await context.Checkpoint("depth-half-size-everywhere");
        var soft = await context.Capture();
        upsampling.Threshold = Threshold;
        await context.Frames(2);
        await context.Checkpoint("depth-joined-by-depth");
        var joined = await context.Capture();

        var edges = Edges(full, width, height);
        ScenarioContext.Assert(
            edges.depth.Count > 0 && edges.colour.Count > 0,
            $"the middle row crosses the pillar's edges and the wall's stripes ({edges.depth.Count} and "
                + $"{edges.colour.Count})"
        );
        var (softDepth, softColour) = (Stray(full, soft, edges.depth, width), Stray(full, soft, edges.colour, width));
        var (joinedDepth, joinedColour) = (
            Stray(full, joined, edges.depth, width),
            Stray(full, joined, edges.colour, width)
        );
        Console.WriteLine(
            $"  fog path, most a pixel strays from the full-size picture: at the pillar's edges {softDepth} "
                + $"(half size everywhere) and {joinedDepth} (joined by depth); at the stripes {softColour} and "
                + $"{joinedColour}"
        );
        ScenarioContext.Assert(
            softDepth > Softened && softColour > Softened,
            $"the half-size layer alone softens every edge (pillar {softDepth}, stripes {softColour})"
        );
        ScenarioContext.Assert(
            joinedDepth <= EdgeTolerance,
            $"joined by depth, the pillar's edges stay as sharp as at full size (a pixel strays by {joinedDepth})"
        );
        ScenarioContext.Assert(
            joinedColour > Softened,
            $"joined by depth, an edge of colour alone stays soft (a pixel strays by {joinedColour})"
        );

        // The mist: drawn by its own camera into a half-size target, laid over the full-size picture.
        colour.enabled = false;
        upsampling.enabled = false;
        main.RemoveSteps(CameraStage.AfterAll, shown);
        var (particles, composite, eye) = Mist(processor);
        await context.Frames(2);
        Prepare(main, processor, particles, eye);
        await context.Frames(2);
        ScenarioContext.Assert(
            (particles.m_colorTex.width, particles.m_colorTex.height) == (width / 2, height / 2),
            $"the mist is drawn at half size ({particles.m_colorTex.width} x {particles.m_colorTex.height})"
        );
        composite.UseDepthUpsampling = false;
        await context.Frames(2);
        await context.Checkpoint("mist-filtered");
        var filtered = await context.Capture();
        composite.UseDepthUpsampling = true;
        await context.Frames(2);
        await context.Checkpoint("mist-joined-by-depth");
        var mist = await context.Capture();

        var pillar = PillarPixels(full, width, height);
        var (bledFiltered, bledJoined) = (Bled(full, filtered, pillar), Bled(full, mist, pillar));
        var misted = Misted(full, mist, width, height);
        Console.WriteLine(
            $"  mist path: pillar pixels the mist covers, of {pillar.Count}: {bledFiltered} filtered, "
                + $"{bledJoined} joined by depth; wall pixels of the middle row misted: {misted}"
        );
        ScenarioContext.Assert(misted > width / 2, $"the mist covers the wall ({misted} pixels of the middle row)");
        ScenarioContext.Assert(
            bledFiltered > 0,
            "filtered up to full size, the half-size mist bleeds over the pillar's edges"
        );
        ScenarioContext.Assert(
            bledJoined == 0,
            $"joined by depth, no mist lies on the pillar in front of it ({bledJoined} pixels)"
        );
        var broken = Broken(mist, edges.depth, width, height);
        Console.WriteLine(
            $"  the mist beside the pillar's edges strays from the mist further out by {Broken(filtered, edges.depth, width, height)} "
                + $"filtered and {broken} joined by depth"
        );
        ScenarioContext.Assert(
            broken <= EdgeTolerance,
            $"joined by depth, the mist reaches the pillar's edges unbroken (a pixel beside one strays by {broken})"
        );

        var sheet = new ContactSheet(columns: 2, shrink: 2);
        foreach (var frame in new[] { full, soft, joined, mist })
            sheet.Add(frame);
        sheet.Save(context, "low-resolution-depth-sheet");
        // The pillar's left edge enlarged: full size, half size everywhere, joined by depth; the mist filtered and
        // joined by depth.
        var zoomed = new ContactSheet(columns: 3, shrink: 2);
        foreach (var frame in new[] { full, soft, joined, filtered, mist, full })
            zoomed.Add(Zoom(frame, width, height, edges.depth[0], height / 2, 12));
        zoomed.Save(context, "low-resolution-depth-pillar-edge");
    }

    private static Camera Eye(string name, float depth)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 1.5f, 0f);
        camera.transform.LookAt(new Vector3(0f, 1.5f, 10f));
        camera.fieldOfView = 40f;
        camera.nearClipPlane = Near;
        camera.farClipPlane = Far;
        camera.depth = depth;
        return camera;
    }

    // A ruin's wall of light and dark stones in bands a unit wide, the beacon's column well in front of it, on the
    // meadow's ground (its trees would cross the row the checks read).
    private static void Stage()
    {
        WorldLighting.fog = true;
        WorldLighting.fogColor = Meadow.FogColor;
        WorldLighting.fogStartDistance = 4f;
        WorldLighting.fogEndDistance = 45f;
        WorldLighting.ambientLight = new Color(0.82f, 0.8f, 0.92f, 1f);
        var wall = new MeshBuilder();
        for (var i = -16; i < 16; i++)
            wall.Box(new(i + 0.5f, 5f, WallFront + 0.5f), new(1f, 10f, 1f), i % 2 == 0 ? Stone : DarkStone, 0);
        Solid("Wall", wall.Build("Wall"), 0);
        Solid("Pillar", PillarMesh(), 0);
        var (_, trees) = Meadow.Build(new RandomSource(7));
        EngineObject.Destroy(trees);
    }

    private static Mesh PillarMesh()
    {
        var pillar = new MeshBuilder();
        pillar.Box(new(0.3f, 4f, PillarFront + 0.3f), new(0.6f, 8f, 0.6f), Amber, 0);
        return pillar.Build("Pillar");
    }

    private static SceneObject Solid(string name, Mesh mesh, int layer)
    {
        var body = new SceneObject(name) { layer = layer };
        var drawable = body.AddComponent<MeshDrawable>();
        drawable.mesh = mesh;
        drawable.firstMaterial = Figure.Toon(ignoreAmbient: false);
        return body;
    }

    // The mist's camera sees only the mist bank and draws into a target half the size of the screen; a third camera
    // joins the two processors' pictures.
    private static (PostEffectProcessor particles, CompositePostEffect composite, Camera eye) Mist(
        PostEffectProcessor main
    )
    {
        var bank = new MeshBuilder();
        bank.Box(new(0f, 1.5f, 12f), new(40f, 24f, 0.01f), new Color32(0xd8, 0xe0, 0xf4, 0xff), 0);
        var mist = new SceneObject("Mist bank") { layer = MistLayer };
        var material = new Material(Shader.Find("fx_tinted", Shader.TransparentQueue))
        {
            name = "Mist",
            color = new Color(1f, 1f, 1f, 0.35f),
        };
        material.SetColor("_TintColor", Color.white);
        var drawable = mist.AddComponent<MeshDrawable>();
        drawable.mesh = bank.Build("Mist bank");
        drawable.firstMaterial = material;

        var eye = Eye("Particles", depth: 1f);
        eye.layerMask = 1 << MistLayer;
        eye.backgroundColor = new Color(0f, 0f, 0f, 0f);
        eye.sceneObject.SetActive(false);
        var particles = eye.sceneObject.AddComponent<PostEffectProcessor>();
        particles.bundle = main.bundle;
        particles.Size = 2;
        eye.sceneObject.SetActive(true);

        var joiner = Eye("Composite", depth: 2f);
        joiner.layerMask = 0;
        joiner.sceneObject.SetActive(false);
        var processor = joiner.sceneObject.AddComponent<PostEffectProcessor>();
        processor.bundle = main.bundle;
        processor.UseFinalPass = true;
        var composite = joiner.sceneObject.AddComponent<CompositePostEffect>();
        composite.main = main;
        composite.particle = particles;
        composite.DepthThresshold = Threshold;
        joiner.sceneObject.SetActive(true);
        return (particles, composite, eye);
    }

    // The camera pipeline's targets for the mist, prepared at the end of each frame of the main camera by its
    // down-sampling: the mist's own target cleared, and the scene's depth drawn at half size into a target of one float
    // channel with a depth buffer. The mist's camera draws into its target against that depth buffer, clearing
    // nothing itself, and the float channel is its processor's depth slot, which the compositor joins by.
    private static void Prepare(Camera main, PostEffectProcessor scene, PostEffectProcessor particles, Camera eye)
    {
        var colour = particles.m_colorTex;
        var depth = new RenderTexture(colour.width, colour.height, hasDepth: true, RenderTextureFormat.RFloat)
        {
            name = "Particle depth",
            filterMode = FilterMode.Point,
        };
        var pipeline = new SceneObject("Cameras").AddComponent<CameraRenderingPipeline>();
        pipeline.depth_texture = scene.m_colorTex;
        pipeline.particle_texture = colour;
        pipeline.particle_depth_texture = depth;
        var material = new Material(Shader.Find("post_depth_downsampling")) { name = "Particle depth" };
        material.SetTexture("_DepthTexture", scene.m_colorTex.depthTexture);
        var downSampling = main.sceneObject.AddComponent<DownSampling>();
        downSampling.pip = pipeline;
        downSampling.mat = material;
        eye.clearing = CameraClear.None;
        eye.SetOutputBuffers(colour, depth);
        particles.m_depthTex = depth;
    }

    // The depths at the pillar's face and on the wall, read back from the half-size target and from the full-size
    // depth they were taken from: coarsely against the scene's geometry, then finely against each other.
    private static async Task CheckDepths(ScenarioContext context, DepthReader reader, int width, int height)
    {
        const float Base = 0.94f;
        const float Scale = 16f;
        var pillar = (pillarX, height / 2);
        var wall = (width / 8, height / 2);
        reader.Read(Base, Scale, pillar, wall);
        await context.Until(() => reader.done, "the depths to be read back");
        float Depth(float distance) => Far * (distance - Near) / ((Far - Near) * distance);
        var expected = (pillar: Level(Depth(PillarFront), Base, Scale), wall: Level(Depth(WallFront), Base, Scale));
        Console.WriteLine(
            $"  depths as levels of ({Base} + level / {255f * Scale}): pillar {reader.lowLevels[0]} half size, "
                + $"{reader.fullLevels[0]} full size, {expected.pillar} from the geometry; wall {reader.lowLevels[1]}, "
                + $"{reader.fullLevels[1]}, {expected.wall}; green and blue of the half size "
                + $"{reader.lowRest.Item1}, {reader.lowRest.Item2}"
        );
        ScenarioContext.Assert(
            Math.Abs(reader.lowLevels[0] - expected.pillar) <= 2 && Math.Abs(reader.lowLevels[1] - expected.wall) <= 2,
            "the half-size depth holds the pillar's and the wall's depths"
        );
        ScenarioContext.Assert(reader.lowRest == (0, 0), "the half-size depth is one channel");

        // Finely: a band of 1/1000 around the pillar's depth over the 256 levels, finer than 16 bits could hold.
        var fine = Base + (reader.fullLevels[0] - 0.5f) / (255f * Scale) - 0.0005f;
        reader.Read(fine, 1000f, pillar, wall);
        await context.Until(() => reader.done, "the fine depths to be read back");
        Console.WriteLine(
            $"  the pillar's depth in steps of {1f / (255f * 1000f):0.0e0}: {reader.lowLevels[0]} half size, "
                + $"{reader.fullLevels[0]} full size"
        );
        ScenarioContext.Assert(
            reader.fullLevels[0] is > 0 and < 255 && Math.Abs(reader.lowLevels[0] - reader.fullLevels[0]) <= 1,
            $"the half-size depth keeps the full-size depth to within 4e-6 ({reader.lowLevels[0]} against "
                + $"{reader.fullLevels[0]})"
        );
    }

    private static int Level(float depth, float from, float scale) =>
        (int)MathF.Round(Math.Clamp((depth - from) * scale, 0f, 1f) * 255f);

    // Along the middle row, the steps between neighbouring pixels of the full-size picture: those beside the
    // pillar's amber are edges of depth, the rest edges of colour alone.
    private static (List<int> depth, List<int> colour) Edges(Color32[] full, int width, int height)
    {
        var row = height / 2 * width;
        var depth = new List<int>();
        var colour = new List<int>();
        var pillar = full[row + pillarX];
        for (var x = 4; x < width - 5; x++)
        {
            if (Difference(full[row + x], full[row + x + 1]) < 40)
                continue;
            var beside = Difference(full[row + x], pillar) < 8 || Difference(full[row + x + 1], pillar) < 8;
            (beside ? depth : colour).Add(x);
        }
        return (depth, colour);
    }

    // The most a pixel within two of an edge strays from the full-size picture, in the middle row.
    private static int Stray(Color32[] full, Color32[] other, List<int> edges, int width)
    {
        var row = full.Length / width / 2 * width;
        var most = 0;
        foreach (var x in edges)
            for (var i = x - 1; i <= x + 2; i++)
                most = Math.Max(most, Difference(full[row + i], other[row + i]));
        return most;
    }

    // The pillar's pixels in a band of rows about the middle.
    private static List<int> PillarPixels(Color32[] full, int width, int height)
    {
        var pillar = full[height / 2 * width + pillarX];
        var found = new List<int>();
        for (var y = height * 3 / 10; y < height * 7 / 10; y += 4)
        for (var x = 0; x < width; x++)
            if (Difference(full[y * width + x], pillar) < 8)
                found.Add(y * width + x);
        return found;
    }

    private static int Bled(Color32[] full, Color32[] misted, List<int> pillar) =>
        pillar.Count(i => Difference(full[i], misted[i]) > 6);

    // The most the mist beside each of the pillar's edges, in the middle row, strays from the mist on the same stones a
    // few pixels further out: a gap or a seam along the edge would show here.
    private static int Broken(Color32[] misted, List<int> edges, int width, int height)
    {
        var row = height / 2 * width;
        var most = 0;
        foreach (var x in edges)
        {
            var outward = x < pillarX ? -1 : 1;
            var beside = x < pillarX ? x : x + 1;
            for (var i = 0; i < 3; i++)
                most = Math.Max(
                    most,
                    Difference(misted[row + beside + outward * i], misted[row + beside + outward * 8])
                );
        }
        return most;
    }

    private static int Misted(Color32[] full, Color32[] misted, int width, int height)
    {
        var row = height / 2 * width;
        var count = 0;
        for (var x = 0; x < width; x++)
            if (Difference(full[row + x], misted[row + x]) > 20)
                count++;
        return count;
    }

    // A part of a frame about (x, y) enlarged by a whole factor, as large as the frame.
    private static Color32[] Zoom(Color32[] frame, int width, int height, int x, int y, int factor)
    {
        var zoomed = new Color32[frame.Length];
        var left = Math.Clamp(x - width / factor / 2, 0, width - width / factor);
        var bottom = Math.Clamp(y - height / factor / 2, 0, height - height / factor);
        for (var row = 0; row < height; row++)
        for (var column = 0; column < width; column++)
            zoomed[row * width + column] = frame[(bottom + row / factor) * width + left + column / factor];
        return zoomed;
    }

    private static int Difference(Color32 a, Color32 b) =>
        Math.Max(Math.Abs(a.r - b.r), Math.Max(Math.Abs(a.g - b.g), Math.Abs(a.b - b.b)));

    /// <summary>
    /// Reads depths back after the cameras have drawn: each texture drawn through the depth probe into an 8-bit
    /// target of its size, and one pixel of it read at each point (given in full-size pixels).
    /// </summary>
    private sealed class DepthReader : Behaviour
    {
        public Texture low;
        public Texture full;
        public bool done;
        public int[] lowLevels = new int[2];
        public int[] fullLevels = new int[2];
        public (int, int) lowRest;
        private Material probe;
        private (int x, int y)[] points = [];

        public void Read(float from, float scale, params (int x, int y)[] at)
        {
            probe ??= new Material(Shader.Find("depth_probe")) { name = "Depth probe" };
            probe.SetFloat("_Base", from);
            probe.SetFloat("_Scale", scale);
            points = at;
            done = false;
        }

        protected override void OnEnable() => EngineHost.AddFrameHook(FrameStage.Draw, Draw);

        protected override void OnDisable() => EngineHost.RemoveFrameHook(FrameStage.Draw, Draw);

        private void Draw()
        {
            if (done || points.Length == 0)
                return;
            var device = Engine.Graphics.device;
            for (var i = 0; i < points.Length; i++)
            {
                var lowPixel = ReadAt(device, low, points[i].x / 2, points[i].y / 2);
                lowLevels[i] = lowPixel.r;
                if (i == 0)
                    lowRest = (lowPixel.g, lowPixel.b);
                fullLevels[i] = ReadAt(device, full, points[i].x, points[i].y).r;
            }
            device.SetTarget(null);
            done = true;
        }

        private Color32 ReadAt(IGraphicsDevice device, Texture texture, int x, int y)
        {
            var target = RenderTexture.GetTemporary(texture.width, texture.height, hasDepth: false);
            Engine.Graphics.Copy(texture, target, probe);
            var pixel = new Color32[1];
            device.ReadPixels(new Rect(x, y, 1f, 1f), pixel);
            RenderTexture.ReleaseTemporary(target);
            return pixel[0];
        }
    }
}

/*
 * Renders one still scene through a chain of post effects and compares pictures pixel by pixel.
 * Run builds the scene and the chain, captures a plain picture with the effects disabled, then
 * enables one effect at a time and captures it at strength 0 and at strength 1. Catalogue supplies
 * the effects with a strength setter and a threshold each, and the difference helpers at the end
 * turn two captures into a number. The plain picture is the reference for the whole loop, so
 * nothing but the effect under test may change after it is taken. The same camera then serves the
 * particle, drop and character shader sheets.
 */
using Corvel.PostEffect;
using Engine;
using Scenarios.Runner;
using Scenarios.World;

namespace Scenarios.Effects;

/// <summary>
/// Every post effect over one sample scene: a picture with each at full strength, and a check that each changes
/// the picture while at zero strength it leaves it alone.
/// </summary>
public sealed class PostEffectsScenario : Scenario
{
    /// <summary>How far a pixel of the zero-strength picture may stray from the plain one (filtering, rounding).</summary>
    private const int UnchangedTolerance = 3;

    /// <summary>How much the mean pixel difference must be for an effect at full strength to count as visible.</summary>
    private const float VisibleDifference = 2f;

    /// <summary>Edge smoothing changes only the edges, so its mean difference is small even when it works.</summary>
    private const float EdgeDifference = 0.05f;

    public override string Name => "effects";

    public override string Description => "every post effect over a sample scene, and the shared battle effects";

    public override async Task Run(ScenarioContext context)
    {
        var camera = SampleScene();
        // The chain is put together on an inactive camera, as a scene template would hold it.
        camera.sceneObject.SetActive(false);
        var processor = camera.sceneObject.AddComponent<PostEffectProcessor>();
        processor.bundle = PostEffectMaterials.Bundle();
        var effects = Catalogue(camera.sceneObject);
        // They start disabled so that the plain picture holds none of them and the loop can add
        // exactly one at a time.
        foreach (var (effect, _, _) in effects)
            effect.enabled = false;
        camera.sceneObject.SetActive(true);
        var shown = new DrawSteps { name = "Show the chain" };
        await context.Frames(2);
        // m_colorTex is read once, here, after the chain has been active for two frames, and the
        // copy is recorded with what it held then. The step runs after the other camera stages, so
        // the screen, and with it each capture, shows the chain's result.
        shown.Copy(processor.m_colorTex, TargetRef.screen);
        camera.AddSteps(CameraStage.AfterAll, shown);
        await context.Frames(30);
        await context.Checkpoint("post-none");
        // Taken after the 30 frames of settling, this is what both checks below compare against,
        // and it is also the sheet's first picture.
        var plain = await context.Capture();
        var sheet = new ContactSheet(columns: 3, shrink: 3);
        sheet.Add(plain);

        foreach (var (effect, strength, visible) in effects)
        {
            effect.enabled = true;
            // The strength is set in the same frame as the effect is enabled, before any frame is
            // awaited, so the values Catalogue left in the effect do not reach the capture.
            strength(0f);
            await context.Frames(2);
            var untouched = await context.Capture();
            // The zero check uses the worst pixel and the full-strength check uses the mean. One
            // pixel off by 4 already fails the first, while in a picture of 100,000 pixels it
            // would add only 0.00004 to a mean and go unnoticed.
            var straying = MaxDifference(plain, untouched);
            ScenarioContext.Assert(
                straying <= UnchangedTolerance,
                $"{effect.Name} at zero strength leaves the picture alone (a pixel moved by {straying})"
            );
            strength(1f);
            await context.Frames(2);
            await context.Checkpoint("post-" + effect.Name);
            var changed = await context.Capture();
            sheet.Add(changed);
            var difference = MeanDifference(plain, changed);
            ScenarioContext.Assert(
                difference > visible,
                $"{effect.Name} changes the picture (mean difference {difference:0.0})"
            );
            // Switching it off again returns the chain to the plain state; otherwise the next
            // effect's zero-strength picture would still contain this one at full strength.
            effect.enabled = false;
        }
        sheet.Save(context, "post-effects-sheet");
        // The effects are disabled by now, so the sheets below start from the plain look of the
        // same scene. The built bundles are made once and shared by the two sheets that load from
        // them.
        var bundles = await BuiltBundles.Build(context);
        await ParticleEffectsSheet.Run(context, camera, bundles);
        await DropSheet.Run(context, camera, bundles);
        await CharacterShadersSheet.Run(context, camera);
    }

    /// <summary>Each effect with a way to set its strength, 0 leaving the picture as it is.</summary>
    private static List<(PostEffectBase effect, Action<float> strength, float visible)> Catalogue(SceneObject target)
    {
        // The values set here shape how an effect looks at full strength; the setters in the
        // returned list only move it between off and on. Each setter captures its own component,
        // so the list stays usable after this method returns.
        var radial = target.AddComponent<RadialBlurPostEffect>();
        radial.Sample = 8;
        radial.BlurRadius4 = new Vector4(0.12f, 0.12f, 0f, 0f);
        var screen = target.AddComponent<ScreenPostEffect>();
        screen.Color = new Color(1f, 0.71f, 0.28f, 0.6f);
        var contrast = target.AddComponent<ContrastPostEffect>();
        contrast.Contrast = 5f;
        var tap = target.AddComponent<TapBlurPostEffect>();
        tap.Distance = 3f;
        var inverse = target.AddComponent<InversePostEffect>();
        var night = target.AddComponent<NightPostEffect>();
        var sepia = target.AddComponent<SepiaPostEffect>();
        var luminance = target.AddComponent<LuminancePostEffect>();
        var lut = target.AddComponent<LutPostEffect>();
        lut.Lut = DuskTable();
        var vignette = target.AddComponent<VignettePostEffect>();
        vignette.Color = new Color(0.08f, 0.1f, 0.2f, 1f);
        vignette.Intensity = 0.9f;
        vignette.Smoothness = 0.4f;
        var pixelate = target.AddComponent<PixelatePostEffect>();
        var twist = target.AddComponent<TwistPostEffect>();
        twist.X = 0.45f;
        twist.Y = 0.45f;
        twist.Radius = 0.6f;
        var wiggle = target.AddComponent<WigglePostEffect>();
        wiggle.Amplitude = 0.012f;
        // With Speed at zero and Timer at a fixed value the wave has one set phase, so the picture
        // does not depend on the frame in which it is captured.
        wiggle.Speed = 0f;
        wiggle.Timer = 2.5f;
        var vision = target.AddComponent<ColorBlindnessPostEffect>();
        var fringes = target.AddComponent<ChromaticAbberationPostEffect>();
        fringes.SpectralLut = Spectrum();
        var blur = target.AddComponent<BlurPostEffect>();
        blur.Size = 2;
        blur.deviation = 4f;
        var fxaa = target.AddComponent<FXAAPostEffect>();
        var gradation = target.AddComponent<ScreenGradationPostEffect>();
        gradation.Top = 0.85f;
        gradation.Bottom = 0.2f;
        gradation.Frequency = 3f;
        gradation.WaveCoefficient = 0.03f;
        var diffusion = target.AddComponent<DiffusionPostEffect>();
        diffusion.deviation = 4f;
        var bloom = target.AddComponent<KawaseBloomPostEffect>();
        bloom.Threshold = 0.55f;
        bloom.deviation = 3f;
        var glow = target.AddComponent<ScenarioGlowPostEffect>();
        glow.deviation = 4f;
        var focus = target.AddComponent<DepthOfFieldPostEffect>();
        focus.FocalDistance = 3.6f;
        focus.FocalLength = 0.08f;
        focus.blurScale = 2.5f;
        var lowResolution = target.AddComponent<DownSampling3x3PostEffect>();
        // Where an effect is not driven by Mix, its setter maps 0 to 1 onto the effect's own
        // scale: pixelate goes from 2048 down to 96, twist from 0 to 2.5 and the edge smoothing
        // offset from 0 to 0.0015. Colour blindness is a mode with nothing in between, so any
        // strength above 0 selects Deuteranopia. A new entry must have a setter that leaves the
        // picture alone at 0, as Run asserts it.
        return
        [
            (radial, v => radial.Mix = v, VisibleDifference),
            (screen, v => screen.Mix = v, VisibleDifference),
            (contrast, v => contrast.Mix = v, VisibleDifference),
            (tap, v => tap.Mix = v, VisibleDifference),
            (inverse, v => inverse.Mix = v, VisibleDifference),
            (night, v => night.Mix = v, VisibleDifference),
            (sepia, v => sepia.Mix = v, VisibleDifference),
            (luminance, v => luminance.Mix = v, VisibleDifference),
            (lut, v => lut.Mix = v, VisibleDifference),
            (vignette, v => vignette.Mix = v, VisibleDifference),
            (pixelate, v => pixelate.Value = Mathf.Lerp(2048f, 96f, v), VisibleDifference),
            (twist, v => twist.Value = 2.5f * v, VisibleDifference),
            (wiggle, v => wiggle.Mix = v, VisibleDifference),
            (
                vision,
                v => vision.mode = v > 0f ? ColorBlindMode.Deuteranopia : ColorBlindMode.Normal,
                VisibleDifference
            ),
            (fringes, v => fringes.Mix = v, VisibleDifference),
            (blur, v => blur.Mix = v, VisibleDifference),
            (fxaa, v => fxaa.Offset = 0.0015f * v, EdgeDifference),
            (gradation, v => Gradation(gradation, v), VisibleDifference),
            (diffusion, v => diffusion.Mix = v, VisibleDifference),
            (bloom, v => bloom.Mix = v, VisibleDifference),
            (glow, v => glow.Mix = v, VisibleDifference),
            (focus, v => focus.Mix = v, VisibleDifference),
            (lowResolution, v => lowResolution.Mix = v, VisibleDifference),
        ];
    }

    // A warm sky above and a cool violet below, each tinting by the strength; white leaves the picture alone.
    private static void Gradation(ScreenGradationPostEffect gradation, float v)
    {
        // At strength 0.5 the top colour's green is halfway from 1 to 0.72, which is 0.86.
        gradation.TopColor = Color.Lerp(Color.white, new Color(1f, 0.72f, 0.45f, 1f), v);
        gradation.BottomColor = Color.Lerp(Color.white, new Color(0.62f, 0.55f, 0.95f, 1f), v);
    }

    /// <summary>A 16-step colour table that warms the shadows and the highlights, as at dusk.</summary>
    private static Texture2D DuskTable()
    {
        const int n = 16;
        // The cube is laid flat as 16 tiles side by side, one per blue step, so the texture is 256
        // wide and 16 high and holds 4096 pixels.
        var table = new Texture2D(n * n, n) { name = "Dusk table" };
        var pixels = new Color32[n * n * n];
        for (var b = 0; b < n; b++)
        for (var g = 0; g < n; g++)
        for (var r = 0; r < n; r++)
        {
            // Dividing by 15 and not 16 makes the last step exactly 1, so the table covers the
            // full range from black to white.
            var red = r / (n - 1f);
            var green = g / (n - 1f);
            var blue = b / (n - 1f);
            // The offsets lift black to (0.04, 0.02, 0.03), and the small blue factor brings full
            // blue down to 0.83. Red passes 1 from step 13 on (13 / 15 * 1.12 + 0.04 is about
            // 1.01), so the clamp holds it there.
            var graded = new Color(
                Mathf.Clamp01(red * 1.12f + 0.04f),
                Mathf.Clamp01(green * 0.98f + 0.02f),
                Mathf.Clamp01(blue * 0.8f + 0.03f),
                1f
            );
            // Green picks the row, blue the tile and red the column within the tile. For r = 3, g
            // = 2, b = 1 the index is 2 * 256 + 16 + 3 = 531, the pixel at x = 19, y = 2.
            pixels[g * n * n + b * n + r] = graded;
        }
        table.SetPixels32(pixels);
        table.Apply();
        return table;
    }

    /// <summary>Red, green and blue in a row: the spectrum that colours the fringes.</summary>
    private static Texture2D Spectrum()
    {
        // Three pixels are enough because bilinear filtering blends the neighbours into the
        // colours between them.
        var spectrum = new Texture2D(3, 1) { name = "Spectrum", filterMode = FilterMode.Bilinear };
        spectrum.SetPixels32([new Color32(255, 0, 0, 255), new Color32(0, 255, 0, 255), new Color32(0, 0, 255, 255)]);
        spectrum.Apply();
        return spectrum;
    }

    private static Camera SampleScene()
    {
        // These lighting settings are static, so they stay in force after this method returns and
        // the later sheets start from them.
        WorldLighting.fog = true;
        WorldLighting.fogColor = Meadow.FogColor;
        WorldLighting.fogStartDistance = 5f;
        WorldLighting.fogEndDistance = 26f;
        WorldLighting.ambientLight = new Color(0.82f, 0.8f, 0.92f, 1f);
        var camera = new SceneObject("Main Camera") { tag = Camera.MainTag }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0.2f, 1.55f, -3.6f);
        camera.transform.LookAt(new Vector3(0f, 0.95f, 3f));
        camera.fieldOfView = 52f;
        // A near far plane, so depth of field has depth precision to tell the hero from the meadow behind.
        camera.farClipPlane = 60f;
        camera.backgroundColor = Meadow.FogColor;
        Meadow.Build(new RandomSource(7));
        var hero = Figure.Build(
            "Hero",
            new(0x3f, 0xd0, 0xc0, 0xff),
            new(0x5a, 0x3a, 0x2e, 0xff),
            new(0xff, 0xb5, 0x47, 0xff)
        );
        var scout = Figure.Build(
            "Scout",
            new(0xff, 0x6b, 0x5e, 0xff),
            new(0x2c, 0x2a, 0x44, 0xff),
            new(0xf6, 0xf1, 0xe4, 0xff)
        );
        // This puts the scout 8.1 units beyond the camera along z (4.5 + 3.6), so the scene has
        // figures at two depths for the fog and the depth of field to act on.
        scout.transform.position = new Vector3(-1.8f, 0f, 4.5f);
        // A still scene, so that two pictures differ only by the effect.
        hero.GetComponent<StateAnimator>()!.enabled = false;
        scout.GetComponent<StateAnimator>()!.enabled = false;
        return camera;
    }

    /// <summary>
    /// Gives the largest difference of any pixel, or 0 for empty arrays. Both pictures must have
    /// the same size, since b is read at each index of a.
    /// </summary>
    private static int MaxDifference(Color32[] a, Color32[] b)
    {
        var most = 0;
        for (var i = 0; i < a.Length; i++)
            most = Math.Max(most, Difference(a[i], b[i]));
        return most;
    }

    /// <summary>
    /// Averages the pixel differences on a scale of 0 to 255; ParticleEffectsSheet uses it too,
    /// with a threshold of its own. Both pictures must have the same size and at least one pixel,
    /// as an empty one divides zero by zero and gives NaN.
    /// </summary>
    internal static float MeanDifference(Color32[] a, Color32[] b)
    {
        // A long, because an int would overflow beyond about 8.4 million pixels that each differ
        // by 255.
        long sum = 0;
        for (var i = 0; i < a.Length; i++)
            sum += Difference(a[i], b[i]);
        return (float)sum / a.Length;
    }

    /// <summary>
    /// The largest of the three channel differences counts, and alpha is left out: (10, 20, 30)
    /// against (12, 15, 30) gives 5. Bytes widen to int before the subtraction, so a negative
    /// result does not wrap.
    /// </summary>
    private static int Difference(Color32 a, Color32 b) =>
        Math.Max(Math.Abs(a.r - b.r), Math.Max(Math.Abs(a.g - b.g), Math.Abs(a.b - b.b)));
}

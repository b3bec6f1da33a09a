/*
 * Renders post effects against a recording device, so the tests compare which material drew which
 * pass into which target instead of looking at pixels. Chain builds an inactive camera with a
 * processor, and Run adds one effect to it, switches the camera on and leaves the passes of its
 * second frame in the recorder. device.With picks the recorded draws of one material as target and
 * pass, in drawing order. Values written to a material are read from the effect's private fields.
 * Device, active scene and shader globals are static, so the constructor installs them and Dispose
 * takes the device out again.
 */
using Corvel.PostEffect;
using Engine;

namespace Client.Tests.Fx.PostEffects;

/// <summary>The multi-pass and low-resolution effects, recorded on a device that notes every pass.</summary>
public sealed class CatalogueTests : IDisposable
{
    private readonly EngineHost host = new(virtualTime: true);
    private readonly PassRecorder device = new();

    public CatalogueTests()
    {
        // The device has to be in place before the first frame draws anything.
        Graphics.device = device;
        Scenes.SetActiveScene(Scenes.CreateScene("Catalogue"));
    }

    public void Dispose()
    {
        // The slot is static and would otherwise keep this test's recorder for whatever runs next.
        Graphics.device = null!;
        host.Dispose();
    }

    /// <summary>
    /// Returns the camera still inactive, so callers can add and configure effects before anything
    /// starts; they must activate it themselves.
    /// </summary>
    private (SceneObject camera, PostEffectProcessor processor) Chain()
    {
        var camera = new SceneObject("Camera");
        camera.SetActive(false);
        camera.AddComponent<Camera>();
        var processor = camera.AddComponent<PostEffectProcessor>();
        processor.bundle = PostEffectMaterials.Bundle();
        return (camera, processor);
    }

    /// <summary>
    /// Applies the settings before activation and drops the draws of the first frame, so the
    /// recorder holds one settled frame. The effect stays alive for tests that change it and run
    /// further frames.
    /// </summary>
    private T Run<T>(Action<T> set = null)
        where T : PostEffectBase, new()
    {
        var (camera, _) = Chain();
        var effect = camera.AddComponent<T>();
        set?.Invoke(effect);
        camera.SetActive(true);
        host.RunFrame();
        device.draws.Clear();
        host.RunFrame();
        return effect;
    }

    [Fact]
    public void The_battle_chain_ends_on_the_screen_and_a_plain_chain_keeps_its_picture_in_its_own_texture()
    {
        var (battle, _) = Chain();
        PostEffectChains.Battle(battle.GetComponent<Camera>());
        battle.SetActive(true);
        host.RunFrame();
        device.draws.Clear();
        host.RunFrame();
        // The overlay records its pass at rest too, so the camera draws into the chain and the final pass ends on screen.
        Assert.Equal([("screen", 0)], device.With("final_pass"));

        // Switched off so that its passes do not mix with those of the plain chain.
        battle.SetActive(false);
        var (plain, _) = Chain();
        plain.SetActive(true);
        host.RunFrame();
        device.draws.Clear();
        host.RunFrame();
        Assert.Equal([("Color", 0)], device.With("final_pass"));
    }

    [Fact]
    public void Diffusion_extracts_blurs_at_half_size_and_combines_and_its_debug_draws_the_camera_target()
    {
        var diffusion = Run<DiffusionPostEffect>(d => d.Mix = 0.5f);
        // The first combine is the extraction with pass 1 and the second joins the result with
        // pass 0; both go to temporaries, with one blur between them.
        Assert.Equal([("Temporary", 1), ("Temporary", 0)], device.With("combine"));
        Assert.Equal([("Temporary", 1)], device.With("blur1x"));

        diffusion.Debug = true;
        device.draws.Clear();
        host.RunFrame();
        // In debug the extraction goes straight to the camera's colour texture, and neither blur
        // nor joining follows.
        Assert.Equal([("Color", 1)], device.With("combine"));
        Assert.Empty(device.With("blur1x"));
    }

    /// <summary>
    /// A size of 2 blurs once and a negative one not at all, but the composite pass must run in
    /// both cases, or the destination would stay unwritten.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(-1, 0)]
    public void A_blur_always_writes_its_destination_through_the_composite_pass_three(int size, int blurs)
    {
        Run<BlurPostEffect>(b => b.Size = size);
        Assert.Equal(blurs, device.With("blur1x").Count);
        Assert.Equal([3], device.With("composite").Select(d => d.pass));
    }

    [Fact]
    public void Bloom_thresholds_blurs_three_levels_and_combines_with_pass_two()
    {
        Run<KawaseBloomPostEffect>(b => b.Threshold = 0.6f);
        // The first level uses pass 1 of its blur material, where an index of 0 would be easy to
        // assume.
        Assert.Equal([1], device.With("blur1x").Select(d => d.pass));
        Assert.Single(device.With("blur2y"));
        Assert.Single(device.With("blur3x"));
        Assert.Equal([0], device.With("threshold").Select(d => d.pass));
        Assert.Equal([2], device.With("combine").Select(d => d.pass));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Glow_grades_blurs_tints_and_its_debug_copies_the_tinted_glow(bool debug, int combinations)
    {
        var glow = Run<ScenarioGlowPostEffect>(g => g.Debug = debug);
        Assert.Single(device.With("level"));
        Assert.Single(device.With("color_balance"));
        // In debug the grading and tinting still run and just the final combine is left out.
        Assert.Equal(combinations, device.With("combine").Count);
        var table = (Vector4)PrivateMaterial(glow, "level").properties.GetVector(Shader.PropertyToID("_Lut_Params"));
        Assert.Equal(15f, table.z);
    }

    [Fact]
    public void Depth_of_field_with_its_circle_debug_records_one_pass_two_and_a_target_overrides_the_distance()
    {
        var focus = Run<DepthOfFieldPostEffect>(d => d.DebugCoc = true);
        // The debug view stops after the circle pass, number 2; the full effect below continues
        // with 3 twice and then 4.
        Assert.Equal([2], device.draws.Where(d => d.material == "depth_of_field").Select(d => d.pass));

        focus.DebugCoc = false;
        var target = new SceneObject("Focus");
        target.transform.position = new Vector3(0f, 0f, 10f);
        focus.Target = target;
        // A value that must not show up: with a target set, the distance comes from its position.
        focus.FocalDistance = 99f;
        device.draws.Clear();
        host.RunFrame();
        Assert.Equal([2, 3, 3, 4], device.draws.Where(d => d.material == "depth_of_field").Select(d => d.pass));
        var written = PrivateMaterial(focus, "mat").properties.GetFloat(Shader.PropertyToID("_FocalDistance"));
        // The target is 10 units in front of the camera, which is written as 10 / 1000 = 0.01; the
        // 99 has no part in it.
        Assert.Equal(10f / 1000f, written, 4);
    }

    [Fact]
    public void Low_resolution_targets_are_integer_halves_and_the_upsampling_always_saves_priority_three()
    {
        var (camera, processor) = Chain();
        var colour = camera.AddComponent<DownSampling3x3PostEffect>();
        var depth = camera.AddComponent<DepthDownsamplingPostEffect>();
        var upsampling = camera.AddComponent<NearestDepthUpsamplingPostEffect>();
        // The live priority of 7 must not reach the saved parameter, which gives 3.
        upsampling.priority = 7;
        depth.priority = 1;
        // What each pass reads: the depth variant, the scene's depth and the half-size depth while they draw.
        var seen = new List<(string material, Texture read)>();
        var mainTexId = Shader.PropertyToID("_MainTex");
        // Looks at the shader globals during each draw, since they are bound for the pass and may
        // be gone after it. The draw is already noted at this point, so the last entry names the
        // current target.
        device.onDraw = material =>
            seen.Add(
                material switch
                {
                    "downsampling" when device.draws[^1].target == "Low-resolution depth" => (
                        "depth",
                        Shader.globals.GetTexture(Shader.PropertyToID("_DepthTexture"))
                    ),
                    "nearest_depth_upsampling" => (
                        material,
                        Shader.globals.GetTexture(Shader.PropertyToID("LowResDepthTexture"))
                    ),
                    _ => (material, null),
                }
            );
        camera.SetActive(true);
        host.RunFrame();

        // Half of a 200 by 100 picture, for colour and depth alike, so that their texels
        // correspond.
        Assert.Equal((100, 50), (colour.HalfTarget.width, colour.HalfTarget.height));
        Assert.Equal((100, 50), (depth.DepthTarget.width, depth.DepthTarget.height));
        Assert.Equal(RenderTextureFormat.RFloat, depth.DepthTarget.format);
        Assert.Equal(RenderTextureFormat.ARGB32, colour.HalfTarget.format);
        // The keyword selects the depth variant, so each effect needs a material of its own; on a
        // shared one it would change the colour pass too.
        Assert.True(PrivateMaterial(depth, "material").IsKeywordEnabled(DepthDownsamplingPostEffect.DepthKeyword));
        Assert.False(PrivateMaterial(colour, "material").IsKeywordEnabled(DepthDownsamplingPostEffect.DepthKeyword));
        Assert.Equal(3, upsampling.SaveParameter().Priority);
        Assert.Contains(device.draws, d => d.material == "nearest_depth_upsampling" && d.target == "Color");
        // The two checks follow the depth through the chain: the scene's depth is read for the
        // half-size copy, and that copy is what the upsampling reads.
        Assert.Contains(("depth", processor.m_colorTex.depthTexture), seen);
        Assert.Contains(("nearest_depth_upsampling", (Texture)depth.DepthTarget), seen);
        // The picture bound as a shared main texture for those passes is not left for the draws after them.
        Assert.Null(Shader.globals.GetTexture(mainTexId));
    }

    /// <summary>
    /// The first row sets both flags and shows that debugging wins over the particles alone. With
    /// neither set, the last flag chooses the material that joins the two pictures.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, "Main")]
    [InlineData(false, true, false, "Particles")]
    [InlineData(false, false, false, "composite")]
    [InlineData(false, false, true, "nearest_depth_upsampling")]
    public void The_compositor_copies_main_when_debugging_else_the_particles_else_joins_them(
        bool debug,
        bool particleOnly,
        bool upsampling,
        string drawnFrom
    )
    {
        var main = Processor("Main");
        var particles = Processor("Particles");
        // The particles' nearest-depth copy is read texel by texel, so it is borrowed with point filtering.
        FilterMode? pointCopy = null;
        // Notes the filter while the upsampling draws; when that pass does not run, the value
        // stays null.
        device.onDraw = material =>
        {
            if (material == "nearest_depth_upsampling")
                pointCopy = Shader.globals.GetTexture(Shader.PropertyToID("RendertargetPoint"))?.filterMode;
        };
        // Set through the callback, so both processors are known before the compositor's first
        // frame.
        var composite = Run<CompositePostEffect>(c =>
        {
            c.main = main;
            c.particle = particles;
            c.Debug = debug;
            c.ParticleOnly = particleOnly;
            c.UseDepthUpsampling = upsampling;
        });
        Assert.NotNull(composite);
        // One check for both cases: point filtering when the upsampling ran, null when it did not.
        Assert.Equal(upsampling ? FilterMode.Point : null, pointCopy);
        Assert.Null(Shader.globals.GetTexture(Shader.PropertyToID("_MainTex")));
        if (drawnFrom is "composite" or "nearest_depth_upsampling")
            Assert.Single(device.With(drawnFrom));
        else
        {
            Assert.Empty(device.With("composite"));
            Assert.Empty(device.With("nearest_depth_upsampling"));
        }
    }

    [Fact]
    public void Edge_smoothing_dithers_only_with_a_texture_and_an_empty_noise_list_keeps_its_index_at_zero()
    {
        var fxaa = Run<FXAAPostEffect>();
        var material = PrivateMaterial(fxaa, "material");
        // Without a texture the slot stays empty, even though the effect has already drawn two
        // frames.
        Assert.Null(material.GetTexture("_DitheringTex"));
        Assert.Equal(0, fxaa.m_NoiseTextureIndex);

        fxaa.tex = new Texture2D(50, 25);
        host.RunFrame();
        Assert.Same(fxaa.tex, material.GetTexture("_DitheringTex"));
        var coords = (Vector4)material.properties.GetVector(Shader.PropertyToID("_Dithering_Coords"));
        // The picture is 200 by 100 and the texture 50 by 25, so it repeats 200 / 50 = 4 and 100 /
        // 25 = 4 times.
        Assert.Equal((4f, 4f), (coords.x, coords.y));
    }

    [Fact]
    public void Sepia_leaves_the_material_mix_alone_until_the_setting_moves_while_inverse_writes_it_at_once()
    {
        var sepia = Run<SepiaPostEffect>(e => e.Mix = 0.4f);
        var sepiaMaterial = MixMaterial(sepia);
        // Two frames have run and 0.4 has still not been written; the move to 0.6 below is what
        // triggers the first write.
        Assert.False(sepiaMaterial.HasProperty("_Mix"));
        sepia.Mix = 0.6f;
        host.RunFrame();
        Assert.Equal(0.6f, sepiaMaterial.GetFloat("_Mix"));

        var inverse = Run<InversePostEffect>(e => e.Mix = 0.4f);
        // The same starting value under the same frames, but this effect has written it.
        Assert.Equal(0.4f, MixMaterial(inverse).GetFloat("_Mix"));
    }

    [Fact]
    public void A_mix_taken_from_a_setting_asset_counts_as_written_until_it_moves()
    {
        var night = Run<NightPostEffect>(e => e.Mix = 0.2f);
        var material = MixMaterial(night);
        var asset = Asset.Create<NightPostEffectParameter>();
        asset.Mix = 0.7f;
        asset.Enabled = true;
        night.ApplySetting(asset);
        host.RunFrame();
        // The asset's 0.7 is taken as already written, so the material keeps the old 0.2; moving
        // to 0.3 differs from 0.7 and is written.
        Assert.Equal(0.2f, material.GetFloat("_Mix"));
        night.Mix = 0.3f;
        host.RunFrame();
        Assert.Equal(0.3f, material.GetFloat("_Mix"));
    }

    /// <summary>
    /// Reads the field through the generic base type, because reflection on a derived type does not
    /// return private fields of its base. The type parameter is inferred from the effect passed in.
    /// </summary>
    private static Material MixMaterial<TParameter>(MixPostEffect<TParameter> effect)
        where TParameter : MixPostEffectParameter, new() =>
        (Material)
            typeof(MixPostEffect<TParameter>)
                .GetField(
                    "material",
                    System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
                )!
                .GetValue(effect)!;

    /// <summary>
    /// The slot named is where the top colour must arrive: its own normally, the bottom one when
    /// the final pass turns the picture over.
    /// </summary>
    [Theory]
    [InlineData(false, "_TopColor")]
    [InlineData(true, "_BottomColor")]
    public void Screen_gradation_exchanges_its_colours_for_a_flipped_picture(bool flip, string topSlot)
    {
        var (camera, processor) = Chain();
        processor.FlipFinalPass = flip;
        var gradation = camera.AddComponent<ScreenGradationPostEffect>();
        gradation.TopColor = new Color(1f, 0.5f, 0.25f, 1f);
        camera.SetActive(true);
        host.RunFrame();
        var material = PrivateMaterial(gradation, "material");
        Assert.Equal(gradation.TopColor, (Color)material.properties.GetVector(Shader.PropertyToID(topSlot)));
        // The shader is told about the flip as a number, 1 or 0, besides the exchanged colours.
        Assert.Equal(flip ? 1f : 0f, material.properties.GetFloat(Shader.PropertyToID("_Flip")));
    }

    [Fact]
    public void After_its_camera_draws_the_pipelines_particle_target_is_cleared_and_the_depth_drawn_into_its_particle_depth()
    {
        // The pipeline gets its three textures by hand; their names are what the recorder reports
        // as targets.
        var pipeline = new SceneObject("Cameras").AddComponent<CameraRenderingPipeline>();
        pipeline.depth_texture = new RenderTexture(200, 100) { name = "Depth" };
        pipeline.particle_texture = new RenderTexture(100, 50) { name = "Particles" };
        pipeline.particle_depth_texture = new RenderTexture(100, 50, hasDepth: false, RenderTextureFormat.RFloat)
        {
            name = "Particle depth",
        };
        var holder = new SceneObject("Main");
        // Kept inactive until pipeline and material are set, so the component never starts without
        // them.
        holder.SetActive(false);
        holder.AddComponent<Camera>();
        var downSampling = holder.AddComponent<DownSampling>();
        downSampling.pip = pipeline;
        downSampling.mat = new Material(Shader.Find("blit")) { name = "depth down" };
        holder.SetActive(true);
        host.RunFrame();

        // Cleared with both flags set and to transparent black, so nothing of the previous frame
        // remains under new particles.
        Assert.Contains(("Particles", true, true, new Color(0f, 0f, 0f, 0f)), device.clears);
        Assert.Contains(("Particle depth", 0), device.With("depth down"));
        // Without a pipeline there is nothing to prepare.
        downSampling.pip = null;
        // Both records are emptied, or the entries of the frame before would still satisfy or
        // spoil the checks.
        device.draws.Clear();
        device.clears.Clear();
        host.RunFrame();
        Assert.Empty(device.With("depth down"));
        Assert.DoesNotContain(device.clears, c => c.target == "Particles");
    }

    [Fact]
    public void Depth_down_sampling_divides_the_size_and_writes_the_texel_size()
    {
        var camera = new SceneObject("Post camera").AddComponent<PostCameraEffect>();
        var material = new Material(Shader.Find("blit")) { name = "depth down" };
        // Draws within the call itself, so no frame has to run before the checks.
        var target = camera.DownsampleDepth(1280, 720, new Texture2D(4, 4), material, 2);

        // 1280 / 2 = 640 and 720 / 2 = 360.
        Assert.Equal((640, 360), (target.width, target.height));
        // The texel size is that of the full-size source, 1 / 1280 by 1 / 720, and not of the
        // halved target.
        Assert.Equal(
            new Vector4(1f / 1280f, 1f / 720f, 0f, 0f),
            material.properties.GetVector(Shader.PropertyToID("_PixelSize"))
        );
        Assert.Same(target, material.GetTexture("_CameraDepthLowRes"));
        Assert.Single(device.With("depth down"));
        // The target is a borrowed temporary that the caller has to give back.
        RenderTexture.ReleaseTemporary(target);
    }

    [Fact]
    public void The_battle_chain_lays_its_screen_overlay_every_frame_writing_it_only_on_change_and_keeps_the_blurs_off()
    {
        var holder = new SceneObject("Main");
        holder.SetActive(false);
        // Built on an inactive camera, so the chain is complete before its first frame.
        var processor = PostEffectChains.Battle(holder.AddComponent<Camera>());
        holder.SetActive(true);
        host.RunFrame();
        var screen = processor.GetPostEffect<ScreenPostEffect>();
        var material = PrivateMaterial(screen, "material");

        // At rest, transparent, the overlay still costs its one pass, and writes neither of its values: marks left
        // in the material stay there.
        var marked = new Color(0.25f, 0.5f, 0.75f, 1f);
        // Values the effect would not choose itself, so any write during the next frame shows as a
        // change.
        material.SetFloat("_Mix", 0.125f);
        material.SetColor("_Color", marked);
        device.draws.Clear();
        host.RunFrame();
        Assert.Single(device.With("screen"));
        Assert.Equal(0.125f, material.GetFloat("_Mix"));
        Assert.Equal(marked, material.GetColor("_Color"));
        // A colour that covers is written once and laid with the same one pass; at rest again it is not written.
        screen.Color = new Color(0f, 0f, 0f, 0.5f);
        device.draws.Clear();
        host.RunFrame();
        Assert.Single(device.With("screen"));
        // The change from the resting colour replaces the mark, which proves that the write
        // happened.
        Assert.Equal(new Color(0f, 0f, 0f, 0.5f), material.GetColor("_Color"));
        // Marked again after the write: the colour has not moved since, so the next frame must
        // leave the mark in place.
        material.SetColor("_Color", marked);
        device.draws.Clear();
        host.RunFrame();
        Assert.Single(device.With("screen"));
        Assert.Equal(marked, material.GetColor("_Color"));
        Assert.Equal(0.125f, material.GetFloat("_Mix"));
        Assert.Empty(device.With("tap_blur"));
        var blur = processor.GetPostEffect<TapBlurPostEffect>();
        // The blur is part of the chain but disabled; it needs both the switch and a mix to draw
        // its one pass.
        blur.enabled = true;
        blur.Mix = 1f;
        device.draws.Clear();
        host.RunFrame();
        Assert.Single(device.With("tap_blur"));
        // Building the chain again on the same camera returns the processor already there instead
        // of adding a second one.
        Assert.Same(processor, PostEffectChains.Battle(holder.GetComponent<Camera>()));
    }

    /// <summary>
    /// Gives the compositor a source to read: a colour texture assigned by hand, as an inactive
    /// processor renders none, and named so its origin can be told.
    /// </summary>
    private static PostEffectProcessor Processor(string name)
    {
        // Kept inactive: the compositor reads only their targets and enabled state.
        var holder = new SceneObject(name + " camera");
        holder.SetActive(false);
        var processor = holder.AddComponent<PostEffectProcessor>();
        processor.m_colorTex = new RenderTexture(100, 50) { name = name };
        return processor;
    }

    /// <summary>
    /// Finds a private field on the effect's own runtime type, so it does not serve fields of a
    /// base class. The name is a plain string: renaming the field breaks the test at run time, not
    /// when compiling.
    /// </summary>
    private static Material PrivateMaterial(PostEffectBase effect, string field) =>
        (Material)
            effect
                .GetType()
                .GetField(field, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
                .GetValue(effect)!;
}

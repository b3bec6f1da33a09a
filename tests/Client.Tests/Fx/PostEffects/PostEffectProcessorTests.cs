/*
 * Runs a camera's post effect chain through whole host frames and checks which target each effect
 * reads and writes, how sizes follow, and when the processor switches itself off. Tests build an
 * inactive camera with Chain, add effects in the order they should run, activate it, then call
 * RunFrame, because targets, steps and material values are only checked once a frame has been
 * through. Probe records the source and destination it was handed, while the log list collects
 * messages for the failure cases.
 */
using Corvel.PostEffect;
using Engine;

namespace Client.Tests.Fx.PostEffects;

public sealed class PostEffectProcessorTests : IDisposable
{
    private readonly EngineHost host = new(virtualTime: true);
    private readonly List<LogMessage> logged = [];

    public PostEffectProcessorTests()
    {
        Scenes.SetActiveScene(Scenes.CreateScene("Post"));
        // The log event outlives the test instance, so Dispose has to remove this same handler or
        // later tests would keep adding to this list.
        Log.messageLogged += logged.Add;
    }

    public void Dispose()
    {
        Log.messageLogged -= logged.Add;
        host.Dispose();
    }

    /// <summary>An effect that remembers which targets it was handed.</summary>
    private sealed class Probe : PostEffectBase
    {
        public readonly List<(TargetRef source, TargetRef destination)> seen = [];

        public override string Name => "Probe";

        public override void UpdateCommandBuffer(PostEffectContext context) =>
            seen.Add((context.source, context.destination));
    }

    /// <summary>
    /// Builds one bag per key, each with a single material under that same key. A "final_pass" bag
    /// is always appended, so Bundle() without arguments still serves a processor that has no keyed
    /// effects.
    /// </summary>
    private static PostEffectBundle Bundle(params string[] bags)
    {
        var bundle = Asset.Create<PostEffectBundle>();
        foreach (var key in bags.Append("final_pass"))
        {
            var bag = Asset.Create<PostEffectParameterBag>();
            bag.name = key;
            bag.materials.Add(new PostEffectMaterial { Key = key, material = new Material(Shader.Find("blit")) });
            bundle.Parameters.Add(bag);
        }
        return bundle;
    }

    private static (SceneObject camera, PostEffectProcessor processor) Chain(PostEffectBundle bundle, int size = 1)
    {
        var camera = new SceneObject("Camera");
        // The object stays inactive while it is assembled, so bundle and Size are already set when
        // the processor is first enabled. Callers add their effects next and activate the camera
        // last.
        camera.SetActive(false);
        camera.AddComponent<Camera>();
        var processor = camera.AddComponent<PostEffectProcessor>();
        processor.bundle = bundle;
        processor.Size = size;
        return (camera, processor);
    }

    private static int Id(string name) => Shader.PropertyToID(name);

    [Fact]
    public void Effects_alternate_between_the_two_targets_and_a_disabled_one_keeps_the_alternation()
    {
        var (camera, processor) = Chain(Bundle());
        var first = camera.AddComponent<Probe>();
        var off = camera.AddComponent<Probe>();
        off.enabled = false;
        var second = camera.AddComponent<Probe>();
        camera.SetActive(true);

        host.RunFrame();

        // The first effect reads _Final2 and writes _Final, and the second reads _Final and writes
        // back to _Final2. Had the disabled probe between them taken a turn, the second would have
        // read _Final2 instead.
        Assert.Equal((TargetRef)Id("_Final2"), first.seen[0].source);
        Assert.Equal((TargetRef)Id("_Final"), first.seen[0].destination);
        Assert.Empty(off.seen);
        Assert.Equal((TargetRef)Id("_Final"), second.seen[0].source);
        Assert.Equal((TargetRef)Id("_Final2"), processor.GetContext().destination);
        // Lookup goes by the exact type: the base class finds nothing although three probes derive
        // from it, and asking for Probe gives the one added first.
        Assert.Null(processor.GetPostEffect<PostEffectBase>());
        Assert.Same(first, processor.GetPostEffect<Probe>());
    }

    [Fact]
    public void Size_divides_the_working_size_and_the_colour_target_follows_a_new_size()
    {
        var (camera, processor) = Chain(Bundle(), size: 2);
        var depth = new RenderTexture(16, 8);
        processor.m_depthTex = depth;
        camera.SetActive(true);
        host.RunFrame();
        var context = processor.GetContext();
        Assert.Equal((Screen.width / 2, Screen.height / 2), (context.pixelWidth, context.pixelHeight));
        Assert.Equal(Screen.width / 2, processor.m_colorTex.width);
        var depthVersion = depth.version;

        // A frame at an unchanged size must leave the depth texture's version alone, which makes
        // the later rise attributable to the new Size.
        host.RunFrame();
        Assert.Equal(depthVersion, depth.version);

        processor.Size = 4;
        host.RunFrame();

        // This context was fetched before the resize, so the processor has to update that same
        // object in place for it to show the new quarter size.
        Assert.Equal(Screen.width / 4, context.pixelWidth);
        Assert.Equal(
            (context.pixelWidth, context.pixelHeight),
            (processor.m_colorTex.width, processor.m_colorTex.height)
        );
        // The depth slot's contents go with the old size; the slot itself keeps its size.
        Assert.True(depth.version > depthVersion);
        Assert.Equal((16, 8), (depth.width, depth.height));
    }

    [Fact]
    public void A_missing_bundle_or_a_zero_size_switches_the_processor_off_with_its_message()
    {
        var (noBundle, first) = Chain(null);
        noBundle.SetActive(true);
        var (zero, second) = Chain(Bundle(), size: 0);
        zero.SetActive(true);
        host.RunFrame();

        Assert.False(first.enabled);
        Assert.False(second.enabled);
        // The text is compared letter by letter, its spelling included, so rewording the message
        // in the processor breaks this check.
        Assert.Contains(logged, m =>
            m.text == "PostEffectProcessor requirese PostEffect Bundle. please check inspector"
        );
        Assert.Contains(logged, m => m.text == "width & height must be larger than 0");
        // Switching off also means that no step stays attached to the camera.
        Assert.Empty(noBundle.GetComponent<Camera>()!.attachedSteps);
    }

    [Fact]
    public void A_missing_bag_names_its_key()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Bundle().Resolve("sepia"));
        Assert.Equal("parameter bag sepia not found", error.Message);
    }

    [Fact]
    public void A_radial_blur_writes_mix_only_when_it_changes_and_flips_its_centre()
    {
        var (camera, processor) = Chain(Bundle("radial_blur"));
        processor.FlipFinalPass = true;
        var blur = camera.AddComponent<RadialBlurPostEffect>();
        blur.CenterPostion = new Vector4(0.5f, 0.2f, 0f, 0f);
        camera.SetActive(true);
        host.RunFrame();
        var material = PrivateMaterial(blur);
        // With the final pass flipped the centre's y is mirrored: 1 - 0.2 = 0.8.
        Assert.Equal(0.8f, material.properties.GetVector(Id("_SunPosition")).y, 5);

        var version = material.properties.version;
        // Setting Mix to 0 and running a whole frame must not raise the version, so nothing is
        // written for an unchanged value. The change to 0.5 must then arrive.
        blur.Mix = 0f;
        host.RunFrame();
        Assert.Equal(version, material.properties.version);
        blur.Mix = 0.5f;
        host.RunFrame();
        Assert.Equal(0.5f, material.properties.GetFloat(Id("_Mix")));
    }

    [Fact]
    public void A_screen_fade_out_covers_the_picture_after_its_frames_and_a_forced_end_uncovers_it()
    {
        var (camera, _) = Chain(Bundle("screen"));
        var screen = camera.AddComponent<ScreenPostEffect>();
        screen.Mix = 1f;
        camera.SetActive(true);
        host.RunFrame();

        screen.FadeOut(20);
        // After 19 of the 20 frames the fade is still under way. The two frames that follow make
        // 21, so the end is pinned to no later than one frame past the requested length.
        for (var i = 0; i < 19; i++)
            host.RunFrame();
        Assert.False(screen.IsFadeEnd());
        host.RunFrame();
        host.RunFrame();
        Assert.True(screen.IsFadeEnd());
        Assert.Equal(1f, screen.Color.a);

        // Takes effect at once, with no frame run in between: alpha drops from 1 to 0 and the fade
        // still counts as ended.
        screen.ForceFadeEnd();
        Assert.Equal(0f, screen.Color.a);
        Assert.True(screen.IsFadeEnd());
    }

    [Fact]
    public void A_colour_table_effect_without_a_table_passes_the_picture_on_without_a_pass()
    {
        var (camera, processor) = Chain(Bundle("lut"));
        camera.AddComponent<LutPostEffect>();
        var next = camera.AddComponent<Probe>();
        camera.SetActive(true);
        host.RunFrame();
        var steps = camera.GetComponent<Camera>()!.attachedSteps[0].buffer;
        var withNext = steps.count;

        // The next effect reads the camera's copied picture, as if the table effect were off.
        Assert.Equal((TargetRef)Id("_Final2"), next.seen[0].source);
        // Only the probe took a turn, so the last written target is _Final. Had the table effect
        // taken one as well, the probe would have read _Final and this would be _Final2.
        Assert.Equal((TargetRef)Id("_Final"), processor.GetContext().destination);
        // The probe records no steps of its own, so the count must be the same with it off. The
        // same buffer is read after a second frame, which also shows that steps are rebuilt and
        // not piled up.
        next.enabled = false;
        host.RunFrame();
        Assert.Equal(withNext, steps.count);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void With_no_effect_under_way_the_final_pass_reads_the_copy_of_the_camera_picture(
        bool endsOnScreen,
        bool flipped
    )
    {
        var (holder, processor) = Chain(Bundle("lut"));
        processor.UseFinalPass = endsOnScreen;
        processor.FlipFinalPass = flipped;
        holder.AddComponent<LutPostEffect>();
        var probe = holder.AddComponent<Probe>();
        probe.enabled = false;
        holder.SetActive(true);
        host.RunFrame();
        var buffer = holder.GetComponent<Camera>()!.attachedSteps[0].buffer;

        // Two borrowed targets, the copy of the picture, the final pass and the two returns, whatever the output.
        Assert.Equal(6, buffer.count);
        // The destination names the target holding the latest picture, here the camera's copy in
        // _Final2, since no effect has swapped the pair. Once the probe runs, the pair swaps and
        // the destination becomes _Final.
        Assert.Equal((TargetRef)Id("_Final2"), processor.GetContext().destination);
        Assert.Equal((TargetRef)Id("_Final"), processor.GetContext().source);
        probe.enabled = true;
        host.RunFrame();
        Assert.Equal(6, buffer.count);
        Assert.Equal((TargetRef)Id("_Final2"), probe.seen[^1].source);
        Assert.Equal((TargetRef)Id("_Final"), processor.GetContext().destination);
    }

    /// <summary>
    /// Reads the effect's non-public "material" field by reflection. A private field is found only
    /// when the effect's own class declares it, not a base class, and renaming it makes GetField
    /// return null, so the call after it throws.
    /// </summary>
    private static Material PrivateMaterial(PostEffectBase effect) =>
        (Material)
            effect
                .GetType()
                .GetField(
                    "material",
                    System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
                )!
                .GetValue(effect)!;
}

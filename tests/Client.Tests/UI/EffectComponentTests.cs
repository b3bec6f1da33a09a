/*
 * Checks that component fields reach the materials, property blocks and post effects they drive,
 * and when a material is copied instead of changed in place. The first two tests set fields on a
 * template and instantiate it, so the copy does the work and the template can be reused with new
 * settings. The others add components to live objects and step frames, since field changes are
 * carried over as frames run. Identity checks matter as much as values here: writing to a shared
 * material would alter each object that uses it.
 */
using Corvel.PostEffect;
using Corvel.Tessaly.Animation;
using Corvel.Tessaly.Animation.GlyphTextExtends;
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

/// <summary>Components that carry animated values into materials, meshes and the story camera's post effects.</summary>
public sealed class EffectComponentTests : UIScene
{
    /// <summary>
    /// A new instance per call, so Same and NotSame can tell a shared material from a copy.
    /// </summary>
    private static Material NewMaterial() => new(Shader.Find("effect"));

    [Fact]
    public void A_camera_without_a_picture_gets_one_that_the_object_shows_and_a_shared_match_changes_nothing()
    {
        var camera = new SceneObject("Preview").AddComponent<Camera>();
        var shown = SceneObject.CreateTemplate("Screen");
        var mesh = shown.AddComponent<MeshDrawable>();
        var shared = NewMaterial();
        mesh.firstMaterial = shared;
        shown.AddComponent<RenderTextureLinker>().m_targetCamera = camera;
        var placed = EngineObject.Instantiate(shown);
        var texture = camera.outputTexture;
        // With no size or format set on the linker, the camera gets a 128 by 128 texture without
        // depth.
        Assert.Equal((128, 128, false), (texture.width, texture.height, texture.hasDepth));
        var own = placed.GetComponent<MeshDrawable>().firstMaterial;
        // The shared material did not hold the camera's texture, so the placed object takes a copy
        // that does and the shared one stays without it.
        Assert.NotSame(shared, own);
        Assert.Same(texture, own.GetTexture(Material.MainTextureProperty));
        Assert.Null(shared.GetTexture(Material.MainTextureProperty));
        Assert.Contains(Logged, message => message.text == "compare:False");

        Logged.Clear();
        // Now the shared material already holds the camera's texture, so the comparison succeeds
        // and the second copy keeps it.
        shared.SetTexture(Material.MainTextureProperty, texture);
        var again = EngineObject.Instantiate(shown);
        Assert.Same(shared, again.GetComponent<MeshDrawable>().firstMaterial);
        Assert.Contains(Logged, message => message.text == "compare:True");

        // A second camera without a texture is needed here, because the first one already has its
        // own. The float size is cut to whole pixels: 64.9 becomes 64.
        var depthCamera = new SceneObject("Depth preview").AddComponent<Camera>();
        var linker = shown.GetComponent<RenderTextureLinker>();
        linker.m_targetCamera = depthCamera;
        linker.m_newTextureFormat = RenderTextureFormat.RFloat;
        linker.m_newTextureSize = new Vector2(64.9f, 32f);
        EngineObject.Instantiate(shown);
        Assert.Equal(
            (64, 32, RenderTextureFormat.RFloat),
            (depthCamera.outputTexture.width, depthCamera.outputTexture.height, depthCamera.outputTexture.format)
        );
    }

    [Fact]
    public void An_effect_mesh_is_tinted_through_its_block_and_gets_its_own_material_only_for_an_offset()
    {
        var root = SceneObject.CreateTemplate("Glow");
        var shared = NewMaterial();
        root.AddComponent<MeshDrawable>().firstMaterial = shared;
        var feeder = root.AddComponent<EffectMeshRenderer>();
        feeder.m_color = new Color(1f, 0.7f, 0.3f, 0.5f);
        feeder.m_sortingOrder = 3;
        var placed = EngineObject.Instantiate(root).GetComponent<EffectMeshRenderer>();
        // The copy passes its colour and order on during this frame. The tint goes into the
        // property block, which lets the material stay shared.
        Frames(1);
        var mesh = placed.m_meshRenderer;
        Assert.Same(shared, mesh.firstMaterial);
        Assert.Equal(3, mesh.drawOrder);
        var block = new PropertyBlock();
        mesh.GetOverrides(block);
        Assert.Equal((Vector4)feeder.m_color, block.properties.GetVector(Shader.PropertyToID("_Tint")));

        // An offset is written to the material itself, so the object needs its own copy first; the
        // scale must stay at one.
        placed.m_textureOffset = new Vector2(0f, 0.5f);
        Frames(1);
        Assert.NotSame(shared, mesh.firstMaterial);
        Assert.Equal(new Vector2(0f, 0.5f), mesh.firstMaterial.mainTextureOffset);
        Assert.Equal(Vector2.one, mesh.firstMaterial.mainTextureScale);
    }

    [Fact]
    public void The_overlay_cycle_repeats_at_its_time_scale_and_stands_still_at_zero()
    {
        var label = new SceneObject("Title", typeof(RectTransform)).AddComponent<Text>();
        label.material = NewMaterial();
        var cycle = label.sceneObject.AddComponent<OverlayColorCycle>();
        // The red curve climbs from 0 to 1 over one unit of time. At half speed a full cycle takes
        // two seconds, so samples one second apart match every second one: the first equals the
        // third, the second equals the fourth.
        cycle.m_redCurve = Curve.Linear(0f, 0f, 1f, 1f);
        cycle.m_timeScale = 0.5f;
        Assert.Equal(Color.black, label.material.GetColor(OverlayColorCycle.OverlayColorProperty));

        var reds = new List<float>();
        for (var second = 0; second < 4; second++)
        {
            Frames(60);
            reds.Add(label.material.GetColor(OverlayColorCycle.OverlayColorProperty).r);
        }
        Assert.Equal(reds[0], reds[2], 2);
        Assert.Equal(reds[1], reds[3], 2);
        Assert.NotEqual(reds[0], reds[1], 2);

        cycle.m_timeScale = 0f;
        var held = label.material.GetColor(OverlayColorCycle.OverlayColorProperty);
        Frames(20);
        Assert.Equal(held, label.material.GetColor(OverlayColorCycle.OverlayColorProperty));

        // Multiply puts the cycle's colour into the face property and leaves the overlay black, so
        // the two blend modes use different properties of the same material.
        cycle.m_timeScale = 1f;
        cycle.m_blendMode = OverlayColorCycle.BlendMode.Multiply;
        Frames(1);
        Assert.Equal(Color.black, label.material.GetColor(OverlayColorCycle.OverlayColorProperty));
        Assert.NotEqual(Color.white, label.material.GetColor(OverlayColorCycle.FaceColorProperty));
    }

    [Fact]
    public void Labels_on_the_plain_material_take_up_the_shared_glyph_material_or_a_copy_of_their_own()
    {
        // Leaves the label's material as it comes. The shared flag has to be set before
        // Initialize, which picks the material by it.
        Text Label(bool shared)
        {
            var label = new SceneObject("Label", typeof(RectTransform)).AddComponent<Text>();
            var cycle = label.sceneObject.AddComponent<OverlayColorCycle>();
            cycle.m_useSharedMaterial = shared;
            cycle.Initialize();
            return label;
        }

        var first = Label(shared: true);
        var second = Label(shared: true);
        var own = Label(shared: false);

        Assert.Same(OverlayColorCycle.SharedGlyphMaterial, first.material);
        Assert.Same(first.material, second.material);
        Assert.NotSame(first.material, own.material);
        Assert.Equal(OverlayColorCycle.GlyphOverlayShader, own.material.shader.name);
        Assert.Equal(Color.white, own.material.GetColor(OverlayColorCycle.FaceColorProperty));
    }

    [Fact]
    public void The_syncers_find_the_story_camera_when_it_comes_and_carry_their_settings_into_its_effects()
    {
        // Both syncers exist before the camera does. The first frame must pass without an effect
        // to find, and the lookup has to be tried again later.
        var diffuse = new SceneObject("Diffuse").AddComponent<DiffuseSyncer>();
        diffuse.m_isEnable = true;
        diffuse.m_mix = 0.6f;
        diffuse.m_threshold = 0.3f;
        var blur = new SceneObject("Blur").AddComponent<RadialBulrSyncer>();
        blur.m_sample = 4;
        blur.m_centerPosition = new Vector4(0.4f, 0.6f, 0f, 0f);
        Frames(1);
        Assert.Null(diffuse.m_diffuseEffect);

        var root = new SceneObject("Root");
        var path = PostEffectSyncer<DiffusionPostEffect>.ScenarioCameraPath.Split('/');
        var parent = root.transform;
        // Each segment after the first becomes a child of the one before, so parent ends on the
        // object at the end of the camera path. Both effects are added there before the next frame
        // runs.
        foreach (var name in path[1..])
        {
            var child = new SceneObject(name);
            child.transform.SetParent(parent, false);
            parent = child.transform;
        }
        var glow = parent.sceneObject.AddComponent<DiffusionPostEffect>();
        glow.enabled = false;
        var radial = parent.sceneObject.AddComponent<RadialBlurPostEffect>();
        Frames(1);
        Assert.Same(glow, diffuse.m_diffuseEffect);
        // The glow starts disabled and is switched on by its syncer. The blur was never told to
        // enable, so its effect ends disabled, yet it still receives the sample count and centre.
        Assert.Equal((true, 0.6f, 0.3f), (glow.enabled, glow.Mix, glow.Threshold));
        Assert.Equal((false, 4), (radial.enabled, radial.Sample));
        Assert.Equal(new Vector4(0.4f, 0.6f, 0f, 0f), radial.CenterPostion);
    }
}

/*
 * Checks when a ScenarioBackgroundImage changes its mesh, material and tint, using an engine host
 * that runs on virtual time. The constructor makes a scene with one canvas, and Layer puts a 100
 * by 50 layer under it, with or without a picture. Rebuilds and tint changes are read after
 * host.RunFrame, because they happen during a frame; switching a layer on or off and setting its
 * native size are read at once. The host is disposed after each test.
 */
using Engine;
using Engine.UI;

namespace Client.Tests.Scenario;

/// <summary>A background layer on the stage canvas: its own mesh and material, rebuilt and tinted late in a frame.</summary>
public sealed class BackgroundImageTests : IDisposable
{
    private readonly EngineHost host = new(virtualTime: true);
    private readonly Texture2D picture = new(8, 4) { name = "meadow" };
    private readonly Canvas stage;

    public BackgroundImageTests()
    {
        Scenes.SetActiveScene(Scenes.CreateScene("Stage"));
        var root = new SceneObject("Stage");
        root.AddComponent<RectTransform>();
        stage = root.AddComponent<Canvas>();
    }

    public void Dispose() => host.Dispose();

    private ScenarioBackgroundImage Layer(bool withPicture)
    {
        var layer = new SceneObject("Layer");
        var rect = layer.AddComponent<RectTransform>();
        rect.SetParent(stage.transform, worldPositionStays: false);
        rect.sizeDelta = new Vector2(100f, 50f);
        var image = layer.AddComponent<ScenarioBackgroundImage>();
        // The rectangle covers the whole 8 by 4 texture, which is why the first test expects a
        // _UvSpan that starts with 0 and 1.
        if (withPicture)
            image.sprite = Sprite.Create(picture, new Rect(0f, 0f, 8f, 4f), new Vector2(0.5f, 0.5f));
        return image;
    }

    [Fact]
    public void A_layer_draws_its_own_mesh_with_its_own_material_in_the_stage_canvas()
    {
        var image = Layer(withPicture: true);
        host.RunFrame(1f / 60f);

        var renderer = image.sceneObject.GetComponent<MeshDrawable>();
        // One MeshDrawable serves as both renderer and filter, so the mesh and the material are
        // read from the same component.
        Assert.Same(image.mRenderer, renderer);
        Assert.Same(image.mFilter, renderer);
        Assert.True(renderer.inCanvasOrder);
        Assert.Same(image.mMesh, renderer.mesh);
        // A layer with this picture has 12 vertices, while one without a picture has 4, as the
        // tint test shows.
        Assert.Equal(12, renderer.mesh!.vertexCount);
        Assert.Same(image.material, renderer.firstMaterial);
        Assert.Equal(ScenarioBackgroundImage.ShaderName, image.material.shader.name);
        Assert.Same(picture, image.material.GetTexture(Material.MainTextureProperty));
        Assert.Same(stage, image.canvas);
        // Mirrored about the picture's own texture range.
        Assert.Equal(new Vector4(0f, 1f, 0f, 0f), image.material.GetVector("_UvSpan"));
    }

    [Fact]
    public void A_dirty_layer_is_rebuilt_once_late_in_the_frame_with_a_fresh_mesh_and_the_old_one_let_go()
    {
        var image = Layer(withPicture: true);
        host.RunFrame(1f / 60f);
        var first = image.mMesh;

        // Nothing was marked dirty, so this frame must leave the mesh as it is; a rebuild in every
        // frame would fail here.
        host.RunFrame(1f / 60f);
        Assert.Same(first, image.mMesh);

        image.SetAllDirty();
        host.RunFrame(1f / 60f);
        Assert.NotSame(first, image.mMesh);
        Assert.Same(image.mMesh, image.mFilter.mesh);
        // The reference itself is not null; the engine object converts to false because the
        // rebuild destroyed the old mesh.
        Assert.False(first);
    }

    [Fact]
    public void The_tint_reaches_the_material_only_when_it_changes_and_the_vertices_at_a_rebuild()
    {
        var image = Layer(withPicture: false);
        host.RunFrame(1f / 60f);
        var dusk = new Color(1f, 0.5f, 0.25f, 1f);

        // Set without marking dirty (as the layer-1 colour is): the material takes it, the mesh keeps its white.
        image.color = dusk;
        host.RunFrame(1f / 60f);
        Assert.Equal(dusk, image.material.color);
        Assert.All(image.mMesh.colors32, c => Assert.Equal((Color32)Color.white, c));

        // The same colour again leaves the material alone.
        image.material.color = Color.black;
        // Black was written past the layer, straight to the material. If the tint were sent in
        // every frame, dusk would be back by now; black survives because image.color has not
        // changed since the last frame.
        host.RunFrame(1f / 60f);
        Assert.Equal(Color.black, image.material.color);

        // The rebuild writes the current colour into the new vertices, which until now still held
        // white.
        image.SetAllDirty();
        host.RunFrame(1f / 60f);
        Assert.All(image.mMesh.colors32, c => Assert.Equal((Color32)dusk, c));
        Assert.Equal(4, image.mMesh.vertexCount);
    }

    [Fact]
    public void Switching_the_layer_off_and_on_switches_its_renderer_and_a_copy_keeps_the_originals_mesh()
    {
        var image = Layer(withPicture: true);
        host.RunFrame(1f / 60f);

        image.enabled = false;
        Assert.False(image.mRenderer.enabled);
        image.enabled = true;
        Assert.True(image.mRenderer.enabled);

        var copy = EngineObject.Instantiate(image);
        copy.transform.SetParent(stage.transform, false);
        host.RunFrame(1f / 60f);
        Assert.NotSame(image.mMesh, copy.mMesh);
        // The copy starts out from the original's fields. If its first rebuild destroyed the mesh
        // it found there, the original would be left with a dead one.
        Assert.True(image.mMesh);
        Assert.Same(image.mMesh, image.mFilter.mesh);
    }

    [Fact]
    public void The_native_size_is_the_pictures_size_in_canvas_units_and_a_layer_without_a_picture_keeps_its_own()
    {
        var image = Layer(withPicture: true);
        image.SetNativeSize();
        Assert.Equal(new Vector2(8f, 4f), image.rectTransform.sizeDelta);
        Assert.Equal(1f, image.pixelsPerUnit);
        Assert.Equal(Vector4.zero, image.GetPadding());

        var plain = Layer(withPicture: false);
        plain.SetNativeSize();
        // With no picture to measure, the call must leave the size that Layer set.
        Assert.Equal(new Vector2(100f, 50f), plain.rectTransform.sizeDelta);
    }
}

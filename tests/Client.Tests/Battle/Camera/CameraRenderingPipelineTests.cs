/*
 * Covers the lifetime of a `CameraRenderingPipeline`: when it counts as awake, and what happens to
 * its textures when it is disabled and enabled again. Both tests build the pipeline under an
 * inactive holder, so activating that holder is the moment it wakes.
 */
using Client.Tests.Core;
using Engine;

namespace Client.Tests.Battle.Cameras;

[Collection("Kernel")]
public sealed class CameraRenderingPipelineTests : IDisposable
{
    private readonly KernelScene scene = new();

    public void Dispose() => scene.Dispose();

    // The enemies skip their search of the scenes while no pipeline is awake, so the count must never be zero while a
    // search could find one: a pipeline counts from its object's first activation to its destruction, disabled or not.
    [Fact]
    public void A_pipeline_counts_as_awake_from_its_first_activation_until_it_is_destroyed()
    {
        // The count is static, so the test compares against its starting value rather than
        // assuming zero.
        var before = CameraRenderingPipeline.awakeCount;
        var holder = new SceneObject("Cameras");
        holder.SetActive(false);
        var pipeline = holder.AddComponent<CameraRenderingPipeline>();
        Assert.Equal(before, CameraRenderingPipeline.awakeCount);
        // While the object has never been active, the search finds nothing and the count is
        // unchanged, so the two agree.
        Assert.Null(EngineObject.FindComponent<CameraRenderingPipeline>());

        holder.SetActive(true);
        Assert.Equal(before + 1, CameraRenderingPipeline.awakeCount);
        // Disabling the component and cycling the object must neither lower the count nor raise it
        // a second time; it stays at `before + 1`.
        pipeline.enabled = false;
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.Equal(before + 1, CameraRenderingPipeline.awakeCount);
        Assert.Same(pipeline, EngineObject.FindComponent<CameraRenderingPipeline>());

        EngineObject.Destroy(holder);
        scene.Frames(2);
        Assert.Equal(before, CameraRenderingPipeline.awakeCount);
    }

    [Fact]
    public void Disabling_the_pipeline_frees_its_textures_buffers_and_keeps_the_textures_for_the_next_enable()
    {
        var holder = new SceneObject("Cameras");
        holder.SetActive(false);
        // The child is named "Main" and attached before activation so that the pipeline can later
        // return it as its MAIN camera.
        new SceneObject("Main").AddComponent<Camera>().transform.SetParent(holder.transform, false);
        var pipeline = holder.AddComponent<CameraRenderingPipeline>();
        var texture = new RenderTexture(8, 8);
        var depth = new RenderTexture(8, 8);
        pipeline.texture = texture;
        pipeline.depth_texture = depth;
        holder.SetActive(true);
        var versions = (texture: texture.version, depth: depth.version);

        pipeline.enabled = false;
        scene.Frames(2);
        pipeline.enabled = true;

        Assert.True(texture && depth);
        Assert.Same(texture, pipeline.texture);
        Assert.Same(depth, pipeline.depth_texture);
        // One disable and enable raises each version by exactly one, while the texture objects
        // stay the same ones the pipeline was given.
        Assert.Equal((versions.texture + 1, versions.depth + 1), (texture.version, depth.version));
        Assert.NotNull(pipeline.GetCamera(CameraRenderingPipeline.CameraType.MAIN));
        EngineObject.Destroy(holder);
    }
}

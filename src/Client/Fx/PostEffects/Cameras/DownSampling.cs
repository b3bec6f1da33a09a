using Engine;

/// <summary>
/// Prepares the camera pipeline's particle targets at the end of its camera's frame: the particle target is cleared
/// and the scene's depth is down-sampled into the particle depth target, so low-resolution particles can be tested
/// against it.
/// </summary>
public class DownSampling : Behaviour
{
    public CameraRenderingPipeline pip;
    public Material mat;
    private Camera owner;

    protected override void OnEnable()
    {
        owner = GetComponent<Camera>();
        if (owner != null)
            owner.afterDraw += AfterDraw;
    }

    protected override void OnDisable()
    {
        if (owner != null)
            owner.afterDraw -= AfterDraw;
        owner = null;
    }

    private void AfterDraw(Camera camera) => OnRenderImage(camera.outputTexture, camera.outputTexture);

    /// <summary>The end-of-frame image hook: <paramref name="source"/> is what the camera drew.</summary>
    public void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        // A camera without a pipeline set in the scene, or a pipeline whose targets are not made yet (they come with
        // the first frame of the battle camera), has nothing to prepare.
        if (pip == null)
            return;
        // This engine keeps no active target between draws: a step list sets its own, and every draw after it sets
        // the target it draws into, so there is none to remember around the clear and set again.
        if (pip.particle_texture != null)
        {
            var steps = new DrawSteps { name = "Clear particles" };
            steps.SetTarget(pip.particle_texture);
            steps.ClearTarget(true, true, new Color(0f, 0f, 0f, 0f));
            Graphics.Run(steps);
        }
        if (pip.depth_texture != null && pip.particle_depth_texture != null && mat != null)
            Graphics.Copy(pip.depth_texture, pip.particle_depth_texture, mat);
        // The camera hands its own output as both images: copying a picture onto itself would change nothing.
        if (source != null && destination != null && source != destination)
            Graphics.Copy(source, destination);
    }
}

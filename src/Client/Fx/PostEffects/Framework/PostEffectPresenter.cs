using Engine;

namespace Corvel.PostEffect;

/// <summary>
/// Puts a post-processed camera's picture on the screen: the camera draws into its processor's colour target, the
/// chain works on it, and this copies the result out after the chain, every frame, once the target exists.
/// </summary>
public class PostEffectPresenter : Behaviour
{
    private const string StepsName = "Present the chain";

    private PostEffectProcessor processor;
    private Camera presented;
    private DrawSteps steps;

    protected override void OnEnable()
    {
        processor = GetComponent<PostEffectProcessor>();
        presented = GetComponent<Camera>();
        steps = new DrawSteps { name = StepsName };
        presented?.AddSteps(CameraStage.AfterAll, steps);
    }

    protected override void LateUpdate()
    {
        if (steps == null)
            return;
        steps.Clear();
        if (processor != null && processor.m_colorTex != null && presented != null)
            if (presented.outputTexture == processor.m_colorTex)
                steps.Copy(processor.m_colorTex, TargetRef.screen);
    }

    protected override void OnDisable()
    {
        presented?.RemoveSteps(CameraStage.AfterAll, steps);
        steps = null;
    }
}

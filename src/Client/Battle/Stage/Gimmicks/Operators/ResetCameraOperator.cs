using Affordance;

/// <summary>Hands the main camera back to its normal following and lets the main rendering camera refit its view.</summary>
public class ResetCameraOperator : Operator<ResetCameraOperatorParameter>
{
    public ResetCameraOperator(ResetCameraOperatorParameter parameter)
        : base(parameter) { }

    public override void Enter()
    {
        var state = GimmickContext.State;
        state.VirtualCameraManager.Camera(VirtualCameraManager.CameraType.MAIN, camera =>
            ((VirtualBossCamera)camera).enabled = true
        );
        // Only a rendering camera whose content gives it an aspect fitter has a view to recompute: the battle cameras
        // of this game's stages carry none and keep the view their stage set.
        state.CameraRenderingPipeline?.Camera(CameraRenderingPipeline.CameraType.MAIN, camera =>
            camera.GetComponent<Corvel.Tessaly.Animation.CameraAspectFitter>()?.UpdateFOV()
        );
    }
}

using Affordance;

/// <summary>Turns the lock-on camera back towards its start direction plus an extra yaw, over a duration.</summary>
public class SetCameraForwardOperator : Operator<SetCameraForwardOperatorParameter>
{
    public SetCameraForwardOperator(SetCameraForwardOperatorParameter parameter)
        : base(parameter) { }

    public override void Enter() =>
        GimmickContext.State.VirtualCameraManager.Camera(VirtualCameraManager.CameraType.MAIN, camera =>
        {
            var boss = (VirtualBossCamera)camera;
            boss.mAdditionalDegress = Parameter.Degress;
            boss.mRotateDuration = Parameter.Duration;
            boss.ResetCamera();
        });
}

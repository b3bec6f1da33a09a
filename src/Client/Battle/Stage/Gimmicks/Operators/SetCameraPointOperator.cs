using Affordance;

/// <summary>Parks the main camera at a named camera point of the active map; it stops following until reset.</summary>
public class SetCameraPointOperator : Operator<SetCameraPointOperatorParameter>
{
    public SetCameraPointOperator(SetCameraPointOperatorParameter parameter)
        : base(parameter) { }

    public override void Enter()
    {
        var state = GimmickContext.State;
        state.VirtualCameraManager.Camera(VirtualCameraManager.CameraType.MAIN, camera =>
        {
            camera.enabled = false;
            var point = state.MapHandler.ActiveMap.CameraList?.Find(c => c.name == Parameter.CameraName);
            if (point == null)
                return;
            camera.transform.position = point.transform.position;
            camera.transform.rotation = point.transform.rotation;
            camera.camera.fieldOfView = point.FOV;
        });
    }
}

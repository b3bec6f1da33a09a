/// <summary>Parks the camera at a camera point; the stage builds no gimmick of this kind.</summary>
public class SetCameraPointAffordance : GimmickAffordance<SetCameraPointAffordanceParameter>
{
    public override void SetupInternal()
    {
        AddTrait(
            Triggerable,
            false,
            new SetCameraPointOperator(new SetCameraPointOperatorParameter { CameraName = Parameter.cameraName })
        );
    }
}

/// <summary>Hands the camera back to its following; the stage builds no gimmick of this kind.</summary>
public class ResetCameraAffordance : GimmickAffordance<ResetCameraAffordanceParameter>
{
    public override void SetupInternal()
    {
        AddTrait(Triggerable, false, new ResetCameraOperator(new ResetCameraOperatorParameter()));
    }
}

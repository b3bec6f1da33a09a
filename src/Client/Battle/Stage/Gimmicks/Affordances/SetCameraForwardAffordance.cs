/// <summary>Walking in turns the camera back with an extra yaw.</summary>
public class SetCameraForwardAffordance : GimmickAffordance<SetCameraForwardAffordanceParameter>
{
    public override void SetupInternal()
    {
        AddTrait(
            Triggerable,
            false,
            new SetCameraForwardOperator(
                new SetCameraForwardOperatorParameter { Degress = Parameter.degress, Duration = Parameter.duration }
            )
        );
    }
}

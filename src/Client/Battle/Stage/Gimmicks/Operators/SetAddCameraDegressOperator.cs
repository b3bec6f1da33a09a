using Affordance;

/// <summary>Sets the extra yaw that the lock-on camera takes when it next initialises.</summary>
public class SetAddCameraDegressOperator : Operator<SetAddCameraDegressOperatorParameter>
{
    public SetAddCameraDegressOperator(SetAddCameraDegressOperatorParameter parameter)
        : base(parameter) { }

    public override void Enter() => GimmickContext.State.AddCameraDegress = Parameter.AddCameraDegress;
}

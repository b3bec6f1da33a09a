/// <summary>A gimmick point of the kind <see cref="SetCameraForwardAffordance"/>.</summary>
public class SetCameraForwardAffordanceParameterComponent
    : MapGimmickLocatorComponent<SetCameraForwardAffordance, SetCameraForwardAffordanceParameter> { }

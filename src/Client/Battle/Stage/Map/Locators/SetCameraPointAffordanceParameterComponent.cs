/// <summary>A gimmick point of the kind <see cref="SetCameraPointAffordance"/>.</summary>
public class SetCameraPointAffordanceParameterComponent
    : MapGimmickLocatorComponent<SetCameraPointAffordance, SetCameraPointAffordanceParameter> { }

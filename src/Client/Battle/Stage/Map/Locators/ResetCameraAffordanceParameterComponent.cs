/// <summary>A gimmick point of the kind <see cref="ResetCameraAffordance"/>.</summary>
public class ResetCameraAffordanceParameterComponent
    : MapGimmickLocatorComponent<ResetCameraAffordance, ResetCameraAffordanceParameter> { }

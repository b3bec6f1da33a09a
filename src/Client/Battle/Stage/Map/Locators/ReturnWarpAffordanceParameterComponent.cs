/// <summary>A gimmick point of the kind <see cref="ReturnWarpAffordance"/>.</summary>
public class ReturnWarpAffordanceParameterComponent
    : MapGimmickLocatorComponent<ReturnWarpAffordance, ReturnWarpAffordanceParameter> { }

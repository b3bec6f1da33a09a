/// <summary>A gimmick point of the kind <see cref="WarpAffordance"/>.</summary>
public class WarpAffordanceParameterComponent : MapGimmickLocatorComponent<WarpAffordance, WarpAffordanceParameter> { }

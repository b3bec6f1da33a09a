/// <summary>A gimmick point of the kind <see cref="ChangeMapAffordance"/>.</summary>
public class ChangeMapAffordanceParameterComponent
    : MapGimmickLocatorComponent<ChangeMapAffordance, ChangeMapAffordanceParameter> { }

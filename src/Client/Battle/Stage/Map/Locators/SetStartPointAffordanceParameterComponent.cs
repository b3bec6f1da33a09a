/// <summary>A gimmick point of the kind <see cref="SetStartPointAffordance"/>.</summary>
public class SetStartPointAffordanceParameterComponent
    : MapGimmickLocatorComponent<SetStartPointAffordance, SetStartPointAffordanceParameter> { }

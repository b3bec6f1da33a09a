/// <summary>A gimmick point of the kind <see cref="TortureAffordance"/>.</summary>
public class TortureAffordanceParameterComponent
    : MapGimmickLocatorComponent<TortureAffordance, TortureAffordanceParameter> { }

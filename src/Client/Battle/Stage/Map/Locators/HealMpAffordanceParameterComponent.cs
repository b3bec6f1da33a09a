/// <summary>A gimmick point of the kind <see cref="HealMpAffordance"/>.</summary>
public class HealMpAffordanceParameterComponent
    : MapGimmickLocatorComponent<HealMpAffordance, HealMpAffordanceParameter> { }

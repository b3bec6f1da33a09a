/// <summary>A gimmick point of the kind <see cref="HealHpAffordance"/>.</summary>
public class HealHpAffordanceParameterComponent
    : MapGimmickLocatorComponent<HealHpAffordance, HealHpAffordanceParameter> { }

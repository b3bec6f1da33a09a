/// <summary>A gimmick point of the kind <see cref="HurtAndOpenAffordance"/>.</summary>
public class HurtAndOpenAffordanceParameterComponent
    : MapGimmickLocatorComponent<HurtAndOpenAffordance, HurtAndOpenAffordanceParameter> { }

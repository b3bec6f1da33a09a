/// <summary>A gimmick point of the kind <see cref="HurtAndDestroyAffordance"/>.</summary>
public class HurtAndDestroyAffordanceParameterComponent
    : MapGimmickLocatorComponent<HurtAndDestroyAffordance, HurtAndDestroyAffordanceParameter> { }

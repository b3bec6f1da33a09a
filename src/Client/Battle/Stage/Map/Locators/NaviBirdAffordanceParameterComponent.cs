/// <summary>A gimmick point of the kind <see cref="NaviBirdAffordance"/>.</summary>
public class NaviBirdAffordanceParameterComponent
    : MapGimmickLocatorComponent<NaviBirdAffordance, NaviBirdAffordanceParameter> { }

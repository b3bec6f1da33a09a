/// <summary>A gimmick point of the kind <see cref="ActivateEnemyAffordance"/>.</summary>
public class ActivateEnemyAffordanceParameterComponent
    : MapGimmickLocatorComponent<ActivateEnemyAffordance, ActivateEnemyAffordanceParameter> { }

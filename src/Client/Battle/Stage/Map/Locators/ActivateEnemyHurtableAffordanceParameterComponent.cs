/// <summary>A gimmick point of the kind <see cref="ActivateEnemyHurtableAffordance"/>.</summary>
public class ActivateEnemyHurtableAffordanceParameterComponent
    : MapGimmickLocatorComponent<ActivateEnemyHurtableAffordance, ActivateEnemyHurtableAffordanceParameter> { }

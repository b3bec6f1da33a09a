/// <summary>A gimmick point of the kind <see cref="WatchEnemyGroupAffordance"/>.</summary>
public class WatchEnemyGroupAffordanceParameterComponent
    : MapGimmickLocatorComponent<WatchEnemyGroupAffordance, WatchEnemyGroupAffordanceParameter> { }

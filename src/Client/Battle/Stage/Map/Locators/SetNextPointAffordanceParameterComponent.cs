/// <summary>A gimmick point of the kind <see cref="SetNextPointAffordance"/>.</summary>
public class SetNextPointAffordanceParameterComponent
    : MapGimmickLocatorComponent<SetNextPointAffordance, SetNextPointAffordanceParameter> { }

/// <summary>
/// Adds no data to the base event record; it only sets the color and the category "ForceAbility".
/// </summary>
[Serializable]
public class UseReserveForceAbilityEventParameter : BasicEventParmaeter
{
    public UseReserveForceAbilityEventParameter() => background_color = "#F22C5A";

    public override string Category => "ForceAbility";
}

public sealed class UseReserveForceAbilityEventParameterContainer
    : SequencerParameterContainer<UseReserveForceAbilityEventParameter> { }

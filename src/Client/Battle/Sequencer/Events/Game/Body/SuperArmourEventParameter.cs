/// <summary>
/// Data record of the super armour event: the flag value written on entry, as a field with a
/// property over it.
/// </summary>
[Serializable]
public class SuperArmourEventParameter : BasicEventParmaeter
{
    public bool isSuperArmour;

    public bool IsSuperArmour
    {
        get => isSuperArmour;
        set => isSuperArmour = value;
    }

    public SuperArmourEventParameter() => background_color = "#3E5F96";

    public override string Category => "Combat";
}

public sealed class SuperArmourEventParameterContainer : SequencerParameterContainer<SuperArmourEventParameter> { }

/// <summary>
/// Adds a single flag, isParryCancel, to the base event record; the field and the property share
/// the same storage.
/// </summary>
[Serializable]
public class SkillReserveEventParameter : BasicEventParmaeter
{
    public bool isParryCancel;

    public SkillReserveEventParameter() => background_color = "#007700";

    public bool IsParryCancel
    {
        get => isParryCancel;
        set => isParryCancel = value;
    }

    public override string Category => "Flag";
}

public sealed class SkillReserveEventParameterContainer : SequencerParameterContainer<SkillReserveEventParameter> { }

/// <summary>
/// Carries the on or off value that ChangeVisibilityEvent writes to its renderers on entry; the
/// property and the field share one value.
/// </summary>
[Serializable]
public class ChangeVisibilityEventParameter : BasicEventParmaeter
{
    public bool visibility;

    public ChangeVisibilityEventParameter() => background_color = "#007700";

    public bool Visibility
    {
        get => visibility;
        set => visibility = value;
    }

    public override string Category => "Flag";
}

public sealed class ChangeVisibilityEventParameterContainer
    : SequencerParameterContainer<ChangeVisibilityEventParameter> { }

/// <summary>A kept record shape of an effect's uniqueness and target; nothing in play makes or reads it.</summary>
[Serializable]
public class BaseEffectParameter
{
    public bool is_unique;
    public Nemor.TargetType targetType;

    public bool IsUnique
    {
        get => is_unique;
        set => is_unique = value;
    }

    public Nemor.TargetType TargetType
    {
        get => targetType;
        set => targetType = value;
    }
}

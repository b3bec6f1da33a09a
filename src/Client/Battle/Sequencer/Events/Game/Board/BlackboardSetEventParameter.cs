/// <summary>
/// Holds the settings of a blackboard write: one variable name, one type, and a separate entry and
/// exit value for each type. BlackboardSetEvent reads only the pair that matches parameterType, and
/// the exit half only when setOnActionExit is true. The properties are plain views of the public
/// fields, so a change through either is seen by both.
/// </summary>
[Serializable]
public class BlackboardSetEventParameter : BasicEventParmaeter
{
    /// <summary>
    /// Explicit numbers keep each member's value when the list is reordered. A new member also
    /// needs a case in BlackboardSetEvent.Write, or its event writes nothing.
    /// </summary>
    public enum Type
    {
        BOOL = 0,
        FLOAT = 1,
        INT = 2,
        STRING = 3,
    }

    public string variableName;
    public Type parameterType;
    public bool bVal;
    public float fVal;
    public string sVal;
    public int iVal;
    public bool setOnActionExit;
    public bool exitBVal;
    public float exitFVal;
    public string exitSVal;
    public int exitIVal;

    public BlackboardSetEventParameter() => background_color = "#000080";

    public string VariableName
    {
        get => variableName;
        set => variableName = value;
    }
    public Type ParameterType
    {
        get => parameterType;
        set => parameterType = value;
    }
    public bool BVal
    {
        get => bVal;
        set => bVal = value;
    }
    public float FVal
    {
        get => fVal;
        set => fVal = value;
    }
    public string SVal
    {
        get => sVal;
        set => sVal = value;
    }
    public int IVal
    {
        get => iVal;
        set => iVal = value;
    }
    public bool SetOnActionExit
    {
        get => setOnActionExit;
        set => setOnActionExit = value;
    }
    public bool ExitBVal
    {
        get => exitBVal;
        set => exitBVal = value;
    }
    public float ExitFVal
    {
        get => exitFVal;
        set => exitFVal = value;
    }
    public string ExitSVal
    {
        get => exitSVal;
        set => exitSVal = value;
    }
    public int ExitIVal
    {
        get => exitIVal;
        set => exitIVal = value;
    }

    public override string Category => "Flag";
}

public sealed class BlackboardSetEventParameterContainer : SequencerParameterContainer<BlackboardSetEventParameter> { }

namespace CHFSM;

/// <summary>What the machine and state records share: the class name and the name of a base record.</summary>
public abstract class NamedConfig
{
    public string m_Name = "";
    public string m_Base = "";

    public string Name
    {
        get => m_Name;
        set => m_Name = value;
    }

    public string Base
    {
        get => m_Base;
        set => m_Base = value;
    }
}

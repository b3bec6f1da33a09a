/// <summary>One gate key and its limit.</summary>
[Serializable]
public class GateKeysParameterYamlRepresentation
{
    public string Key;
    public int Max;
}

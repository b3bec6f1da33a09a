/// <summary>A free key and value of the switch asset; nothing reads them.</summary>
[Serializable]
public class GatekeeperSetting
{
    public string Key;
    public string Value;
}

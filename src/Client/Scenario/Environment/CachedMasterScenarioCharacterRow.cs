/// <summary>One scenario character as the commands read it.</summary>
public class CachedMasterScenarioCharacterRow
{
    public uint Id;
    public string Name = "";
    public string PictureName = "";
    public string Alias = "";
    public string FukidashiKey = "";
}

/// <summary>A character's voice bank and the bank whose entries are merged over it.</summary>
public class VoiceBankSetting
{
    public string VoiceBankName = "";
    public string VoiceBankOverwriteName = "";
}

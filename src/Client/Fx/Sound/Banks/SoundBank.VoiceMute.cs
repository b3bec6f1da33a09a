public partial class SoundBank
{
    /// <summary>Names of the voice banks whose voices are not played; one list for the process.</summary>
    public static readonly List<string> MutedVoiceBanks = [];

    /// <summary>Mutes or unmutes the voices of a bank, by the bank's name; a name is listed once.</summary>
    public static void SetVoiceBankMute(string bankName, bool mute)
    {
        if (!mute)
            MutedVoiceBanks.Remove(bankName);
        else if (!MutedVoiceBanks.Contains(bankName))
            MutedVoiceBanks.Add(bankName);
    }

    public static bool isVoiceBankMuted(string bankName) => MutedVoiceBanks.Contains(bankName);
}

public partial class SoundBank
{
    private static readonly List<string> mutedVoiceBanks = [];

    /// <summary>Mutes or unmutes the voices of a bank, by the bank's name; a name is listed once.</summary>
    public static void SetVoiceBankMute(string bankName, bool mute)
    {
        if (!mute)
            mutedVoiceBanks.Remove(bankName);
        else if (!mutedVoiceBanks.Contains(bankName))
            mutedVoiceBanks.Add(bankName);
    }

    public static bool IsVoiceBankMuted(string bankName) => mutedVoiceBanks.Contains(bankName);
}

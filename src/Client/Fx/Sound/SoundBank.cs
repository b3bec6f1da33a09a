/// <summary>The loaded sound banks; voices of a muted voice bank are not played.</summary>
public static partial class SoundBank
{
    private static readonly List<string> mutedVoiceBanks = [];

    public static void SetVoiceBankMute(string bankName, bool mute)
    {
        if (!mute)
            mutedVoiceBanks.Remove(bankName);
        else if (!mutedVoiceBanks.Contains(bankName))
            mutedVoiceBanks.Add(bankName);
    }

    public static bool IsVoiceBankMuted(string bankName) => mutedVoiceBanks.Contains(bankName);
}

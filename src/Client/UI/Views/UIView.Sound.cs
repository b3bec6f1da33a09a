/*
 * Plays and stops a view's sounds through three separate bank lists: effects, scenario voices and
 * voices. Adding a view fills them from its template through CloneBanks. Most calls go to the
 * first bank, in list order, that has the key; when none has it, nothing happens. A stop searches
 * again, so changing a list between play and stop can reach another bank.
 */
using System.Collections.Generic;

public partial class UIView
{
    /// <summary>
    /// Appends without checking for duplicates; when two banks have the same key, the earlier one
    /// answers.
    /// </summary>
    public void AddBank(SoundBank bank) => banks.Add(bank);

    public bool bankExist(string bankName) => banks.Exists(bank => bank.bankName == bankName);

    public void ClearBanks() => banks.Clear();

    public void AddVoiceScenarioBank(SoundBank bank) => voiceScenarioBanks.Add(bank);

    public bool voiceScenarioBankExist(string bankName) => voiceScenarioBanks.Exists(bank => bank.bankName == bankName);

    public void ClearVoiceScenarioBanks() => voiceScenarioBanks.Clear();

    public void AddVoiceBank(SoundBank bank) => voiceBanks.Add(bank);

    public bool voiceBankExist(string bankName) => voiceBanks.Exists(bank => bank.bankName == bankName);

    public void ClearVoiceBanks() => voiceBanks.Clear();

    /// <summary>Shares the template's loaded banks with this instance; the banks themselves are not copied.</summary>
    public void CloneBanks(UIView original)
    {
        // Emptying first makes the result match the template: without it, AddRange would turn two
        // banks already held into four. Passing the view itself would leave it with none.
        ClearBanks();
        ClearVoiceBanks();
        ClearVoiceScenarioBanks();
        banks.AddRange(original.banks);
        voiceBanks.AddRange(original.voiceBanks);
        voiceScenarioBanks.AddRange(original.voiceScenarioBanks);
    }

    /// <summary>
    /// Reaches only the effect banks, and since those objects are shared, the template and its
    /// other instances see the change too.
    /// </summary>
    public void SetBaseBankPriority(Nemor.BankPriority bankPriority)
    {
        foreach (var bank in banks)
            bank.basePriority = bankPriority;
    }

    public void SetUseReferencecount(bool useReferenceCount)
    {
        foreach (var bank in banks)
            bank.useReferenceCount = useReferenceCount;
    }

    public virtual void PlaySe(string key) => FirstWithKey(banks, key)?.Play(key, 0f, 0f, false);

    public virtual void StopSe(string key) => FirstWithKey(banks, key)?.Stop(key);

    /// <summary>
    /// Keep the returned state, as StopLoopSe needs its track index; it is null when no bank has
    /// the key.
    /// </summary>
    public SoundPlayer.SoundState PlayLoopSe(string key) => FirstWithKey(banks, key)?.PlayLoop(key, 0f, 0f);

    // A loop whose key no bank had gave no state, so there is nothing to stop.
    public virtual void StopLoopSe(SoundPlayer.SoundState state)
    {
        if (state is not null)
            SoundPlayer.I.StopLoopSE(state.trackIndex);
    }

    public virtual void PlayScenarioVoice(string key) =>
        FirstWithKey(voiceScenarioBanks, key)?.PlayVoice(key, null, 0f, 0f, false, false);

    public virtual void StopScenarioVoice(string key) => FirstWithKey(voiceScenarioBanks, key)?.StopVoice(key);

    /// <summary>With no bank name the first scenario bank plays, whether or not it has the key.</summary>
    public virtual void PlayRamdomScenarioVoice(string key, string bankName)
    {
        // With banks A and B, "B" picks B, while an unknown "C" gives null and plays nothing.
        var bank = string.IsNullOrEmpty(bankName)
            ? (voiceScenarioBanks.Count > 0 ? voiceScenarioBanks[0] : null)
            : voiceScenarioBanks.Find(candidate => candidate.bankName == bankName);
        bank?.PlayRandomVoice(key, null, 0f, 0f, false, false);
    }

    public virtual void PlayVoice(string key, string bankName) =>
        FirstVoiceBank(key, bankName)?.PlayVoice(key, null, 0f, 0f, false, false);

    public virtual void StopVoice(string key, string bankName) => FirstVoiceBank(key, bankName)?.StopVoice(key);

    /// <summary>
    /// One bank must meet both conditions: if only B has the key, an empty name finds B but "A"
    /// finds none.
    /// </summary>
    private SoundBank FirstVoiceBank(string key, string bankName) =>
        voiceBanks.Find(bank => (string.IsNullOrEmpty(bankName) || bank.bankName == bankName) && bank.ExistKey(key));

    private static SoundBank FirstWithKey(List<SoundBank> list, string key) => list.Find(bank => bank.ExistKey(key));
}

/*
 * Gives a sound-test page its lists and hands back the chosen rows as plain indexes, leaving
 * playback and button wiring to the code that holds the view. The caller fills a list through its
 * Set method, later reads the matching index, and looks the row up in its own copy of that list.
 * Every list goes through Replace, which returns it to row 0 without raising a change event. Bank
 * lists and key lists are not linked here, so a caller that changes the bank must also supply the
 * new keys.
 */
using Engine;
using Engine.UI;

/// <summary>
/// The sound test's page: music and ambient entries with play and stop, six kinds of sound bank with a key each, the
/// title voice bank's keys, and a volume and a pitch field per section.
/// </summary>
public class HomeDebugSoundUIView : UIView
{
    public Button closeButton;
    public Dropdown bgmList;
    public Button playBgmButton;
    public Button stopBgmButton;
    /// <summary>
    /// Volume and pitch stay raw text in every section: this class neither parses nor range-checks
    /// them, so the reader must cope with an empty or non-numeric entry.
    /// </summary>
    public InputField bgmVolume;
    public InputField bgmPitch;
    public Dropdown ambientList;
    public Button playAmbientButton;
    public Button stopAmbientButton;
    public InputField ambientVolume;
    public InputField ambientPitch;
    public Dropdown charaBankList;
    public Dropdown charaBankKeyList;
    public Button playCharaBankButton;
    public InputField charaBankVolume;
    public InputField charaBankPitch;
    public Dropdown voiceBankList;
    public Dropdown voiceBankKeyList;
    public Button playVoiceBankButton;
    public InputField voiceBankVolume;
    public InputField voiceBankPitch;
    public Dropdown skillBankList;
    public Dropdown skillBankKeyList;
    public Button playSkillBankButton;
    public InputField skillBankVolume;
    public InputField skillBankPitch;
    public Dropdown systemBankList;
    public Dropdown systemBankKeyList;
    public Button playSystemBankButton;
    public InputField systemBankVolume;
    public InputField systemBankPitch;
    public Dropdown scenarioBankList;
    public Dropdown scenarioBankKeyList;
    public Button playScenarioBankButton;
    public InputField scenarioBankVolume;
    public InputField scenarioBankPitch;
    public Dropdown voiceScenarioBankList;
    public Dropdown voiceScenarioBankKeyList;
    public Button playVoiceScenarioBankButton;
    public InputField voiceScenarioBankVolume;
    public InputField voiceScenarioBankPitch;
    /// <summary>
    /// This section has a key list but no bank list, so the caller must already know which bank the
    /// keys belong to.
    /// </summary>
    public Dropdown voiceTitleBankKeyList;
    public Button playVoiceTitleBankButton;
    public InputField voiceTitleBankVolume;
    public InputField voiceTitleBankPitch;

    /// <summary>
    /// The index counts from 0 in the order last passed to SetBgms: with items "a" and "b",
    /// choosing "b" gives 1. An empty list also reads 0, so check the item count before using it as
    /// a subscript. The other index properties follow the same rule for their own lists.
    /// </summary>
    public int BgmIndex => bgmList.value;
    public int AmbientIndex => ambientList.value;
    public int CharaBankIndex => charaBankList.value;
    public int CharaBankKeyIndex => charaBankKeyList.value;
    public int VoiceBankIndex => voiceBankList.value;
    public int VoiceBankKeyIndex => voiceBankKeyList.value;
    public int SkillBankIndex => skillBankList.value;
    public int SkillBankKeyIndex => skillBankKeyList.value;
    public int SystemBankIndex => systemBankList.value;
    public int SystemBankKeyIndex => systemBankKeyList.value;
    public int ScenarioBankIndex => scenarioBankList.value;
    public int ScenarioBankKeyIndex => scenarioBankKeyList.value;
    public int VoiceScenarioBankIndex => voiceScenarioBankList.value;
    public int VoiceScenarioBankKeyIndex => voiceScenarioBankKeyList.value;
    public int VoiceTitleBankKeyIndex => voiceTitleBankKeyList.value;

    public void SetBgms(List<string> items) => Replace(bgmList, items);

    public void SetAmbients(List<string> items) => Replace(ambientList, items);

    public void SetCharaBanks(List<string> items) => Replace(charaBankList, items);

    /// <summary>
    /// Call this again after the bank selection changes, including after SetCharaBanks, because
    /// that resets the bank row silently and leaves the old keys in place.
    /// </summary>
    public void SetCharaBankKeys(List<string> items) => Replace(charaBankKeyList, items);

    public void SetVoiceBanks(List<string> items) => Replace(voiceBankList, items);

    public void SetVoiceBankKeys(List<string> items) => Replace(voiceBankKeyList, items);

    public void SetSkillBanks(List<string> items) => Replace(skillBankList, items);

    public void SetSkillBankKeys(List<string> items) => Replace(skillBankKeyList, items);

    public void SetSystemBanks(List<string> items) => Replace(systemBankList, items);

    public void SetSystemBankKeys(List<string> items) => Replace(systemBankKeyList, items);

    public void SetScenarioBanks(List<string> items) => Replace(scenarioBankList, items);

    public void SetScenarioBankKeys(List<string> items) => Replace(scenarioBankKeyList, items);

    public void SetVoiceScenarioBanks(List<string> items) => Replace(voiceScenarioBankList, items);

    public void SetVoiceScenarioBankKeys(List<string> items) => Replace(voiceScenarioBankKeyList, items);

    public void SetVoiceTitleBankKeys(List<string> items) => Replace(voiceTitleBankKeyList, items);

    /// <summary>
    /// Shared by all the Set methods, so a change here alters how every list on the page resets.
    /// </summary>
    static void Replace(Dropdown dropdown, List<string> items)
    {
        // AddOptions appends, so without this the old rows would stay ahead of the new ones and
        // shift every index.
        dropdown.ClearOptions();
        dropdown.AddOptions(items);
        // Selecting row 0 silently keeps a refill from running the handlers meant for a user's
        // choice.
        dropdown.SetValueWithoutNotify(0);
        // The index may be 0 both before and after while the text behind it has changed, so the
        // caption is redrawn explicitly.
        dropdown.RefreshShownValue();
    }
}

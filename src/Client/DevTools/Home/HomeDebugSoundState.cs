/*
 * Fills the name drop-downs from bundle ids, then lets each section load one asset at a time and
 * play it with the volume and pitch typed in its fields. A choice goes through ChooseEntry or
 * ChooseBank, which replace the section's loader and, once loaded, write the asset's own numbers
 * into the fields; a bank also fills a key list. The play buttons use whatever the section's
 * loader holds at that moment. Entry records each listener it adds so that exit can remove them
 * all, and exit also unloads the loaders and starts the out-game music again where its pool has
 * it.
 */
using System.Globalization;
using AssetBundleComponent;
using Engine;
using Engine.UI;

namespace Nemor;

/// <summary>
/// The sound test: a music or ambient entry, or a key of a sound bank of one of six kinds, played at a chosen volume
/// and pitch through the game's sound player. The name lists are the sound bundles the built-in repository holds.
/// </summary>
public partial class HomeDebugSoundState
{
    const float FadeSeconds = 1f;
    /// <summary>
    /// Looked up by this name in the out-game pool when the page is left.
    /// </summary>
    const string OutGameMusic = "bgm0002";

    /// <summary>
    /// Each name list runs in the same order as its drop-down, so the index a choice reports can be
    /// used on the list directly. FillNames refills them on entry.
    /// </summary>
    public readonly List<string> bgmList = [];
    public readonly List<string> ambientList = [];
    public readonly List<string> charaBankList = [];
    public readonly List<string> voiceBankList = [];
    public readonly List<string> skillBankList = [];
    public readonly List<string> systemBankList = [];
    public readonly List<string> scenarioBankList = [];
    public readonly List<string> voiceScenarioBankList = [];
    /// <summary>
    /// The key lists hold the keys of the section's bank in drop-down order. They are replaced when
    /// a newly chosen bank has finished loading, not when it is chosen.
    /// </summary>
    public readonly List<string> charaBankKeyList = [];
    public readonly List<string> voiceBankKeyList = [];
    public readonly List<string> skillBankKeyList = [];
    public readonly List<string> systemBankKeyList = [];
    public readonly List<string> scenarioBankKeyList = [];
    public readonly List<string> voiceScenarioBankKeyList = [];
    public readonly List<string> voiceTitleBankKeyList = [];

    /// <summary>
    /// One loader for each section, null until something is chosen. The page owns them: whoever
    /// replaces one must unload the old one first, and OnStateExit must unload each of them.
    /// </summary>
    public SoundEntryAssetLoader bgmAssetLoader;
    public SoundEntryAssetLoader ambientAssetLoader;
    public SoundBankAssetLoader charaBankAssetLoader;
    public SoundBankAssetLoader voiceBankAssetLoader;
    public SoundBankAssetLoader skillBankAssetLoader;
    public SoundBankAssetLoader systemBankAssetLoader;
    public SoundBankAssetLoader scenarioBankAssetLoader;
    public SoundBankAssetLoader voiceScenarioBankAssetLoader;
    public SoundBankAssetLoader voiceTitleBankAssetLoader;

    /// <summary>
    /// The event is stored next to the very delegate that was added, so exit can remove the
    /// listeners without going through the view again.
    /// </summary>
    readonly List<(EngineEvent button, Action handler)> clicks = [];
    readonly List<(EngineEvent<int> list, Action<int> handler)> choices = [];

    /// <summary>
    /// Null once OnStateExit has cleared parameter.
    /// </summary>
    HomeDebugSoundUIView View => parameter?.HomeDebugSoundUIViewHandler?.view;

    public override void OnStateEnter(HomeDebugSoundStateParameter parameter)
    {
        this.parameter = parameter;
        SoundPlayer.I.StopBGM();
        var view = View;
        // A debug machine started without the page's view has nothing to wire; the page then only stops the music.
        if (view is null || !view)
            return;
        view.sceneObject.SetActive(true);
        // Names are filled before any listener is attached, so setting the options cannot reach
        // the choice handlers and start a load.
        FillNames(view);
        Click(view.closeButton, OnClose);
        Click(view.playBgmButton, OnPlayBgm);
        Click(view.stopBgmButton, OnStopBgm);
        Choose(view.bgmList, OnBgmChanged);
        Click(view.playAmbientButton, OnPlayAmbient);
        Click(view.stopAmbientButton, OnStopAmbient);
        Choose(view.ambientList, OnAmbientChanged);
        Click(view.playCharaBankButton, OnPlayCharaBank);
        Choose(view.charaBankList, OnCharaBankChanged);
        Choose(view.charaBankKeyList, OnCharaBankKeyChanged);
        Click(view.playVoiceBankButton, OnPlayVoiceBank);
        Choose(view.voiceBankList, OnVoiceBankChanged);
        Choose(view.voiceBankKeyList, OnVoiceBankKeyChanged);
        Click(view.playSkillBankButton, OnPlaySkillBank);
        Choose(view.skillBankList, OnSkillBankChanged);
        Choose(view.skillBankKeyList, OnSkillBankKeyChanged);
        Click(view.playSystemBankButton, OnPlaySystemBank);
        Choose(view.systemBankList, OnSystemBankChanged);
        Choose(view.systemBankKeyList, OnSystemBankKeyChanged);
        Click(view.playScenarioBankButton, OnPlayScenarioBank);
        Choose(view.scenarioBankList, OnScenarioBankChanged);
        Choose(view.scenarioBankKeyList, OnScenarioBankKeyChanged);
        Click(view.playVoiceScenarioBankButton, OnPlayVoiceScenarioBank);
        Choose(view.voiceScenarioBankList, OnVoiceScenarioBankChanged);
        Choose(view.voiceScenarioBankKeyList, OnVoiceScenarioBankKeyChanged);
        Click(view.playVoiceTitleBankButton, OnPlayVoiceTitleBank);
        Choose(view.voiceTitleBankKeyList, OnVoiceTitleBankKeyChanged);
    }

    /// <summary>
    /// Listeners have to be added through this method or Choose; one added directly would not be
    /// recorded and would stay on the button after exit.
    /// </summary>
    void Click(Button button, Action handler)
    {
        button.onClick.AddListener(handler);
        clicks.Add((button.onClick, handler));
    }

    void Choose(Dropdown dropdown, Action<int> handler)
    {
        // Same pairing as Click, for handlers that receive the chosen index.
        dropdown.onValueChanged.AddListener(handler);
        choices.Add((dropdown.onValueChanged, handler));
    }

    // The lists come from the bundles of the built-in repository, folder by folder.
    void FillNames(HomeDebugSoundUIView view)
    {
        var ids = RepositoryCluster.current.GetRepository(0).GetIdentiferCollection();
        // With the folder "bgm", the id "bgm/bgm0002" gives "bgm0002", while "bgm/a/b" is dropped
        // for its second slash. The slash added to the prefix keeps out folders whose names merely
        // begin the same way. Ordinal sorting gives the same order in every culture, which the
        // comparison in Fill relies on.
        List<string> Under(string folder) =>
            [
                .. ids.Where(id =>
                        id.StartsWith(folder + "/", StringComparison.Ordinal) && id.Count(c => c == '/') == 1
                    )
                    .Select(id => id[(folder.Length + 1)..])
                    .Order(StringComparer.Ordinal),
            ];
        Fill(bgmList, Under("bgm"), view.bgmList, view.SetBgms);
        Fill(ambientList, Under("ambient"), view.ambientList, view.SetAmbients);
        Fill(charaBankList, Under("chara_bank"), view.charaBankList, view.SetCharaBanks);
        Fill(voiceBankList, Under("voice_bank"), view.voiceBankList, view.SetVoiceBanks);
        Fill(skillBankList, Under("skill_bank"), view.skillBankList, view.SetSkillBanks);
        Fill(systemBankList, Under("system_bank"), view.systemBankList, view.SetSystemBanks);
        Fill(scenarioBankList, Under("scenario_bank"), view.scenarioBankList, view.SetScenarioBanks);
        Fill(
            voiceScenarioBankList,
            Under("voice_scenario_bank"),
            view.voiceScenarioBankList,
            view.SetVoiceScenarioBanks
        );
    }

    // Leaving the page resets no choice made on it: a drop-down that already offers these names keeps its selection.
    static void Fill(List<string> list, List<string> names, Dropdown dropdown, Action<List<string>> show)
    {
        // The list is refilled even when the drop-down is left alone, so the two agree in both
        // cases. The comparison covers order as well as content, since a choice is passed on as an
        // index.
        list.Clear();
        list.AddRange(names);
        if (dropdown.options.Select(option => option.text).SequenceEqual(names))
            return;
        show(names);
    }

    public void OnClose() => HomeDebugTopStateTransition.Transite(new HomeDebugTopStateParameter(parameter));

    public override void OnStateExit()
    {
        if (View is { } view && view)
            view.sceneObject.SetActive(false);
        // This runs even when the view is gone, because the recorded events are held here.
        // Clearing both records afterwards keeps the next visit from removing these pairs a second
        // time.
        foreach (var (button, handler) in clicks)
            button.RemoveListener(handler);
        foreach (var (list, handler) in choices)
            list.RemoveListener(handler);
        clicks.Clear();
        choices.Clear();
        // The tested music is let go before the out-game entry is looked up and played.
        Unload(ref bgmAssetLoader);
        // Without the out-game pools (the page run outside the out-game screens) there is no out-game music to start.
        if (
            UIAssetPool.I?.GetSoundEntry(
                OutGameState.SOUND_ENTRY_POOL_NAME_OUTGAME,
                SoundEntryType.BGM,
                OutGameMusic
            ) is
            { } music
        )
            music.Play();
        Unload(ref ambientAssetLoader);
        // Ambient sound is just stopped; unlike the music, nothing is started in its place.
        SoundPlayer.I.StopAmbient();
        Unload(ref charaBankAssetLoader);
        Unload(ref voiceBankAssetLoader);
        Unload(ref skillBankAssetLoader);
        Unload(ref systemBankAssetLoader);
        Unload(ref scenarioBankAssetLoader);
        Unload(ref voiceScenarioBankAssetLoader);
        Unload(ref voiceTitleBankAssetLoader);
        parameter = null;
    }

    /// <summary>
    /// Accepts null, and sets the caller's field to null through ref, so a second call does nothing
    /// and the play methods no longer find the asset.
    /// </summary>
    static void Unload(ref SoundEntryAssetLoader loader)
    {
        loader?.Unload();
        loader = null;
    }

    static void Unload(ref SoundBankAssetLoader loader)
    {
        loader?.Unload();
        loader = null;
    }

    /// <summary>
    /// Writes the fields in the form TryRead expects: 0.5 becomes "0.5" even where the system
    /// culture uses a decimal comma.
    /// </summary>
    static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A sign, an exponent and surrounding spaces are accepted; an empty field, or "0,5" with a
    /// comma, is not. No range is tested, so the number goes to the player as typed.
    /// </summary>
    static bool TryRead(InputField field, out float value) =>
        float.TryParse(field.text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    // Music and ambient: a new entry loads on every choice and shows its own volume and pitch.
    void ChooseEntry(
        ref SoundEntryAssetLoader loader,
        SoundEntryType type,
        List<string> names,
        int index,
        InputField volume,
        InputField pitch
    )
    {
        // An index outside the list leaves the present loader and fields as they are.
        if (index < 0 || index >= names.Count)
            return;
        Unload(ref loader);
        var fresh = SoundEntryAssetLoader.Instantiate(type, names[index]);
        loader = fresh;
        fresh.Load(
            loaded =>
            {
                // Overwrites whatever was typed, so each newly loaded entry starts from its own
                // values.
                volume.text = Number(loaded.asset.Volume);
                pitch.text = Number(loaded.asset.Pitch);
            },
            error => Log.Exception(error)
        );
    }

    static void PlayEntry(SoundEntryAssetLoader loader, InputField volumeField, InputField pitchField, bool ambient)
    {
        // Both fields must parse or nothing is played, and no message is shown. The same holds
        // when no entry has been chosen or its asset is not there yet.
        if (!TryRead(pitchField, out var pitch) || !TryRead(volumeField, out var volume))
            return;
        if (loader?.asset is not { } entry)
            return;
        if (ambient)
            entry.CrossPlayAmbientDebug(FadeSeconds, volume, pitch);
        else
            entry.CrossPlayDebug(FadeSeconds, volume, pitch);
    }

    /// <summary>
    /// View is read without a test in the handlers from here on: they are attached only after
    /// OnStateEnter has found a view, and removed on exit.
    /// </summary>
    public void OnBgmChanged(int index) =>
        ChooseEntry(ref bgmAssetLoader, SoundEntryType.BGM, bgmList, index, View.bgmVolume, View.bgmPitch);

    public void OnAmbientChanged(int index) =>
        ChooseEntry(
            ref ambientAssetLoader,
            SoundEntryType.AMBIENT,
            ambientList,
            index,
            View.ambientVolume,
            View.ambientPitch
        );

    /// <summary>
    /// Plays what the loader holds instead of looking at the drop-down, so changed numbers take
    /// effect on the next click without a reload.
    /// </summary>
    public void OnPlayBgm() => PlayEntry(bgmAssetLoader, View.bgmVolume, View.bgmPitch, ambient: false);

    public void OnPlayAmbient() => PlayEntry(ambientAssetLoader, View.ambientVolume, View.ambientPitch, ambient: true);

    /// <summary>
    /// The loader is kept, so the play button can start the same entry again without loading it.
    /// </summary>
    public void OnStopBgm() => SoundPlayer.I.StopBGM();

    public void OnStopAmbient() => SoundPlayer.I.StopAmbient();

    /// <summary>A voice bank item "name_suffix": the first piece is the bank, the second its suffix (empty when absent).</summary>
    public static (string name, string suffix) SplitVoiceItem(string item)
    {
        // "a_b" gives ("a", "b") and "a" gives ("a", ""). Pieces after the second are dropped, so
        // "a_b_c" also gives ("a", "b").
        var pieces = item.Split('_');
        return (pieces[0], pieces.Length > 1 ? pieces[1] : "");
    }

    // A bank section: the chosen bank loads unless it is the one loaded (or loading); its keys then fill the key list.
    void ChooseBank(
        ref SoundBankAssetLoader loader,
        SoundBankType type,
        List<string> names,
        int index,
        List<string> keys,
        Action<List<string>> showKeys,
        Action<int> chooseKey
    )
    {
        if (index < 0 || index >= names.Count)
            return;
        // Only VOICE items are split; for the other types an underscore is part of the bank's
        // name, and the suffix stays empty.
        var (name, suffix) = type == SoundBankType.VOICE ? SplitVoiceItem(names[index]) : (names[index], "");
        if (
            loader is not null
            && loader.bankName == name
            && (type != SoundBankType.VOICE || loader.bankSuffix == suffix)
        )
            return;
        // Reached only for a different bank, so the old one is released before its replacement is
        // created.
        Unload(ref loader);
        var fresh = SoundBankAssetLoader.Instantiate(type, name, suffix);
        // The field must be set before Load, because the callback ends in chooseKey, whose handler
        // reads that field to find the bank. Setting it first holds even if Load calls back at
        // once.
        loader = fresh;
        fresh.Load(
            loaded =>
            {
                // The list object itself is reused, since the key and play handlers read it
                // through its field. Showing the keys comes before chooseKey(0), which puts the
                // first key's volume and pitch in the fields. For a bank without keys, index 0
                // fails the range test in ChooseKey and the fields keep their text.
                keys.Clear();
                keys.AddRange(loaded.asset.GetKeys());
                showKeys(keys);
                chooseKey(0);
            },
            error => Log.Exception(error)
        );
    }

    static void ChooseKey(
        SoundBankAssetLoader loader,
        List<string> keys,
        int index,
        InputField volume,
        InputField pitch
    )
    {
        // Covers an empty key list, a section with no loader and a loader without an asset; in
        // each case the fields are left as they were.
        if (index < 0 || index >= keys.Count || loader?.asset is not { } bank)
            return;
        // The pattern refuses a missing entry as well as one with null or empty Clips, so reading
        // Clips[0] below cannot fail.
        if (bank.GetEntry(keys[index]) is not { Clips.Length: > 0 } entry)
            return;
        // Only the first clip is shown, even when the entry has several.
        volume.text = Number(entry.Clips[0].Volume);
        pitch.text = Number(entry.Clips[0].Pitch);
    }

    static void PlayKey(
        SoundBankAssetLoader loader,
        List<string> keys,
        int index,
        InputField volumeField,
        InputField pitchField
    )
    {
        // The index comes from the view at the moment of the click, so it is tested against the
        // key list before use.
        if (index < 0 || index >= keys.Count)
            return;
        if (!TryRead(pitchField, out var pitch) || !TryRead(volumeField, out var volume))
            return;
        // Without a loader or a loaded asset the call is skipped and the button has no effect.
        loader?.asset?.PlayDebug(keys[index], volume, pitch);
    }

    /// <summary>
    /// View.SetCharaBankKeys is bound to the view present at the time of the choice, and that view
    /// receives the keys when the load ends. The other bank sections follow the same pattern, each
    /// with its own loader, lists and fields.
    /// </summary>
    public void OnCharaBankChanged(int index) =>
        ChooseBank(
            ref charaBankAssetLoader,
            SoundBankType.CHARA,
            charaBankList,
            index,
            charaBankKeyList,
            View.SetCharaBankKeys,
            OnCharaBankKeyChanged
        );

    /// <summary>
    /// Called by the key drop-down, and by ChooseBank with 0 after a load.
    /// </summary>
    public void OnCharaBankKeyChanged(int index) =>
        ChooseKey(charaBankAssetLoader, charaBankKeyList, index, View.charaBankVolume, View.charaBankPitch);

    public void OnPlayCharaBank() =>
        PlayKey(
            charaBankAssetLoader,
            charaBankKeyList,
            View.CharaBankKeyIndex,
            View.charaBankVolume,
            View.charaBankPitch
        );

    /// <summary>
    /// The one section where the suffix counts: going from "a_01" to "a_02" loads again although
    /// the bank name stays "a", while choosing "a_01" again keeps the loader.
    /// </summary>
    public void OnVoiceBankChanged(int index) =>
        ChooseBank(
            ref voiceBankAssetLoader,
            SoundBankType.VOICE,
            voiceBankList,
            index,
            voiceBankKeyList,
            View.SetVoiceBankKeys,
            OnVoiceBankKeyChanged
        );

    public void OnVoiceBankKeyChanged(int index) =>
        ChooseKey(voiceBankAssetLoader, voiceBankKeyList, index, View.voiceBankVolume, View.voiceBankPitch);

    /// <summary>
    /// Volume and pitch are taken from the fields, not from the clip, so numbers typed after
    /// choosing the key are the ones used.
    /// </summary>
    public void OnPlayVoiceBank() =>
        PlayKey(
            voiceBankAssetLoader,
            voiceBankKeyList,
            View.VoiceBankKeyIndex,
            View.voiceBankVolume,
            View.voiceBankPitch
        );

    public void OnSkillBankChanged(int index) =>
        ChooseBank(
            ref skillBankAssetLoader,
            SoundBankType.SKILL,
            skillBankList,
            index,
            skillBankKeyList,
            View.SetSkillBankKeys,
            OnSkillBankKeyChanged
        );

    public void OnSkillBankKeyChanged(int index) =>
        ChooseKey(skillBankAssetLoader, skillBankKeyList, index, View.skillBankVolume, View.skillBankPitch);

    public void OnPlaySkillBank() =>
        PlayKey(
            skillBankAssetLoader,
            skillBankKeyList,
            View.SkillBankKeyIndex,
            View.skillBankVolume,
            View.skillBankPitch
        );

    public void OnSystemBankChanged(int index) =>
        ChooseBank(
            ref systemBankAssetLoader,
            SoundBankType.SYSTEM,
            systemBankList,
            index,
            systemBankKeyList,
            View.SetSystemBankKeys,
            OnSystemBankKeyChanged
        );

    public void OnSystemBankKeyChanged(int index) =>
        ChooseKey(systemBankAssetLoader, systemBankKeyList, index, View.systemBankVolume, View.systemBankPitch);

    public void OnPlaySystemBank() =>
        PlayKey(
            systemBankAssetLoader,
            systemBankKeyList,
            View.SystemBankKeyIndex,
            View.systemBankVolume,
            View.systemBankPitch
        );

    public void OnScenarioBankChanged(int index) =>
        ChooseBank(
            ref scenarioBankAssetLoader,
            SoundBankType.SCENARIO,
            scenarioBankList,
            index,
            scenarioBankKeyList,
            View.SetScenarioBankKeys,
            OnScenarioBankKeyChanged
        );

    public void OnScenarioBankKeyChanged(int index) =>
        ChooseKey(scenarioBankAssetLoader, scenarioBankKeyList, index, View.scenarioBankVolume, View.scenarioBankPitch);

    public void OnPlayScenarioBank() =>
        PlayKey(
            scenarioBankAssetLoader,
            scenarioBankKeyList,
            View.ScenarioBankKeyIndex,
            View.scenarioBankVolume,
            View.scenarioBankPitch
        );

    /// <summary>
    /// VOICE_SCENARIO is not VOICE, so a name such as "a_01" is passed on whole and compared whole.
    /// </summary>
    public void OnVoiceScenarioBankChanged(int index) =>
        ChooseBank(
            ref voiceScenarioBankAssetLoader,
            SoundBankType.VOICE_SCENARIO,
            voiceScenarioBankList,
            index,
            voiceScenarioBankKeyList,
            View.SetVoiceScenarioBankKeys,
            OnVoiceScenarioBankKeyChanged
        );

    public void OnVoiceScenarioBankKeyChanged(int index) =>
        ChooseKey(
            voiceScenarioBankAssetLoader,
            voiceScenarioBankKeyList,
            index,
            View.voiceScenarioBankVolume,
            View.voiceScenarioBankPitch
        );

    /// <summary>
    /// Passes the same loader and key list as the two handlers above; mixing sections here would
    /// look up a key in the wrong bank.
    /// </summary>
    public void OnPlayVoiceScenarioBank() =>
        PlayKey(
            voiceScenarioBankAssetLoader,
            voiceScenarioBankKeyList,
            View.VoiceScenarioBankKeyIndex,
            View.voiceScenarioBankVolume,
            View.voiceScenarioBankPitch
        );

    // This game's content holds no title voice bank: the page loads none, so its key list stays empty and its play
    // button does nothing.
    public void OnVoiceTitleBankKeyChanged(int index) =>
        ChooseKey(
            voiceTitleBankAssetLoader,
            voiceTitleBankKeyList,
            index,
            View.voiceTitleBankVolume,
            View.voiceTitleBankPitch
        );

    /// <summary>
    /// While the key list is empty, every index fails PlayKey's range test before the fields are
    /// parsed.
    /// </summary>
    public void OnPlayVoiceTitleBank() =>
        PlayKey(
            voiceTitleBankAssetLoader,
            voiceTitleBankKeyList,
            View.VoiceTitleBankKeyIndex,
            View.voiceTitleBankVolume,
            View.voiceTitleBankPitch
        );
}

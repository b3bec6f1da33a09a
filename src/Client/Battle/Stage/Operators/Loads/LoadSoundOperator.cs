using System.Globalization;

namespace Corvel.StageBuilder;

/// <summary>Loads the battle, boss and clear music, each map's ambient loop, the common sound bank and the voice of the
/// supporter who talks in battle.</summary>
public class LoadSoundOperator : LoaderTaskOperator
{
    private const string TrainingBgm = "bgm0020";
    private const string TrainingBossBgm = "bgm0014";
    private const string ClearBgm = "bgm0007";
    private const string CommonBank = "battle_common";
    private const string SupporterSuffix = "supporter";

    protected override void PrepareLoaders(Environment env)
    {
        var training = env.Mode == Environment.EMode.Training;
        string battle = TrainingBgm;
        string boss = TrainingBossBgm;
        if (!training)
        {
            // A quest id without a row names no music: the build stops with the id named, not a null reference.
            var quest = env.QuestMaster.Find(env.QuestId)
                ?? throw new InvalidOperationException("Quest not found: " + env.QuestId);
            battle = quest.MasterBgmName;
            boss = quest.MasterBossBgmName;
        }
        Music(battle, "battle", entry => env.State.BattleBGM = entry);
        Music(boss, "boss", entry => env.State.BossBGM = entry);
        Music(ClearBgm, "clear", entry => env.State.ClearBGM = entry);
        if (!training)
            foreach (var map in env.MapHandler.MapList)
                Ambient(env, map);
        RegisterLoader(
            GenerateLoaderKey(nameof(SoundBankType.SYSTEM), CommonBank),
            SoundBankAssetLoader.Instantiate(SoundBankType.SYSTEM, CommonBank, ""),
            loaded => OnCommonBank(env, loaded.asset)
        );
        Supporter(env);
    }

    private void Music(string name, string use, Action<SoundEntry> store) =>
        RegisterLoader(
            GenerateLoaderKey(nameof(SoundEntryType.BGM), name, use),
            SoundEntryAssetLoader.Instantiate(SoundEntryType.BGM, name),
            loaded => store(loaded.asset),
            RaiseError
        );

    private void Ambient(Environment env, MapElementComponent map)
    {
        var stage = env.StageMaster.FindByMasterQuestIdAndMapNumber(env.QuestId, (uint)map.MapNumber);
        // A map the stage table has no row for has no ambient to name either; it plays without one.
        if (stage == null || stage.AmbientId == 0)
            return;
        RegisterLoader(
            GenerateLoaderKey(
                nameof(SoundEntryType.AMBIENT),
                stage.AmbientName,
                map.MapNumber.ToString(CultureInfo.InvariantCulture)
            ),
            SoundEntryAssetLoader.Instantiate(SoundEntryType.AMBIENT, stage.AmbientName),
            loaded => env.MapHandler.SetAmbient(map, loaded.asset),
            RaiseError
        );
    }

    private static void OnCommonBank(Environment env, SoundBank bank)
    {
        bank.basePriority = Nemor.BankPriority.SYSTEM;
        bank.useReferenceCount = false;
        if (env.State.CommonSoundBank != null)
            env.State.CommonSoundBank.SeBank = bank;
    }

    private void Supporter(Environment env)
    {
        var npc = env.State.partyManager.BattleMessageNPC;
        if (npc == null)
            return;
        var row = MasterCharacterExtension.GetInstance().Find(npc.MasterCharacterId);
        // The supporter is looked up in the playable character table, which need not list it: without its row there is
        // no voice bank to name.
        if (row == null)
            return;
        RegisterLoader(
            GenerateLoaderKey(nameof(SoundBankType.VOICE), row.VoiceBankName, SupporterSuffix),
            SoundBankOverwriteAssetLoader.Instantiate(
                SoundBankType.VOICE,
                row.VoiceBankName,
                row.VoiceBankNameOverwrite,
                null,
                SupporterSuffix
            ),
            loaded =>
            {
                loaded.asset.useReferenceCount = false;
                env.State.SupporterVoiceBank = loaded.asset;
            }
        );
    }
}

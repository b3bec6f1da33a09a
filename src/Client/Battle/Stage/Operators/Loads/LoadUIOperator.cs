/*
 * Provides env.State.UI for the battle, either by reusing the container in env.BattleUIContainer
 * or by building one and loading it. Enter starts the work and returns at once; the load's
 * callbacks only set Finished or Error, and Execute turns those into a task state when polled.
 * Enter therefore has to run before Execute can report success.
 */
namespace Corvel.StageBuilder;

/// <summary>Makes and loads the battle UI container, or hands over the one kept from the previous attempt.</summary>
public class LoadUIOperator : TaskOperator
{
    private Exception Error;
    private bool Finished;

    public override void Enter(Environment env)
    {
        // A kept container skips the load entirely, so the first Execute already succeeds. Its
        // tutorial, follow and voice bank choices remain those it was built with.
        if (env.BattleUIContainer != null)
        {
            env.State.UI = env.BattleUIContainer;
            Finished = true;
            return;
        }
        var tutorial = TutorialManager.instance;
        var loadTutorial = tutorial.IsBattleTutorial1() || tutorial.IsBattleTutorial2();
        // The follow part is wanted only while its tip is uncleared and the party has a supporter
        // who talks in battle.
        var loadFollow =
            !tutorial.IsCleared(Nemor.TutorialId.TIPS_FOLLOW) && env.State.partyManager.BattleMessageNPC != null;
        var container = new BattleUIContainer(loadTutorial, loadFollow, VoiceBanks(env));
        // The container is published before its load completes, so its presence in the state does
        // not mean it is ready; SUCCESS from Execute does.
        env.State.UI = container;
        env.BattleUIContainer = container;
        StageBuilderLog.Write("Start loading", this, nameof(UIAssetLoader));
        container.Load(
            () =>
            {
                Finished = true;
                StageBuilderLog.Write("Finish loading", this, nameof(UIAssetLoader));
            },
            e => Error = new InvalidOperationException(nameof(LoadUIOperator), e)
        );
    }

    public override TaskState Execute(Environment env)
    {
        // A load failure surfaces here, in the polling caller, rather than inside the callback,
        // and is tested before Finished.
        if (Error != null)
            throw Error;
        return Finished ? TaskState.SUCCESS : TaskState.WAITING;
    }

    /// <summary>
    /// Both names must match: the same bank with a different overwrite name counts as another
    /// setting.
    /// </summary>
    public static bool IsVoiceBankContains(VoiceBankSetting setting, List<VoiceBankSetting> settings) =>
        settings.Exists(each =>
            each.VoiceBankName == setting.VoiceBankName && each.VoiceBankOverwriteName == setting.VoiceBankOverwriteName
        );

    /// <summary>The voice banks of the party's own characters, each pair of names once, in party order.</summary>
    public static List<VoiceBankSetting> VoiceBanks(Environment env)
    {
        var settings = new List<VoiceBankSetting>();
        foreach (var player in env.Players)
        {
            // Entries without player data and NPC members are left out, so they add no voice banks
            // to the UI.
            if (player.Player == null || player.Player.is_npc)
                continue;
            var setting = new VoiceBankSetting
            {
                VoiceBankName = player.CharacterMaster.VoiceBankName,
                VoiceBankOverwriteName = player.CharacterMaster.VoiceBankNameOverwrite,
            };
            // The first occurrence is kept: pairs (A, x), (B, x), (A, x) give (A, x), (B, x).
            if (!IsVoiceBankContains(setting, settings))
                settings.Add(setting);
        }
        return settings;
    }
}

using System.Globalization;
using Engine;

namespace Nemor;

/// <summary>What the party base state needs of its parameter: the debug party panel.</summary>
public interface DebugBattlePartyBaseStateParameter
{
    UIView.Handler<HomeDebugQuestUIView> HomeDebugQuestUIViewHandler { get; }
}

/// <summary>
/// The page on which a developer puts a battle party together by hand: it shows the debug party panel, fills its
/// options from the master tables (loaded by the owning machine's warm-up), starts with character 101 in the first
/// block and fills a block at random on request. What go, back and sync mean is the subclass's.
/// </summary>
public abstract class DebugBattlePartyBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, DebugBattlePartyBaseStateParameter
{
    public const uint FirstCharacterId = 101;

    public P parameter;
    public HomeDebugQuestUIView View;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        View = parameter.HomeDebugQuestUIViewHandler.view;
        View.AddBackButtonListener(OnBackButtonClicked);
        View.AddGoButtonListener(OnGoButtonClicked);
        View.AddSyncPartyButtonListener(OnSyncPartyButtonClicked);
        View.GetCharacterSelector(0).AddSetRandomButtonListener(OnSetRandomButton0Clicked);
        View.GetCharacterSelector(1).AddSetRandomButtonListener(OnSetRandomButton1Clicked);
        View.GetCharacterSelector(2).AddSetRandomButtonListener(OnSetRandomButton2Clicked);
        View.GetCharacterSelector(3).AddSetRandomButtonListener(OnSetRandomButton3Clicked);
        View.SetCharacterOptions(
            DebugPartyOptions.Characters(),
            DebugPartyOptions.Veks(),
            DebugPartyOptions.Gears(),
            MasterCharacterLevelExtension.GetInstance()
        );
        View.ResetParty();
        View.GetCharacterSelector(0).SetCharacter(FirstCharacterId);
        View.SetQuestOptions(DebugPartyOptions.Quests());
        View.SetInteractable(true);
        View.SetVisible(true);
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        // The view taken on entry: the subclass's exit may already have dropped its parameter, and the panel must
        // still be put away, or it stays over the menu it returns to and takes its presses.
        if (View is { } view && view)
        {
            view.RemoveBackButtonListener(OnBackButtonClicked);
            view.RemoveGoButtonListener(OnGoButtonClicked);
            view.RemoveSyncPartyButtonListener(OnSyncPartyButtonClicked);
            view.GetCharacterSelector(0).RemoveSetRandomButtonListener(OnSetRandomButton0Clicked);
            view.GetCharacterSelector(1).RemoveSetRandomButtonListener(OnSetRandomButton1Clicked);
            view.GetCharacterSelector(2).RemoveSetRandomButtonListener(OnSetRandomButton2Clicked);
            view.GetCharacterSelector(3).RemoveSetRandomButtonListener(OnSetRandomButton3Clicked);
            view.SetVisible(false);
        }
        parameter = null;
    }

    public virtual void OnBackButtonClicked() { }

    public virtual void OnGoButtonClicked() { }

    public virtual void OnSyncPartyButtonClicked() { }

    public virtual void OnSetRandomButton0Clicked() => RandomSelectInternal(0);

    public virtual void OnSetRandomButton1Clicked() => RandomSelectInternal(1);

    public virtual void OnSetRandomButton2Clicked() => RandomSelectInternal(2);

    public virtual void OnSetRandomButton3Clicked() => RandomSelectInternal(3);

    public virtual void OnError(Exception exception) { }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    /// <summary>
    /// Fills a block at random: any character, weapon and gear row, at the mean level of the other blocks that hold a
    /// character (truncated); a level no option matches (0 when none do) leaves the level as it is.
    /// </summary>
    public void RandomSelectInternal(int index)
    {
        var levels = new List<uint>();
        for (var i = 0; i < 4; i++)
            if (i != index && View.GetCharacterSelector(i) is { CharacterId: not 0 } other)
                levels.Add(other.Level);
        var level = levels.Count == 0 ? 0 : (int)(levels.Sum(l => (double)l) / levels.Count);
        var block = View.GetCharacterSelector(index);
        // An empty table has no row to draw; the block is left as it is.
        if (Pick(DebugPartyOptions.CharacterIds()) is { } character)
            block.SetCharacter(character);
        for (var slot = 0; slot < 3; slot++)
            if (Pick(DebugPartyOptions.VekIds()) is { } vek)
                block.SetVek(slot, vek);
        for (var slot = 0; slot < 3; slot++)
            if (Pick(DebugPartyOptions.GearIds()) is { } gear)
                block.SetGear(slot, gear);
        block.SetLevel(level);
    }

    static uint? Pick(List<uint> ids) => ids.Count == 0 ? null : ids[RandomSource.shared.Range(0, ids.Count)];
}

/// <summary>The option texts of the debug party panel, from the master-table caches.</summary>
public static class DebugPartyOptions
{
    public static List<string> Characters() =>
        [.. Rows(MasterCharacterExtension.GetInstance()).Select(row => Option(row.Id, row.ShortName))];

    // Only weapons that a character can wear, for the list and the random draw alike, not every row of the table: the
    // reinforce and evolution materials of this game's table have no skill sequence, and a battle started with one in
    // a slot logs an error for it while it loads.
    public static List<string> Veks() => [.. Wearable().Select(row => Option(row.Id, row.SkillName))];

    public static List<string> Gears() =>
        [.. Rows(MasterGearExtension.GetInstance()).Select(row => Option(row.Id, row.Name))];

    public static List<uint> CharacterIds() => [.. Rows(MasterCharacterExtension.GetInstance()).Select(row => row.Id)];

    public static List<uint> VekIds() => [.. Wearable().Select(row => row.Id)];

    static IEnumerable<MasterVEKRow> Wearable() =>
        Rows(VEKExtension.GetInstance()).Where(row => row.Category == VEKCategory.NORMAL);

    public static List<uint> GearIds() => [.. Rows(MasterGearExtension.GetInstance()).Select(row => row.Id)];

    static string Option(uint id, string text) => string.Format(CultureInfo.InvariantCulture, "{0}:{1}", id, text);

    /// <summary>One option per quest level of a battle quest, "{id}:{chapter}-{number} {name}({level})".</summary>
    public static List<string> Quests()
    {
        var quests = MasterQuestExtension.GetInstance();
        var chapters = MasterQuestChapterExtension.GetInstance();
        var options = new List<string>();
        foreach (var level in Rows(MasterQuestLevelExtension.GetInstance()))
        {
            var quest = quests.Find(level.MasterQuestId);
            if (quest == null)
            {
                Log.Error("Quest not found: " + level.MasterQuestId);
                continue;
            }
            if (quest.Category != QuestCategory.BATTLE)
                continue;
            var chapter = chapters.Find(quest.MasterChapterId);
            if (chapter != null)
                options.Add(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "{0}:{1}-{2} {3}({4})",
                        quest.Id,
                        chapter.Number,
                        quest.Number,
                        quest.Name,
                        level.QuestLevel
                    )
                );
            else if (quest.MasterChapterId == 0)
                options.Add(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "{0}:{1} {2}({3})",
                        quest.Id,
                        quest.Number,
                        quest.Name,
                        level.QuestLevel
                    )
                );
            else
                Log.Error("Chapter not found: " + quest.MasterChapterId);
        }
        return options;
    }

    public static IEnumerable<MasterCharacterRow> Rows(MasterCharacter table)
    {
        for (var i = 0; i < table.DataLength; i++)
            if (table.GetData(i) is { } row)
                yield return row;
    }

    public static IEnumerable<MasterVEKRow> Rows(MasterVEK table)
    {
        for (var i = 0; i < table.DataLength; i++)
            if (table.GetData(i) is { } row)
                yield return row;
    }

    public static IEnumerable<MasterGearRow> Rows(MasterGear table)
    {
        for (var i = 0; i < table.DataLength; i++)
            if (table.GetData(i) is { } row)
                yield return row;
    }

    public static IEnumerable<MasterQuestLevelRow> Rows(MasterQuestLevel table)
    {
        for (var i = 0; i < table.DataLength; i++)
            if (table.GetData(i) is { } row)
                yield return row;
    }
}

/*
 * Plays the quest flow through simulated clicks, a long press and the back key, and checks the
 * view models after the steps. Run is the single path: its helpers start on the screen where the
 * one before them stopped, so their order is part of the test. Screens are found through the
 * kernel's active state, and a view counts as open once it is touchable. A view reference can go
 * stale when a page is rebuilt, so the code fetches it again after the party editor, the shop and
 * the battles. Gems, party and cleared quests carry over from step to step.
 */
using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Boot;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;
using static Scenarios.Quest.QuestSteps;
using static Scenarios.Quest.SortieSides;

namespace Scenarios.Quest;

/// <summary>
/// The quest road by mouse from home: the quest top's chapters, chapter one's list, a quest's detail, the supporter
/// choice, the sortie with a boost bought with gems, the battle won by play and the return to the list.
/// </summary>
public sealed class QuestScenario : Scenario
{
    /// <summary>
    /// The quest ids stand for neighbouring rows of chapter one: 1001 is 01-01 at index 0 and 1002
    /// is 01-02 at index 1. The checks in Run use both the ids and these positions, so the two must
    /// agree.
    /// </summary>
    private const uint FirstQuest = 1001;
    private const uint SecondQuest = 1002;

    public override string Name => "quest";

    public override string Description =>
        "opens the quest top from home, a chapter, a quest's detail, the supporter and the sortie, boosts and plays three quests in a row";

    public override bool Drawn => false;

    /// <summary>
    /// One account goes through the whole run, so later steps rest on earlier ones: the edited
    /// party is the one that fights, the boost is paid from the starting gems, and the quests won
    /// open the rows played next.
    /// </summary>
    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Battle.BattleSteps.Home(context, freeGems: StarterGems);
        // Set as a delegate, so the path is worked out from this kernel whenever it is asked for,
        // not once at this line.
        ScenarioHooks.ActiveStatePath = () => StatePath(kernel);
        await HomeSteps.ToTop(context, kernel);

        await FooterQuest(context, kernel);
        var top = await Top(context, kernel);
        ScenarioContext.Assert(
            top.viewModel.questType == Nemor.ViewModel.QuestTop.QuestType.MainStory
                && top.viewModel.mainStoryList.Length >= 1,
            "the quest top opens on the chapter carousel"
        );
        // Index 0 relies on the length check just above.
        var first = top.viewModel.mainStoryList[0];
        ScenarioContext.Assert(first.number == 1 && !first.isLocked, $"chapter one leads the carousel ({first.name})");
        await context.Frames(30);
        await context.Checkpoint("quest-top");
        await Training.TrainingSidesScenario.Menu(
            context,
            () => TopView(kernel) is { } view && Touchable(view),
            () => Active<Nemor.QuestTopFooterMenuTopState>(kernel) is not null,
            "quest-top-menu"
        );

        var list = await HoldCentredChapter(context, kernel, top);
        var scenes = list.viewModel.sceneList;
        // This row and the next are the baseline for the check after the first battle: 01-02 has
        // to be locked here for its later opening to prove anything.
        ScenarioContext.Assert(
            scenes.Length >= 2 && scenes[0].id == FirstQuest && scenes[0].isNew,
            "01-01 is listed as new"
        );
        // The text is compared whole. It says that 1-1 on NORMAL must be cleared once, which is
        // what the first battle below does.
        ScenarioContext.Assert(
            scenes[1].isLocked && scenes[1].textUnlock == "1-1 NORMALを1回クリア",
            $"01-02 is locked with its unlock text ('{scenes[1].textUnlock}')"
        );
        await context.Frames(30);
        await context.Checkpoint("quest-list");
        await Training.TrainingSidesScenario.Menu(
            context,
            () => ListView(kernel) is { } view && Touchable(view),
            () => Active<Nemor.QuestMainStoryFooterMenuTopState>(kernel) is not null,
            "quest-list-menu"
        );

        // Ends with the chapter's list touchable again, which is where the way to the sortie
        // starts.
        await Detail(context, kernel, list);
        var party = await ToSortie(context, kernel, FirstQuest, "quest-supporter");
        var model = party.viewModel;
        ScenarioContext.Assert(model.numSelectedParty == 0, "the sortie shows party 1");
        ScenarioContext.Assert(model.supporter.PlayerId != 0, "the chosen supporter stands beside the party");
        // The boost indexes count from zero: 0 is x1, 1 is x2 and 2 is x3.
        ScenarioContext.Assert(model.indexBoostExp == 0 && model.indexBoostCrenn == 0, "both boosts start at x1");
        await context.Frames(30);
        await context.Checkpoint("quest-sortie");

        // The editor hides this sortie view, and the sortie is looked up again after saving, so
        // the returned view replaces the old one.
        party = await PartyEditor(context, kernel, party);
        await BoostWithGems(context, kernel, party);
        // BoostWithGems passes through the shop and swaps only its own local reference, so the
        // sortie's view is fetched again here before it is used.
        party = PartyView(kernel)!;
        // Read after the boost was chosen but before the sortie, so the difference measured below
        // is what starting the quest takes. Choosing x2 alone must not have lowered it.
        var gemsBefore = GameData.instance.balance.total;
        // The callback deals with what comes up between the sortie's button and the battle. With
        // the boost at x2 a confirmation is expected, so this one waits for it without an
        // alternative, unlike the one in NextQuest.
        await Sortie(context, kernel, party, async () =>
        {
            var confirm = await BoostConfirm(context, kernel);
            // Index 1 chosen in the boost panel must appear here as ratio 2 at the price of one
            // step, 10 gems.
            ScenarioContext.Assert(
                confirm.viewModel.boostExp.expRatio == 2 && confirm.viewModel.numGemUse == BoostStepGems,
                $"the confirmation asks x2 for {confirm.viewModel.numGemUse} gems"
            );
            await context.Checkpoint("quest-boost-confirm");
            await context.Click(Center(confirm, "Panel/Ok"));
            // The start of the battle is recognised by both quest states being gone. The ledger is
            // read only after that, since an earlier read could still give the sum from before the
            // charge.
            await context.Until(
                () => Active<QuestBattleState>(kernel) is null && Active<QuestState>(kernel) is null,
                "the battle to start",
                Budget
            );
            // The server's ledger, as the payment library reads it: the quest start took the boost's gems.
            var gemsNow = await Api.ApiScenario.Gems(context);
            // With the 15 starting gems untouched until now, the ledger has to go from 15 to 5.
            ScenarioContext.Assert(
                gemsNow == gemsBefore - BoostStepGems,
                $"the gems are {BoostStepGems} lower ({gemsBefore} to {gemsNow})"
            );
        });

        // Read without a wait, so this depends on Sortie returning only when the battle is over
        // and the list is back.
        var back = ListView(kernel);
        ScenarioContext.Assert(back is not null, "the battle returns to the chapter's list");
        var after = back!.viewModel.sceneList;
        ScenarioContext.Assert(
            back.viewModel.indexFocus == 1 && after[1].id == SecondQuest,
            "the list is focused on 01-02"
        );
        // The poll looks at the array captured above, so it depends on the list updating those
        // same rows while the unlock plays. Both flags must be off: a row still playing its unlock
        // does not count as open.
        await context.Until(
            () => !after[1].isLocked && !after[1].isUnlockAnimation,
            "01-02 to play its unlock and open"
        );
        await context.Frames(20);
        await context.Checkpoint("quest-unlocked");

        // Two more quests in a row from the list each battle returns to, each opening the next.
        await NextQuest(context, kernel, SecondQuest, ThirdQuest);
        // The call before this one ended with 1003 focused and open, which this one needs to reach
        // its sortie. In the same way it leaves 1004 open for BackKeyRoad.
        await NextQuest(context, kernel, ThirdQuest, FourthQuest);
        await context.Checkpoint("quest-third-cleared");
        // Goes as far as the sortie of 1004 without fighting, then returns home, so the run stops
        // on the home screen.
        await BackKeyRoad(context, kernel, FourthQuest);
        await Stop(context, services);
    }

    // The back key walks the road back as each page's return button does: the sortie to the supporter list, that to
    // the chapter's list, that to the quest top, and the top to the home.
    private static async Task BackKeyRoad(ScenarioContext context, Kernel kernel, uint quest)
    {
        // Needs the chapter's list on screen and the quest's row open. The waits between the key
        // presses matter: a press sent before the next page is touchable could reach the page
        // being left.
        await ToSortie(context, kernel, quest);
        await Escape(context);
        await context.Until(
            () => SupporterView(kernel) is { } view && Touchable(view),
            "the back key to lead from the sortie to the supporter list",
            Budget
        );
        await Escape(context);
        await context.Until(
            () => ListView(kernel) is { } view && Touchable(view),
            "the back key to lead from the supporter list to the chapter's list",
            Budget
        );
        // The focus is an index into the rows, so it is turned into a quest id before comparing.
        // This shows that the list remembers the quest whose sortie was abandoned.
        ScenarioContext.Assert(
            ListView(kernel)!.viewModel.sceneList[ListView(kernel)!.viewModel.indexFocus].id == quest,
            $"the list is back on {quest}"
        );
        await Escape(context);
        // The quests cleared here open chapter one's HARD level, which the top announces first; the notice takes
        // the back key as its OK.
        ModalGenericUIView? Notice() =>
            Active<QuestTopLevelUnlockState>(kernel)?.modalGenericUIView?.view is { } modal && Touchable(modal)
                ? modal
                : null;
        // Either the notice or a touchable top ends the wait, so the road goes on whether or not
        // the notice comes up.
        await context.Until(
            () => Notice() is not null || TopView(kernel) is { } top && Touchable(top),
            "the back key to lead from the chapter's list to the quest top",
            Budget
        );
        if (Notice() is not null)
        {
            await Escape(context);
            // Waits for the state to end rather than for Notice() to be null, because Notice()
            // also gives null while the modal is merely not touchable.
            await context.Until(() => Active<QuestTopLevelUnlockState>(kernel) is null, "the notice to close", Budget);
        }
        // Waits for the top itself, so that the next back key acts on the top and not on a closing
        // notice.
        await Top(context, kernel);
        await Escape(context);
        await context.Until(
            () => HomeSteps.Top(kernel) is not null,
            "the back key to lead from the quest top home",
            Budget
        );
    }

    /// <summary>
    /// 1003 is played by the second NextQuest call, while 1004 is only opened by it and then
    /// visited by BackKeyRoad.
    /// </summary>
    private const uint ThirdQuest = 1003;
    private const uint FourthQuest = 1004;

    // The quest's row, its supporter and sortie as a player goes (the boost left as it stands, confirmed when it
    // asks), the battle won by play, and the list back on the next quest, open.
    private static async Task NextQuest(ScenarioContext context, Kernel kernel, uint quest, uint next)
    {
        var party = await ToSortie(context, kernel, quest);
        await Sortie(context, kernel, party, async () =>
        {
            ModalBoostConfirmUIView? Confirm() =>
                Active<QuestPartyBoostConfirmState>(kernel)?.modalBoostConfirmUIView?.view is { } view
                && Touchable(view)
                    ? view
                    : null;
            // Two outcomes are accepted: the confirmation opens, or the quest state has ended
            // because the battle started without asking. Waiting for the confirmation alone would
            // time out in the second case.
            await context.Until(
                () => Confirm() is not null || Active<QuestState>(kernel) is null,
                "the battle or the boost's confirmation",
                Budget
            );
            // Confirm() is evaluated afresh, and when the battle has already begun it gives null
            // and nothing is clicked.
            if (Confirm() is { } confirm)
                await context.Click(Center(confirm, "Panel/Ok"));
        });
        var back = ListView(kernel);
        ScenarioContext.Assert(back is not null, $"the battle of {quest} returns to the chapter's list");
        var scenes = back!.viewModel.sceneList;
        // FindIndex gives -1 when the row is missing. The assertion below rejects that before the
        // index is used in the wait.
        var opened = Array.FindIndex(scenes, scene => scene.id == next);
        ScenarioContext.Assert(
            opened >= 0 && back.viewModel.indexFocus == opened,
            $"the list is focused on {next} after {quest}"
        );
        await context.Until(
            () => !scenes[opened].isLocked && !scenes[opened].isUnlockAnimation,
            $"{next} to open after {quest}"
        );
        // Either flag is enough, since a won quest may be shown as cleared or as completed. A row
        // that is not found matches neither pattern and fails.
        ScenarioContext.Assert(
            Array.Find(scenes, scene => scene.id == quest) is { isCleared: true } or { isCompleted: true },
            $"{quest} is cleared"
        );
        await context.Frames(20);
    }

    /// <summary>
    /// The price of the step from x1 to x2. The confirmation's amount and the drop in the ledger
    /// are both checked against it, and StarterGems must stay at or above it.
    /// </summary>
    private const int BoostStepGems = 10;

    // The sortie's editor: the first and third places exchanged after the question and saved; the sortie comes back
    // on party 1 with the third member leading.
    private static async Task<QuestPartyUIView> PartyEditor(
        ScenarioContext context,
        Kernel kernel,
        QuestPartyUIView party
    )
    {
        // Copied into an array of ids before anything is edited, so later changes to the view
        // model cannot alter what the result is compared with.
        var members = party.viewModel.partyList[0].partyMembers.Select(m => m.character.id).ToArray();
        await context.Click(Center(party, "Contents/Edit"));
        await context.Until(() => Editor(kernel) is not null, "the sortie's party editor", Budget);
        var edit = Editor(kernel)!;
        ScenarioContext.Assert(
            !party.sceneObject.activeSelf && edit.viewModel.indexFocus == -1,
            "the editor hides the sortie and focuses no place"
        );
        await context.Frames(20);
        await context.Checkpoint("quest-party-editor");
        // The equipment first: the detail's return builds the editor afresh from the stored party, as a player
        // would find it, so the exchange comes after it.
        var (weapon, gear) = await EditorEquipment(context, kernel);
        // The reference from before the equipment steps belongs to the earlier editor, so the
        // rebuilt one is fetched.
        edit = Editor(kernel)!;
        // The click is made only if the first place does not already have the focus. The assertion
        // after it covers both cases.
        if (edit.viewModel.indexFocus != 0)
            await context.Click(Center(edit, "Contents/Slot0/Place"));
        ScenarioContext.Assert(edit.viewModel.indexFocus == 0, "the first place is focused");
        // Looks up the third member's cell by character id. Inactive cells are skipped because
        // they show nothing that could be clicked, and First throws if no active cell has the id.
        var third = edit
            .virtualScrollView.items.Select(i => i.item)
            .First(i => i.sceneObject.activeSelf && i.viewModel.id == members[2]);
        // This character already holds the third place, so choosing it for the first is an
        // exchange, and the editor asks before making it.
        await context.Click(CenterOf(edit, (RectTransform)third.transform));
        ModalGenericUIView? Question() =>
            Active<QuestPartyEditConfirmState>(kernel)?.modalGenericUIView?.view is { } v && Touchable(v) ? v : null;
        await context.Until(() => Question() is not null, "the question before two places change");
        await context.Checkpoint("quest-party-editor-swap");
        await context.Click(Center(Question()!, "Contents/Modal/Buttons/OkCancel/Ok"));
        await context.Until(() => Editor(kernel) is not null, "the editor after the exchange");
        await context.Click(Center(Editor(kernel)!, "Contents/Ok"));
        await context.Until(
            () => Active<QuestPartyTopState>(kernel)?.parameter?.questPartyUIView?.view is { } v && Touchable(v),
            "the sortie after the party was saved",
            Budget
        );
        party = Active<QuestPartyTopState>(kernel)!.parameter.questPartyUIView.view;
        var saved = party.viewModel.partyList[0].partyMembers.Select(m => m.character.id).ToArray();
        // With members A, B, C before, the saved order must be C, B, A. Only the two ends are
        // compared, and the whole order is printed on failure.
        ScenarioContext.Assert(
            party.viewModel.numSelectedParty == 0 && saved[0] == members[2] && saved[2] == members[0],
            $"the sortie shows party 1 with its first and third members exchanged: {string.Join(",", saved)}"
        );
        // Index 2 because the equipment was given to the first member before the exchange, and it
        // has to move with that character to the third place.
        var changed = party.viewModel.partyList[0].partyMembers[2];
        ScenarioContext.Assert(
            changed.veks.Any(v => v.id == weapon) && changed.gears.Any(g => g.id == gear),
            "the sortie's third member, first before the exchange, carries the weapon and gear chosen in the editor"
        );
        ScenarioContext.Assert(Active<QuestPartyEditState>(kernel) is null, "the editor and its view are gone");
        await context.Frames(20);
        await context.Checkpoint("quest-party-edited");
        return party;
    }

    // Inside the sortie's editor, on the first place: a spare weapon from the weapon list, a gear from the gear
    // list, and the character's detail showing them, each back in the editor.
    private static async Task<(uint weapon, uint gear)> EditorEquipment(ScenarioContext context, Kernel kernel)
    {
        // Returns the ids of the chosen weapon and gear instead of a view, because the editor is
        // built afresh on the way back from the detail. The caller must fetch the editor again and
        // can look for the ids in it.
        var edit = await FocusLeader(context, kernel, "the first place focused in the editor");
        // Icons with id 0 are passed over, so the slot clicked holds a weapon and its id can be
        // told apart from the replacement.
        var icon = edit
            .transform.Find("Contents/Info/Shown/Veks/Icons")!
            .GetComponentsInChildren<VekIconButton>()
            .First(i => i.sceneObject.activeInHierarchy && i.viewModel.id != 0);
        var before = icon.viewModel.id;
        await context.Click(CenterOf(edit, (RectTransform)icon.transform));
        VekEditUIView? Weapons() =>
            Active<QuestPartyEditChangeVEKTopState>(kernel)?.parameter?.vekEditUIView?.view is { } v && Touchable(v)
                ? v
                : null;
        await context.Until(() => Weapons() is not null, "the editor's weapon list", Budget);
        await context.Frames(2);
        var weapons = Weapons()!;
        // The spare must be worn by nobody, not be part of the current edit and differ from the
        // weapon in the slot. Otherwise the later checks could pass without any change having been
        // made.
        var spare = Party
            .PartyScenario.Listed(weapons)
            .First(cell => !cell.viewModel.isEquipped && !cell.viewModel.isEdited && cell.viewModel.id != before);
        var weapon = spare.viewModel.id;
        await context.Click(CenterOf(weapons, (RectTransform)spare.transform));
        // The slots hold indexes into allMembers, not ids, so the weapon's id is converted to its
        // index before the search.
        await context.Until(
            () => weapons.editMembersTemp.Contains(Party.PartyScenario.IndexOf(weapons.viewModel.allMembers, weapon)),
            "the spare weapon in the slot"
        );
        await context.Checkpoint("quest-editor-weapon");
        await context.Click(Center(weapons, "Contents/Ok"));
        await context.Until(() => Editor(kernel) is not null, "the editor after the weapon", Budget);
        ScenarioContext.Assert(
            Focused(edit).veks.Any(v => v.id == weapon),
            "the editor's first place carries the new weapon"
        );

        // The gear ids already worn are collected first and excluded from the choice, so finding
        // the new id afterwards proves that it was put on.
        var worn = Focused(edit).gears.Select(g => g.id).ToHashSet();
        var gear = await PutOnGear(
            context,
            kernel,
            edit,
            cell => !cell.viewModel.isEquipped && !worn.Contains(cell.viewModel.id),
            "quest-editor-gear"
        );
        ScenarioContext.Assert(Focused(edit).gears.Any(g => g.id == gear), "the editor's first place wears the gear");

        await context.Click(Center(edit, "Contents/Info/Shown/InfoButton"));
        CharacterDetailUIView? Detail() =>
            Active<QuestPartyEditCharacterDetailTopState>(kernel)?.parameter?.characterDetailUIView?.view is { } v
            && Touchable(v)
                ? v
                : null;
        await context.Until(() => Detail() is not null, "the character's detail from the editor", Budget);
        var detail = Detail()!;
        // Comparing both character and weapon shows that the detail is fed by the unsaved edit,
        // since the party is stored only later in PartyEditor.
        ScenarioContext.Assert(
            detail.viewModel.partyMember.character.id == Focused(edit).character.id
                && detail.viewModel.partyMember.veks.Any(v => v.id == weapon),
            "the detail shows the first place's character with the new weapon"
        );
        await context.Frames(20);
        await context.Checkpoint("quest-editor-detail");
        await context.Click(Center(detail, "Contents/Return"));
        await context.Until(() => Editor(kernel) is not null, "the editor after the detail", Budget);
        return (weapon, gear);
    }

    /// <summary>
    /// Reads the member in the first place, whatever indexFocus says. The slot holds an index into
    /// allMembers: if editMembersTemp[0] is 7, the result is allMembers[7]. It is looked up on each
    /// call, so it follows the edits.
    /// </summary>
    private static Nemor.ViewModel.PartyMember Focused(PartyEditUIView edit) =>
        edit.viewModel.allMembers[edit.editMembersTemp[0]];

    // A long press on 01-01 shows its enemies and drops; return brings the list back.
    private static async Task Detail(ScenarioContext context, Kernel kernel, QuestMainStoryUIView list)
    {
        await context.Until(() => Row(list, FirstQuest) is not null, "the row of 01-01");
        // The press has to be a long one, because a plain click on the row is the way to the
        // supporters.
        await LongPress(context, CenterOf(list, (RectTransform)Row(list, FirstQuest)!.transform));
        ModalQuestDetailUIView? Open() =>
            Active<QuestMainStoryQuestDetailState>(kernel)?.modalQuestDetailUIView?.view is { } view && Touchable(view)
                ? view
                : null;
        await context.Until(() => Open() is not null, "the quest detail to open", Budget);
        var detail = Open()!;
        ScenarioContext.Assert(detail.viewModel.enemyList.Count > 0, "the detail lists the quest's enemies");
        ScenarioContext.Assert(detail.viewModel.dropItemList.Count > 0, "the detail lists the quest's drops");
        ScenarioContext.Assert(
            detail.viewModel.enemyList.All(enemy =>
                enemy.cautionType is Nemor.ViewModel.Enemy.CatuionType.NONE or Nemor.ViewModel.Enemy.CatuionType.BOSS
            ),
            "the quest's foes stand in their places: none is marked as a random encounter"
        );
        await context.Frames(20);
        await context.Checkpoint("quest-detail");
        // The back key presses the detail's return.
        await Escape(context);
        await context.Until(() => ListView(kernel) is { } back && Touchable(back), "the list after the detail", Budget);
    }

    // Gems for one boost step of ten and not for two.
    private const int StarterGems = 15;

    /// <summary>
    /// Gives the gem panel only while its state is active and the view can be touched, otherwise
    /// null. The same call therefore serves to wait for the panel to open and for it to close.
    /// </summary>
    private static ModalBoostGemUIView? Gem(Kernel kernel) =>
        Active<QuestPartyBoostJemState>(kernel)?.modalBoostGemUIView?.view is { } view && Touchable(view) ? view : null;

    // The experience boost costs gems from its first step. x3 is more than the player holds: the shortage notice
    // leads into the shop, whose way out comes back to the sortie on the same party; then plus takes it to x2.
    private static async Task BoostWithGems(ScenarioContext context, Kernel kernel, QuestPartyUIView party)
    {
        var members = party.viewModel.partyList[0].partyMembers.Select(m => m.character.id).ToArray();
        await context.Click(Center(party, "Contents/Boosts/Exp"));
        await context.Until(() => Gem(kernel) is not null, "the gem boost to open", Budget);
        var gem = Gem(kernel)!;
        await context.Click(Center(gem, "Panel/Step/Plus"));
        await context.Click(Center(gem, "Panel/Step/Plus"));
        // The index started at 0, so two presses give 2, which is x3 and beyond the 15 gems held.
        ScenarioContext.Assert(gem.viewModel.indexBoostExp == 2, "plus twice takes the boost to x3");
        await context.Click(Center(gem, "Panel/Ok"));
        // The bare v in the condition uses the view's own conversion to bool, so a reference that
        // is not null but converts to false is rejected before Touchable sees it.
        ModalBoostGemShortageUIView? Shortage() =>
            Active<QuestPartyBoostGemShortageState>(kernel)?.modalBoostGemShortageUIView?.view is { } v
            && v
            && Touchable(v)
                ? v
                : null;
        await context.Until(() => Shortage() is not null, "the gem shortage of x3", Budget);
        await context.Checkpoint("quest-boost-shortage");
        await context.Click(Center(Shortage()!, "Contents/Window/Shop"));
        await new Shop.PurchaseRoad(context, kernel, "QuestParty").LeaveAtAge();
        await context.Until(
            () => PartyView(kernel) is { } view && Touchable(view),
            "the sortie after the shop",
            Budget
        );
        party = PartyView(kernel)!;
        // Index 0 shows that the x3 picked in the panel was dropped when the shortage sent the
        // player to the shop, and the ids show that the party stayed as it was.
        ScenarioContext.Assert(
            party.viewModel.numSelectedParty == 0
                && party.viewModel.partyList[0].partyMembers.Select(m => m.character.id).SequenceEqual(members)
                && party.viewModel.indexBoostExp == 0,
            "the shop comes back to the same party, the boost still at x1"
        );

        // The back key leaves the gem boost as its return does, the boost untouched.
        await context.Click(Center(party, "Contents/Boosts/Exp"));
        await context.Until(() => Gem(kernel) is not null, "the gem boost to open for the back key", Budget);
        // Moves the panel to x2 first, so that there is a pending choice for the back key to
        // discard. Without it the x1 check below would prove nothing.
        await context.Click(Center(Gem(kernel)!, "Panel/Step/Plus"));
        await Escape(context);
        await context.Until(
            () => Gem(kernel) is null && PartyView(kernel) is { } view && Touchable(view),
            "the back key to close the gem boost",
            Budget
        );
        ScenarioContext.Assert(PartyView(kernel)!.viewModel.indexBoostExp == 0, "the back key leaves the boost at x1");

        await context.Click(Center(party, "Contents/Boosts/Exp"));
        await context.Until(() => Gem(kernel) is not null, "the gem boost to open again", Budget);
        gem = Gem(kernel)!;
        await context.Click(Center(gem, "Panel/Step/Plus"));
        // An index of exactly 1 also shows that the step abandoned with the back key was not kept:
        // had the panel reopened at x2, this press would have given 2.
        ScenarioContext.Assert(gem.viewModel.indexBoostExp == 1, "plus takes the boost to x2");
        await context.Frames(10);
        await context.Checkpoint("quest-boost-gem");
        await context.Click(Center(gem, "Panel/Ok"));
        await context.Until(
            () => PartyView(kernel) is { } view && Touchable(view),
            "the sortie after the boost",
            Budget
        );
        // The view fetched after the shop is still used here, as the gem panel opens over the
        // sortie without replacing it.
        ScenarioContext.Assert(party.viewModel.indexBoostExp == 1, "the sortie keeps the experience boost at x2");
    }

    /// <summary>
    /// To be called once the sortie's button has been pressed. The view is read a second time after
    /// the wait, which has just found it present, hence the null-forgiving return.
    /// </summary>
    private static async Task<ModalBoostConfirmUIView> BoostConfirm(ScenarioContext context, Kernel kernel)
    {
        ModalBoostConfirmUIView? Open() =>
            Active<QuestPartyBoostConfirmState>(kernel)?.modalBoostConfirmUIView?.view is { } view && Touchable(view)
                ? view
                : null;
        await context.Until(() => Open() is not null, "the boost confirmation", Budget);
        return Open()!;
    }
}

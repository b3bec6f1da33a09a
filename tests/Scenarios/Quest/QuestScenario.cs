using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Boot;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;
using static Scenarios.Quest.QuestSteps;

namespace Scenarios.Quest;

/// <summary>
/// The quest road by mouse from home: the quest top's chapters, chapter one's list, a quest's detail, the supporter
/// choice, the sortie with a boost bought with gems, the battle won by play and the return to the list.
/// </summary>
public sealed class QuestScenario : Scenario
{
    private const uint FirstQuest = 1001;
    private const uint SecondQuest = 1002;

    public override string Name => "quest";

    public override string Description =>
        "opens the quest top from home, a chapter, a quest's detail, the supporter and the sortie, boosts and plays";

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Battle.BattleSteps.Home(context, freeGems: StarterGems);
        ScenarioHooks.ActiveStatePath = () => StatePath(kernel);
        await HomeSteps.ToTop(context, kernel);

        await FooterQuest(context, kernel);
        var top = await Top(context, kernel);
        ScenarioContext.Assert(
            top.viewModel.questType == Nemor.ViewModel.QuestTop.QuestType.MainStory
                && top.viewModel.mainStoryList.Length >= 1,
            "the quest top opens on the chapter carousel"
        );
        var first = top.viewModel.mainStoryList[0];
        ScenarioContext.Assert(first.number == 1 && !first.isLocked, $"chapter one leads the carousel ({first.name})");
        await context.Frames(30);
        await context.Checkpoint("quest-top");

        var list = await OpenCentredChapter(context, kernel, top);
        var scenes = list.viewModel.sceneList;
        ScenarioContext.Assert(
            scenes.Length >= 2 && scenes[0].id == FirstQuest && scenes[0].isNew,
            "01-01 is listed as new"
        );
        ScenarioContext.Assert(
            scenes[1].isLocked && scenes[1].textUnlock == "1-1 NORMALを1回クリア",
            $"01-02 is locked with its unlock text ('{scenes[1].textUnlock}')"
        );
        await context.Frames(30);
        await context.Checkpoint("quest-list");

        await Detail(context, kernel, list);
        var party = await ToSortie(context, kernel, FirstQuest, "quest-supporter");
        var model = party.viewModel;
        ScenarioContext.Assert(model.numSelectedParty == 0, "the sortie shows party 1");
        ScenarioContext.Assert(model.supporter.PlayerId != 0, "the chosen supporter stands beside the party");
        ScenarioContext.Assert(model.indexBoostExp == 0 && model.indexBoostCrenn == 0, "both boosts start at x1");
        await context.Frames(30);
        await context.Checkpoint("quest-sortie");

        party = await PartyEditor(context, kernel, party);
        await BoostWithGems(context, kernel, party);
        party = PartyView(kernel)!;
        var gemsBefore = GameData.instance.balance.total;
        await Sortie(context, kernel, party, async () =>
        {
            var confirm = await BoostConfirm(context, kernel);
            ScenarioContext.Assert(
                confirm.viewModel.boostExp.expRatio == 2 && confirm.viewModel.numGemUse == BoostStepGems,
                $"the confirmation asks x2 for {confirm.viewModel.numGemUse} gems"
            );
            await context.Checkpoint("quest-boost-confirm");
            await context.Click(Center(confirm, "Panel/Ok"));
            await context.Until(
                () => Active<QuestBattleState>(kernel) is null && Active<QuestState>(kernel) is null,
                "the battle to start",
                Budget
            );
            ScenarioContext.Assert(
                GameData.instance.balance.total == gemsBefore - BoostStepGems,
                $"the gems are {BoostStepGems} lower ({gemsBefore} to {GameData.instance.balance.total})"
            );
        });

        var back = ListView(kernel);
        ScenarioContext.Assert(back is not null, "the battle returns to the chapter's list");
        var after = back!.viewModel.sceneList;
        ScenarioContext.Assert(
            back.viewModel.indexFocus == 1 && after[1].id == SecondQuest,
            "the list is focused on 01-02"
        );
        await context.Until(
            () => !after[1].isLocked && !after[1].isUnlockAnimation,
            "01-02 to play its unlock and open"
        );
        await context.Frames(20);
        await context.Checkpoint("quest-unlocked");
        await Stop(context, services);
    }

    private const int BoostStepGems = 10;

    private static PartyEditUIView? Editor(Kernel kernel) =>
        Active<QuestPartyEditMainState>(kernel)?.parameter?.partyEditUIView?.view is { } view && Touchable(view)
            ? view
            : null;

    // The sortie's editor: the first and third places exchanged after the question and saved; the sortie comes back
    // on party 1 with the third member leading.
    private static async Task<QuestPartyUIView> PartyEditor(
        ScenarioContext context,
        Kernel kernel,
        QuestPartyUIView party
    )
    {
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
        await context.Click(Center(edit, "Contents/Slot0/Place"));
        ScenarioContext.Assert(edit.viewModel.indexFocus == 0, "the first place is focused");
        var third = edit
            .virtualScrollView.items.Select(i => i.item)
            .First(i => i.sceneObject.activeSelf && i.viewModel.id == members[2]);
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
        ScenarioContext.Assert(
            party.viewModel.numSelectedParty == 0 && saved[0] == members[2] && saved[2] == members[0],
            $"the sortie shows party 1 with its first and third members exchanged: {string.Join(",", saved)}"
        );
        ScenarioContext.Assert(Active<QuestPartyEditState>(kernel) is null, "the editor and its view are gone");
        await context.Frames(20);
        await context.Checkpoint("quest-party-edited");
        return party;
    }

    // A long press on 01-01 shows its enemies and drops; return brings the list back.
    private static async Task Detail(ScenarioContext context, Kernel kernel, QuestMainStoryUIView list)
    {
        await context.Until(() => Row(list, FirstQuest) is not null, "the row of 01-01");
        await LongPress(context, CenterOf(list, (RectTransform)Row(list, FirstQuest)!.transform));
        ModalQuestDetailUIView? Open() =>
            Active<QuestMainStoryQuestDetailState>(kernel)?.modalQuestDetailUIView?.view is { } view && Touchable(view)
                ? view
                : null;
        await context.Until(() => Open() is not null, "the quest detail to open", Budget);
        var detail = Open()!;
        ScenarioContext.Assert(detail.viewModel.enemyList.Count > 0, "the detail lists the quest's enemies");
        ScenarioContext.Assert(detail.viewModel.dropItemList.Count > 0, "the detail lists the quest's drops");
        await context.Frames(20);
        await context.Checkpoint("quest-detail");
        await context.Click(Center(detail, "Panel/Return"));
        await context.Until(() => ListView(kernel) is { } back && Touchable(back), "the list after the detail", Budget);
    }

    // Gems for one boost step of ten and not for two.
    private const int StarterGems = 15;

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
        ScenarioContext.Assert(gem.viewModel.indexBoostExp == 2, "plus twice takes the boost to x3");
        await context.Click(Center(gem, "Panel/Ok"));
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
        ScenarioContext.Assert(
            party.viewModel.numSelectedParty == 0
                && party.viewModel.partyList[0].partyMembers.Select(m => m.character.id).SequenceEqual(members)
                && party.viewModel.indexBoostExp == 0,
            "the shop comes back to the same party, the boost still at x1"
        );

        await context.Click(Center(party, "Contents/Boosts/Exp"));
        await context.Until(() => Gem(kernel) is not null, "the gem boost to open again", Budget);
        gem = Gem(kernel)!;
        await context.Click(Center(gem, "Panel/Step/Plus"));
        ScenarioContext.Assert(gem.viewModel.indexBoostExp == 1, "plus takes the boost to x2");
        await context.Frames(10);
        await context.Checkpoint("quest-boost-gem");
        await context.Click(Center(gem, "Panel/Ok"));
        await context.Until(
            () => PartyView(kernel) is { } view && Touchable(view),
            "the sortie after the boost",
            Budget
        );
        ScenarioContext.Assert(party.viewModel.indexBoostExp == 1, "the sortie keeps the experience boost at x2");
    }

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

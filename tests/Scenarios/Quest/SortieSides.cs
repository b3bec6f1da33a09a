/*
 * Drives the side screens of quests and of the festival page, and asserts what each one shows.
 * Nearly all steps share one shape: press something, poll until the expected state is active and
 * its view takes touches, compare the view model with expected data, take a picture, then press
 * return and wait for the screen below. The SortieSides steps start either on the chapter's list
 * or on an open sortie, and BackToList leads from the sortie to the list; FestivalSides starts
 * from the festival page, with Open and Leave around the sortie steps. The classes keep no state
 * of their own, so the screen a method expects must already be up when it is called. Methods that
 * return a view hand the caller the one to use next.
 */
using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;
using static Scenarios.Quest.QuestSteps;

namespace Scenarios.Quest;

/// <summary>
/// The side roads of a quest with conditions, by mouse: the list's condition icons, the supporter's profile, weapon
/// and gear, the sortie's own weapon and gear, the story skip of a quest already cleared, and the go button refused
/// with the unmet conditions marked.
/// </summary>
public static class SortieSides
{
    /// <summary>The list's condition icons of a quest open its conditions; return gives the list back.</summary>
    public static async Task ListConditions(ScenarioContext context, Kernel kernel, uint questId, string shot)
    {
        // The chapter's list must already be open, because its view is read once here without a
        // wait. Only the row is waited for, so the list may still be filling when this is called.
        var list = ListView(kernel)!;
        await context.Until(() => Row(list, questId) is not null, $"the row of quest {questId}");
        var row = Row(list, questId)!;
        // The object is tested before its activeSelf is read, so a row without condition icons
        // fails with the message below.
        ScenarioContext.Assert(
            row.conditions && row.conditions.activeSelf,
            $"the row of {questId} shows its conditions"
        );
        await context.Click(CenterOf(list, (RectTransform)row.conditions.transform));
        // Evaluated afresh on every poll. It stays null until the condition state is active, its
        // modal has a view and that view takes touches, so one null test covers all three. The
        // other local functions that look up a modal work the same way.
        ModalQuestConditionUIView? Open() =>
            Active<QuestMainStoryQuestConditionState>(kernel)?.modalQuestConditionUIView?.view is { } view
            && Touchable(view)
                ? view
                : null;
        await context.Until(() => Open() is not null, "the quest's conditions", Budget);
        var modal = Open()!;
        var rows = Conditions(questId);
        // No party is judged from the list, so the failed numbers are empty and AssertListed
        // expects every condition to be unmarked.
        AssertListed(modal, rows, []);
        ScenarioContext.Assert(!modal.caution.activeSelf, "the list's conditions do not say the sortie is refused");
        await context.Frames(20);
        await context.Checkpoint(shot);
        // The back key presses the conditions' return.
        await Escape(context);
        // The list is looked up again and must take touches before the method ends, so a caller
        // can click a row straight away.
        await context.Until(
            () => ListView(kernel) is { } back && Touchable(back),
            "the list after the conditions",
            Budget
        );
    }

    // The quest's condition rows in table order, as the sortie and the list read them.
    private static MasterQuestConditionRow[] Conditions(uint questId) =>
        [.. MasterQuestConditionExtension.GetLoader().asset!.FindAll(questId)];

    // Every condition row is listed with its own description; those named as failed are marked.
    private static void AssertListed(ModalQuestConditionUIView modal, MasterQuestConditionRow[] rows, uint[] failed)
    {
        // Compares three things by the same index: the table rows, the modal's view model and the
        // modal's text widgets. The count is asserted first, so the loop can index the list by
        // row. The rows.Length > 0 part stops a quest without conditions from passing with nothing
        // compared.
        var listed = modal.viewModel.condtionList;
        ScenarioContext.Assert(
            listed.Count == rows.Length && rows.Length > 0,
            $"the modal lists the quest's {rows.Length} conditions ({listed.Count})"
        );
        for (var i = 0; i < rows.Length; i++)
        {
            ScenarioContext.Assert(
                listed[i].name == rows[i].Description,
                $"condition {i + 1} reads '{listed[i].name}'"
            );
            // The two flags must be opposite. With failed = [2], the row whose Number is 2 needs
            // isCleard false (false != true holds), and the row whose Number is 1 needs it true
            // (true != false holds). The match goes by the row's Number, not by its position i.
            ScenarioContext.Assert(
                listed[i].isCleard != failed.Contains(rows[i].Number),
                $"condition {i + 1} is marked {(failed.Contains(rows[i].Number) ? "unmet" : "met")}"
            );
            // The check on the view model above does not prove that anything was drawn, so the
            // widget at the same index must also be active and carry the same text.
            ScenarioContext.Assert(
                modal.conditionList[i].obj.activeSelf && modal.conditionList[i].textInfo.text == rows[i].Description,
                $"condition {i + 1} shows its text"
            );
        }
    }

    /// <summary>
    /// From the quest's row: the supporter list, the first player supporter's profile, a weapon's and a gear's
    /// detail, each back on the list, and the supporter chosen.
    /// </summary>
    public static async Task<QuestPartyUIView> Supporter(ScenarioContext context, Kernel kernel, uint questId)
    {
        // Both the list and the quest's row must be there already; unlike ListConditions and
        // Direct, this method does not wait for the row.
        var list = ListView(kernel)!;
        await context.Click(VisiblePart(list, (RectTransform)Row(list, questId)!.transform));
        await context.Until(() => SupporterView(kernel) is { } view && Touchable(view), "the supporter list", Budget);
        // Menu gets two probes: one is true when the supporter list is active and takes touches,
        // the other while its footer menu's state is active. The view used for the rest of the
        // method is read only after the menu has been dealt with.
        await Training.TrainingSidesScenario.Menu(
            context,
            () => Active<QuestSupporterTopState>(kernel) is not null && SupporterView(kernel) is { } v && Touchable(v),
            () => Active<QuestSupporterFooterMenuTopState>(kernel) is not null,
            "sortie-supporter-menu"
        );
        var view = SupporterView(kernel)!;
        // Takes the first entry that is active, belongs to a player and lies within the viewport.
        // NPC supporters are passed over because the steps below need a player's profile. The
        // scroll view's own rectangle stands in when no viewport is set. An entry cut off at the
        // edge would not do, since its parts are pressed at their centres.
        QuestSupporterInfo? Entry() =>
            view
                .virtualScrollView.items.Select(item => item.item)
                .FirstOrDefault(item =>
                    item.sceneObject.activeInHierarchy
                    && item.ViewModel is { isNpcSupporter: false }
                    && Within(
                        view.virtualScrollView.scrollView.viewport ?? view.virtualScrollView.scrollView.rectTransform,
                        (RectTransform)item.transform
                    )
                );
        await context.Until(() => Entry() is not null, "a player supporter shown whole");
        // This one entry serves the profile, the weapon, the gear and the final choice, so nothing
        // in between should scroll the list. The supporter's data is kept as well, because the
        // sortie is compared with it after the list has been left.
        var entry = Entry()!;
        var supporter = entry.ViewModel;

        await ShowBlock(context, view, () => entry.chara.sceneObject.activeInHierarchy, "the supporter's character");
        await LongPress(context, CenterOf(view, (RectTransform)entry.chara.transform));
        ModalProfileUIView? Profile() =>
            Active<QuestSupporterPlayerProfileState>(kernel)?.modalProfileUIView?.view is { } v && Touchable(v)
                ? v
                : null;
        await context.Until(() => Profile() is not null, "the supporter's profile", Budget);
        // The name comes from the entry that was pressed, so a profile opened for another
        // supporter in the list fails here unless the two share a name.
        ScenarioContext.Assert(
            Profile()!.viewModel.textPlayerName == supporter.Name,
            $"the profile is the supporter's ({Profile()!.viewModel.textPlayerName})"
        );
        await context.Frames(20);
        await context.Checkpoint("sortie-supporter-profile");
        await context.Click(Center(Profile()!, "Panel/Return"));
        await Back(context, kernel);

        // The entry shows one block at a time, and its weapon icons are active only while theirs
        // is up. One active icon is enough to stop pressing the change button.
        await ShowBlock(
            context,
            view,
            () => entry.vekList.Any(icon => icon.sceneObject.activeInHierarchy),
            "the supporter's weapons"
        );
        // The list may hold inactive icons too, so the first active one is taken; the long press
        // needs an icon that is on screen.
        var vek = entry.vekList.First(icon => icon.sceneObject.activeInHierarchy);
        await LongPress(context, CenterOf(view, (RectTransform)vek.transform));
        ModalVekDetailUIView? Weapon() =>
            Active<QuestSupporterVEKDetailState>(kernel)?.modalVekDetailUIView?.view is { } v && Touchable(v)
                ? v
                : null;
        await context.Until(() => Weapon() is not null, "the supporter's weapon", Budget);
        // The lock button must be off here because the weapon belongs to another player. Details
        // makes the opposite check for the player's own weapon.
        ScenarioContext.Assert(
            Weapon()!.viewModel.vek.masterId == vek.viewModel.masterId && !Weapon()!.viewModel.isEnableFavoriteButton,
            "the detail shows the pressed weapon, its lock not offered"
        );
        await context.Frames(20);
        await context.Checkpoint("sortie-supporter-weapon");
        await context.Click(Center(Weapon()!, "Panel/Return"));
        await Back(context, kernel);

        await ShowBlock(
            context,
            view,
            () => entry.gearList.Any(icon => icon.sceneObject.activeInHierarchy),
            "the supporter's gear"
        );
        // The gear block follows the same pattern as the weapons: take the first active icon,
        // press it long, and compare the master ids of icon and detail.
        var gear = entry.gearList.First(icon => icon.sceneObject.activeInHierarchy);
        await LongPress(context, CenterOf(view, (RectTransform)gear.transform));
        ModalGearDetailUIView? Gear() =>
            Active<QuestSupporterGearDetailState>(kernel)?.modalGearDetailUIView?.view is { } v && Touchable(v)
                ? v
                : null;
        await context.Until(() => Gear() is not null, "the supporter's gear", Budget);
        ScenarioContext.Assert(
            Gear()!.viewModel.gear.masterId == gear.viewModel.masterId,
            "the detail shows the pressed gear"
        );
        await context.Frames(20);
        await context.Checkpoint("sortie-supporter-gear");
        await context.Click(Center(Gear()!, "Panel/Return"));
        await Back(context, kernel);

        // A plain click on the entry's head chooses the supporter, while the long presses above
        // only opened details. This has to come last, since it leaves the supporter list for the
        // sortie.
        await context.Click(CenterOf(view, (RectTransform)entry.transform.Find("Head")!));
        await context.Until(() => PartyView(kernel) is { } party && Touchable(party), "the sortie", Budget);
        var sortie = PartyView(kernel)!;
        // The PlayerId ties the sortie to the entry picked at the start. The panel and its "none"
        // counterpart are both checked, so the two showing together would fail.
        ScenarioContext.Assert(
            sortie.viewModel.supporter.PlayerId == supporter.PlayerId
                && sortie.supporter.sceneObject.activeSelf
                && !sortie.supporterNone.activeSelf,
            "the sortie shows the supporter chosen in its panel"
        );
        return sortie;
    }

    /// <summary>
    /// Over the sortie: the quest's detail from the head's button, which shows the sortie's quest and returns to the
    /// party it was opened for, and the footer's menu, closed back on the same party.
    /// </summary>
    public static async Task<QuestPartyUIView> MenuAndQuestDetail(
        ScenarioContext context,
        Kernel kernel,
        QuestPartyUIView party
    )
    {
        // These values are read before the detail opens, so that the sortie can be compared with
        // them after it has closed and its view has been looked up again.
        var shown = party.viewModel.numSelectedParty;
        var quest = party.viewModel.scene.id;
        var clear = party.viewModel.scene.clearConditionText;
        await context.Click(Center(party, "Contents/Head/Detail"));
        ModalQuestDetailUIView? Detail() =>
            Active<QuestPartyQuestDetailState>(kernel)?.modalQuestDetailUIView?.view is { } v && Touchable(v)
                ? v
                : null;
        await context.Until(() => Detail() is not null, "the sortie's quest detail", Budget);
        var detail = Detail()!.viewModel;
        // The clear != "" part matters: without it, a sortie and a detail that both had an empty
        // clear condition would count as equal.
        ScenarioContext.Assert(
            clear != "" && detail.scene.clearConditionText == clear && detail.enemyList.Count > 0,
            $"the detail shows the sortie's quest, its clear condition and its enemies ({detail.scene.clearConditionText})"
        );
        await context.Frames(20);
        await context.Checkpoint("sortie-quest-detail");
        await context.Click(Center(Detail()!, "Panel/Return"));
        await Sortie(context, kernel);
        // The view is fetched again after each return, so that the checks, the next step and the
        // caller work on the view now showing the sortie and not on one held from before.
        party = PartyView(kernel)!;
        ScenarioContext.Assert(
            party.viewModel.numSelectedParty == shown && party.viewModel.scene.id == quest,
            "the detail closes back on the same quest and party"
        );
        await Training.TrainingSidesScenario.Menu(
            context,
            () => Active<QuestPartyTopState>(kernel) is not null && PartyView(kernel) is { } v && Touchable(v),
            () => Active<QuestPartyFooterMenuTopState>(kernel) is not null,
            "sortie-menu"
        );
        party = PartyView(kernel)!;
        // After the menu only the selected party is compared, against the number taken at the
        // start. It therefore has to survive both the detail and the menu.
        ScenarioContext.Assert(
            party.viewModel.numSelectedParty == shown,
            $"the menu closes back on the party shown ({party.viewModel.numSelectedParty})"
        );

        return party;
    }

    /// <summary>
    /// Shared wait after each of the supporter's details. It asks for the list's state as well as a
    /// view that takes touches, because the next press goes to an entry of that list.
    /// </summary>
    private static Task Back(ScenarioContext context, Kernel kernel) =>
        context.Until(
            () => Active<QuestSupporterTopState>(kernel) is not null && SupporterView(kernel) is { } v && Touchable(v),
            "the supporter list again",
            Budget
        );

    // The list's change button turns every entry to its next block until the one asked for shows.
    private static async Task ShowBlock(
        ScenarioContext context,
        QuestSupporterUIView view,
        Func<bool> shown,
        string what
    )
    {
        // The test runs before each press, so a block already showing costs no click. If the block
        // is two turns away, presses 0 and 1 are made and the loop stops before the third. After
        // four presses in vain the loop ends and the assertion below names what was missing.
        for (var press = 0; press < 4 && !shown(); press++)
        {
            await context.Click(Center(view, "Contents/Bar/Change"));
            await context.Frames(10);
        }
        ScenarioContext.Assert(shown(), what + " after the change button");
    }

    /// <summary>The sortie of a quest cleared before offers its story skip, set; a tap clears it and a second sets it.</summary>
    public static async Task Skip(ScenarioContext context, QuestPartyUIView party, string shot)
    {
        // The view model must say that the skip is offered and set, and the container and check
        // mark must agree on screen. The taps below rely on this starting point: the first has to
        // clear the skip.
        ScenarioContext.Assert(
            party.viewModel.isStorySkipEnabled
                && party.viewModel.isStorySkip
                && party.storySkipContainer.activeInHierarchy
                && party.storySkipCheck.activeInHierarchy,
            "a quest cleared before offers its story skip, set"
        );
        await context.Frames(30);
        await context.Checkpoint(shot);
        await context.Click(Center(party, "Contents/Boosts/Skip"));
        await context.Until(
            () => !party.viewModel.isStorySkip && !party.storySkipCheck.activeInHierarchy,
            "the skip to clear on a tap"
        );
        // The second tap shows that the button works both ways. It also leaves the skip set, as it
        // was found, so whatever the caller does next on this sortie starts from the same choice.
        await context.Click(Center(party, "Contents/Boosts/Skip"));
        await context.Until(
            () => party.viewModel.isStorySkip && party.storySkipCheck.activeInHierarchy,
            "the skip to set again"
        );
    }

    /// <summary>A quest that is not cleared yet offers no story skip.</summary>
    public static void NoSkip(QuestPartyUIView party) =>
        ScenarioContext.Assert(
            !party.viewModel.isStorySkipEnabled && !party.storySkipContainer.activeInHierarchy,
            "a quest not cleared offers no story skip"
        );

    /// <summary>A long press on an own weapon and an own gear opens their details, each back on the sortie.</summary>
    public static async Task Details(ScenarioContext context, Kernel kernel, QuestPartyUIView party)
    {
        // ShownIcon may turn the cards to another page to find an icon. After this call the weapon
        // page is up, which is what the picture below shows.
        var vek = await ShownIcon<VekIconButton>(
            context,
            party,
            QuestPartyUIView.PartyInfoType.Vek,
            "an own weapon of the shown party"
        );
        await context.Checkpoint("sortie-weapons");
        await LongPress(context, CenterOf(party, (RectTransform)vek.transform));
        // Besides the usual tests, the state's parameter must say isSelf, so a detail opened for
        // somebody else's weapon keeps this null and the wait fails.
        ModalVekDetailUIView? Weapon() =>
            Active<QuestPartyVEKDetailState>(kernel) is { } state
            && state.parameter.isSelf
            && state.modalVekDetailUIView?.view is { } v
            && Touchable(v)
                ? v
                : null;
        await context.Until(() => Weapon() is not null, "the own weapon's detail", Budget);
        // The player's own weapon must offer its lock, the reverse of what Supporter asserts for a
        // supporter's weapon.
        ScenarioContext.Assert(
            Weapon()!.viewModel.vek.masterId == vek.viewModel.masterId && Weapon()!.viewModel.isEnableFavoriteButton,
            "the detail shows the pressed weapon and offers its lock"
        );
        await context.Frames(20);
        await context.Checkpoint("sortie-weapon");
        await context.Click(Center(Weapon()!, "Panel/Return"));
        await Sortie(context, kernel);

        // The cards are still on the weapon page from the step above, so ShownIcon turns them on
        // to the gear. They stay on the gear page when the method ends; a caller that needs the
        // character page has to turn them itself.
        var gear = await ShownIcon<GearIconButton>(
            context,
            party,
            QuestPartyUIView.PartyInfoType.Gear,
            "an own gear of the shown party"
        );
        await LongPress(context, CenterOf(party, (RectTransform)gear.transform));
        ModalGearDetailUIView? Gear() =>
            Active<QuestPartyGearDetailState>(kernel)?.modalGearDetailUIView?.view is { } v && Touchable(v) ? v : null;
        await context.Until(() => Gear() is not null, "the own gear's detail", Budget);
        ScenarioContext.Assert(
            Gear()!.viewModel.gear.masterId == gear.viewModel.masterId,
            "the detail shows the pressed gear"
        );
        await context.Frames(20);
        await context.Checkpoint("sortie-gear");
        await context.Click(Center(Gear()!, "Panel/Return"));
        await Sortie(context, kernel);
    }

    /// <summary>The sortie's party editor, once it takes touches.</summary>
    public static PartyEditUIView? Editor(Kernel kernel) =>
        Active<QuestPartyEditMainState>(kernel)?.parameter?.partyEditUIView?.view is { } view && Touchable(view)
            ? view
            : null;

    /// <summary>In the sortie's editor, the first place, the leader's, focused; the editor is returned.</summary>
    public static async Task<PartyEditUIView> FocusLeader(ScenarioContext context, Kernel kernel, string what)
    {
        // The editor must already be open and taking touches, since it is read without a wait.
        var edit = Editor(kernel)!;
        // Places count from 0, so the leader is index 0. With indexFocus at 2 the leader's place
        // is clicked; with 0 the click is left out and the wait below passes once the editor takes
        // touches.
        if (edit.viewModel.indexFocus != 0)
            await context.Click(Center(edit, "Contents/Slot0/Place"));
        await context.Until(() => Editor(kernel) is not null && edit.viewModel.indexFocus == 0, what);
        return edit;
    }

    /// <summary>
    /// From the editor's focused place: its gear list, the first listed piece that <paramref name="free"/> allows put
    /// in a slot (the list is pictured as <paramref name="shot"/> when named), and the editor again; the piece's id.
    /// </summary>
    public static async Task<uint> PutOnGear(
        ScenarioContext context,
        Kernel kernel,
        PartyEditUIView edit,
        Func<GearIconButton, bool> free,
        string? shot = null
    )
    {
        await context.Click(Center(edit, "Contents/Info/Shown/Gears"));
        GearEditUIView? Gears() =>
            Active<QuestPartyEditChangeGearTopState>(kernel)?.parameter?.gearEditUIView?.view is { } v && Touchable(v)
                ? v
                : null;
        await context.Until(() => Gears() is not null, "the editor's gear list", Budget);
        await context.Frames(2);
        var gears = Gears()!;
        // First throws if no listed piece passes the test, so the player's inventory must hold at
        // least one that the caller's condition allows.
        var piece = Party.PartyScenario.Listed(gears).First(free);
        // The id is taken before the click and identifies the piece from here on, both in the wait
        // below and for the caller.
        var gear = piece.viewModel.id;
        await context.Click(CenterOf(gears, (RectTransform)piece.transform));
        // The slots hold positions in allMembers, not ids, so the id is first turned into its
        // index. Waiting for it here makes sure the choice has registered before the OK button is
        // pressed.
        await context.Until(
            () => gears.editMembersTemp.Contains(Party.PartyScenario.IndexOf(gears.viewModel.allMembers, gear)),
            "the gear in a slot"
        );
        // The picture has to be taken here, while the list is still open and the piece already
        // sits in a slot; the OK button below closes the list.
        if (shot is not null)
            await context.Checkpoint(shot);
        await context.Click(Center(gears, "Contents/Ok"));
        await context.Until(() => Editor(kernel) is not null, "the editor after the gear", Budget);
        return gear;
    }

    /// <summary>
    /// A new player's party wears no gear: through the sortie's editor the leader puts on a free piece, and the
    /// saved party comes back on the sortie wearing it.
    /// </summary>
    public static async Task<QuestPartyUIView> WearGear(ScenarioContext context, Kernel kernel, QuestPartyUIView party)
    {
        await context.Click(Center(party, "Contents/Edit"));
        await context.Until(() => Editor(kernel) is not null, "the sortie's party editor", Budget);
        var edit = await FocusLeader(context, kernel, "the leader's place");
        // Only a piece not marked as equipped is accepted, so the leader gets one that is free and
        // not one already in use.
        var gear = await PutOnGear(context, kernel, edit, cell => !cell.viewModel.isEquipped);
        // PutOnGear closed only the gear list. This second OK belongs to the party editor and
        // brings the change back to the sortie.
        await context.Click(Center(Editor(kernel)!, "Contents/Ok"));
        await Sortie(context, kernel);
        party = PartyView(kernel)!;
        // Member 0 is the place FocusLeader focused. The comparison uses the piece's own id and
        // not its master id, so it looks for the very piece that was put on.
        ScenarioContext.Assert(
            party.viewModel.partyList[party.viewModel.numSelectedParty].partyMembers[0].gears.Any(g => g.id == gear),
            "the sortie's leader wears the gear put on in the editor"
        );
        return party;
    }

    /// <summary>The sortie's return, then the supporter list's, back on the chapter's list.</summary>
    public static async Task BackToList(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(PartyView(kernel)!, "Contents/Return"));
        // Two screens are accepted because the way back depends on the way in: a sortie reached
        // through Supporter has the supporter list below it, and one reached through Direct has
        // the chapter's list. The && binds tighter than the ||, so each view is paired with its
        // own touch test.
        await context.Until(
            () => SupporterView(kernel) is { } v && Touchable(v) || ListView(kernel) is { } l && Touchable(l),
            "the supporter list or the chapter's list after the sortie",
            Budget
        );
        // The second return is pressed only if the supporter list is the screen now showing.
        // Otherwise the chapter's list is already up and the wait below passes without another
        // click.
        if (SupporterView(kernel) is { } supporters && Active<QuestSupporterTopState>(kernel) is not null)
            await context.Click(Center(supporters, "Contents/Return"));
        await context.Until(() => ListView(kernel) is { } list && Touchable(list), "the chapter's list", Budget);
    }

    /// <summary>A quest with conditions takes no supporter: its row leads straight to the sortie.</summary>
    public static async Task<QuestPartyUIView> Direct(ScenarioContext context, Kernel kernel, uint questId)
    {
        var list = ListView(kernel)!;
        await context.Until(() => Row(list, questId) is not null, $"the row of quest {questId}");
        await context.Click(VisiblePart(list, (RectTransform)Row(list, questId)!.transform));
        // The supporter list also ends this wait, although it is the wrong screen. A quest that
        // takes that route then fails at once on the assertion below, with a message that says
        // why, instead of using up the whole budget.
        await context.Until(
            () => PartyView(kernel) is { } v && Touchable(v) || SupporterView(kernel) is { } s && Touchable(s),
            "the sortie",
            Budget
        );
        ScenarioContext.Assert(SupporterView(kernel) is null, "a quest with conditions offers no supporter");
        return PartyView(kernel)!;
    }

    /// <summary>
    /// Shared wait after a detail, the editor or the refusal closes. Both the sortie's top state
    /// and a view that takes touches are needed before the next click or comparison. It returns
    /// nothing, so a caller that wants the current view looks it up afterwards.
    /// </summary>
    private static Task Sortie(ScenarioContext context, Kernel kernel) =>
        context.Until(
            () => Active<QuestPartyTopState>(kernel) is not null && PartyView(kernel) is { } v && Touchable(v),
            "the sortie again",
            Budget
        );

    // The parties' change button turns the cards to weapons, then gear; the icon taken is one of the shown party's
    // own members that stands inside the screen.
    private static async Task<T> ShownIcon<T>(
        ScenarioContext context,
        QuestPartyUIView party,
        QuestPartyUIView.PartyInfoType page,
        string what
    )
        where T : Behaviour
    {
        // Every page's icons stay active: the page shown is the one the card's changer names.
        T? Find() =>
            party
                .GetComponentsInChildren<T>()
                .FirstOrDefault(icon =>
                    icon.sceneObject.activeInHierarchy
                    && icon.GetComponentInParent<QuestPartyMember>() is { } member
                    && member != party.supporter
                    && member.infoContainer.num == (int)page
                    && member.IndexParty == party.viewModel.numSelectedParty
                    && CenterOf(party, (RectTransform)icon.transform) is var at
                    && at.x > 0
                    && at.x < 750
                );
        // The cards turn through three pages (character, weapon, gear), so three presses cover a
        // full round, and none is made if an icon is already found. Find also demands the selected
        // party, as cards of several parties can be under the view, and a centre strictly between
        // 0 and 750 across. Its "is var at" only names that centre and never fails by itself.
        for (var press = 0; press < 3 && Find() is null; press++)
        {
            await context.Click(Center(party, "Contents/Parties/Change"));
            await context.Frames(10);
        }
        ScenarioContext.Assert(Find() is not null, what + " after the change button");
        return Find()!;
    }

    /// <summary>
    /// The go button on a party that does not meet the quest's conditions: every condition is listed, the unmet
    /// ones marked, with the refusal; return gives the sortie back.
    /// </summary>
    public static async Task Refused(ScenarioContext context, Kernel kernel, QuestPartyUIView party, uint questId)
    {
        var rows = Conditions(questId);
        var shown = party.viewModel.partyList[party.viewModel.numSelectedParty];
        // The expected marks come from the sortie state's own rule, applied to the selected party.
        // This step therefore checks that the modal reports the rule's result faithfully, not
        // whether the rule itself is right.
        var failed = QuestPartyTopState.GetCannotSortieReasonNumbers(rows, shown).ToArray();
        // The caller must bring a party that breaks at least one condition; otherwise the go
        // button would have nothing to refuse and the wait for the modal would be pointless.
        ScenarioContext.Assert(failed.Length > 0, "the party shown does not meet the quest's conditions");
        // The view is pooled: the last sortie's "none" must not stand under this quest's condition icons.
        ScenarioContext.Assert(
            party.iconConditionList.Count(icon => icon.sceneObject.activeSelf) == rows.Length
                && party.textTitleCondition.Text == "",
            $"the sortie shows the quest's {rows.Length} condition icons alone ('{party.textTitleCondition.Text}')"
        );
        await context.Click(Center(party, "Contents/Go"));
        ModalQuestConditionUIView? Open() =>
            Active<QuestPartyCannotSortieState>(kernel)?.modalQuestConditionUIView?.view is { } v && Touchable(v)
                ? v
                : null;
        await context.Until(() => Open() is not null, "the refused sortie's conditions", Budget);
        var modal = Open()!;
        AssertListed(modal, rows, failed);
        // The caution is what sets this modal apart from the same view opened from the list, where
        // ListConditions asserts that it is off.
        ScenarioContext.Assert(modal.caution.activeSelf, "the modal says the sortie is refused");
        await context.Frames(20);
        await context.Checkpoint("sortie-refused");
        await context.Click(Center(modal, "Panel/Return"));
        await Sortie(context, kernel);
        // Checked only after the sortie is back, so it covers the go button and the modal's return
        // together: the quest state must still be active.
        ScenarioContext.Assert(Active<QuestState>(kernel) is not null, "the refusal starts no battle");
    }
}

/// <summary>The festival's side roads: a quest's detail and conditions from its page, and a member's special art.</summary>
public static class FestivalSides
{
    /// <summary>A long press on a battle quest of the page opens its detail; a quest's condition icons its conditions.</summary>
    public static async Task DetailAndConditions(
        ScenarioContext context,
        Kernel kernel,
        uint detailQuest,
        uint conditionQuest
    )
    {
        // The festival's page must already be open. The same view is used for both halves of the
        // method, before and after the detail is shown.
        var page = EventsScenario.Page(kernel)!;
        await context.Until(() => Row(page, detailQuest) is not null, $"the festival's quest {detailQuest}");
        await LongPress(context, CenterOf(page, (RectTransform)Row(page, detailQuest)!.transform));
        ModalQuestDetailUIView? Detail() =>
            Active<QuestEventQuestDetailState>(kernel)?.modalQuestDetailUIView?.view is { } v && Touchable(v)
                ? v
                : null;
        await context.Until(() => Detail() is not null, "the festival quest's detail", Budget);
        ScenarioContext.Assert(
            Detail()!.viewModel.enemyList.Count > 0 && Detail()!.viewModel.dropItemList.Count > 0,
            "the detail lists the quest's enemies and drops"
        );
        await context.Frames(20);
        await context.Checkpoint("events-quest-detail");
        await context.Click(Center(Detail()!, "Panel/Return"));
        await context.Until(() => EventsScenario.Page(kernel) is not null, "the page after the detail", Budget);

        // The row is read without a wait, as the page has just been waited for. The quest with
        // conditions must therefore be among the rows active at the current scroll position.
        var row = Row(page, conditionQuest)!;
        ScenarioContext.Assert(row.conditions.activeSelf, $"the row of {conditionQuest} shows its condition");
        await context.Click(CenterOf(page, (RectTransform)row.conditions.transform));
        ModalQuestConditionUIView? Conditions() =>
            Active<QuestEventQuestConditionState>(kernel)?.modalQuestConditionUIView?.view is { } v && Touchable(v)
                ? v
                : null;
        await context.Until(() => Conditions() is not null, "the festival quest's conditions", Budget);
        // The names are compared as a sequence, so the modal must list the conditions in table
        // order as well as in full. Whether they are marked as met is not looked at here.
        var rows = MasterQuestConditionExtension.GetLoader().asset!.FindAll(conditionQuest);
        var listed = Conditions()!.viewModel.condtionList;
        ScenarioContext.Assert(
            listed.Count == rows.Count && listed.Select(c => c.name).SequenceEqual(rows.Select(r => r.Description)),
            $"the modal lists the quest's conditions ({string.Join("/", listed.Select(c => c.name))})"
        );
        await context.Frames(20);
        await context.Checkpoint("events-quest-conditions");
        await context.Click(Center(Conditions()!, "Panel/Return"));
        await context.Until(() => EventsScenario.Page(kernel) is not null, "the page after the conditions", Budget);
    }

    /// <summary>The page's row of a quest, tapped: the festival's quests take no supporter.</summary>
    public static async Task<QuestPartyUIView> Open(ScenarioContext context, Kernel kernel, uint questId)
    {
        var page = EventsScenario.Page(kernel)!;
        await context.Until(() => Row(page, questId) is not null, $"the festival's quest {questId}");
        await context.Click(CenterOf(page, (RectTransform)Row(page, questId)!.transform));
        // Only the sortie is waited for. If a supporter list came up instead, the wait would run
        // out and fail with the quest's id in its message.
        await context.Until(() => PartyView(kernel) is { } v && Touchable(v), $"the sortie of {questId}", Budget);
        return PartyView(kernel)!;
    }

    /// <summary>The sortie's return, back on the festival's page.</summary>
    public static async Task Leave(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(PartyView(kernel)!, "Contents/Return"));
        await context.Until(
            () => EventsScenario.Page(kernel) is not null,
            "the festival's page after the sortie",
            Budget
        );
    }

    /// <summary>
    /// The go button of a quest that uses an item asks first, naming the item, the count it uses and the count held;
    /// return keeps the item and gives the sortie back.
    /// </summary>
    public static async Task ItemPrompt(ScenarioContext context, Kernel kernel, QuestPartyUIView party, uint itemId)
    {
        var row = MasterItemExtension.GetLoader().asset!.Find(itemId);
        // An item with no entry in the player's data counts as 0, so a player who lacks it fails
        // the assertion below with a readable count and not with a null error.
        var held = GameDataUtils.GetItemDataByMasterItemId(itemId)?.server?.amount ?? 0;
        ScenarioContext.Assert(held >= 1, $"the player holds the item the quest uses ({held})");
        await context.Click(Center(party, "Contents/Go"));
        ModalUseItemConfirmUIView? Open() =>
            Active<QuestPartyConfirmItemConsumeState>(kernel)?.modalUseItemConfirmUIView?.view is { } v && Touchable(v)
                ? v
                : null;
        await context.Until(() => Open() is not null, "the question before the item is used", Budget);
        var model = Open()!.viewModel;
        // The count held is the one before use. With 3 held, the question must show 1 consumed and
        // 3 in possession, not 2. The name in the message comes from the item table, so it follows
        // the data.
        ScenarioContext.Assert(
            model.confirmMessage == $"{row.Name}を消費して出撃しますか？"
                && model.consumedAmount == 1
                && model.possessionOtherAmount == held
                && model.isEnoughPossesionGem,
            $"the question names the item, one used of {held} held ('{model.confirmMessage}')"
        );
        await context.Frames(20);
        await context.Checkpoint("events-item-prompt");
        // The back key presses the question's return: no item is used.
        await Escape(context);
        await context.Until(
            () => Active<QuestPartyTopState>(kernel) is not null && PartyView(kernel) is { } v && Touchable(v),
            "the sortie after the question",
            Budget
        );
        // The amount is read afresh from the game data, with the same fallback to 0, and not from
        // the question's view model, which would only repeat what was displayed.
        ScenarioContext.Assert(
            (GameDataUtils.GetItemDataByMasterItemId(itemId)?.server?.amount ?? 0) == held,
            "return uses no item"
        );
    }

    /// <summary>
    /// Finds a row among the scroll view's cells. Inactive cells are skipped, and a cell without a
    /// view model compares as null, which equals no quest id. The result is null when the quest is
    /// not showing, so callers either wait for it first or rely on the row being there.
    /// </summary>
    private static QuestMainStoryScene? Row(QuestEventUIView page, uint questId) =>
        page
            .virtualScrollScene.items.Select(item => item.item)
            .FirstOrDefault(row => row.sceneObject.activeInHierarchy && row.ViewModel?.id == questId);

    /// <summary>
    /// On the festival's sortie, the member with a special art for it shows its button, as tall as any touch target;
    /// the button opens the art at the character's plus level, and return gives the sortie back.
    /// </summary>
    public static async Task SpecialArt(ScenarioContext context, Kernel kernel, uint character, string art)
    {
        var party = PartyView(kernel)!;
        // Looks the card up anew on each call, by the selected party and the character's master
        // id. The card's IndexParty and IndexMember lead to the member's data in partyList. The
        // supporter's card is left out first, as it is of the same type but is not one of the
        // party's own.
        QuestPartyMember? Member() =>
            party
                .GetComponentsInChildren<QuestPartyMember>()
                .FirstOrDefault(member =>
                    member != party.supporter
                    && member.sceneObject.activeInHierarchy
                    && member.IndexParty == party.viewModel.numSelectedParty
                    && party.viewModel.partyList[member.IndexParty].partyMembers[member.IndexMember].character.masterId
                        == character
                );
        await context.Until(() => Member() is not null, "the member with the festival's special art");
        var member = Member()!;
        var button = (RectTransform)member.btnSpAttack.transform;
        await context.Frames(30);
        await context.Checkpoint("events-sortie");
        ScenarioContext.Assert(member.btnSpAttack.activeInHierarchy, "the member shows its special-art button");
        // This holds only for a festival quest whose sortie goes without a supporter, so the
        // method must be called on such a sortie.
        ScenarioContext.Assert(
            !party.supporter.sceneObject.activeSelf && party.supporterNone.activeSelf,
            "a ranking quest's sortie says it goes without a supporter"
        );
        // The limit is inclusive: a height of exactly 88 passes.
        ScenarioContext.Assert(
            button.rect.height >= 88,
            $"the special-art button is a whole touch target ({button.rect.height})"
        );
        // Only cards of the same party are compared; those of other parties are not judged. If the
        // member stands alone in its party the list is empty, and All is true for an empty list.
        var others = party
            .GetComponentsInChildren<QuestPartyMember>()
            .Where(m => m != member && m != party.supporter && m.IndexParty == member.IndexParty)
            .ToList();
        ScenarioContext.Assert(
            others.All(m => !m.btnSpAttack.activeInHierarchy),
            "members without a special art for the festival show no button"
        );
        await context.Click(CenterOf(party, button));
        ModalSpAttackUIView? Open() =>
            Active<QuestPartySpAttackDetailState>(kernel)?.modalSpAttackUIView?.view is { } v && Touchable(v)
                ? v
                : null;
        await context.Until(() => Open() is not null, "the special art's detail", Budget);
        var lines = Open()!.viewModel.infoList;
        // The art has to be the first line of the detail. usePsValue must be set as well, since
        // the level shown with the art is part of what is being checked.
        ScenarioContext.Assert(
            lines.Count >= 1 && lines[0].textName == art && lines[0].usePsValue && lines[0].textInfo.Length > 0,
            $"the detail shows the art '{art}' with its level ({string.Join("/", lines.Select(l => l.textName))})"
        );
        // The bonus may stand on any line, and its text only has to begin with these words, so
        // further wording after the 20% is accepted. The member must be carrying the weapon that
        // gives this bonus.
        ScenarioContext.Assert(
            lines.Any(line => line.textName == "EP獲得量増加" && line.textInfo.StartsWith("EPの獲得量を20%増加")),
            "the detail names the festival's bonus on the member's bow"
        );
        await context.Frames(20);
        await context.Checkpoint("events-special-art");
        // The back key presses the detail's return.
        await Escape(context);
        await context.Until(
            () => Active<QuestPartyTopState>(kernel) is not null && PartyView(kernel) is { } v && Touchable(v),
            "the sortie after the special art",
            Budget
        );
        // The weapon and gear pages give the card's foot to their icons; the character page brings the button back.
        foreach (var page in new[] { QuestPartyUIView.PartyInfoType.Vek, QuestPartyUIView.PartyInfoType.Gear })
        {
            // The order of the pages matters: each press turns the cards by one page, from
            // character to weapon to gear. The loop thus relies on the character page being up at
            // the start. While no card matches, Member() is null and the wait simply goes on.
            await context.Click(Center(party, "Contents/Parties/Change"));
            await context.Until(() => Member()?.infoContainer.num == (int)page, $"the {page} page");
            // activeSelf is the button's own switch. Using it shows that the page turned the
            // button off itself, and not that some parent object was hidden.
            ScenarioContext.Assert(!Member()!.btnSpAttack.activeSelf, $"the {page} page hides the special-art button");
        }
        // The third press completes the round, back to page number 0. The button must be on again
        // there, and the cards are left on the page they started from.
        await context.Click(Center(party, "Contents/Parties/Change"));
        await context.Until(
            () => Member() is { } shown && shown.infoContainer.num == 0 && shown.btnSpAttack.activeSelf,
            "the character page with its special-art button"
        );
    }
}

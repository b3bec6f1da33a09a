/*
 * Drives the party screen in one long pass: injected mouse input presses the points of live views,
 * and the results are read back from view models, the client's store and the server's database.
 * Run chains the steps in a fixed order, since a step starts from the screen, the worn equipment
 * and the party order that earlier ones left behind. Steps follow one rhythm: press, wait until
 * the view of the expected state takes touches, fetch that view again, then assert. Helpers near
 * the end do the waiting and find cards and list cells. Two static fields carry a character and
 * its weapon from the detail step to the check after the restart.
 */
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using Scenarios.Boot;
using Scenarios.Home;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Party;

/// <summary>
/// The party screen from the footer, by mouse: the first party's three characters as models, the empty second party,
/// the second party made main and still main after a visit home, a member's weapon changed in its list and still worn
/// after the game signs in again, a weapon another character wears taken over after the question, a second ring
/// refused, the recommendation waiting for OK, the release of the party's weapons, the character detail whose change
/// shows in both views, and the editor filling, exchanging and closing the gaps of the party; Escape goes home.
/// </summary>
public sealed class PartyScenario : Scenario
{
    /// <summary>
    /// Number of pointer moves in one Drag, with a frame waited after each. The carousel drags here
    /// cover 450 units, so one move is 37.5 units; a smaller number makes the same drag faster and
    /// its jumps larger.
    /// </summary>
    private const int DragSteps = 12;
    /// <summary>
    /// Compared character for character with the main text of the refusal dialog, so a change of
    /// the game's wording has to be made here too.
    /// </summary>
    private const string SameGearText = "同じギアを装備することはできません";

    public override string Name => "party";

    public override string Description =>
        "opens the party screen, switches the main party, changes, takes over, recommends and releases equipment, opens a character's detail and edits a party";

    public override bool Drawn => false;

    /// <summary>
    /// The order of the steps carries state. GearDetail needs the gear that
    /// SecondRingAndRecommendation saves, Release then empties the weapon slots that Detail fills
    /// again, Detail records what the restart must preserve, and Editor saves the order that is
    /// compared after it. The steps from ChangeWeapon on expect party 1 on show while party 2 is
    /// main, which MakeMain arranges.
    /// </summary>
    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: true);
        await SignIn(context, kernel);
        await HomeSteps.ToTop(context, kernel);

        await OpenFromHome(context, kernel);
        await SecondParty(context, kernel);
        await MakeMain(context, kernel);
        await ChangeWeapon(context, kernel);
        await WeaponDetail(context, kernel);
        await TakeOver(context, kernel);
        await SecondRingAndRecommendation(context, kernel);
        await GearDetail(context, kernel);
        await Release(context, kernel);
        await Detail(context, kernel);
        await Editor(context, kernel);
        // The restart hands back the services to use from here on, so the variable is reassigned
        // and Stop gets that value instead of the one from Start. This step ends on the party top,
        // which is where the Escape below has to begin.
        services = await StillWornAfterRestart(context, kernel, services);
        await Escape(context);
        await context.Until(() => HomeSteps.Top(kernel) is not null, "Escape to lead home");
        await Stop(context, services);
    }

    /// <summary>
    /// Needs the home top to be active, since its footer is read without waiting. Checks the first
    /// sight of the screen before any step has changed the data, and leaves party 1 on show.
    /// </summary>
    private static async Task OpenFromHome(ScenarioContext context, Kernel kernel)
    {
        var footer = HomeSteps.Top(kernel)!.parameter.footerUIView.view;
        await context.Click(Center(footer, "Contents/Bar/Party"));
        var top = await TopAtRest(context, kernel, "the party top after the footer's party button");
        var model = top.viewModel;
        // Parties are counted from 0 in the view model and from 1 in the messages: index 0 is
        // party 1.
        ScenarioContext.Assert(model.numSelectedParty == 0 && model.partyList[0].isMainParty, "party 1 is shown, main");
        var card = Card(top, 0);
        for (var m = 0; m < 3; m++)
        {
            var panel = card.memberList[m];
            var member = model.partyList[0].partyMembers[m];
            // An id of 0 stands for an empty place, so this comes first: the checks below compare
            // texts and a model that only a real member has.
            ScenarioContext.Assert(member.character.id != 0, $"party 1 holds member {m + 1}");
            ScenarioContext.Assert(panel.profile.activeSelf, $"member {m + 1}'s profile is shown");
            ScenarioContext.Assert(
                panel.textName.Text == member.character.shortName
                    && panel.textLv.Text == member.character.level.ToString(),
                $"member {m + 1} shows its name and level"
            );
            // The model's name shows that the right character was loaded, and isActivated that its
            // render is switched on; either alone would let a wrong or a hidden model pass.
            ScenarioContext.Assert(
                panel.charaRender.ModelName == member.character.modelName && panel.charaRender.isActivated,
                $"member {m + 1} stands as its model"
            );
        }
        // The strength must also be above 0, or a card showing "0" for a total that was never
        // worked out would pass the comparison of texts.
        ScenarioContext.Assert(
            card.textTotalStrength.Text == model.partyList[0].totalStrength.ToString()
                && model.partyList[0].totalStrength > 0,
            "the card shows the party's total strength"
        );
        var header = Active<Nemor.PartyTopMainState>(kernel)!.parameter.headerUIView.view;
        ScenarioContext.Assert(HeaderMenuUIView.isShowing && header, "the header is shown over the party screen");
        // The row of four buttons is narrow: a label that wraps stands in two cramped lines in its pill.
        foreach (var button in new[] { "CharaList", "Release", "MainParty", "PartyEdit" })
        {
            var label = top
                .sceneObject.transform.Find($"Contents/Buttons/{button}/Label")!
                .sceneObject.GetComponent<Text>()!;
            // The pattern fails on a null lastLayout as well as on two lines, so a label that was
            // never laid out does not count as fitting.
            ScenarioContext.Assert(
                label.lastLayout is { lines.Count: 1 },
                $"the {button} button's label \"{label.text}\" stands on one line"
            );
        }
        await context.Checkpoint("party-top");
    }

    /// <summary>
    /// Expects party 1 in the middle of the carousel and leaves party 2 there, the page that
    /// MakeMain's button then acts on.
    /// </summary>
    private static async Task SecondParty(ScenarioContext context, Kernel kernel)
    {
        // The pointer goes 450 units to the left, which brings in the next page; the same two
        // points the other way round lead back.
        await Drag(context, new Vector2(600f, 800f), new Vector2(150f, 800f));
        var top = await TopAtRest(context, kernel, "the carousel at rest");
        // The model's selected party is awaited apart from the carousel's rest, because Card below
        // gives party 2 only while it is the current page.
        await context.Until(() => top.viewModel.numSelectedParty == 1, "the carousel to settle on party 2");
        var card = Card(top, 1);
        // Both signs of emptiness are asked of every panel: the profile hidden and no model named,
        // so a model left over from party 1 would be caught.
        ScenarioContext.Assert(
            card.memberList.All(panel => !panel.profile.activeSelf && panel.charaRender.ModelName == ""),
            "party 2's panels are empty, without models"
        );
        ScenarioContext.Assert(card.textTotalStrength.Text == "0", "an empty party's strength is 0");
        await context.Checkpoint("party-second");
    }

    /// <summary>
    /// Acts on the party the carousel shows, so SecondParty must have run just before. It ends with
    /// party 1 on show but party 2 main, a difference that later steps rely on.
    /// </summary>
    private static async Task MakeMain(ScenarioContext context, Kernel kernel)
    {
        var top = Top(kernel)!;
        await context.Click(Center(top, "Contents/Buttons/MainParty"));
        // The notice has to be seen before its end is awaited further down; otherwise that wait
        // could pass before the notice had appeared at all.
        await context.Until(() => top.popupAnimation.sceneObject.activeSelf, "the main-party notice");
        // The stored id counts from 1 while partyList counts from 0, so id 2 here and partyList[1]
        // below are the same party.
        await context.Until(() => GameData.instance.player.current_party_id == 2, "party 2 to be stored as main");
        ScenarioContext.Assert(top.viewModel.partyList[1].isMainParty, "the card of party 2 is marked main");
        await context.Checkpoint("party-main");
        await TopAtRest(context, kernel, "the notice to end");

        var footer = Active<Nemor.PartyTopMainState>(kernel)!.parameter.footerUIView.view;
        await context.Click(Center(footer, "Contents/Bar/Home"));
        await context.Until(() => HomeSteps.Top(kernel) is not null, "home after the footer's home button");
        await context.Click(Center(HomeSteps.Top(kernel)!.parameter.footerUIView.view, "Contents/Bar/Party"));
        // The view is fetched again, because the visit home left the party state that the earlier
        // reference came from.
        top = await TopAtRest(context, kernel, "the party top again");
        ScenarioContext.Assert(
            top.viewModel.numSelectedParty == 1 && top.viewModel.partyList[1].isMainParty,
            "back from home, party 2 is still main and shown"
        );
        // The screen opens on the main party, so it is dragged back by hand. The next steps ask
        // for Card(top, 0), which throws unless party 1 is the current page.
        await Drag(context, new Vector2(150f, 800f), new Vector2(600f, 800f));
        await context.Until(() => top.viewModel.numSelectedParty == 0, "the carousel back on party 1");
        await TopAtRest(context, kernel, "the carousel at rest on party 1");
    }

    // The leader's first weapon is replaced by a spare one that nobody wears.
    private static async Task ChangeWeapon(ScenarioContext context, Kernel kernel)
    {
        // The party top must be active already: the view is taken without a wait, and MakeMain has
        // just left it at rest.
        var top = Top(kernel)!;
        var leader = top.viewModel.partyList[0].partyMembers[0];
        // Remembered so that the pick below cannot be the weapon already in the slot, which would
        // make the later checks pass without any change.
        var before = leader.veks[0].id;
        var card = Card(top, 0);
        await context.Click(CenterOf(top, (RectTransform)card.memberList[0].vekList[0].transform));
        var list = await VekList(context, kernel);
        ScenarioContext.Assert(list.viewModel.indexFocus == 0, "the list opens on the pressed slot");
        await context.Checkpoint("party-weapon-list");
        // Worn weapons are left out because picking one brings up the take-over question, which
        // TakeOver covers. First throws if no active cell fits, so the data must hold at least one
        // spare weapon.
        var spare = Listed(list)
            .First(cell => !cell.viewModel.isEquipped && !cell.viewModel.isEdited && cell.viewModel.id != before);
        var chosen = spare.viewModel.id;
        await context.Click(CenterOf(list, (RectTransform)spare.transform));
        // The slots hold indexes into allMembers, not ids. If the chosen weapon stands at
        // allMembers[4], the first slot must read 4.
        await context.Until(
            () => list.editMembersTemp[0] == IndexOf(list.viewModel.allMembers, chosen),
            "the spare weapon to take the slot"
        );
        await context.Click(Center(list, "Contents/Sort/SortButton"));
        var sort = await Modal(
            context,
            () =>
                Active<Nemor.PartyTopChangeVEKSortState>(kernel)?.modalSortVekUIView?.view is { } v && Touchable(v)
                    ? v
                    : null,
            "the weapon sort over the list"
        );
        // This chip is the choice by level, as the check of the sort's priority after OK shows.
        await context.Click(Center(sort, "Panel/paramList/Chip1"));
        await context.Checkpoint("party-weapon-sort");
        await context.Click(Center(sort, "Panel/Ok"));
        list = await VekList(context, kernel);
        ScenarioContext.Assert(
            list.viewModel.vekSortModel.priority == VEKSortModel.Priority.Level && list.textSort.Text == "Lv.",
            $"the list is sorted by level ({list.textSort.Text})"
        );
        // The index is looked up anew from the weapon's id instead of being kept from before the
        // sort, so the check holds even if sorting changes the order of allMembers.
        ScenarioContext.Assert(
            list.editMembersTemp[0] == IndexOf(list.viewModel.allMembers, chosen),
            "the sort keeps the weapon waiting in the slot"
        );
        // The change is followed from here through three places: the client's store, the party
        // top's model and the server's database. A failure in just one of them tells which link of
        // the save broke.
        await context.Click(Center(list, "Contents/Ok"));
        top = await TopAtRest(context, kernel, "the party top after the weapon was saved");
        var character = GameData.instance.characters[leader.character.id];
        ScenarioContext.Assert(
            character.vekSlotStructs[0].vek_id == chosen,
            "the store holds the new weapon in slot 1"
        );
        ScenarioContext.Assert(
            top.viewModel.partyList[0].partyMembers[0].veks[0].id == chosen,
            "the party top shows the new weapon on the leader"
        );
        await context.Checkpoint("party-weapon-changed");
        ScenarioContext.Assert(
            StoredWeapon(context, leader.character.id) == chosen,
            "the server stored the new weapon"
        );
    }

    /// <summary>
    /// Set by Detail to the leader's id and read by StillWornAfterRestart, so Detail must have run
    /// in the same pass. An id is kept instead of a place, because Editor moves this character from
    /// the first place to the second in between.
    /// </summary>
    private static uint changedCharacter;
    /// <summary>
    /// The weapon expected in that character's first slot after the restart. Detail writes it
    /// twice: first with the weapon put on by hand, then with the one the recommendation saved over
    /// it.
    /// </summary>
    private static uint changedWeapon;

    // What the server stored, read from its database: the weapon worn in the character's first slot.
    private static uint StoredWeapon(ScenarioContext context, uint characterId)
    {
        // Stays 0 when no row matches, so a missing slot row fails the callers' comparison with a
        // real weapon id instead of throwing.
        uint stored = 0;
        Battle.ServerDatabase.EditPlayers(context, (_, player) =>
        {
            // The database counts slots from 1, so slot_id 1 is the slot the client holds as
            // vekSlotStructs[0]. Both the character and the slot must match, since the rows of all
            // the player's characters stand in one array.
            foreach (var slot in player["vekSlots"]!.AsArray())
                if ((uint)slot!["character_id"]! == characterId && (uint)slot["slot_id"]! == 1)
                    stored = (uint)slot["vek_id"]!;
        });
        return stored;
    }

    // The game started again on the same data folder: the server restarted over its database, the client back at
    // its title and signed in anew with a store of its own. The weapon put on in the detail is still worn, party 2 is
    // still main, and party 1 keeps the order the editor saved.
    private static async Task<Desktop.Services.LocalServices> StillWornAfterRestart(
        ScenarioContext context,
        Kernel kernel,
        Desktop.Services.LocalServices services
    )
    {
        // Asked before the restart so that a failed save is told apart from a failed load: if this
        // holds and the checks at the end do not, the weapon was lost on the way back.
        ScenarioContext.Assert(
            StoredWeapon(context, changedCharacter) == changedWeapon,
            "the server stored the weapon put on in the detail"
        );
        // The ids in the order the editor saved, including the 0 of the empty third place, so the
        // later comparison covers the gap as well.
        var saved = Top(kernel)!.viewModel.partyList[0].partyMembers.Select(m => m.character.id).ToArray();
        // Only the reference matters: it is compared with the store after the new sign-in to prove
        // that a different object took its place.
        var storeBefore = GameData.instance;
        await Escape(context);
        await context.Until(() => HomeSteps.Top(kernel) is not null, "home after the back key");
        services = await HomeRestartSteps.Restart(context, services, TimeSpan.Zero);
        await HomeRestartSteps.BackToHome(context, kernel);
        await context.Until(() => HomeSteps.Top(kernel) is not null, "the home top after the new start");
        // Without this, the checks that follow could pass on values still in memory from before
        // the restart and would prove nothing about what the server kept.
        ScenarioContext.Assert(
            GameData.instance is { } fresh && !ReferenceEquals(fresh, storeBefore),
            "the new start has a store of its own"
        );
        await context.Click(Center(HomeSteps.Top(kernel)!.parameter.footerUIView.view, "Contents/Bar/Party"));
        var top = await TopAtRest(context, kernel, "the party top after the new start");
        ScenarioContext.Assert(
            top.viewModel.numSelectedParty == 1 && top.viewModel.partyList[1].isMainParty,
            "after the new start party 2 is still main and shown"
        );
        // Party 2 is main and therefore on show; the saved order and the weapon belong to party 1,
        // so the carousel is taken back there.
        await Drag(context, new Vector2(150f, 800f), new Vector2(600f, 800f));
        await context.Until(() => top.viewModel.numSelectedParty == 0, "the carousel back on party 1");
        top = await TopAtRest(context, kernel, "the carousel at rest on party 1");
        var members = top.viewModel.partyList[0].partyMembers;
        ScenarioContext.Assert(
            members.Select(m => m.character.id).SequenceEqual(saved),
            "after the new start party 1 keeps its saved order"
        );
        // The character is found by id, as it no longer leads the party. Single also fails if the
        // character is missing or stands in two places. The party's model and the store are both
        // compared, so a screen that disagrees with its store is caught.
        ScenarioContext.Assert(
            members.Single(m => m.character.id == changedCharacter).veks[0].id == changedWeapon
                && GameData.instance.characters[changedCharacter].vekSlotStructs[0].vek_id == changedWeapon,
            "after the new start the weapon put on is still worn"
        );
        await context.Checkpoint("party-after-restart");
        return services;
    }

    // A long press on the leader's weapon opens its detail over the party top; its lock shows on the top's icon.
    private static async Task WeaponDetail(ScenarioContext context, Kernel kernel)
    {
        // Runs after ChangeWeapon, so the leader's first slot holds the weapon saved there. The
        // lock set here is not taken off again.
        var top = Top(kernel)!;
        var icon = Card(top, 0).memberList[0].vekList[0];
        var id = icon.viewModel.id;
        // The finder accepts the detail only when the state was opened with the pressed weapon's
        // id and the view shows the same masterId, so a detail of another weapon ends in a timeout
        // and not in a pass.
        var detail = await LongPressDetail(
            context,
            top,
            icon,
            () =>
                Active<Nemor.PartyTopVEKDetailState>(kernel) is { } state
                && state.modalVekDetailUIView?.view is { } v
                && Touchable(v)
                && state.parameter.vekId == id
                && v.viewModel.vek.masterId == icon.viewModel.masterId
                    ? v
                    : null,
            "the pressed weapon's detail after a long press"
        );
        await context.Click(Center(detail, "Panel/Favorite"));
        // Both conditions are needed: the store shows that the lock was made, and the view must
        // take touches again before the press on Return below can count.
        await context.Until(
            () => GameData.instance.veks[id].isFavorite && Touchable(detail),
            "the weapon to be locked"
        );
        await context.Checkpoint("party-weapon-detail");
        await context.Click(Center(detail, "Panel/Return"));
        top = await TopAtRest(context, kernel, "the party top after the weapon's detail");
        // The card is looked up again and its icon read next to the model, so a model that was
        // updated without redrawing the icon fails.
        ScenarioContext.Assert(
            top.viewModel.partyList[0].partyMembers[0].veks[0].isLocked
                && Card(top, 0).memberList[0].vekList[0].viewModel.isLocked,
            "the party top's icon shows the lock"
        );
    }

    // The leader takes the second member's weapon: the question names the wearer in full, and OK moves it.
    private static async Task TakeOver(ScenarioContext context, Kernel kernel)
    {
        var top = Top(kernel)!;
        var second = top.viewModel.partyList[0].partyMembers[1];
        // Kept before anything is pressed: once the weapon has moved, the second member's own
        // slots no longer tell which one it was.
        var worn = second.veks[0].id;
        await context.Click(CenterOf(top, (RectTransform)Card(top, 0).memberList[0].vekList[0].transform));
        var list = await VekList(context, kernel);
        var cell = Listed(list).First(c => c.viewModel.id == worn);
        ScenarioContext.Assert(cell.viewModel.isEquipped, "the second member's weapon is marked worn");
        await context.Click(CenterOf(list, (RectTransform)cell.transform));
        // The question comes up in a state of its own. A pick of a spare weapon, as in
        // ChangeWeapon, goes straight into the slot and never gets here.
        await context.Until(
            () =>
                Active<Nemor.PartyTopChangeVEKConfirmState>(kernel)?.modalCheckEditUIView?.view is { } v
                && Touchable(v),
            "the question before the weapon moves"
        );
        var question = Active<Nemor.PartyTopChangeVEKConfirmState>(kernel)!.modalCheckEditUIView.view;
        var row = GameData.instance.characters[second.character.id].masterCharacter;
        // The expected name is put together from the master row as the short name followed by the
        // second name in square brackets, so "A" and "B" give "A[B]".
        var fullName = row.ShortName + "[" + row.SecondName + "]";
        ScenarioContext.Assert(
            question.textCharaName.Text == fullName,
            $"the question names the wearer in full ({question.textCharaName.Text})"
        );
        await context.Checkpoint("party-take-over");
        await context.Click(Center(question, "Panel/Ok"));
        // OK in the question only leads back to the list. The list's own OK is still needed to
        // save and to return to the party top.
        list = await VekList(context, kernel);
        await context.Click(Center(list, "Contents/Ok"));
        await TopAtRest(context, kernel, "the party top after the take-over was saved");
        var store = GameData.instance.characters;
        ScenarioContext.Assert(
            store[top.viewModel.partyList[0].partyMembers[0].character.id].vekSlotStructs[0].vek_id == worn,
            "the leader wears the taken weapon"
        );
        // All slots are searched, not just the first, so a weapon that had slipped into another
        // slot of its former wearer would be found.
        ScenarioContext.Assert(
            store[second.character.id].vekSlotStructs.All(slot => slot.vek_id != worn),
            "the second member no longer wears it"
        );
    }

    // The leader's gear list: two rings cannot both be worn; the recommendation fills the slots and waits for OK.
    private static async Task SecondRingAndRecommendation(ScenarioContext context, Kernel kernel)
    {
        var top = Top(kernel)!;
        var panel = Card(top, 0).memberList[0];
        // The blank gear button is pressed because the leader wears no gear at this point; the
        // check before the list's OK confirms that all its stored gear slots are 0.
        await context.Click(CenterOf(top, (RectTransform)panel.btnBlankGear.transform));
        var list = await GearList(context, kernel);
        var rings = Listed(list).Where(c => c.viewModel.masterId == 1).ToList();
        // The refusal needs two pieces of the same kind: equal masterId, different ids. The step
        // depends on the starting data holding exactly two of them, both among the list's active
        // cells.
        ScenarioContext.Assert(rings.Count == 2, "two pieces of the starting ring are held");
        await context.Click(CenterOf(list, (RectTransform)rings[0].transform));
        // Any slot will do here, so the index is searched among all of them and not expected in a
        // certain one.
        await context.Until(
            () => list.editMembersTemp.Contains(IndexOf(list.viewModel.allMembers, rings[0].viewModel.id)),
            "the first ring in a slot"
        );
        await context.Click(CenterOf(list, (RectTransform)rings[1].transform));
        // The refusal is a dialog of the list's own state and no state of its own. The state
        // therefore does not change, and only the dialog's presence shows the refusal.
        await context.Until(
            () => Dialog(Active<Nemor.PartyTopChangeGearTopState>(kernel)?.modalGenericUIView) is not null,
            "the second ring to be refused"
        );
        var refusal = Dialog(Active<Nemor.PartyTopChangeGearTopState>(kernel)!.modalGenericUIView)!;
        ScenarioContext.Assert(refusal.viewModel.textMain == SameGearText, "the refusal says why");
        await context.Checkpoint("party-same-gear");
        await context.Click(Center(refusal, "Contents/Modal/Buttons/Close/Close"));
        // GearList waits until the dialog is gone, so the next press cannot land on the closing
        // refusal.
        list = await GearList(context, kernel);

        // A copy, so that the comparison after the sort is made with the slots as they were and
        // not with the live array. It compares plain indexes, so it holds only if the sort leaves
        // the ring's index in allMembers unchanged.
        var pending = list.editMembersTemp.ToArray();
        await context.Click(Center(list, "Contents/Sort/SortButton"));
        var sort = await Modal(
            context,
            () =>
                Active<Nemor.PartyTopChangeGearSortState>(kernel)?.modalSortGearUIView?.view is { } v && Touchable(v)
                    ? v
                    : null,
            "the gear sort over the list"
        );
        await context.Click(Center(sort, "Panel/paramList/Chip1"));
        await context.Click(Center(sort, "Panel/Ok"));
        list = await GearList(context, kernel);
        ScenarioContext.Assert(
            list.viewModel.gearSortModel.priority == GearSortModel.Priority.Level
                && list.editMembersTemp.SequenceEqual(pending),
            "the gear is sorted by level and the ring stays in its slot"
        );

        await context.Click(Center(list, "Contents/Sort/Recommend"));
        await context.Until(
            () =>
                Active<Nemor.PartyTopChangeGearRecommendState>(kernel)?.modalAutoEquipUIView?.view is { } v
                && Touchable(v),
            "the recommendation"
        );
        var modal = Active<Nemor.PartyTopChangeGearRecommendState>(kernel)!.modalAutoEquipUIView.view;
        await context.Checkpoint("party-recommend");
        // OK puts the recommended pieces in the list's slots and no further. In the character's
        // detail the same kind of modal saves at once, as Detail shows.
        await context.Click(Center(modal, "Panel/Ok"));
        list = await GearList(context, kernel);
        // Two rings of one kind are held among the gear: at most one of them is taken, and three different pieces fill
        // the slots.
        var chosen = list.editMembersTemp.Where(index => index >= 0).ToList();
        // Negative indexes mark empty slots and are dropped before counting: slots of 4, 0 and 7
        // count as three, while 4, -1 and 7 count as two and fail.
        ScenarioContext.Assert(chosen.Count == 3, $"the recommendation fills the three slots ({chosen.Count})");
        // Indexes cannot show a duplicate, because two rings stand at two different indexes. Their
        // masterId is the same, so kinds 1, 1 and 5 leave only two distinct values and fail.
        var masters = chosen.Select(index => list.viewModel.allMembers[index].masterId).ToList();
        ScenarioContext.Assert(masters.Distinct().Count() == 3, "the recommended pieces are of three different gears");
        // Read from the store while the slots on screen are already full, which separates a
        // pending choice from a saved one.
        ScenarioContext.Assert(
            GameData
                .instance.characters[top.viewModel.partyList[0].partyMembers[0].character.id]
                .gearSlotStructs.All(s => s.gear_id == 0),
            "nothing is saved before the list's OK"
        );
        await context.Checkpoint("party-recommended");
        await context.Click(Center(list, "Contents/Ok"));
        top = await TopAtRest(context, kernel, "the party top after the gear was saved");
        // All three slots must be filled now. GearDetail presses the first of these icons next,
        // and Release later checks that they stay.
        ScenarioContext.Assert(
            top.viewModel.partyList[0].partyMembers[0].gears.All(gear => gear.id != 0),
            "the leader wears the three recommended gear"
        );
    }

    // A long press on a gear icon of the leader opens its detail; return leaves the party top as it was.
    private static async Task GearDetail(ScenarioContext context, Kernel kernel)
    {
        // Relies on the gear saved by the step before: the icon's id and masterId are what the
        // detail is compared with.
        var top = Top(kernel)!;
        var icon = Card(top, 0).memberList[0].gearList[0];
        var id = icon.viewModel.id;
        // The same double check as for the weapon: the state must carry the pressed piece's id and
        // the view must show its masterId. The id matters because two pieces of one kind can be
        // held.
        var detail = await LongPressDetail(
            context,
            top,
            icon,
            () =>
                Active<Nemor.PartyTopGearDetailState>(kernel) is { } state
                && state.modalGearDetailUIView?.view is { } v
                && Touchable(v)
                && state.parameter.gearId == id
                && v.viewModel.gear.masterId == icon.viewModel.masterId
                    ? v
                    : null,
            "the pressed gear's detail after a long press"
        );
        await context.Checkpoint("party-gear-detail");
        await context.Click(Center(detail, "Panel/Return"));
        await TopAtRest(context, kernel, "the party top after the gear's detail");
    }

    private static async Task Release(ScenarioContext context, Kernel kernel)
    {
        // The release is opened while party 1 is on show and party 2 is main, so the checks on
        // party 1 also show that the party in view is the one acted on.
        var top = Top(kernel)!;
        await context.Click(Center(top, "Contents/Buttons/Release"));
        await context.Until(
            () =>
                Active<Nemor.PartyTopReleaseEquipTopState>(kernel)?.parameter?.modalEquipReleaseUIView?.view is { } v
                && Touchable(v),
            "the release of equipment"
        );
        var modal = Active<Nemor.PartyTopReleaseEquipTopState>(kernel)!.parameter.modalEquipReleaseUIView.view;
        await context.Click(Center(modal, "Panel/What/Choices/Vek"));
        // Checked before OK, since a mark on gear as well would strip the pieces that have to stay
        // on.
        ScenarioContext.Assert(
            modal.viewModel.isReleaseVek && !modal.viewModel.isReleaseGear,
            "only the weapons are marked"
        );
        await context.Checkpoint("party-release");
        await context.Click(Center(modal, "Panel/Ok"));
        top = await TopAtRest(context, kernel, "the party top after the release");
        var members = top.viewModel.partyList[0].partyMembers;
        // Every slot of every member is asked for 0, which is also the start that Detail needs:
        // its new weapon goes into a leader who wears none.
        ScenarioContext.Assert(members.All(member => member.veks.All(vek => vek.id == 0)), "party 1 wears no weapon");
        // Only the leader is asked, as it is the member this scenario has given gear to.
        ScenarioContext.Assert(members[0].gears.All(gear => gear.id != 0), "the gear stays on");
        await context.Checkpoint("party-released");
    }

    // A long press on the leader opens its detail; a weapon put on there shows in the detail and on the party top.
    private static async Task Detail(ScenarioContext context, Kernel kernel)
    {
        var top = Top(kernel)!;
        // The id is kept because the leader is looked up in the store by it further down, and
        // because the restart check needs it after the order of the party has changed.
        var leaderId = top.viewModel.partyList[0].partyMembers[0].character.id;
        // The press goes to the middle of the leader's model. The press on the name in Editor
        // opens the party editor instead, so the point matters.
        var at = CenterOf(top, (RectTransform)Card(top, 0).memberList[0].charaRender.transform);
        Input.injector.PointerMoved(at);
        Input.injector.PointerButton(0, true);
        await Quest.QuestSteps.HoldPressed(context);
        // The button is let go only after the hold has lasted long enough; released at once, the
        // press would be a plain tap.
        Input.injector.PointerButton(0, false);
        await context.Until(
            () =>
                Active<Nemor.PartyTopCharacterDetailTopState>(kernel)?.parameter?.characterDetailUIView?.view is { } v
                && Touchable(v),
            "the character detail after a long press"
        );
        var detail = Active<Nemor.PartyTopCharacterDetailTopState>(kernel)!.parameter.characterDetailUIView.view;
        ScenarioContext.Assert(detail.viewModel.partyMember.character.id == leaderId, "the detail shows the leader");
        await context.Checkpoint("party-detail");
        await context.Click(CenterOf(detail, (RectTransform)detail.vekList[0].transform));
        // detailFlow makes the helper look for the list in the detail's own state. The list opened
        // from the party top belongs to another state, and waiting for that one would time out.
        var list = await VekList(context, kernel, detailFlow: true);
        // After the release no member of party 1 wears a weapon, so an unworn one is taken here
        // and no take-over question comes between.
        var cell = Listed(list).First(c => !c.viewModel.isEquipped);
        var chosen = cell.viewModel.id;
        await context.Click(CenterOf(list, (RectTransform)cell.transform));
        await context.Until(
            () => list.editMembersTemp.Contains(IndexOf(list.viewModel.allMembers, chosen)),
            "the weapon in a slot"
        );
        await context.Click(Center(list, "Contents/Ok"));
        await context.Until(
            () =>
                Active<Nemor.PartyTopCharacterDetailTopState>(kernel)?.parameter?.characterDetailUIView?.view is { } v
                && Touchable(v),
            "the detail after the weapon was saved"
        );
        ScenarioContext.Assert(detail.viewModel.partyMember.veks[0].id == chosen, "the detail shows the new weapon");
        changedCharacter = leaderId;
        changedWeapon = chosen;
        // The top still lies under the detail and is read through the reference from before, so
        // this shows that the save reached its model without the screen being opened again.
        ScenarioContext.Assert(
            top.viewModel.partyList[0].partyMembers[0].veks[0].id == chosen,
            "the party top's model shows it too"
        );
        await context.Checkpoint("party-detail-changed");

        // The recommendation from the detail saves at once and shows in both views.
        await context.Click(Center(detail, "Contents/Parts/VekPage/Recommend"));
        var modal = await Modal(
            context,
            () =>
                Active<Nemor.PartyTopCharacterDetailRecommendVEKState>(kernel)?.modalAutoEquipUIView?.view is { } v
                && Touchable(v)
                    ? v
                    : null,
            "the recommendation from the detail"
        );
        await context.Click(Center(modal, "Panel/Ok"));
        // No list and no second OK come in between: the modal's OK leads straight back to the
        // detail, with the weapons already saved.
        detail = await DetailAtRest(context, kernel, "the detail after the recommended weapons were saved");
        var stored = GameData.instance.characters[leaderId].vekSlotStructs.Select(slot => slot.vek_id).ToArray();
        // The first slot must be filled, or three empty sets of slots would agree with each other
        // and pass. Beyond that, the detail and the party top must match the store slot by slot,
        // in the same order.
        ScenarioContext.Assert(
            stored[0] != 0
                && detail.viewModel.partyMember.veks.Select(vek => vek.id).SequenceEqual(stored)
                && top.viewModel.partyList[0].partyMembers[0].veks.Select(vek => vek.id).SequenceEqual(stored),
            $"the recommended weapons are saved and shown in the detail and on the party top ({string.Join(",", stored)})"
        );
        // The recommendation may have replaced the weapon chosen by hand, so the check after the
        // restart must expect what is stored now.
        changedWeapon = stored[0];
        await context.Checkpoint("party-detail-recommended");
        // The detail is handed back by the step, because it is closed and opened again there and
        // the Return below must be pressed on the current view.
        detail = await BookAndDress(context, kernel, detail);
        await context.Click(Center(detail, "Contents/Return"));
        await TopAtRest(context, kernel, "the party top after the detail");
    }

    // From the detail: the book, its change of dress and back to the book one place higher, then the detail's own
    // change of dress. The party top keeps the card it showed (party 1, while party 2 is main).
    private static async Task<CharacterDetailUIView> BookAndDress(
        ScenarioContext context,
        Kernel kernel,
        CharacterDetailUIView detail
    )
    {
        // Kept now because the store is asked for this character's dress after the book and the
        // dress modal have come and gone.
        var characterId = detail.viewModel.partyMember.character.id;
        await context.Click(Center(detail, "Contents/Profile"));
        var book = await Modal(
            context,
            () =>
                Active<Nemor.PartyTopCharacterDetailCharacterBookState>(kernel)?.modalCharacterDetailUIView?.view
                    is { } v
                && Touchable(v)
                    ? v
                    : null,
            "the character's book from the detail"
        );
        // The starting point for the check after the dress modal, where the book is expected
        // exactly one higher than this.
        ScenarioContext.Assert(
            Active<Nemor.PartyTopCharacterDetailCharacterBookState>(
                kernel
            )!.parameter.modalCharacterDetailUiViewPriority == UIViewPriority.Overlay,
            "the book opens over the detail"
        );
        await context.Checkpoint("party-book");
        await context.Click(Center(book, "Panel/DressUp"));
        var dress = await Modal(
            context,
            () =>
                Active<Nemor.PartyTopCharacterDetailCharacterBookChangeDressState>(kernel)?.modalChangeDressUIView?.view
                    is { } v
                && Touchable(v)
                    ? v
                    : null,
            "the change of dress from the book"
        );
        // With fewer than two dresses there would be no other index to choose below, so the data
        // must give the leader a second one.
        ScenarioContext.Assert(dress.viewModel.dressList.Count >= 2, "the character has a dress more to wear");
        var worn = dress.viewModel.focussedIndex;
        // Any index but the worn one: 0 gives 1, while 1 or 2 gives 0. Both results exist, since
        // at least two dresses are listed.
        var other = worn == 0 ? 1 : 0;
        // The dress is remembered by its id, as the store holds the worn variation and not a
        // position in this list.
        var otherVariation = dress.viewModel.dressList[other].id;
        await context.Click(CenterOf(dress, (RectTransform)dress.dressChangeBtnList[other].transform));
        await context.Frames(10);
        await context.Checkpoint("party-book-dress");
        await context.Click(Center(dress, "Panel/Ok"));
        book = await Modal(
            context,
            () =>
                Active<Nemor.PartyTopCharacterDetailCharacterBookState>(kernel)?.modalCharacterDetailUIView?.view
                    is { } v
                && Touchable(v)
                    ? v
                    : null,
            "the book again after the change of dress"
        );
        // Two results in one check: the book's priority went up by one, and the store wears the
        // chosen dress. A null variation compares as unequal and so fails here instead of
        // throwing.
        ScenarioContext.Assert(
            Active<Nemor.PartyTopCharacterDetailCharacterBookState>(
                kernel
            )!.parameter.modalCharacterDetailUiViewPriority
                == UIViewPriority.Overlay + 1
                && GameData.instance.characters[characterId].variation?.server.id == otherVariation,
            "the dress is worn and the book comes back at the dress modal's place"
        );
        await context.Click(Center(book, "Panel/Return"));
        detail = await DetailAtRest(context, kernel, "the detail after the book");

        await context.Click(Center(detail, "Contents/Dress"));
        dress = await Modal(
            context,
            () =>
                Active<Nemor.PartyTopCharacterDetailChangeDressState>(kernel)?.modalChangeDressUIView?.view is { } v
                && Touchable(v)
                    ? v
                    : null,
            "the change of dress from the detail"
        );
        // Chosen from the dress now in focus, so it is again a real change. With the first dress
        // worn at the start, the book changed 0 to 1 and this changes 1 back to 0.
        var back = dress.viewModel.focussedIndex == 0 ? 1 : 0;
        await context.Click(CenterOf(dress, (RectTransform)dress.dressChangeBtnList[back].transform));
        await context.Frames(10);
        await context.Click(Center(dress, "Panel/Ok"));
        detail = await DetailAtRest(context, kernel, "the detail after its change of dress");
        var top = Active<Nemor.PartyTopCharacterDetailTopState>(kernel)!.parameter.partyTopUIView.view;
        // This can only be told because the shown and the main party differ: a top that fell back
        // to the main party would give 1. The model and the carousel are both asked, as one could
        // move without the other.
        ScenarioContext.Assert(
            top.viewModel.numSelectedParty == 0 && top.virtualScrollView.GetCurrentPageIndex() == 0,
            "after a change of dress the party top still acts on party 1, the card shown"
        );
        await context.Checkpoint("party-detail-dress");
        return detail;
    }

    // The editor from a member's tap: a place emptied and filled again, two places exchanged after the question,
    // and the saved party with its members moved up.
    private static async Task Editor(ScenarioContext context, Kernel kernel)
    {
        var top = Top(kernel)!;
        // The order before any edit, which the whole step is measured against. Call the members A,
        // B and C: the places go from A, B, C to C, empty, A in the editor and are saved as C, A,
        // empty.
        var members = top.viewModel.partyList[0].partyMembers.Select(m => m.character.id).ToArray();
        // The panels show the information frame while the party is edited.
        await ChangeFrame(context, top, PartyTop.ParamsFrame.Info);
        await context.Click(CenterOf(top, (RectTransform)Card(top, 0).memberList[0].textName.transform));
        var edit = await EditorAtRest(context, kernel);
        ScenarioContext.Assert(edit.viewModel.indexFocus == 0, "the editor opens on the tapped member's place");
        await context.Checkpoint("party-editor");

        // A sort keeps the edited places.
        var places = edit.editMembersTemp.ToArray();
        await context.Click(Center(edit, "Contents/Sort/SortButton"));
        var sort = await Modal(
            context,
            () =>
                Active<Nemor.PartyEditCharacterSortState>(kernel)?.modalSortCharacterUIView?.view is { } v
                && Touchable(v)
                    ? v
                    : null,
            "the character sort over the editor"
        );
        await context.Click(Center(sort, "Panel/paramList/Chip1"));
        await context.Click(Center(sort, "Panel/Ok"));
        edit = await EditorAtRest(context, kernel);
        // The places are compared as indexes into allMembers with the copy taken before the sort,
        // so the sort may rearrange the list on screen but not those indexes.
        ScenarioContext.Assert(
            edit.viewModel.characterSortModel.priority == CharacterSortModel.Priority.Level
                && edit.editMembersTemp.SequenceEqual(places)
                && edit.viewModel.indexFocus == 0,
            "the characters are sorted by level and the places and focus stay"
        );
        // Comes back with the first place focused. The next press depends on that, since it is
        // meant to let the focus go and would set it if there were none.
        edit = await EditorDetail(context, kernel, edit, members[1]);

        // Unfocus, take member 2 out, and tap it in the list: it fills the first empty place.
        await context.Click(Center(edit, "Contents/Slot0/Place"));
        // -1 means that no place is focused. In that condition a tapped character goes to the
        // first empty place, while with a focus it would go to the focused one.
        ScenarioContext.Assert(edit.viewModel.indexFocus == -1, "a tap on the focused place lets it go");
        await context.Click(Center(edit, "Contents/Slot1/Delete"));
        ScenarioContext.Assert(edit.editMembersTemp[1] < 0, "the second place is empty");
        await context.Click(CenterOf(edit, (RectTransform)ListCell(edit, members[1]).transform));
        // The index is checked for being 0 or more before it is used, since an empty place holds a
        // negative one and would throw in allMembers instead of failing with the message.
        ScenarioContext.Assert(
            edit.editMembersTemp[1] >= 0
                && edit.viewModel.allMembers[edit.editMembersTemp[1]].character.id == members[1],
            "a tapped character fills the first empty place"
        );

        // Empty the second place again; a tap on the third place's portrait focuses it, and the character out of the
        // party takes the place at once, the third member leaving it; tapped back in, the third member returns.
        await context.Click(Center(edit, "Contents/Slot1/Delete"));
        // With B taken out the places are A, empty, C. This call makes them A, empty, B, which
        // shows that the focused place wins over the empty one.
        await Replace(context, kernel, edit, slot: 2, members[1], members[2]);
        await context.Checkpoint("party-editor-replace");
        // The third place is still focused from the call before, so Replace does not press its
        // portrait again. The places are back to A, empty, C.
        await Replace(context, kernel, edit, slot: 2, members[2], members[1]);

        // Focus the first and tap the third member: the question, then the exchange.
        await context.Click(Center(edit, "Contents/Slot0/Place"));
        ScenarioContext.Assert(edit.viewModel.indexFocus == 0, "the first place is focused");
        // C already stands in the third place, so the tap asks for an exchange with the focused
        // first place. A character from outside the party would have replaced A without a
        // question, as Replace checks.
        await context.Click(CenterOf(edit, (RectTransform)ListCell(edit, members[2]).transform));
        await context.Until(
            () => Dialog(Active<Nemor.PartyEditConfirmState>(kernel)?.modalGenericUIView) is not null,
            "the question before two places change"
        );
        var question = Dialog(Active<Nemor.PartyEditConfirmState>(kernel)!.modalGenericUIView)!;
        // The exact text is compared, so another question in the same dialog would not be taken
        // for this one.
        ScenarioContext.Assert(
            question.viewModel.textMain == "キャラクターの位置を変更しますか？",
            "the question asks to exchange"
        );
        await context.Checkpoint("party-editor-swap");
        await context.Click(Center(question, "Contents/Modal/Buttons/OkCancel/Ok"));
        edit = await EditorAtRest(context, kernel);
        // The second place is still empty at this point: the editor keeps the gap, and only the
        // saved party closes it.
        ScenarioContext.Assert(
            edit.editMembersTemp[0] >= 0
                && edit.editMembersTemp[2] >= 0
                && edit.viewModel.allMembers[edit.editMembersTemp[0]].character.id == members[2]
                && edit.viewModel.allMembers[edit.editMembersTemp[2]].character.id == members[0],
            "the first and third places exchanged"
        );
        await context.Click(Center(edit, "Contents/Ok"));
        top = await TopAtRest(context, kernel, "the party top after the party was saved");
        var saved = top.viewModel.partyList[0].partyMembers.Select(m => m.character.id).ToArray();
        // From C, empty, A the save makes C, A, empty, with 0 for the place left over. This is
        // also the order that must come back after the restart.
        ScenarioContext.Assert(
            saved[0] == members[2] && saved[1] == members[0] && saved[2] == 0,
            $"the gap is closed on save: {string.Join(",", saved)}"
        );
        // The party top was rebuilt from the store: the next press moves on from the frame shown.
        await ChangeFrame(context, top, PartyTop.ParamsFrame.Status);
        await context.Checkpoint("party-saved");
    }

    // The place focused by a tap on its member's portrait, then a character of the list tapped: it replaces that member.
    private static async Task Replace(
        ScenarioContext context,
        Kernel kernel,
        PartyEditUIView edit,
        int slot,
        uint incoming,
        uint leaving
    )
    {
        // The press is left out when the place is already focused, because a tap on a focused
        // place can let the focus go, and the incoming character would then land elsewhere.
        if (edit.viewModel.indexFocus != slot)
            await context.Click(Center(edit, $"Contents/Slot{slot}/Chara/Icon"));
        ScenarioContext.Assert(edit.viewModel.indexFocus == slot, $"a tap on place {slot + 1}'s portrait focuses it");
        await context.Click(CenterOf(edit, (RectTransform)ListCell(edit, incoming).transform));
        await context.Frames(2);
        // Turns the slots from indexes into character ids, with 0 for an empty place, so that
        // members can be compared by who they are: slots of 3, -1 and 5 become two ids with a 0
        // between them.
        var held = edit.editMembersTemp.Select(i => i < 0 ? 0u : edit.viewModel.allMembers[i].character.id).ToArray();
        // Three things must hold together: the newcomer is in the place, the replaced member is in
        // no place at all, and the focus has not moved, which lets the next call go on from there.
        ScenarioContext.Assert(
            held[slot] == incoming && !held.Contains(leaving) && edit.viewModel.indexFocus == slot,
            $"the tapped character replaces the member of place {slot + 1}: {string.Join(",", held)}"
        );
        ScenarioContext.Assert(
            Dialog(Active<Nemor.PartyEditConfirmState>(kernel)?.modalGenericUIView) is null,
            "a character out of the party replaces without a question"
        );
    }

    // A long press on a listed character opens its detail over the editor; the gear change opened from the gear tab
    // comes back to that tab, and return shows the editor again as stored, its first place focused.
    private static async Task<PartyEditUIView> EditorDetail(
        ScenarioContext context,
        Kernel kernel,
        PartyEditUIView edit,
        uint characterId
    )
    {
        // The finder for the detail over the editor, a different state from the one over the party
        // top. It is used twice, on opening and on coming back from the gear list.
        CharacterDetailUIView? Detail() =>
            Active<Nemor.PartyEditCharacterDetailTopState>(kernel)?.parameter?.characterDetailUIView?.view is { } v
            && Touchable(v)
                ? v
                : null;
        await LongPress(context, CenterOf(edit, (RectTransform)ListCell(edit, characterId).transform));
        var detail = await Modal(context, Detail, "the character's detail from the editor");
        ScenarioContext.Assert(
            detail.viewModel.partyMember.character.id == characterId,
            "the detail shows the pressed character"
        );
        await context.Click(Center(detail, "Contents/Tabs/Gear"));
        // The first gear icon can be pressed only once the gear tab is open, hence the order of
        // these two presses.
        await context.Click(CenterOf(detail, (RectTransform)detail.gearList[0].transform));
        var list = await Modal(
            context,
            () =>
                Active<Nemor.PartyEditCharacterDetailChangeGearTopState>(kernel)?.parameter?.gearEditUIView?.view
                    is { } v
                && Touchable(v)
                    ? v
                    : null,
            "the gear change from the editor's detail"
        );
        await context.Checkpoint("party-editor-detail-gear");
        // The back key presses each page's return button: the gear list's, then the detail's.
        await Escape(context);
        detail = await Modal(context, Detail, "the editor's detail after the gear list");
        // The model's tab and the page shown are checked separately, since the model could
        // remember the gear tab while another page is displayed. Page number 1 is the gear page.
        ScenarioContext.Assert(
            detail.viewModel.tabType == CharacterDetail.TabType.Gear && detail.partsInfo.Num == 1,
            "the detail is back on its gear tab"
        );
        await Escape(context);
        edit = await EditorAtRest(context, kernel);
        ScenarioContext.Assert(
            edit.viewModel.indexFocus == 0,
            "back from the detail the editor focuses its first place"
        );
        return edit;
    }

    // The first card's change button, and the frame every panel then shows.
    private static async Task ChangeFrame(ScenarioContext context, PartyTopUIView top, PartyTop.ParamsFrame expected)
    {
        await context.Click(CenterOf(top, (RectTransform)Card(top, 0).transform.Find("Change")!));
        await context.Frames(2);
        // Panels with a hidden profile are passed over, because an empty place has no frame to
        // compare. After the editor's save two panels are checked and the third is skipped.
        ScenarioContext.Assert(
            top.paramsFrame == expected
                && Card(top, 0)
                    .memberList.All(panel => !panel.profile.activeSelf || panel.memberFrame.Num == (int)expected),
            $"the change button shows the frame {expected} ({top.paramsFrame})"
        );
    }

    // A modal once it takes touches.
    // The view that the finder gives once it is there and takes touches.
    private static async Task<T> Modal<T>(ScenarioContext context, Func<T?> touchable, string what)
        where T : class
    {
        // The finder returns null until its view is ready, and it is the only condition here, so
        // whatever makes a view the right one, such as the pressed item's id, must be part of it.
        await context.Until(() => touchable() is not null, what);
        await context.Frames(2);
        // The finder is asked again after the two frames, so the caller gets the view as it is
        // now. If it closed in the meantime, the exception names it instead of handing out null.
        return touchable()! ?? throw new InvalidOperationException(what + " went away");
    }

    /// <summary>
    /// Waits for the detail opened from the party top only; EditorDetail has a finder of its own.
    /// Callers take the returned view in place of the one they held before another state came over
    /// it.
    /// </summary>
    private static async Task<CharacterDetailUIView> DetailAtRest(
        ScenarioContext context,
        Kernel kernel,
        string what
    ) =>
        await Modal(
            context,
            () =>
                Active<Nemor.PartyTopCharacterDetailTopState>(kernel)?.parameter?.characterDetailUIView?.view is { } v
                && Touchable(v)
                    ? v
                    : null,
            what
        );

    // A long press on an equipment icon of the party top, until its detail (of that item) takes touches.
    private static async Task<T> LongPressDetail<T>(
        ScenarioContext context,
        PartyTopUIView top,
        Component icon,
        Func<T?> detail,
        string what
    )
        where T : class
    {
        // The icon's place is worked out at the moment of the press, so the party top must be at
        // rest: on a moving carousel the point would be out of date.
        await LongPress(context, CenterOf(top, (RectTransform)icon.transform));
        return await Modal(context, detail, what);
    }

    private static async Task LongPress(ScenarioContext context, Vector2 at)
    {
        // The pointer is moved before the button goes down so that the press begins on the target.
        // A press that is not held counts as a tap, and on an equipment icon that opens the change
        // list instead of the detail.
        Input.injector.PointerMoved(at);
        Input.injector.PointerButton(0, true);
        await Quest.QuestSteps.HoldPressed(context);
        Input.injector.PointerButton(0, false);
    }

    private static Nemor.PartyTopMainState? MainState(Kernel kernel) => Active<Nemor.PartyTopMainState>(kernel);

    /// <summary>
    /// Null while another state is active or its parameter or view is not there yet. Steps that use
    /// it with an exclamation mark rely on the step before having ended at the party top.
    /// </summary>
    private static PartyTopUIView? Top(Kernel kernel) => MainState(kernel)?.parameter?.partyTopUIView?.view;

    private static async Task<PartyTopUIView> TopAtRest(ScenarioContext context, Kernel kernel, string what)
    {
        // Taking touches is not enough: a notice may still be showing or the carousel still
        // moving, and either could spoil the next press or the look for a card. Both must be over.
        await context.Until(
            () =>
                Top(kernel) is { } top
                && Touchable(top)
                && !top.popupAnimation.sceneObject.activeSelf
                && !top.virtualScrollView.IsOperating,
            what
        );
        await context.Frames(2);
        // Read again after the two frames, so callers hold the current view and not one seen
        // during the wait.
        return Top(kernel)!;
    }

    /// <summary>
    /// The list has the same view type in both flows but belongs to a different state in each, so
    /// the flag must match the place it was opened from.
    /// </summary>
    private static async Task<VekEditUIView> VekList(ScenarioContext context, Kernel kernel, bool detailFlow = false)
    {
        VekEditUIView? View() =>
            detailFlow
                ? Active<Nemor.PartyTopCharacterDetailChangeVEKTopState>(kernel)?.parameter?.vekEditUIView?.view
                : Active<Nemor.PartyTopChangeVEKTopState>(kernel)?.parameter?.vekEditUIView?.view;
        await context.Until(() => View() is { } v && Touchable(v), "the weapon list to take touches");
        await context.Frames(2);
        return View()!;
    }

    private static async Task<GearEditUIView> GearList(ScenarioContext context, Kernel kernel)
    {
        // Covers only the list opened from the party top; the gear list of the editor's detail is
        // awaited in EditorDetail.
        GearEditUIView? View() => Active<Nemor.PartyTopChangeGearTopState>(kernel)?.parameter?.gearEditUIView?.view;
        // The refusal dialog belongs to this same state, so its absence is asked for explicitly;
        // the state alone would look ready while the dialog still covers the list.
        await context.Until(
            () =>
                View() is { } v
                && Touchable(v)
                && Dialog(Active<Nemor.PartyTopChangeGearTopState>(kernel)!.modalGenericUIView) is null,
            "the gear list to take touches"
        );
        await context.Frames(2);
        return View()!;
    }

    private static async Task<PartyEditUIView> EditorAtRest(ScenarioContext context, Kernel kernel)
    {
        // Read inside the function at each call, so the wait follows the editor as it closes and
        // opens around its modals.
        PartyEditUIView? View() => Active<Nemor.PartyEditMainState>(kernel)?.parameter?.partyEditUIView?.view;
        await context.Until(() => View() is { } v && Touchable(v), "the party editor to take touches");
        await context.Frames(2);
        return View()!;
    }

    private static PartyTopGroupParty Card(PartyTopUIView top, int partyIndex)
    {
        PartyTopGroupParty? found = null;
        // A card counts only if it is active, carries the wanted party and is the page in the
        // middle. With party 2 in the middle, Card(top, 0) therefore throws even if party 1's card
        // is still active at the side.
        var page = top.virtualScrollView.GetCurrentPageIndex();
        top.virtualScrollView.UpdateItems(card =>
        {
            if (card.sceneObject.activeSelf && card.numParty == partyIndex && partyIndex == page)
                found = card;
        });
        return found ?? throw new InvalidOperationException($"no card of party {partyIndex + 1} is shown");
    }

    /// <summary>
    /// Gives only the active cells, so an item scrolled out of reach may be missing. The query runs
    /// anew at each enumeration; a caller that needs a fixed set, such as the two rings, turns it
    /// into a list.
    /// </summary>
    internal static IEnumerable<VekIconButton> Listed(VekEditUIView list) =>
        list.virtualScrollViewVek.items.Select(i => i.item).Where(i => i.sceneObject.activeSelf);

    internal static IEnumerable<GearIconButton> Listed(GearEditUIView list) =>
        list.virtualScrollView.items.Select(i => i.item).Where(i => i.sceneObject.activeSelf);

    /// <summary>
    /// Throws when the character has no active cell, so it must be within the shown part of the
    /// list. Callers look the cell up just before pressing it, because a sort can move it.
    /// </summary>
    private static CharacterIconButton ListCell(PartyEditUIView edit, uint characterId) =>
        edit
            .virtualScrollView.items.Select(i => i.item)
            .First(i => i.sceneObject.activeSelf && i.viewModel.id == characterId);

    /// <summary>
    /// Gives -1 when no member has the id. Since negative values also stand for empty slots,
    /// callers pass ids read from the list's own cells, which are present in its members.
    /// </summary>
    internal static int IndexOf<T>(T[] members, uint id)
        where T : IEquipmentItem => Array.FindIndex(members, member => member.itemId == id);

    private static async Task Drag(ScenarioContext context, Vector2 from, Vector2 to)
    {
        Input.injector.PointerMoved(from);
        Input.injector.PointerButton(0, true);
        // One frame with the button down and the pointer still, so that the press is taken in at
        // the starting point before the movement begins.
        await context.Frames(1);
        for (var i = 1; i <= DragSteps; i++)
        {
            // The cast keeps the division from being done in whole numbers, which would give 0
            // until the last step. From x 600 to 150 the first move reaches 562.5 and the twelfth
            // exactly 150.
            Input.injector.PointerMoved(Vector2.Lerp(from, to, i / (float)DragSteps));
            await context.Frames(1);
        }
        // The button goes up only after the pointer has rested a frame at the end point. The
        // carousel may still be settling when this returns, so callers wait for its page or its
        // rest.
        Input.injector.PointerButton(0, false);
        await context.Frames(1);
    }
}

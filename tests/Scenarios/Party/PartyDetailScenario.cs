using Engine;
using Engine.UI;
using Scenarios.Boot;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Party;

/// <summary>
/// Every side of a character's equipment on the party screen and the sortie, by mouse: the leader's weapon and gear
/// changed on the party top (each list with its sort, an item's detail, the take-over question and the
/// recommendation), the second member's detail from the party top (its weapon and gear details, both
/// recommendations, both changes, the dress, the book and its dress, the menu), the third member's gear taken from the
/// others, the party top's menu; then in the party editor and in the sortie's editor alike: the character sort, the
/// menu, the leader's weapon and gear details and changes, and the third member's detail from the list, whose menu
/// tells that 図鑑 is not offered and comes back after the notice.
/// </summary>
public sealed class PartyDetailScenario : Scenario
{
    private const uint FirstQuest = 1001;

    public override string Name => "party-detail";

    public override string Description =>
        "walks a character's detail and the weapon and gear changes, with every modal, from the party top and the editor";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: true);
        ScenarioHooks.ActiveStatePath = () => StatePath(kernel);
        await SignIn(context, kernel);
        await HomeSteps.ToTop(context, kernel);
        var road = new EquipmentRoad(context, kernel);

        await context.Click(Center(HomeSteps.Top(kernel)!.parameter.footerUIView.view, "Contents/Bar/Party"));
        var top = await Top(context, kernel, "the party top");
        var members = top.viewModel.partyList[0].partyMembers.Select(m => m.character.id).ToArray();

        // The leader's weapon and gear on the party top; nobody wears gear yet, so the gear list has nothing to take.
        await context.Click(CenterOf(top, (RectTransform)Card(top).memberList[0].vekList[0].transform));
        await road.WeaponList("PartyTopChangeVEK", members[0], "top-weapons");
        top = await Top(context, kernel, "the party top after the weapons");
        await context.Click(CenterOf(top, (RectTransform)Card(top).memberList[0].btnBlankGear.transform));
        await road.GearList("PartyTopChangeGear", members[0], "top-gear", takeOver: false);
        top = await Top(context, kernel, "the party top after the gear");
        ScenarioContext.Assert(
            top.viewModel.partyList[0].partyMembers[0].gears.Any(gear => gear.id != 0),
            "the party top shows the leader's saved gear"
        );

        await road.LongPress(top, Card(top).memberList[1].charaRender);
        await road.DetailWhole("PartyTop", notice: false, "top-detail");
        var detail = await road.Detail("PartyTop", "the detail before its return");
        await context.Click(Center(detail, "Contents/Return"));
        top = await Top(context, kernel, "the party top after the detail");

        // The third member's gear list on the party top offers the gear the others wear.
        await context.Click(CenterOf(top, (RectTransform)Card(top).memberList[2].btnBlankGear.transform));
        await road.GearList("PartyTopChangeGear", members[2], "top-gear-taken", takeOver: true);
        top = await Top(context, kernel, "the party top after the third member's gear");

        await road.Menu("PartyTop", notice: false, "top-menu");
        top = await Top(context, kernel, "the party top after its menu");

        await context.Click(CenterOf(top, (RectTransform)Card(top).memberList[0].textName.transform));
        await EditorWhole(context, kernel, road, "PartyEdit", members, "editor");
        // The back key presses the editor's return button, here and in the sortie's editor.
        await Editor(context, kernel, "PartyEdit");
        await Escape(context);
        top = await Top(context, kernel, "the party top after the editor");

        // The sortie's editor has the same sides.
        await Quest.QuestSteps.FooterQuest(context, kernel);
        var quests = await Quest.QuestSteps.Top(context, kernel);
        await Quest.QuestSteps.OpenCentredChapter(context, kernel, quests);
        var sortie = await Quest.QuestSteps.ToSortie(context, kernel, FirstQuest);
        await context.Click(Center(sortie, "Contents/Edit"));
        var edit = await Editor(context, kernel, "QuestPartyEdit");
        await context.Click(Center(edit, "Contents/Slot0/Place"));
        await EditorWhole(context, kernel, road, "QuestPartyEdit", members, "sortie-editor");
        await Editor(context, kernel, "QuestPartyEdit");
        await Escape(context);
        await context.Until(
            () => Active<Nemor.QuestPartyTopState>(kernel)?.parameter?.questPartyUIView?.view is { } v && Touchable(v),
            "the sortie after its editor",
            Quest.QuestSteps.Budget
        );
        await Stop(context, services);
    }

    // An editor whose states are named prefix ("PartyEdit"), its first place focused: the character sort, the menu,
    // the leader's worn weapon's and gear's details by a long press, the weapon and gear changes from a tap, and the
    // third member's detail from the list.
    private static async Task EditorWhole(
        ScenarioContext context,
        Kernel kernel,
        EquipmentRoad road,
        string prefix,
        uint[] members,
        string shot
    )
    {
        var edit = await Editor(context, kernel, prefix);
        ScenarioContext.Assert(edit.viewModel.indexFocus == 0, "the editor focuses the leader");
        await context.Click(Center(edit, "Contents/Sort/SortButton"));
        var sort = await road.Await<ModalSortCharacterUIView>(
            prefix + "CharacterSortState",
            "modalSortCharacterUIView",
            "the character sort over the editor"
        );
        await context.Click(Center(sort, "Panel/Ok"));
        edit = await Editor(context, kernel, prefix);
        await road.Menu(prefix, notice: false, shot + "-menu");

        edit = await Editor(context, kernel, prefix);
        await road.LongPress(edit, edit.charaInfo.vekIconButtonList[0]);
        var vek = await road.Await<ModalVekDetailUIView>(
            prefix + "VEKDetailState",
            "modalVekDetailUIView",
            "the leader's weapon detail in the editor"
        );
        await context.Checkpoint(shot + "-weapon-detail");
        await context.Click(Center(vek, "Panel/Return"));
        edit = await Editor(context, kernel, prefix);
        await road.LongPress(edit, edit.charaInfo.gearIconButtonList[0]);
        var gear = await road.Await<ModalGearDetailUIView>(
            prefix + "GearDetailState",
            "modalGearDetailUIView",
            "the leader's gear detail in the editor"
        );
        await context.Click(Center(gear, "Panel/Return"));
        edit = await Editor(context, kernel, prefix);

        await context.Click(CenterOf(edit, (RectTransform)edit.charaInfo.vekIconButtonList[0].transform));
        await road.WeaponList(prefix + "ChangeVEK", members[0], shot + "-weapons");
        edit = await Editor(context, kernel, prefix);
        await context.Click(CenterOf(edit, (RectTransform)edit.charaInfo.gearIconButtonList[0].transform));
        await road.GearList(prefix + "ChangeGear", members[0], shot + "-gear");

        edit = await Editor(context, kernel, prefix);
        var cell = edit
            .virtualScrollView.items.Select(i => i.item)
            .First(i => i.sceneObject.activeSelf && i.viewModel.id == members[2]);
        await road.LongPress(edit, cell);
        await road.DetailWhole(prefix, notice: true, shot + "-detail");
        var detail = await road.Detail(prefix, "the editor's detail before its return");
        await context.Click(Center(detail, "Contents/Return"));
        await Editor(context, kernel, prefix);
    }

    private static async Task<PartyTopUIView> Top(ScenarioContext context, Kernel kernel, string what)
    {
        PartyTopUIView? View() => Active<Nemor.PartyTopMainState>(kernel)?.parameter?.partyTopUIView?.view;
        await context.Until(
            () =>
                View() is { } top
                && Touchable(top)
                && !top.popupAnimation.sceneObject.activeSelf
                && !top.virtualScrollView.IsOperating,
            what
        );
        await context.Frames(2);
        return View()!;
    }

    private static async Task<PartyEditUIView> Editor(ScenarioContext context, Kernel kernel, string prefix)
    {
        PartyEditUIView? View() =>
            new EquipmentRoad(context, kernel).View<PartyEditUIView>(prefix + "MainState", "parameter.partyEditUIView");
        await context.Until(() => View() is not null, "the party editor to take touches", Quest.QuestSteps.Budget);
        await context.Frames(2);
        return View()!;
    }

    // The card of the first party, the one shown.
    private static PartyTopGroupParty Card(PartyTopUIView top)
    {
        PartyTopGroupParty? found = null;
        top.virtualScrollView.UpdateItems(card =>
        {
            if (card.sceneObject.activeSelf && card.numParty == 0)
                found = card;
        });
        return found ?? throw new InvalidOperationException("no card of party 1 is shown");
    }
}

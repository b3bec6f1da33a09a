using Engine;
using Engine.UI;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Party;

/// <summary>
/// The weapon or gear change and the character detail as a player meets them under any screen that hosts them: each
/// host has the same states with its own prefix ("PartyTop", "PartyEditCharacterDetail"), so the steps find them by
/// name. A step begins where the one before it ended.
/// </summary>
public sealed class EquipmentRoad(ScenarioContext context, Kernel kernel)
{
    /// <summary>The current state whose class is named <paramref name="type"/>, or null while another is current.</summary>
    public CHFSM.State? State(string type) => Named(kernel, type);

    /// <summary>The view that the named state holds at <paramref name="path"/> (fields, dotted), once it takes touches.</summary>
    public T? View<T>(string type, string path)
        where T : UIView => HeldAt<T>(kernel, type, path);

    public async Task<T> Await<T>(string type, string path, string what)
        where T : UIView
    {
        await context.Until(() => View<T>(type, path) is not null, what);
        await context.Frames(2);
        return View<T>(type, path) ?? throw new InvalidOperationException(what + " went away");
    }

    /// <summary>Holds the mouse on a part of a view long enough for a long press.</summary>
    public Task LongPress(UIView view, Component part) =>
        Quest.QuestSteps.LongPress(context, CenterOf(view, (RectTransform)part.transform));

    /// <summary>The character detail's top view of the host <paramref name="prefix"/> ("PartyTop").</summary>
    public Task<CharacterDetailUIView> Detail(string prefix, string what) =>
        Await<CharacterDetailUIView>(prefix + "CharacterDetailTopState", "parameter.characterDetailUIView", what);

    /// <summary>
    /// The weapon list open in the change flow named <paramref name="prefix"/> ("PartyTopChangeVEK"): its sort, a long
    /// press's detail, a weapon another character wears taken over after the question, the recommendation, and OK,
    /// which saves and leaves the list.
    /// </summary>
    public async Task WeaponList(string prefix, uint characterId, string shot)
    {
        VekEditUIView List() => View<VekEditUIView>(prefix + "TopState", "parameter.vekEditUIView")!;
        await Await<VekEditUIView>(prefix + "TopState", "parameter.vekEditUIView", "the weapon list");
        await context.Click(Center(List(), "Contents/Sort/SortButton"));
        await Await<ModalSortVekUIView>(prefix + "SortState", "modalSortVekUIView", "the weapon sort");
        // The back key presses the sort's return; the sort opens again for its OK.
        await Escape(context);
        await context.Until(() => State(prefix + "SortState") is null, "the back key to close the weapon sort");
        await Await<VekEditUIView>(prefix + "TopState", "parameter.vekEditUIView", "the list after the back key");
        await context.Click(Center(List(), "Contents/Sort/SortButton"));
        var sort = await Await<ModalSortVekUIView>(prefix + "SortState", "modalSortVekUIView", "the weapon sort again");
        await context.Click(Center(sort, "Panel/Ok"));
        await Await<VekEditUIView>(prefix + "TopState", "parameter.vekEditUIView", "the list after the sort");

        var cells = PartyScenario.Listed(List()).ToList();
        await LongPress(List(), cells[0]);
        var detail = await Await<ModalVekDetailUIView>(
            prefix + "DetailState",
            "modalVekDetailUIView",
            "a listed weapon's detail"
        );
        ScenarioContext.Assert(
            detail.viewModel.vek.masterId == cells[0].viewModel.masterId,
            "the pressed weapon's detail"
        );
        await context.Click(Center(detail, "Panel/Return"));
        await Await<VekEditUIView>(prefix + "TopState", "parameter.vekEditUIView", "the list after the detail");

        var worn = PartyScenario
            .Listed(List())
            .First(c => c.viewModel.isEquipped && !WornBy(characterId, c.viewModel.id, weapon: true));
        await context.Click(CenterOf(List(), (RectTransform)worn.transform));
        var question = await Await<ModalCheckEditUIView>(
            prefix + "ConfirmState",
            "modalCheckEditUIView",
            "the question before a worn weapon moves"
        );
        ScenarioContext.Assert(question.textCharaName.Text.Length > 0, "the question names the wearer");
        await context.Checkpoint(shot + "-take-over");
        // The back key presses the question's return: the weapon stays where it is, and the question comes again.
        await Escape(context);
        await Await<VekEditUIView>(prefix + "TopState", "parameter.vekEditUIView", "the list after the back key");
        ScenarioContext.Assert(
            !List().editMembersTemp.Contains(PartyScenario.IndexOf(List().viewModel.allMembers, worn.viewModel.id)),
            "the back key takes no weapon"
        );
        await context.Click(CenterOf(List(), (RectTransform)worn.transform));
        question = await Await<ModalCheckEditUIView>(
            prefix + "ConfirmState",
            "modalCheckEditUIView",
            "the question again"
        );
        await context.Click(Center(question, "Panel/Ok"));
        await Await<VekEditUIView>(prefix + "TopState", "parameter.vekEditUIView", "the list after the question");
        ScenarioContext.Assert(
            List().editMembersTemp.Contains(PartyScenario.IndexOf(List().viewModel.allMembers, worn.viewModel.id)),
            "the taken weapon waits in a slot"
        );

        await Recommend(prefix, () => List(), "Contents/Sort/Recommend");
        await context.Checkpoint(shot + "-list");
        await context.Click(Center(List(), "Contents/Ok"));
        await context.Until(() => State(prefix + "State") is null, "the weapon change to save and close");
        ScenarioContext.Assert(
            GameData.instance.characters[characterId].vekSlotStructs.Any(slot => slot.vek_id != 0),
            "the character wears what the list saved"
        );
    }

    /// <summary>The same for the gear list of the change flow named <paramref name="prefix"/>.</summary>
    /// <paramref name="takeOver"/> tells whether another character wears gear that the list can take.
    public async Task GearList(string prefix, uint characterId, string shot, bool takeOver = true)
    {
        GearEditUIView List() => View<GearEditUIView>(prefix + "TopState", "parameter.gearEditUIView")!;
        await Await<GearEditUIView>(prefix + "TopState", "parameter.gearEditUIView", "the gear list");
        await context.Click(Center(List(), "Contents/Sort/SortButton"));
        var sort = await Await<ModalSortGearUIView>(prefix + "SortState", "modalSortGearUIView", "the gear sort");
        await context.Click(Center(sort, "Panel/Ok"));
        await Await<GearEditUIView>(prefix + "TopState", "parameter.gearEditUIView", "the list after the sort");

        var cells = PartyScenario.Listed(List()).ToList();
        await LongPress(List(), cells[0]);
        var detail = await Await<ModalGearDetailUIView>(
            prefix + "DetailState",
            "modalGearDetailUIView",
            "a listed gear's detail"
        );
        ScenarioContext.Assert(
            detail.viewModel.gear.masterId == cells[0].viewModel.masterId,
            "the pressed gear's detail"
        );
        await context.Click(Center(detail, "Panel/Return"));
        await Await<GearEditUIView>(prefix + "TopState", "parameter.gearEditUIView", "the list after the detail");

        if (takeOver)
        {
            var worn = PartyScenario
                .Listed(List())
                .First(c => c.viewModel.isEquipped && !WornBy(characterId, c.viewModel.id, weapon: false));
            await context.Click(CenterOf(List(), (RectTransform)worn.transform));
            var question = await Await<ModalCheckEditUIView>(
                prefix + "ConfirmState",
                "modalCheckEditUIView",
                "the question before a worn gear moves"
            );
            await context.Checkpoint(shot + "-take-over");
            await context.Click(Center(question, "Panel/Ok"));
            await Await<GearEditUIView>(prefix + "TopState", "parameter.gearEditUIView", "the list after the question");
        }

        await Recommend(prefix, () => List(), "Contents/Sort/Recommend");
        await context.Checkpoint(shot + "-list");
        await context.Click(Center(List(), "Contents/Ok"));
        await context.Until(() => State(prefix + "State") is null, "the gear change to save and close");
        ScenarioContext.Assert(
            GameData.instance.characters[characterId].gearSlotStructs.Any(slot => slot.gear_id != 0),
            "the character wears what the list saved"
        );
    }

    /// <summary>
    /// The character detail of the host <paramref name="prefix"/> on its weapon page: a worn weapon's and a worn gear's
    /// details, both recommendations, both changes, the dress, the book with its dress, and the footer's menu.
    /// <paramref name="notice"/> tells whether the menu's 図鑑 opens the not-implemented notice there.
    /// </summary>
    public async Task DetailWhole(string prefix, bool notice, string shot)
    {
        var detail = await Detail(prefix, "the character detail");
        var characterId = detail.viewModel.partyMember.character.id;
        await context.Checkpoint(shot);

        await Recommend(prefix + "CharacterDetail", () => detail, "Contents/Parts/VekPage/Recommend");
        detail = await Detail(prefix, "the detail after the recommended weapons");
        await LongPress(detail, detail.vekList[0].iconButton);
        var vek = await Await<ModalVekDetailUIView>(
            prefix + "CharacterDetailVEKDetailState",
            "modalVekDetailUIView",
            "the worn weapon's detail"
        );
        await context.Click(Center(vek, "Panel/Return"));
        detail = await Detail(prefix, "the detail after the weapon's detail");
        await context.Click(CenterOf(detail, (RectTransform)detail.vekList[0].transform));
        await WeaponList(prefix + "CharacterDetailChangeVEK", characterId, shot + "-weapons");

        detail = await Detail(prefix, "the detail after the weapon change");
        await context.Click(Center(detail, "Contents/Tabs/Gear"));
        await context.Frames(5);
        await Recommend(prefix + "CharacterDetail", () => detail, "Contents/Parts/GearPage/Recommend");
        detail = await Detail(prefix, "the detail after the recommended gear");
        ScenarioContext.Assert(
            GameData.instance.characters[characterId].gearSlotStructs.Any(slot => slot.gear_id != 0),
            "the recommended gear is saved at once"
        );
        await LongPress(detail, detail.gearList[0].iconButton);
        var gear = await Await<ModalGearDetailUIView>(
            prefix + "CharacterDetailGearDetailState",
            "modalGearDetailUIView",
            "the worn gear's detail"
        );
        await context.Click(Center(gear, "Panel/Return"));
        detail = await Detail(prefix, "the detail after the gear's detail");
        await context.Click(CenterOf(detail, (RectTransform)detail.gearList[0].transform));
        await GearList(prefix + "CharacterDetailChangeGear", characterId, shot + "-gear");

        detail = await Detail(prefix, "the detail after the gear change");
        await context.Click(Center(detail, "Contents/Dress"));
        var dress = await Await<ModalChangeDressUIView>(
            prefix + "CharacterDetailChangeDressState",
            "modalChangeDressUIView",
            "the change of dress"
        );
        await context.Click(Center(dress, "Panel/Cancel"));
        detail = await Detail(prefix, "the detail after the dress");
        await context.Click(Center(detail, "Contents/Profile"));
        var book = await Await<ModalCharacterDetailUIView>(
            prefix + "CharacterDetailCharacterBookState",
            "modalCharacterDetailUIView",
            "the character's book"
        );
        await context.Click(Center(book, "Panel/DressUp"));
        dress = await Await<ModalChangeDressUIView>(
            prefix + "CharacterDetailCharacterBookChangeDressState",
            "modalChangeDressUIView",
            "the book's change of dress"
        );
        await context.Click(Center(dress, "Panel/Cancel"));
        book = await Await<ModalCharacterDetailUIView>(
            prefix + "CharacterDetailCharacterBookState",
            "modalCharacterDetailUIView",
            "the book after its dress"
        );
        await context.Click(Center(book, "Panel/Return"));
        await Detail(prefix, "the detail after the book");
        await Menu(prefix + "CharacterDetail", notice, shot);
    }

    /// <summary>
    /// The footer's menu over the screen whose menu states are named <paramref name="stem"/> ("PartyTop"): 図鑑 tells it
    /// is not offered where the host has the notice (<paramref name="notice"/>) and gives the menu back; 閉じる gives
    /// the screen back.
    /// </summary>
    public async Task Menu(string stem, bool notice, string shot)
    {
        await context.Click(Center(FooterMenuUIView.instance!.view, "Contents/Bar/Menu"));
        await context.Until(
            () =>
                State(stem + "FooterMenuTopState") is not null
                && ModalMenuUIView.GetInstance()?.view is { } m
                && Shop.PurchaseRoad.Takes(m),
            "the menu over the detail"
        );
        await context.Frames(5);
        if (notice)
        {
            await context.Click(Center(ModalMenuUIView.GetInstance()!.view, "Panel/Dictionary"));
            var dialog = await Await<ModalGenericUIView>(
                stem + "FooterMenuNotImplementedState",
                "modalGenericUIView",
                "the notice that the book of everything is not offered"
            );
            ScenarioContext.Assert(
                dialog.textMain.text
                    == Nemor
                        .NotImplementedState<Nemor.PartyEditCharacterDetailFooterMenuNotImplementedStateParameter>
                        .MESSAGE,
                "the notice says the entry is not offered in this build"
            );
            await context.Checkpoint(shot + "-not-offered");
            await context.Click(Shop.PurchaseRoad.GenericButton(dialog, "Ok"));
            await context.Until(
                () =>
                    State(stem + "FooterMenuTopState") is not null
                    && ModalMenuUIView.GetInstance()?.view is { } m
                    && Shop.PurchaseRoad.Takes(m),
                "the menu after the notice"
            );
        }
        await context.Click(Center(ModalMenuUIView.GetInstance()!.view, "Panel/Return"));
        await context.Until(() => State(stem + "FooterMenuState") is null, "the menu to close");
    }

    // The recommendation from the button at path of the view: its modal, then OK.
    private async Task Recommend(string prefix, Func<UIView> view, string path)
    {
        await context.Click(Center(view(), path));
        var states = new[] { prefix + "RecommendState", prefix + "RecommendVEKState", prefix + "RecommendGearState" };
        ModalAutoEquipUIView? Modal() =>
            states
                .Select(type => View<ModalAutoEquipUIView>(type, "modalAutoEquipUIView"))
                .FirstOrDefault(v => v is not null);
        await context.Until(() => Modal() is not null, "the recommendation");
        await context.Frames(2);
        // The back key presses the recommendation's return; it opens again for its OK.
        await Escape(context);
        await context.Until(() => states.All(type => State(type) is null), "the back key to close the recommendation");
        await context.Frames(2);
        await context.Click(Center(view(), path));
        await context.Until(() => Modal() is not null, "the recommendation again");
        await context.Frames(2);
        await context.Click(Center(Modal()!, "Panel/Ok"));
        await context.Until(() => states.All(type => State(type) is null), "the recommendation to close");
    }

    private static bool WornBy(uint characterId, uint itemId, bool weapon) =>
        weapon
            ? GameData.instance.characters[characterId].vekSlotStructs.Any(slot => slot.vek_id == itemId)
            : GameData.instance.characters[characterId].gearSlotStructs.Any(slot => slot.gear_id == itemId);
}

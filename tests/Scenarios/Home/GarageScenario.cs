using System.Globalization;
using Engine;
using Engine.UI;
using Scenarios.Boot;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Home;

/// <summary>
/// The garage from the menu's belongings: the item tab it opens on, then a weapon's and a gear's detail with the
/// favourite lock sent to the server and shown in the list, the weapon's whole picture, and a character's book, whose
/// voice plays its lines in turn and whose dress-up changes the character into a second outfit, then the character's
/// information with its way to the book and the change of dress, which changes her back; return leads home.
/// </summary>
public sealed class GarageScenario : Scenario
{
    private const int LongPressFrames = 45;

    public override string Name => "garage";

    public override string Description =>
        "opens the garage from the menu, locks a weapon and a gear from their details, reads a character's book, plays its voices, changes its dress and changes it back from the character's information";

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: true, beforeSplash: services =>
        {
            // The new player holds two small flasks of lamp oil, so the item tab has a record to open, and only the
            // characters' own weapons and the one ring, so the lists' counts are known.
            var options = services.Server.Options;
            options.Kit = options.Kit with { Items = [new Server.Players.StarterItem(1, 2)], Veks = [], Gears = [1] };
            return Task.CompletedTask;
        });
        await HomeScenario.SignIn(context, kernel);
        await HomeSteps.Home(context, kernel);
        await OpenGarage(context, kernel);
        await ItemDetail(context, kernel);
        await VekDetail(context, kernel);
        await GearDetail(context, kernel);
        await Book(context, kernel);
        await Dress(context, kernel);
        await BackToList(context, kernel);
        await Info(context, kernel);
        await Leave(context, kernel);
        await Stop(context, services);
    }

    private static async Task OpenGarage(ScenarioContext context, Kernel kernel)
    {
        var footer = Active<Nemor.HomeTopState>(kernel)!.parameter.footerUIView.view;
        await context.Click(Center(footer, "Contents/Bar/Menu"));
        await context.Until(
            () =>
                Active<Nemor.HomeFooterMenuTopState>(kernel) is not null
                && ModalMenuUIView.GetInstance()?.view is { } m
                && Touchable(m),
            "the main menu"
        );
        await context.Click(Center(ModalMenuUIView.GetInstance()!.view, "Panel/Belonging"));
        await context.Until(
            () => Active<Nemor.GarageItemTopState>(kernel) is not null && Garage(kernel) is { } g && Touchable(g),
            "the garage on its item tab"
        );
        await context.Until(
            () =>
                UICanvasManager
                    .GetCanvas(UICanvasManager.DefaultCanvasName)
                    .GetComponentsInChildren<ModalMenuUIView>()
                    .Length == 0,
            "the menu to have played out"
        );
        var garage = Garage(kernel)!;
        ScenarioContext.Assert(
            !garage.cautionItem.activeSelf && garage.viewModel.items.Length == 1,
            "the item tab lists the lamp oil held"
        );
        await context.Checkpoint("garage-items");
    }

    private static async Task ItemDetail(ScenarioContext context, Kernel kernel)
    {
        var garage = Garage(kernel)!;
        var cell = garage.virtualScrollViewItem.items.First(item => item.item.sceneObject.activeSelf).item;
        await context.Click(CenterOf(garage, (RectTransform)cell.transform));
        await context.Until(() => ItemDetail(kernel) is not null, "the item's detail over the list");
        var state = Active<Nemor.GarageItemDetailState>(kernel)!;
        ScenarioContext.Assert(
            state.parameter.modalItemDetailUIViewPriority == UIViewPriority.Overlay
                && state.parameter.launcherTransition?.lotteryStateTransition is not null,
            "the detail opens over the list and knows the screens its use button leads to"
        );
        await context.Checkpoint("item-detail");
        await context.Click(Center(ItemDetail(kernel)!, "Panel/Return"));
        await context.Until(
            () => Active<Nemor.GarageItemTopState>(kernel) is not null && Garage(kernel) is { } g && Touchable(g),
            "the item list, touchable again, after the detail"
        );
    }

    private static async Task VekDetail(ScenarioContext context, Kernel kernel)
    {
        await Tab(context, kernel, "TabVek", () => Active<Nemor.GarageVEKTopState>(kernel) is not null);
        var garage = Garage(kernel)!;
        ScenarioContext.Assert(
            garage.viewModel.veks.Length == 3,
            $"the VEK tab lists the three weapons ({garage.viewModel.veks.Length})"
        );
        ScenarioContext.Assert(garage.textPossession.Text == "3", "the counter shows three weapons held");
        await context.Checkpoint("garage-vek");

        var cell = garage.virtualScrollViewVek.items.First(item => item.item.sceneObject.activeSelf).item;
        var vekId = cell.viewModel.id;
        await context.Click(CenterOf(garage, (RectTransform)cell.transform));
        await context.Until(() => VekDetail(kernel) is not null, "the weapon's detail over the list");
        var detail = VekDetail(kernel)!;
        ScenarioContext.Assert(detail.viewModel.isEnableFavoriteButton, "the player's own weapon offers the lock");
        await context.Click(Center(detail, "Panel/Favorite"));
        await context.Until(
            () => GameData.instance.veks[vekId].server.is_favorite != 0 && VekDetail(kernel) is not null,
            "the lock to be stored"
        );
        await context.Checkpoint("vek-detail-locked");

        await context.Click(Center(VekDetail(kernel)!, "Panel/Thumb"));
        await context.Until(
            () => Active<Nemor.GarageVEKDetailState>(kernel)?.vekDetailWholeUIView?.view is { } v && Touchable(v),
            "the weapon's whole picture"
        );
        await context.Checkpoint("vek-whole");
        await context.Click(
            Center(Active<Nemor.GarageVEKDetailState>(kernel)!.vekDetailWholeUIView.view, "Panel/Return")
        );
        await context.Until(() => VekDetail(kernel) is not null, "the detail again after the picture");

        await context.Click(Center(VekDetail(kernel)!, "Panel/Return"));
        await context.Until(
            () => Active<Nemor.GarageVEKTopState>(kernel) is not null && Garage(kernel) is not null,
            "the list after the detail"
        );
        ScenarioContext.Assert(
            Garage(kernel)!.viewModel.veks.Single(vek => vek.id == vekId).isLocked,
            "the rebuilt list shows the weapon locked"
        );
    }

    private static async Task GearDetail(ScenarioContext context, Kernel kernel)
    {
        await Tab(context, kernel, "TabGear", () => Active<Nemor.GarageGearTopState>(kernel) is not null);
        var garage = Garage(kernel)!;
        ScenarioContext.Assert(garage.viewModel.gears.Length == 1, "the gear tab lists the starting ring");
        await context.Checkpoint("garage-gear");
        var cell = garage.virtualScrollViewGear.items.First(item => item.item.sceneObject.activeSelf).item;
        var gearId = cell.viewModel.id;
        await context.Click(CenterOf(garage, (RectTransform)cell.transform));
        await context.Until(() => GearDetail(kernel) is not null, "the gear's detail");
        await context.Click(Center(GearDetail(kernel)!, "Panel/Favorite"));
        await context.Until(
            () => GameData.instance.gears[gearId].isFavorite && GearDetail(kernel) is not null,
            "the gear's lock to be stored"
        );
        await context.Checkpoint("gear-detail-locked");
        await Escape(context);
        await context.Until(
            () => Active<Nemor.GarageGearTopState>(kernel) is not null,
            "the back key to close the detail"
        );
        ScenarioContext.Assert(Garage(kernel)!.viewModel.gears[0].isLocked, "the rebuilt gear list shows the lock");
    }

    private static async Task Book(ScenarioContext context, Kernel kernel)
    {
        await Tab(context, kernel, "TabChara", () => Active<Nemor.GarageCharacterTopState>(kernel) is not null);
        var garage = Garage(kernel)!;
        await context.Checkpoint("garage-characters");
        var cell = garage
            .virtualScrollViewCharacter.items.First(item =>
                item.item.sceneObject.activeSelf && item.item.viewModel.masterId == 1
            )
            .item;
        Input.injector.PointerMoved(CenterOf(garage, (RectTransform)cell.transform));
        Input.injector.PointerButton(0, true);
        await context.Frames(LongPressFrames);
        Input.injector.PointerButton(0, false);
        await context.Until(() => BookView(kernel) is not null, "Rio's book after a long press");
        var state = Active<Nemor.GarageCharacterBookState>(kernel)!;
        ScenarioContext.Assert(
            state.parameter.modalCharacterDetailUiViewPriority == UIViewPriority.Overlay,
            "the book opens over the list"
        );
        ScenarioContext.Assert(state.voiceBank?.GetKeys().Count == 3, "the book's voice bank has its three lines");
        var book = BookView(kernel)!;
        ScenarioContext.Assert(book.textLongName.Text == "灯守りの見習い　リオ", "the book names the character");
        await context.Checkpoint("book");

        var played = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            played.Add(state.currentVoiceIndex % 3);
            await context.Click(Center(book, "Panel/Voice"));
            await context.Frames(2);
        }
        ScenarioContext.Assert(
            string.Join(",", played) == "0,1,2,0" && state.currentVoiceIndex == 1,
            $"four presses play the lines 0, 1, 2, 0 ({string.Join(",", played)})"
        );
    }

    private static async Task Dress(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(BookView(kernel)!, "Panel/DressUp"));
        await context.Until(() => DressView(kernel) is not null, "the change of dress");
        var dress = DressView(kernel)!;
        ScenarioContext.Assert(
            dress.viewModel.dressList.Count == 2 && dress.viewModel.focussedIndex == 0,
            "Rio has her first outfit, worn, and one dress more"
        );
        await context.Checkpoint("dress");
        var second = dress.dressChangeBtnList[1];
        await context.Click(CenterOf(dress, (RectTransform)second.transform));
        await context.Frames(10);
        await context.Checkpoint("dress-festival");
        await context.Click(Center(dress, "Panel/Ok"));
        await context.Until(() => BookView(kernel) is not null, "the book again after the change");
        var rio = Nemor.GameDataUtils.GetCharacterByMasterCharacterId(1);
        ScenarioContext.Assert(rio.variation?.masterCharacterVariation.Id == 2, "Rio wears the festival dress");
        ScenarioContext.Assert(
            Active<Nemor.GarageCharacterBookState>(kernel)!.parameter.modalCharacterDetailUiViewPriority
                == UIViewPriority.Overlay + 1,
            "the book comes back at the dress modal's priority"
        );
    }

    private static async Task BackToList(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(BookView(kernel)!, "Panel/Return"));
        await context.Until(() => CharacterList(kernel), "the character list after the book");
    }

    // A tap on Rio opens her information; its profile leads to the book, whose dress-up and the information's own
    // change wear both come back to the information, which shows the dress now worn.
    private static async Task Info(ScenarioContext context, Kernel kernel)
    {
        var garage = Garage(kernel)!;
        var cell = garage
            .virtualScrollViewCharacter.items.First(item =>
                item.item.sceneObject.activeSelf && item.item.viewModel.masterId == 1
            )
            .item;
        var rioId = cell.viewModel.id;
        await context.Click(CenterOf(garage, (RectTransform)cell.transform));
        await context.Until(() => InfoView(kernel) is not null, "Rio's information after a tap");
        var info = InfoView(kernel)!;
        ScenarioContext.Assert(
            Active<Nemor.GarageCharacterModalCharacterInfoState>(kernel)!.parameter.characterId == rioId
                && info.viewModel.partyMember.character.id == rioId
                && info.charaInfo.textName.Text == "リオ"
                && info.basicInfo.textLv.Text
                    == info.viewModel.partyMember.character.forceAbilityLevel.ToString(CultureInfo.InvariantCulture)
                && info.btnChangeWear.activeSelf,
            $"the information shows Rio with her change wear ({info.charaInfo.textName.Text})"
        );
        await context.Checkpoint("character-info");

        await context.Click(Center(info, "Panel/Profile"));
        await context.Until(() => InfoBookView(kernel) is not null, "the book from the information");
        var book = Active<Nemor.GarageCharacterModalCharacterInfoCharacterBookState>(kernel)!;
        ScenarioContext.Assert(
            book.parameter.modalCharacterDetailUiViewPriority == UIViewPriority.Modal
                && book.parameter.masterCharacterId == 1
                && book.parameter.characterId == rioId,
            "the book from the information opens as a modal for Rio"
        );
        await context.Click(Center(InfoBookView(kernel)!, "Panel/DressUp"));
        await context.Until(() => InfoDressView(kernel) is not null, "the change of dress from that book");
        var dressState = Active<Nemor.GarageCharacterModalCharacterInfoCharacterBookChangeDressState>(kernel)!;
        var dress = InfoDressView(kernel)!;
        ScenarioContext.Assert(
            dressState.parameter.modalChangeDressUIViewPriority == UIViewPriority.Modal + 1
                && dress.viewModel.focussedIndex == 1,
            "the change of dress opens above the book with the festival dress focused"
        );
        await context.Click(CenterOf(dress, (RectTransform)dress.dressChangeBtnList[0].transform));
        await context.Frames(10);
        await context.Click(Center(dress, "Panel/Ok"));
        await context.Until(() => InfoView(kernel) is not null, "the information again after the change");
        ScenarioContext.Assert(
            Nemor.GameDataUtils.GetCharacterByMasterCharacterId(1).variationId == 0,
            "Rio wears her first outfit again"
        );
        await context.Checkpoint("character-info-first-outfit");

        await context.Click(Center(InfoView(kernel)!, "Panel/ChangeWear"));
        await context.Until(() => InfoDressView(kernel) is not null, "the change of dress from the information");
        ScenarioContext.Assert(
            Active<Nemor.GarageCharacterModalCharacterInfoCharacterBookChangeDressState>(
                kernel
            )!.parameter.modalChangeDressUIViewPriority == UIViewPriority.Modal
                && InfoDressView(kernel)!.viewModel.focussedIndex == 0,
            "change wear opens the change of dress as a modal with the first outfit focused"
        );
        await context.Click(Center(InfoDressView(kernel)!, "Panel/Cancel"));
        await context.Until(() => InfoView(kernel) is not null, "the information after a cancelled change");
        await context.Click(Center(InfoView(kernel)!, "Panel/Return"));
        await context.Until(() => CharacterList(kernel), "the character list after the information");
    }

    private static async Task Leave(ScenarioContext context, Kernel kernel)
    {
        await Escape(context);
        await context.Until(
            () => Active<Nemor.HomeTopState>(kernel) is not null,
            "the back key to lead home from the garage"
        );
    }

    private static async Task Tab(ScenarioContext context, Kernel kernel, string tab, Func<bool> reached)
    {
        await context.Click(Center(Garage(kernel)!, "Contents/Tabs/" + tab));
        await context.Until(() => reached() && Garage(kernel) is { } g && Touchable(g), "the garage's " + tab);
        await context.Frames(5);
    }

    // The garage view as the tab's current top state holds it.
    private static GarageUIView? Garage(Kernel kernel)
    {
        var handle = Active<Nemor.GarageVEKTopState>(kernel)?.parameter?.garageUIView
            ?? Active<Nemor.GarageGearTopState>(kernel)?.parameter?.garageUIView
            ?? Active<Nemor.GarageCharacterTopState>(kernel)?.parameter?.garageUIView
            ?? Active<Nemor.GarageItemTopState>(kernel)?.parameter?.garageUIView;
        return handle?.view is { } view && view ? view : null;
    }

    private static bool CharacterList(Kernel kernel) =>
        Active<Nemor.GarageCharacterTopState>(kernel) is not null && Garage(kernel) is { } g && Touchable(g);

    private static ModalCharacterInfoUIView? InfoView(Kernel kernel) =>
        Active<Nemor.GarageCharacterModalCharacterInfoState>(kernel)?.modalCharacterInfoUIView?.view is { } v
        && Touchable(v)
            ? v
            : null;

    private static ModalCharacterDetailUIView? InfoBookView(Kernel kernel) =>
        Active<Nemor.GarageCharacterModalCharacterInfoCharacterBookState>(kernel)?.modalCharacterDetailUIView?.view
            is { } v
        && Touchable(v)
            ? v
            : null;

    private static ModalChangeDressUIView? InfoDressView(Kernel kernel) =>
        Active<Nemor.GarageCharacterModalCharacterInfoCharacterBookChangeDressState>(
            kernel
        )?.modalChangeDressUIView?.view
            is { } v
        && Touchable(v)
            ? v
            : null;

    private static ModalItemDetailUIView? ItemDetail(Kernel kernel) =>
        Active<Nemor.GarageItemDetailState>(kernel)?.modalItemDetailUIView?.view is { } v && Touchable(v) ? v : null;

    private static ModalVekDetailUIView? VekDetail(Kernel kernel) =>
        Active<Nemor.GarageVEKDetailState>(kernel)?.modalVekDetailUIView?.view is { } v && Touchable(v) ? v : null;

    private static ModalGearDetailUIView? GearDetail(Kernel kernel) =>
        Active<Nemor.GarageGearDetailState>(kernel)?.modalGearDetailUIView?.view is { } v && Touchable(v) ? v : null;

    private static ModalCharacterDetailUIView? BookView(Kernel kernel) =>
        Active<Nemor.GarageCharacterBookState>(kernel)?.modalCharacterDetailUIView?.view is { } v && Touchable(v)
            ? v
            : null;

    private static ModalChangeDressUIView? DressView(Kernel kernel) =>
        Active<Nemor.GarageCharacterBookChangeDressState>(kernel)?.modalChangeDressUIView?.view is { } v && Touchable(v)
            ? v
            : null;
}

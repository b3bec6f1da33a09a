using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Boot;
using Scenarios.Runner;
using Scenarios.Training;
using static Scenarios.Boot.BootSteps;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using SubMenuType = Nemor.ViewModel.EnhanceTop.SubMenuType;

namespace Scenarios.Shop;

/// <summary>
/// The ways into the gem shop of the screens that host it, each by mouse from where the step before left the player,
/// each walking the shop whole and ending back on its screen.
/// </summary>
public static class ShopHostSteps
{
    private const uint FirstQuest = 1001;

    /// <summary>From the home: the garage's weapon tab, its box expansion by gems, the shortage, the shop; home again.</summary>
    public static async Task WeaponBox(ScenarioContext context, Kernel kernel, ShopHostsScenario.Walk walk)
    {
        var footer = Active<HomeTopState>(kernel)!.parameter.footerUIView.view;
        await context.Click(Center(footer, "Contents/Bar/Menu"));
        await context.Until(
            () =>
                Active<HomeFooterMenuTopState>(kernel) is not null
                && ModalMenuUIView.GetInstance()?.view is { } m
                && Touchable(m),
            "the main menu"
        );
        await context.Click(Center(ModalMenuUIView.GetInstance()!.view, "Panel/Belonging"));
        await context.Until(
            () => Active<GarageItemTopState>(kernel) is not null && Garage(kernel) is not null,
            "the garage"
        );
        await context.Click(Center(Garage(kernel)!, "Contents/Tabs/TabVek"));
        await context.Until(
            () => Active<GarageVEKTopState>(kernel) is not null && Garage(kernel) is not null,
            "the garage's weapon tab"
        );
        await context.Frames(5);
        await context.Click(Center(Garage(kernel)!, "Contents/Sale/Possession/Plus"));
        var modal = await Until(
            context,
            () => Taking(Active<GarageVEKExpandTopState>(kernel)?.parameter?.modalGarageExtensionUIView),
            "the weapon box expansion"
        );
        ScenarioContext.Assert(
            modal.viewModel.useType == Nemor.ViewModel.ModalGarageExtension.UseType.Gem,
            "with no expansion item held the box asks for gems"
        );
        await context.Click(Center(modal, "Panel/Ok"));
        var shortage = await Until(
            context,
            () => Taking(Active<GarageVEKExpandHCShortageState>(kernel)?.modalBoostGemShortageUIView),
            "the gem shortage of the weapon box"
        );
        await context.Checkpoint("box-shortage");
        await context.Click(Center(shortage, "Contents/Window/Shop"));
        await walk.Through("GarageVEKExpand", "box-shop");
        modal = await Until(
            context,
            () => Taking(Active<GarageVEKExpandTopState>(kernel)?.parameter?.modalGarageExtensionUIView),
            "the expansion again after the shop"
        );
        await context.Click(Center(modal, "Panel/Return"));
        await context.Until(
            () => Active<GarageVEKTopState>(kernel) is not null && Garage(kernel) is not null,
            "the weapon tab after the expansion"
        );
        await Quest.QuestSteps.FooterHome(context, kernel);
        await context.Until(() => HomeSteps.Top(kernel) is not null, "the home top after the garage");
    }

    /// <summary>From the home: the lottery top past its first tips, its gem button, the shop; the top again.</summary>
    public static async Task LotteryTop(ScenarioContext context, Kernel kernel, ShopHostsScenario.Walk walk)
    {
        var footer = HomeSteps.Top(kernel)!.parameter.footerUIView.view;
        await context.Click(Center(footer, "Contents/Bar/Lottery"));
        await TrainingSteps.CloseTips(
            context,
            () => Active<LotteryTopTipsState>(kernel)?.tutorialTipsPlayer,
            () => Active<LotteryTopTipsState>(kernel) is null,
            "lottery-tips"
        );
        var top = await Until(context, () => LotteryView(kernel), "the lottery top");
        ScenarioContext.Assert(top.textGemFree.Label.text == "0", "the top shows no gems held");
        await context.Click(Center(top, "Contents/BuyGem"));
        await walk.Through("LotteryTop", "lottery-top-shop");
        top = await Until(context, () => LotteryView(kernel), "the lottery top after the shop");
        await context.Click(
            Center(Active<LotteryTopMainState>(kernel)!.parameter.footerUIView.view, "Contents/Bar/Home")
        );
        await context.Until(() => HomeSteps.Top(kernel) is not null, "the home top after the lottery");
    }

    /// <summary>
    /// On the training top: the leader's weapon with two spare ones, reinforce with no Crenn, all gems asked for and too
    /// few held, the shortage, the shop; the enhancement screen again, and back to the top.
    /// </summary>
    public static async Task EnhanceWeapon(ScenarioContext context, Kernel kernel, ShopHostsScenario.Walk walk)
    {
        var top = TrainingSteps.Top(kernel)!;
        var leader = GameDataUtils.GetLeaderCharacter(GameData.instance.player).vekSlotStructs.First().vek_id;
        var cell = top.virtualScrollViewReinforceVek.items.First(c =>
            c.item.sceneObject.activeSelf && c.item.viewModel.id == leader
        );
        await context.Click(CenterOf(top, (RectTransform)cell.item.transform));
        await TrainingSteps.CloseTips(
            context,
            () => Active<TrainingEnhanceVEKTipsState>(kernel)?.tutorialTipsPlayer,
            () => Active<TrainingEnhanceVEKTipsState>(kernel) is null,
            "enhance-tips"
        );
        EnhanceReinforceVekUIView? Screen() =>
            Taking(Active<TrainingEnhanceVEKMainState>(kernel)?.parameter?.enhanceReinforceVekUIView);
        var screen = await Until(context, Screen, "the enhancement screen");
        await context.Click(Center(screen, "Contents/Slots"));
        var select = await Until(
            context,
            () =>
                Taking(Active<TrainingEnhanceVEKMaterialSelectMainState>(kernel)?.parameter?.modalEnhanceSelectUIView),
            "the material selection"
        );
        var spares = select
            .virtualScrollViewVek.items.Where(c =>
                c.item.sceneObject.activeSelf
                && c.item.viewModel.isUseEnabled
                && c.item.viewModel.category == Nemor.ViewModel.VEK.VekCategory.NORMAL
                && c.item.viewModel.rarity <= 3
            )
            .Take(2)
            .Select(c => c.item)
            .ToList();
        ScenarioContext.Assert(spares.Count == 2, "two spare weapons can be chosen");
        foreach (var tile in spares)
        {
            await context.Click(CenterOf(select, (RectTransform)tile.transform));
            await context.Frames(3);
        }
        await context.Click(Center(select, "Panel/Ok"));
        screen = await Until(
            context,
            () => Screen() is { viewModel.materials.Count: 2 } v ? v : null,
            "the chosen materials"
        );
        await context.Click(Center(screen, "Contents/Reinforce"));
        await ShortOfCrennAndGems(
            context,
            () => Active<TrainingEnhanceVEKConfirmItemConsumeMainState>(kernel)?.parameter?.modalSellConfirmListUIView,
            () => Active<TrainingEnhanceVEKConfirmGemReplaceMainState>(kernel)?.modalUseItemConfirmUIView,
            () => Active<TrainingEnhanceVEKConfirmGemReplaceShortageState>(kernel)?.modalBoostGemShortageUIView,
            "enhance"
        );
        await walk.Through("TrainingEnhanceVEK", "enhance-shop");
        screen = await Until(context, Screen, "the enhancement screen after the shop");
        await context.Click(Center(screen, "Contents/Return"));
        await context.Until(() => TrainingSteps.Top(kernel) is not null, "the training top after the enhancement");
    }

    /// <summary>On the training top's gear tab: the same for the starter ring with two spare gears.</summary>
    public static async Task EnhanceGear(ScenarioContext context, Kernel kernel, ShopHostsScenario.Walk walk)
    {
        const uint StarterRing = 1;
        var top = TrainingSteps.Top(kernel)!;
        await context.Click(Center(top, "Contents/Main/Reinforce/Tabs/TabGear"));
        await context.Until(
            () => TrainingSteps.Top(kernel)?.viewModel.reinforceType == IconButtonType.Gear,
            "the gear tab"
        );
        var targetId = GameData
            .instance.gears.Values.Where(g => g.server.master_gear_id == StarterRing)
            .Min(g => g.server.id);
        GearIconButton? Cell() =>
            TrainingSteps
                .Top(kernel)
                ?.virtualScrollViewReinforceGear.items.FirstOrDefault(c =>
                    c.item.sceneObject.activeInHierarchy && c.item.viewModel.id == targetId
                )
                ?.item;
        await context.Until(() => Cell() is not null, "the starter ring in the gear list");
        await context.Frames(10);
        await context.Click(CenterOf(top, (RectTransform)Cell()!.transform));
        await TrainingSteps.CloseTips(
            context,
            () => Active<TrainingEnhanceGearTipsState>(kernel)?.tutorialTipsPlayer,
            () => Active<TrainingEnhanceGearTipsState>(kernel) is null,
            "gear-tips"
        );
        EnhanceReinforceGearUIView? Screen() =>
            Taking(Active<TrainingEnhanceGearMainState>(kernel)?.parameter?.enhanceReinforceGearUIView);
        var screen = await Until(context, Screen, "the gear enhancement screen");
        await context.Click(Center(screen, "Contents/Slots"));
        var select = await Until(
            context,
            () =>
                Active<TrainingEnhanceGearMaterialSelectMainState>(kernel) is { } state
                && state.modalConsumeMaterialUIView?.view is null
                    ? Taking(state.parameter?.modalEnhanceSelectUIView)
                    : null,
            "the gear material selection"
        );
        var tiles = select
            .virtualScrollViewGear.items.Where(c => c.item.sceneObject.activeSelf && c.item.viewModel.isUseEnabled)
            .Select(c => c.item)
            .Take(2)
            .ToList();
        ScenarioContext.Assert(tiles.Count == 2, "two spare gears can be chosen");
        foreach (var tile in tiles)
        {
            await context.Click(CenterOf(select, (RectTransform)tile.transform));
            await context.Frames(3);
        }
        await context.Click(Center(select, "Panel/Ok"));
        screen = await Until(
            context,
            () => Screen() is { viewModel.materials.Count: 2 } v ? v : null,
            "the gear screen with the chosen materials"
        );
        await context.Click(Center(screen, "Contents/Reinforce"));
        await ShortOfCrennAndGems(
            context,
            () => Active<TrainingEnhanceGearConfirmItemConsumeMainState>(kernel)?.parameter?.modalSellConfirmListUIView,
            () => Active<TrainingEnhanceGearConfirmGemReplaceMainState>(kernel)?.modalUseItemConfirmUIView,
            () => Active<TrainingEnhanceGearConfirmGemReplaceShortageState>(kernel)?.modalBoostGemShortageUIView,
            "gear"
        );
        await walk.Through("TrainingEnhanceGear", "gear-shop");
        screen = await Until(context, Screen, "the gear screen after the shop");
        await context.Click(Center(screen, "Contents/Return"));
        await context.Until(
            () => TrainingSteps.Top(kernel)?.viewModel.reinforceType == IconButtonType.Gear,
            "the training top's gear tab after the enhancement"
        );
    }

    /// <summary>On the training top's evolution sub-menu: the same for the dagger at its top level and two daggers.</summary>
    public static async Task EvolveWeapon(
        ScenarioContext context,
        Kernel kernel,
        ShopHostsScenario.Walk walk,
        uint masterVekId
    )
    {
        var top = TrainingSteps.Top(kernel)!;
        await context.Click(Center(top, "Contents/SubMenus/Evolution"));
        await context.Until(
            () => TrainingSteps.Top(kernel)?.viewModel.subMenuType == SubMenuType.Evolution,
            "the evolution sub-menu"
        );
        var baseId = GameData
            .instance.veks.Values.First(v =>
                v.server.master_vek_id == masterVekId && v.server.level >= v.masterVEKRarity.MaxVekLevel
            )
            .server.id;
        VekIconButton? Cell() =>
            TrainingSteps
                .Top(kernel)
                ?.virtualScrollViewEvolutionVek.items.FirstOrDefault(c =>
                    c.item.sceneObject.activeInHierarchy && c.item.viewModel.id == baseId
                )
                ?.item;
        await context.Until(() => Cell() is not null, "the weapon at its top level in the evolution list");
        await context.Frames(10);
        await context.Click(CenterOf(TrainingSteps.Top(kernel)!, (RectTransform)Cell()!.transform));
        await TrainingSteps.CloseTips(
            context,
            () => Active<TrainingEvolutionVEKTipsState>(kernel)?.tutorialTipsPlayer,
            () => Active<TrainingEvolutionVEKTipsState>(kernel) is null,
            "evolution-tips"
        );
        EnhanceEvolutionUIView? Screen() =>
            Taking(Active<TrainingEvolutionVEKMainState>(kernel)?.parameter?.enhanceEvolutionUIView);
        var screen = await Until(context, Screen, "the evolution screen");
        var stars = screen.viewModel.before.rarity;
        await context.Click(Center(screen, "Contents/Slots"));
        var select = await Until(
            context,
            () =>
                Taking(
                    Active<TrainingEvolutionVEKMaterialSelectMainState>(kernel)?.parameter?.modalEnhanceSelectUIView
                ),
            "the evolution's material selection"
        );
        var tiles = select
            .virtualScrollViewVek.items.Where(c => c.item.sceneObject.activeSelf && c.item.viewModel.isUseEnabled)
            .Select(c => c.item)
            .Take(stars)
            .ToList();
        ScenarioContext.Assert(tiles.Count == stars, $"{stars} weapons of the dagger's rarity can be chosen");
        foreach (var tile in tiles)
        {
            await context.Click(CenterOf(select, (RectTransform)tile.transform));
            await context.Frames(3);
        }
        await context.Click(Center(select, "Panel/Ok"));
        screen = await Until(
            context,
            () => Screen() is { } v && v.btnEnhance.IsEnabled ? v : null,
            "the evolution screen ready to evolve"
        );
        await context.Click(Center(screen, "Contents/Evolve"));
        await ShortOfCrennAndGems(
            context,
            () =>
                Active<TrainingEvolutionVEKConfirmItemConsumeMainState>(kernel)?.parameter?.modalSellConfirmListUIView,
            () => Active<TrainingEvolutionVEKConfirmGemReplaceMainState>(kernel)?.modalUseItemConfirmUIView,
            () => Active<TrainingEvolutionVEKConfirmGemReplaceShortageState>(kernel)?.modalBoostGemShortageUIView,
            "evolution"
        );
        await walk.Through("TrainingEvolutionVEK", "evolution-shop");
        screen = await Until(context, Screen, "the evolution screen after the shop");
        await context.Click(Center(screen, "Contents/Return"));
        await context.Until(
            () => TrainingSteps.Top(kernel)?.viewModel.subMenuType == SubMenuType.Evolution,
            "the evolution list after the shop"
        );
    }

    /// <summary>
    /// From the training top: the quest screen, the first quest's sortie, the experience boost's gems with none held,
    /// the shortage, the shop; the sortie again on its party with the boost untouched.
    /// </summary>
    public static async Task SortieBoost(ScenarioContext context, Kernel kernel, ShopHostsScenario.Walk walk)
    {
        await Quest.QuestSteps.FooterQuest(context, kernel);
        var quests = await Quest.QuestSteps.Top(context, kernel);
        await Quest.QuestSteps.OpenCentredChapter(context, kernel, quests);
        var party = await Quest.QuestSteps.ToSortie(context, kernel, FirstQuest);
        await context.Click(Center(party, "Contents/Boosts/Exp"));
        var gem = await Until(
            context,
            () => Taking(Active<QuestPartyBoostJemState>(kernel)?.modalBoostGemUIView),
            "the gem boost"
        );
        await context.Click(Center(gem, "Panel/Step/Plus"));
        await context.Click(Center(gem, "Panel/Ok"));
        var shortage = await Until(
            context,
            () => Taking(Active<QuestPartyBoostGemShortageState>(kernel)?.modalBoostGemShortageUIView),
            "the gem shortage of the boost"
        );
        await context.Checkpoint("sortie-shortage");
        await context.Click(Center(shortage, "Contents/Window/Shop"));
        await walk.Through("QuestParty", "sortie-shop");
        await context.Until(
            () => Quest.QuestSteps.PartyView(kernel) is { } view && Touchable(view),
            "the sortie after the shop",
            Quest.QuestSteps.Budget
        );
        ScenarioContext.Assert(
            Quest.QuestSteps.PartyView(kernel)!.viewModel.indexBoostExp == 0,
            "the shop comes back to the sortie with the boost at x1"
        );
    }

    // Reinforce pressed: the list of what is consumed, its OK, the question of all Crenn and gems with too few gems
    // held, its OK, and the shortage, whose shop button opens the shop.
    private static async Task ShortOfCrennAndGems(
        ScenarioContext context,
        Func<UIView.Handler<ModalSellConfirmListUIView>?> list,
        Func<UIView.Handler<ModalUseItemConfirmUIView>?> gems,
        Func<UIView.Handler<ModalBoostGemShortageUIView>?> shortage,
        string shot
    )
    {
        var consumed = await Until(context, () => Taking(list()), "the list of what is consumed");
        await context.Click(Center(consumed, "Panel/Ok"));
        var ask = await Until(context, () => Taking(gems()), "the gems asked for the Crenn");
        ScenarioContext.Assert(!ask.viewModel.isEnoughPossesionGem, "the question tells the gems held are too few");
        var message = ask.textConfirmMessage.Label;
        ScenarioContext.Assert(
            message.preferredHeight <= message.rectTransform.rect.height + 1f,
            $"the question's {message.text.Split('\n').Length} lines fit above what is paid "
                + $"({message.preferredHeight} of {message.rectTransform.rect.height})"
        );
        ScenarioContext.Assert(
            ask.sceneObject.transform.Find("Panel/History")!.sceneObject.activeSelf is false
                && ask.sceneObject.transform.Find("Panel/Law")!.sceneObject.activeSelf is false,
            "the question offers no gem history or law button that would lead nowhere"
        );
        await context.Checkpoint(shot + "-gems");
        await context.Click(Center(ask, "Panel/Ok"));
        var notice = await Until(context, () => Taking(shortage()), "the gem shortage");
        await context.Checkpoint(shot + "-shortage");
        await context.Click(Center(notice, "Contents/Window/Shop"));
    }

    private static GarageUIView? Garage(Kernel kernel)
    {
        var handle = Active<GarageVEKTopState>(kernel)?.parameter?.garageUIView
            ?? Active<GarageItemTopState>(kernel)?.parameter?.garageUIView;
        return Taking(handle);
    }

    private static LotteryTopUIView? LotteryView(Kernel kernel) =>
        Taking(Active<LotteryTopMainState>(kernel)?.parameter?.lotteryTopUIView);

    // The handle's view, once it is faded in and takes touches.
    private static T? Taking<T>(UIView.Handler<T>? handle)
        where T : UIView => handle?.view is { } view && PurchaseRoad.Takes(view) ? view : null;

    private static async Task<T> Until<T>(ScenarioContext context, Func<T?> find, string what)
        where T : class
    {
        await context.Until(() => find() is not null, what, Quest.QuestSteps.Budget);
        return find()!;
    }
}

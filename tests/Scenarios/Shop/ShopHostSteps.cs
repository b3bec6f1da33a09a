using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Boot;
using Scenarios.Home;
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
        await GarageSteps.Open(context, kernel);
        await GarageSteps.ToTab<GarageVEKTopState>(context, kernel, "TabVek");
        await GarageSteps.ShortOfGems<GarageVEKTopState>(context, kernel, "VEK", "box-shortage", "Shop", () =>
            walk.Through("GarageVEKExpand", "box-shop")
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
        await TrainingSteps.OpenLeaderWeapon(context, kernel);
        await ShortOnScreen(
            context,
            kernel,
            walk,
            new Shortfall("enhance", "TrainingEnhanceVEK", "enhanceReinforceVekUIView", "Contents/Reinforce")
            {
                Choose = select => TrainingSteps.ChooseSpares(context, select),
                Ready = screen => ((EnhanceReinforceVekUIView)screen).viewModel.materials.Count == 2,
            }
        );
        await context.Until(() => TrainingSteps.Top(kernel) is not null, "the training top after the enhancement");
    }

    /// <summary>On the training top's gear tab: the same for the starter ring with two spare gears.</summary>
    public static async Task EnhanceGear(ScenarioContext context, Kernel kernel, ShopHostsScenario.Walk walk)
    {
        await TrainingGearSteps.OpenStarterRing(context, kernel);
        await ShortOnScreen(
            context,
            kernel,
            walk,
            new Shortfall("gear", "TrainingEnhanceGear", "enhanceReinforceGearUIView", "Contents/Reinforce")
            {
                Choose = select => ChooseFirst(context, select, weapons: false, 2),
                Ready = screen => ((EnhanceReinforceGearUIView)screen).viewModel.materials.Count == 2,
            }
        );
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
        var (_, opened) = await TrainingEvolutionSteps.OpenAtTopLevel(context, kernel, masterVekId, null);
        var stars = opened.viewModel.before.rarity;
        await ShortOnScreen(
            context,
            kernel,
            walk,
            new Shortfall("evolution", "TrainingEvolutionVEK", "enhanceEvolutionUIView", "Contents/Evolve")
            {
                Choose = select => ChooseFirst(context, select, weapons: true, stars),
                Ready = screen => ((EnhanceEvolutionUIView)screen).btnEnhance.IsEnabled,
            }
        );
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

    /// <summary>
    /// What a strengthening screen's way into the shop needs: the shots' stem, its flow's state prefix
    /// ("TrainingEnhanceVEK"), the field its main state holds the screen in and the part that sends.
    /// </summary>
    private sealed record Shortfall(string Shot, string Prefix, string Screen, string Send)
    {
        /// <summary>Chooses the materials in the open selection.</summary>
        public required Func<ModalEnhanceSelectUIView, Task> Choose { get; init; }

        /// <summary>The screen has what it needs to send.</summary>
        public required Func<UIView, bool> Ready { get; init; }
    }

    // On the open screen: the slots, the materials chosen and OK; then send with no Crenn, the list of what is
    // consumed, its OK, the question of all Crenn and gems with too few gems held, its OK, and the shortage, whose
    // shop button opens the shop; after the shop, the screen again and its return.
    private static async Task ShortOnScreen(
        ScenarioContext context,
        Kernel kernel,
        ShopHostsScenario.Walk walk,
        Shortfall flow
    )
    {
        UIView? Screen() => HeldAt<UIView>(kernel, flow.Prefix + "MainState", "parameter." + flow.Screen);
        T? Held<T>(string state, string path)
            where T : UIView => HeldAt<T>(kernel, flow.Prefix + state, path);
        await context.Click(Center(Screen()!, "Contents/Slots"));
        var select = await Until(
            context,
            () =>
                Member(Named(kernel, flow.Prefix + "MaterialSelectMainState"), "modalConsumeMaterialUIView.view")
                    is null
                    ? Held<ModalEnhanceSelectUIView>("MaterialSelectMainState", "parameter.modalEnhanceSelectUIView")
                    : null,
            "the " + flow.Shot + " material selection"
        );
        await flow.Choose(select);
        await context.Click(Center(select, "Panel/Ok"));
        var screen = await Until(
            context,
            () => Screen() is { } v && flow.Ready(v) ? v : null,
            "the " + flow.Shot + " screen with the chosen materials"
        );
        await context.Click(Center(screen, flow.Send));

        var consumed = await Until(
            context,
            () =>
                Held<ModalSellConfirmListUIView>("ConfirmItemConsumeMainState", "parameter.modalSellConfirmListUIView"),
            "the list of what is consumed"
        );
        await context.Click(Center(consumed, "Panel/Ok"));
        var ask = await Until(
            context,
            () => Held<ModalUseItemConfirmUIView>("ConfirmGemReplaceMainState", "modalUseItemConfirmUIView"),
            "the gems asked for the Crenn"
        );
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
        await context.Checkpoint(flow.Shot + "-gems");
        await context.Click(Center(ask, "Panel/Ok"));
        var notice = await Until(
            context,
            () => Held<ModalBoostGemShortageUIView>("ConfirmGemReplaceShortageState", "modalBoostGemShortageUIView"),
            "the gem shortage"
        );
        await context.Checkpoint(flow.Shot + "-shortage");
        await context.Click(Center(notice, "Contents/Window/Shop"));

        await walk.Through(flow.Prefix, flow.Shot + "-shop");
        screen = await Until(context, Screen, "the " + flow.Shot + " screen after the shop");
        await context.Click(Center(screen, "Contents/Return"));
    }

    // The first weapons or gears in sight that may be chosen, as many as are asked for.
    private static async Task ChooseFirst(
        ScenarioContext context,
        ModalEnhanceSelectUIView select,
        bool weapons,
        int count
    )
    {
        var usable = (
            weapons
                ? select.virtualScrollViewVek.items.Select(c =>
                    (Tile: (Component)c.item, c.item.viewModel?.isUseEnabled)
                )
                : select.virtualScrollViewGear.items.Select(c =>
                    (Tile: (Component)c.item, c.item.viewModel?.isUseEnabled)
                )
        )
            .Where(c => c.Tile.sceneObject.activeSelf && c.isUseEnabled is true)
            .Select(c => c.Tile)
            .Take(count)
            .ToList();
        ScenarioContext.Assert(usable.Count == count, $"{count} materials can be chosen ({usable.Count})");
        foreach (var tile in usable)
        {
            await context.Click(CenterOf(select, (RectTransform)tile.transform));
            await context.Frames(3);
        }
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

using Desktop.Services;
using Engine;
using Scenarios.Battle;
using Scenarios.Boot;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Shop;

/// <summary>
/// The gem shop inside the screens that send a player short of gems there: the weapon box's expansion, the lottery
/// top's gem button, the weapon and gear enhancements and the weapon evolution when the Crenn and the gems are both
/// short, and the sortie's experience boost. A player without an age, holding no gems and no Crenn, meets every dialog
/// of the shop in each: the age question and its notices, a minor's birthday, a purchase with its consent and notices,
/// the limit, the list's side pages and a refused order, whose notice brings the screen back. Between two screens the
/// gems bought are spent and the age is forgotten, as another device and an operator would have left them.
/// </summary>
public sealed class ShopHostsScenario : Scenario
{
    private const uint LanternDagger = 1;
    private const int LanternDaggerTopLevel = 30;

    public override string Name => "shop-hosts";

    public override string Description =>
        "walks the gem shop's every dialog from the weapon box's expansion, the lottery top, three trainings and the sortie's boost";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await SignedIn(context, kit =>
            kit with
            {
                Crenn = 0,
                FreeGems = 0,
                // No expansion item: the weapon box asks for gems.
                Items = [],
                // A dagger at its rarity's top level to evolve, and a spare dagger of its rarity beside the bow.
                VekStacks = [.. kit.VekStacks, new(LanternDagger, LanternDaggerTopLevel, 1)],
                Veks = [.. kit.Veks, LanternDagger],
            }
        );
        await HomeSteps.ToTop(context, kernel);
        var walk = new Walk(context, kernel, services);
        // The day's login bonus brought Crenn; it is spent on another device, and the home learns so on the way back
        // from the garage.
        ServerDatabase.EditPlayers(context, (_, player) => player["profile"]!["crenn"] = 0);

        await ShopHostSteps.WeaponBox(context, kernel, walk);
        ScenarioContext.Assert(
            GameData.instance.player.crenn == 0,
            "the home's answer brings the Crenn spent elsewhere"
        );
        await ShopHostSteps.LotteryTop(context, kernel, walk);
        await Training.TrainingSteps.OpenTop(context, kernel);
        await ShopHostSteps.EnhanceWeapon(context, kernel, walk);
        await ShopHostSteps.EnhanceGear(context, kernel, walk);
        await ShopHostSteps.EvolveWeapon(context, kernel, walk, LanternDagger);
        await ShopHostSteps.SortieBoost(context, kernel, walk);
        await Stop(context, services);
    }

    /// <summary>The shop's whole road under one screen, from its age question to the refused order's notice.</summary>
    public sealed class Walk(ScenarioContext context, Kernel kernel, LocalServices services)
    {
        public async Task Through(string prefix, string shot)
        {
            ScenarioContext.Assert(
                GameData.instance.balance.charge == 0 && GameData.instance.balance.free == 0,
                "the player comes into the shop without gems"
            );
            var road = new PurchaseRoad(context, kernel, prefix);
            road.WatchBrowser();
            await road.AgeQuestionLaws(shot + "-age");
            await road.RegisterMinor(shot + "-birthday");
            await road.BuyWithLaws(shot + "-buy");
            await road.OverTheLimit(shot + "-limit");
            // The gems bought are spent on another device: the history asks the store for the balance again, so the
            // screen behind the shop finds the player short once more.
            ServerDatabase.Execute(context, "UPDATE wallets SET paid = 0, free = 0");
            await road.ListSidePages(shot);
            ScenarioContext.Assert(
                GameData.instance.balance.charge == 0 && GameData.instance.balance.free == 0,
                "the history's balance shows the gems spent elsewhere"
            );
            await road.RefusedOrder(
                services,
                (int)CorvelGameLib.PaymentError.ErrorCodeType.QUERY_ORDER_ERROR,
                shot + "-refused"
            );
            Application.browser = null;
            // The next screen meets a player whose age was never given.
            ServerDatabase.EditPlayers(context, (_, player) =>
            {
                player["ageGroup"] = CorvelGameLib.AgeVerification.AGE_GROUP_UNSUBMITTED;
                player["birthday"] = "";
            });
        }
    }
}

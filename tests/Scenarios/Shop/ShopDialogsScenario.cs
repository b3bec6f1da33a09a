using Scenarios.Boot;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Shop;

/// <summary>
/// Every dialog of the purchase flow, over the home from its shop button and in the stand-alone shop from the
/// header's gem button. A player without an age opens the stand-alone shop, reads both legal notices from the age
/// question and leaves; the home's shop button asks again, reads them again and registers a minor; the list's pass details, inquiry, history and notices follow; a purchase reads both
/// notices from its confirmation; the largest pack meets the limit; a refused order ends in the flow's notice. The
/// stand-alone shop then shows the same side pages, a purchase and a refused order of its own.
/// </summary>
public sealed class ShopDialogsScenario : Scenario
{
    // The store's answer to an order it cannot take for its own reasons, which the flow only reports.
    private const int OrderRefused = (int)CorvelGameLib.PaymentError.ErrorCodeType.QUERY_ORDER_ERROR;

    public override string Name => "shop-dialogs";

    public override string Description =>
        "the purchase flow's every dialog, over the home and in the stand-alone shop: age, notices, details, inquiry, "
        + "consent, limit and a refused order";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: true);
        await SignIn(context, kernel);
        await HomeSteps.Home(context, kernel);

        var general = new PurchaseRoad(context, kernel, "General");
        general.WatchBrowser();
        await ShopScenario.HeaderGem(context, kernel);
        await general.AgeQuestionLaws("general-age");
        await general.LeaveAtAge();
        await ShopScenario.AtHomeTop(context, kernel);

        var home = new PurchaseRoad(context, kernel, "Home");
        home.WatchBrowser();
        await context.Click(Center(HomeMenu(kernel), "Contents/Shop"));
        await home.AgeQuestionLaws("home-age");
        await home.RegisterMinor("home-birthday");
        await home.ListSidePages("home");
        await home.BuyWithLaws("home-buy");
        await home.OverTheLimit("home-limit");
        await home.RefusedOrder(services, OrderRefused, "home-refused");
        await ShopScenario.AtHomeTop(context, kernel);

        general.WatchBrowser();
        await ShopScenario.HeaderGem(context, kernel);
        await general.ListSidePages("general");
        await general.BuyWithLaws("general-buy");
        await general.RefusedOrder(services, OrderRefused, "general-refused");
        await ShopScenario.AtHomeTop(context, kernel);
        await Stop(context, services);
    }

    private static HomeMenuUIView HomeMenu(Kernel kernel) =>
        Active<Nemor.HomeTopState>(kernel)!.parameter.homeUIView.view;
}

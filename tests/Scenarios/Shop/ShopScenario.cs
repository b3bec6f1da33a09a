/*
 * Drives the stand-alone gem shop with mouse clicks, waiting for game states to become active and
 * asserting on their views and on the balance in GameData.instance. Run is one long road whose
 * steps lean on each other: the age must be registered before the list opens, and the paid balance
 * grows from purchase to purchase, so later steps expect sums of the earlier ones. ProductList is
 * the joint between steps, since it waits for the list to take touches and fails on an error
 * notice. The internal helpers for the header button, the home top, the list and click positions
 * also serve other scenarios and steps of the shop.
 */
using Desktop.Services;
using Engine;
using Engine.UI;
using Scenarios.Boot;
using Scenarios.Home;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Shop;

/// <summary>
/// The stand-alone gem shop from the header's gem button, for a player of fourteen: the age question and the birthday, the
/// product list with its two legal notices, a purchase declined at the confirmation, a purchase with a parent's
/// consent and the new balance, an order over a minor's monthly limit, the gem history, the way home, and a purchase
/// cut off on its way that the next start completes once, and the home's own shop button.
/// </summary>
public sealed class ShopScenario : Scenario
{
    /// <summary>
    /// Goes into the birthday's year dropdown as it stands, with no conversion to a calendar year.
    /// </summary>
    private const int MinorAge = 14;
    /// <summary>
    /// This and LargestPack are positions in the view model's gemShopItemList, not product ids. Run
    /// asserts that the list holds four packs, so 3 is the last of them; a store with another order
    /// or number of packs needs both looked at again.
    /// </summary>
    private const int SmallPack = 0;
    private const int LargestPack = 3;
    /// <summary>
    /// What the package and the pass add to the balance. They must agree with what the store
    /// grants, because Buy waits for exact totals. The pass brings its bonus and its first day's
    /// gems together: 60 + 40 = 100 free gems beside its 120 paid ones.
    /// </summary>
    private const int PackagePaidGems = 300;
    private const int PackageBonusGems = 300;
    private const int PassGemsADay = 40;
    private const int PassPaidGems = 120;
    private const int PassBonusGems = 60;

    public override string Name => "shop";

    public override string Description =>
        "registers a minor's age, reads the legal notices, buys gems with consent, meets the limit, reads the history";

    public override bool Drawn => false;

    /// <summary>
    /// The order of the steps is part of the test. Starting from no paid gems, which the history
    /// step's expected balance of 60 implies, the paid balance goes 60 after the small pack, 360
    /// after the package, 480 after the pass and 780 after the cut-off purchase.
    /// </summary>
    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: true);
        // A closure, so the path is worked out when it is asked for and not once at this point.
        ScenarioHooks.ActiveStatePath = () => StatePath(kernel);
        await SignIn(context, kernel);
        await HomeSteps.Home(context, kernel);

        await HeaderGem(context, kernel);
        await RegisterMinor(context, kernel);

        var list = await ProductList(context, kernel);
        ScenarioContext.Assert(
            list.viewModel.gemShopItemList.Count == 4 && GemRow(list, LargestPack) is not null,
            "the list shows the store's four gem packs"
        );
        ScenarioContext.Assert(
            list.viewModel.packageShopItemList.Count == 1 && list.viewModel.premiumPassList.Count == 1,
            "the package and the pass of the store are on sale"
        );
        // The baseline for the paid balances Run expects, taken before the first order so that
        // both the declined and the completed purchase can be measured against it.
        var paidBefore = GameData.instance.balance.charge;
        await context.Checkpoint("shop-products");
        await Tabs(context, list);

        await LegalNotice(
            context,
            kernel,
            services,
            list,
            "Contents/Links/ExchangeLaw",
            "特定商取引法に関する表示",
            "shop-commerce-law"
        );
        await LegalNotice(
            context,
            kernel,
            services,
            list,
            "Contents/Links/SettlementLaw",
            "資金決済法に基づく表示",
            "shop-settlement-law"
        );

        // Declined at the confirmation: the order is dropped and nothing is bought.
        await OpenConfirmation(context, kernel, list, SmallPack, consentShot: true);
        // The view is read from the state once OpenConfirmation has returned, because that is when
        // the confirmation is active and takes touches.
        var confirm = Active<Nemor.GeneralHCShopGetOrderConsentState>(kernel)!.parameter.modalShopConfirm.view;
        ScenarioContext.Assert(confirm.textItemName.text == "ジェム 60個", "the confirmation names the product");
        await context.Checkpoint("shop-confirm");
        await context.Click(Center(confirm, "Panel/Body/Return"));
        list = await ProductList(context, kernel);
        ScenarioContext.Assert(GameData.instance.balance.charge == paidBefore, "a declined order buys nothing");

        // Bought with a parent's consent: the list is queried again and shows the new balance.
        await OpenConfirmation(context, kernel, list, SmallPack, consentShot: false);
        confirm = Active<Nemor.GeneralHCShopGetOrderConsentState>(kernel)!.parameter.modalShopConfirm.view;
        await context.Click(Center(confirm, "Panel/Body/Buy"));
        // Both conditions are needed: the balance alone could be right while the flow is still on
        // its way back, and the list's state alone would not show that the gems came.
        await context.Until(
            () => GameData.instance.balance.charge == paidBefore + 60 && SelectProduct(kernel) is not null,
            "the purchase to bring 60 paid gems and the list to come back"
        );
        list = await ProductList(context, kernel);
        // The list writes the amount without grouping, unlike the header's bar: a total of 1234
        // reads "1234" here and "1,234" there.
        ScenarioContext.Assert(
            list.textGemAmount.Text
                == GameData.instance.balance.total.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "the list shows the new balance as its plain amount"
        );
        await context.Checkpoint("shop-bought");

        // The limit comes before the history because an order turned away adds no movement, so the
        // newest entry is still the 60 gems. The package and the pass must come after the history:
        // they would put newer movements on top and raise the paid balance above 60.
        await OverTheLimit(context, kernel, list);
        await History(context, kernel, list);
        list = await ProductList(context, kernel);
        await PackageAndPass(context, kernel, list);

        // The expected sum is what has been bought so far: paidBefore + 60 + 300 + 120. The
        // restart inside gives back new services, which replace the old ones here so that Stop at
        // the end gets the ones in use.
        services = await CutOffPurchase(context, kernel, services, paidBefore + 60 + PackagePaidGems + PassPaidGems);
        await context.Checkpoint("shop-home");
        await ShopButton(context, kernel);
        await Stop(context, services);
    }

    // An order opened as the payment service opens one, signed with the installation's keys in a session of its own,
    // so that the cut-off purchase below is one the server gave an order for.
    private static async Task<string> OrderAsTheStore(LocalServices services, string productId)
    {
        // The identity and the key parts come from the same settings as the installation's, so the
        // settings must be filled in by the time this runs, after sign-in.
        var xuid = Settings.GetString(PaymentStandIn.XuidSetting);
        var attack = Convert.FromBase64String(Settings.GetString(LocalServices.AttackParameterSetting));
        var defense = Convert.FromBase64String(Settings.GetString(LocalServices.DefenseParameterSetting));
        // The key is the XOR of two stored byte arrays, position by position: 0x0F with 0xF0 gives
        // 0xFF. Its length is the first array's, and the second must be at least as long.
        var key = new byte[attack.Length];
        for (var i = 0; i < key.Length; i++)
            key[i] = (byte)(attack[i] ^ defense[i]);
        // One timestamp serves both the signed bytes and the header below. Reading the clock a
        // second time could give another value, and the header would then differ from what was
        // signed.
        var timestamp = ServerTime.serverEpochTime.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Serialized once, and the same bytes are signed and sent, so the signature covers exactly
        // the content of the request.
        var body = System.Text.Encoding.UTF8.GetBytes(
            new System.Text.Json.Nodes.JsonObject { ["product_id"] = productId }.ToJsonString()
        );
        // The parts are joined in a fixed order: player id, key, timestamp, body. The key passes
        // through a UTF-8 string and back, which turns byte sequences that are not valid UTF-8
        // into replacement characters; appending the raw key bytes would therefore sign something
        // else.
        byte[] signed =
        [
            .. System.Text.Encoding.UTF8.GetBytes(xuid + System.Text.Encoding.UTF8.GetString(key) + timestamp),
            .. body,
        ];
        var signingKey = Convert.FromBase64String(Settings.GetString(LocalServices.PaymentSigningKeySetting));
        using var http = new HttpClient();
        using var message = new HttpRequestMessage(
            HttpMethod.Post,
            new Uri(services.Server.BaseAddress, ApiRoutes.PaymentOrder)
        );
        message.Content = new ByteArrayContent(body);
        message.Content.Headers.ContentType = new("application/json");
        message.Headers.Add("NEMOR-CLIENT-TIMESTAMP", timestamp);
        message.Headers.Add("NEMOR-PLAYER-ID", xuid);
        // Sign is given the joined bytes as Base64 text, not the bytes themselves.
        message.Headers.Add("NEMOR-SIGNATURE", PaymentSignature.Sign(signingKey, Convert.ToBase64String(signed)));
        message.Headers.Add("NEMOR-LASTSIGNATURE", "");
        // A session id of the scenario's own keeps this request apart from the game's session.
        message.Headers.Add("NEMOR-SID", "scenario-order");
        using var response = await http.SendAsync(message);
        // The purchase id is read straight from the answer's data. An answer without it throws
        // here, so a refused order ends the scenario before a pending purchase is written.
        var answer = System.Text.Json.Nodes.JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        return answer["data"]!["purchase_id"]!.GetValue<string>();
    }

    // A purchase written down and sent when the game was cut off: the next start (the server and the game begin again
    // from the title) completes it under its own purchase id, and the store's visits after it show its gems once and
    // find nothing pending. The age is asked only once.
    private static async Task<LocalServices> CutOffPurchase(
        ScenarioContext context,
        Kernel kernel,
        LocalServices services,
        int paid
    )
    {
        // The store granted the order before the cut-off; only the purchase was left pending.
        var purchaseId = await Real(context, OrderAsTheStore(services, "gem_300"), "the cut-off purchase's order");
        // The product id must be the one the order was opened for, and the purchase id the one the
        // server gave for it; together they are what the next start finds to complete.
        Settings.SetString(
            PaymentStandIn.PendingPurchaseSetting,
            new System.Text.Json.Nodes.JsonObject
            {
                ["product_id"] = "gem_300",
                ["purchase_id"] = purchaseId,
            }.ToJsonString()
        );
        // Written out before the restart, so that the pending purchase is stored when the next
        // start looks for it.
        Settings.Save();
        await ReturnHome(context, kernel);
        // The server's services are replaced by the restart, and the caller receives the new ones
        // through the return value. The kernel stays the same object throughout.
        services = await HomeRestartSteps.Restart(context, services, TimeSpan.Zero);
        await HomeRestartSteps.BackToHome(context, kernel);
        await AtHomeTop(context, kernel);
        // Checked at the home top, before the shop is opened, which shows that the start itself
        // completed the purchase and not a visit to the shop.
        ScenarioContext.Assert(
            Settings.GetString(PaymentStandIn.PendingPurchaseSetting).Length == 0,
            "the next start completes the cut-off purchase"
        );
        // The first visit shows that the gems came, the second that opening the shop again does
        // not grant them again. With 480 paid gems before, both must read 780; a second grant
        // would make it 1080. Each round begins and ends at the home top, which HeaderGem needs.
        for (var visit = 0; visit < 2; visit++)
        {
            // The product list is expected straight after the gem button, with no age question
            // between: the age registered at the beginning has to outlast the restart.
            await HeaderGem(context, kernel);
            var list = await ProductList(context, kernel);
            ScenarioContext.Assert(
                GameData.instance.balance.charge == paid + 300,
                "the cut-off purchase of 300 gems is completed exactly once"
            );
            ScenarioContext.Assert(
                Settings.GetString(PaymentStandIn.PendingPurchaseSetting).Length == 0,
                "no purchase is pending once it is completed"
            );
            if (visit == 0)
                await context.Checkpoint("shop-restored");
            await ReturnHome(context, kernel);
        }
        return services;
    }

    // The home's shop button runs the same purchase flow over the home, and its return is the home top.
    private static async Task ShopButton(ScenarioContext context, Kernel kernel)
    {
        // Over the home the flow runs in states with the prefix HomeHCShop, so SelectProduct and
        // ProductList, which look for the GeneralHCShop ones, cannot be used here. The view type
        // and the path of its return button are the same.
        await context.Click(Center(Active<Nemor.HomeTopState>(kernel)!.parameter.homeUIView.view, "Contents/Shop"));
        await context.Until(
            () =>
                Active<Nemor.HomeHCShopSelectProductState>(kernel)?.parameter?.modalHCShopUIView?.view is { } v
                && Touchable(v),
            "the shop button's product list over the home"
        );
        await context.Checkpoint("home-gem-shop");
        var list = Active<Nemor.HomeHCShopSelectProductState>(kernel)!.parameter.modalHCShopUIView.view;
        await context.Click(Center(list, "Contents/Return"));
        await context.Until(
            () => Active<Nemor.HomeTopState>(kernel)?.parameter?.homeUIView?.view is { } home && Touchable(home),
            "the home top after the shop button's shop"
        );
    }

    /// <summary>The header's gem button at the home top leaves for the stand-alone shop. The mission toasts of a first
    /// start lie over it until they have gone.</summary>
    internal static async Task HeaderGem(ScenarioContext context, Kernel kernel)
    {
        // The pattern also fails while there is no manager instance, so the wait goes on until one
        // exists. Both values are checked because a toast may still be queued while none is
        // showing.
        await context.Until(
            () => MissionToastManager.instance is { isShowing: false, RequestCount: 0 },
            "the mission toasts to go"
        );
        // Requires the home top to be active; with another state this lookup yields null and the
        // step fails.
        var header = Active<Nemor.HomeTopState>(kernel)!.parameter.headerUIView.view;
        // The bar shows the stored totals from the moment it is made, grouped by thousands.
        var store = GameData.instance;
        // Groups by thousands whatever the machine's culture is: 12345 becomes "12,345". A balance
        // not yet there counts as 0 in the comparison below.
        string Grouped(int amount) => amount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        ScenarioContext.Assert(
            header.textCrenn.Text == Grouped(store.player.crenn)
                && header.textGem.Text == Grouped(store.balance?.total ?? 0),
            $"the header shows the stored totals: {header.textCrenn.Text} Crenn, {header.textGem.Text} gems"
        );
        await context.Click(Center(header, "Contents/Bar/Gem"));
        // Waits for the shop's own state and not for a dialog, since what opens next depends on
        // the player: the age question without a registered age, otherwise the product list. The
        // caller waits for the one it expects.
        await context.Until(() => Active<Nemor.GeneralHCShopState>(kernel) is not null, "the stand-alone shop");
    }

    /// <summary>
    /// To be called with the product list open or on its way; from another dialog of the shop, the
    /// wait for the list would not be met.
    /// </summary>
    private static async Task ReturnHome(ScenarioContext context, Kernel kernel)
    {
        var list = await ProductList(context, kernel);
        await context.Click(Center(list, "Contents/Return"));
        await AtHomeTop(context, kernel);
    }

    // Coming back, the home's entry chain may offer the announcements again, which the back key leaves; and a new
    // day may begin while the shop is open (the bonus day turns at midnight in Japan), whose bonus sheet and its
    // close-up are touched through.
    internal static async Task AtHomeTop(ScenarioContext context, Kernel kernel)
    {
        // Being active is not enough: the home's view must also take touches, so a home still
        // covered or fading does not count as reached.
        bool HomeTop() =>
            Active<Nemor.HomeTopState>(kernel)?.parameter?.homeUIView?.view is { } home && Touchable(home);
        // Finds the page that stands between the player and the home top, or null when none takes
        // touches yet. In the login bonus state the close-up is tried before the sheet, so that
        // the touch goes to the close-up if both would take it. The announcements are looked at
        // only outside that state.
        UIView? EntryPage() =>
            Active<Nemor.LoginBonusState>(kernel) is { } bonus
                ? bonus.loginBonusAcquireRewardUIView?.view is { } closeUp && Touchable(closeUp)
                    ? closeUp
                    : bonus.loginBonusUIView?.view is { } sheet && Touchable(sheet)
                        ? sheet
                        : null
                : Active<Nemor.HomeInformationState>(kernel)?.modalWebViewNewsUIView?.view is { } news
                && Touchable(news)
                    ? news
                    : null;
        // Loops because several pages may follow one another, such as the bonus sheet, its
        // close-up and then the announcements. Each round deals with one page, and the loop ends
        // when the home top takes touches.
        while (true)
        {
            await context.Until(() => HomeTop() || EntryPage() is not null, "the shop to return home");
            if (HomeTop())
                return;
            // The type of the page decides how it is left: the announcements by the back key, the
            // two bonus pages by a click on their touch area.
            if (EntryPage() is ModalWebViewNewsUIView)
                await Escape(context);
            else
                await context.Click(Center(EntryPage()!, "Contents/Touch"));
            // Gives the page time to go away before the next look; otherwise the same page could
            // be found again and answered twice.
            await context.Frames(30);
        }
    }

    // No age is registered yet: the question comes first; "no" asks for the birthday, which registers a minor.
    private static async Task RegisterMinor(ScenarioContext context, Kernel kernel)
    {
        // The opening of the shop for a player without an age. It must run once, before the first
        // call of ProductList, which would otherwise wait for a list that the question holds back.
        await context.Until(
            () =>
                Active<Nemor.GeneralHCShopConfirmMinorState>(kernel)?.modalHCShopConfirmAgeUIView?.view is { } v
                && Touchable(v),
            "the age question to open over the shop"
        );
        ScenarioContext.Assert(!HeaderMenuUIView.isShowing && !FooterMenuUIView.isShowing, "the shop hides the bars");
        await context.Checkpoint("shop-age");
        var question = Active<Nemor.GeneralHCShopConfirmMinorState>(kernel)!.modalHCShopConfirmAgeUIView.view;
        // Cancel is the answer "no" and leads to the birthday entry, which the next wait confirms.
        await context.Click(Center(question, "Panel/Cancel"));
        await context.Until(
            () =>
                Active<Nemor.GeneralHCShopConfirmBirthdayState>(kernel)?.modalHCShopRegisterBirthUIView?.view is { } v
                && Touchable(v),
            "the birthday entry"
        );
        var entry = Active<Nemor.GeneralHCShopConfirmBirthdayState>(kernel)!.modalHCShopRegisterBirthUIView.view;
        ScenarioContext.Assert(!entry.registerButton.IsEnabled, "register stays off until a date is chosen");
        // Year and month are set directly on the dropdowns, without opening their lists; the day's
        // list is the one opened and closed by mouse. A month value of 0 counts as chosen, since
        // register turns on below with it.
        entry.dropdownYear.value = MinorAge;
        entry.dropdownMonth.value = 0;
        await context.Frames(2);
        ScenarioContext.Assert(!entry.registerButton.IsEnabled, "a year and a month are not yet a date");
        // Opens the day list before a day is set, so that the list is tested by itself. The value
        // is then set while it is open, and a second click on the same field closes it.
        await context.Click(Center(entry, "Panel/Fields/Day"));
        await context.Frames(2);
        ScenarioContext.Assert(entry.dropdownDay.optionScrollView.sceneObject.activeSelf, "the day list opens");
        await context.Checkpoint("shop-birthday");
        // Completes the date while the list is open. Register is checked after the list has closed
        // again, since it is clicked next.
        entry.dropdownDay.value = 14;
        await context.Click(Center(entry, "Panel/Fields/Day"));
        await context.Frames(2);
        ScenarioContext.Assert(!entry.dropdownDay.optionScrollView.sceneObject.activeSelf, "a second touch closes it");
        ScenarioContext.Assert(entry.registerButton.IsEnabled, "a whole date turns register on");
        // Returns without waiting for the answer; the caller's ProductList waits until the
        // registration has led to the list.
        await context.Click(Center(entry, "Panel/Regist"));
    }

    /// <summary>
    /// Call this after any step that leads back to the list, and use the view it returns. It proves
    /// that the list is active and takes touches.
    /// </summary>
    internal static async Task<ModalHCShopUIView> ProductList(ScenarioContext context, Kernel kernel)
    {
        // An error notice ends the wait as well, so that a failed step is reported with the
        // notice's own message by the assertion below instead of as a wait that was never met.
        await context.Until(
            () =>
                SelectProduct(kernel)?.parameter?.modalHCShopUIView?.view is { } v && Touchable(v)
                || Active<Nemor.GeneralHCShopNoticeState>(kernel) is not null,
            "the product list to take touches"
        );
        // The message text is built even when the assertion holds, hence the null-conditional
        // access to a notice that is usually not there.
        ScenarioContext.Assert(
            Active<Nemor.GeneralHCShopNoticeState>(kernel) is not { } notice,
            "no error notice: " + Active<Nemor.GeneralHCShopNoticeState>(kernel)?.parameter?.message
        );
        return SelectProduct(kernel)!.parameter.modalHCShopUIView.view;
    }

    /// <summary>
    /// Opens one notice from the list, checks it and returns to the list. The button is a path
    /// inside the list's view, and the title must match the page's exactly. The list passed in is
    /// used for the click alone.
    /// </summary>
    private static async Task LegalNotice(
        ScenarioContext context,
        Kernel kernel,
        LocalServices services,
        ModalHCShopUIView list,
        string button,
        string title,
        string shot
    )
    {
        await context.Click(Center(list, button));
        await context.Until(() => WebView(kernel) is { } v && Touchable(v), "the legal notice " + title);
        var page = WebView(kernel)!;
        ScenarioContext.Assert(page.textTitle.Text == title, "the notice is titled " + title);
        // The address must begin with the running server's base address, which changes with the
        // services; so the current ones have to be passed in.
        ScenarioContext.Assert(
            page.viewModel.url.StartsWith(services.Server.BaseAddress.ToString(), StringComparison.Ordinal),
            "the notice's address is a page of the local server by default: " + page.viewModel.url
        );
        // Some frames for the page to be drawn before the shot is taken.
        await context.Frames(30);
        await context.Checkpoint(shot);
        // Closes the page by calling its handler instead of clicking; ProductList then confirms
        // that the flow came back.
        page.OnClickReturn();
        await ProductList(context, kernel);
    }

    /// <summary>
    /// The two notices have states of their own but the same kind of view, so one lookup serves
    /// both; it gives null while neither is open.
    /// </summary>
    private static ModalWebViewUIView? WebView(Kernel kernel) =>
        Active<Nemor.GeneralHCShopCommerceLawViewState>(kernel)?.modalWebViewUIView?.view
        ?? Active<Nemor.GeneralHCShopSettlementLawViewState>(kernel)?.modalWebViewUIView?.view;

    // A minor's order asks a parent's consent first; OK leads to the confirmation.
    private static Task OpenConfirmation(
        ScenarioContext context,
        Kernel kernel,
        ModalHCShopUIView list,
        int row,
        bool consentShot
    ) => OpenConfirmation(context, kernel, list, GemRow(list, row).buyButton.sceneObject, consentShot);

    /// <summary>
    /// Takes the buy button itself instead of a row number, so that packages and passes go the same
    /// way as the gem packs. It ends with the confirmation taking touches, which is the state Buy
    /// starts from.
    /// </summary>
    private static async Task OpenConfirmation(
        ScenarioContext context,
        Kernel kernel,
        ModalHCShopUIView list,
        SceneObject buy,
        bool consentShot
    )
    {
        await context.Click(CenterOf(list, buy));
        await context.Until(
            () =>
                Active<Nemor.GeneralHCShopAlertOrderState>(kernel)?.modalHCShopParentalConsentUIView?.view is { } v
                && Touchable(v),
            "a minor's order to ask for a parent's consent"
        );
        // The consent looks the same at later purchases, so the caller asks for its shot at the
        // first order alone.
        if (consentShot)
            await context.Checkpoint("shop-consent");
        var consent = Active<Nemor.GeneralHCShopAlertOrderState>(kernel)!.modalHCShopParentalConsentUIView.view;
        await context.Click(Center(consent, "Panel/Ok"));
        await context.Until(
            () =>
                Active<Nemor.GeneralHCShopGetOrderConsentState>(kernel)?.parameter?.modalShopConfirm?.view is { } v
                && Touchable(v),
            "the purchase confirmation"
        );
    }

    // Confirms the open order and waits for the list to come back with the purchase's gems.
    private static async Task<ModalHCShopUIView> Buy(
        ScenarioContext context,
        Kernel kernel,
        int paid,
        int free,
        string what
    )
    {
        // Requires OpenConfirmation to have run just before. The amounts passed in are the whole
        // balances expected afterwards, not the increase.
        var confirm = Active<Nemor.GeneralHCShopGetOrderConsentState>(kernel)!.parameter.modalShopConfirm.view;
        await context.Click(Center(confirm, "Panel/Body/Buy"));
        // Compares for equality, so too many gems fail the step as well as too few. Paid and free
        // gems are checked apart, because a right total could hide gems booked on the wrong side.
        await context.Until(
            () =>
                GameData.instance.balance.charge == paid
                && GameData.instance.balance.free == free
                && SelectProduct(kernel) is not null,
            what
        );
        return await ProductList(context, kernel);
    }

    // The package tab's one pack, limited to one a player: bought, it brings its gems and leaves the list. The pass
    // tab's pass: bought, it is held until its end date and its first day's gems come at once.
    private static async Task PackageAndPass(ScenarioContext context, Kernel kernel, ModalHCShopUIView list)
    {
        // Balances before both purchases; the expected values below are built on these two and not
        // on the balance between them.
        var paid = GameData.instance.balance.charge;
        var free = GameData.instance.balance.free;
        await context.Click(Center(list, "Contents/Tabs/TabPackage"));
        await context.Frames(10);
        // Single also asserts the number: an empty list or a second package throws here.
        var package = list.viewModel.packageShopItemList.Single();
        ScenarioContext.Assert(
            package.name == "灯火の支度パック" && package.info2 == "限定1個",
            "the package tab shows the pack, limited to one"
        );
        await context.Checkpoint("shop-packages");
        // The scroll view's items can include cells that are switched off, so the row is found by
        // being active and by showing this very model object.
        var row = list
            .packageShop.scrollView.items.Select(live => live.item)
            .First(item => item.sceneObject.activeSelf && item.ViewModel == package);
        ScenarioContext.Assert(
            package.ribbonAssetString == "sr0001" && row.ltdRibbon.LoadedImage,
            $"the pack wears its first-time ribbon ({package.ribbonAssetString})"
        );
        await OpenConfirmation(context, kernel, list, row.buyButton.sceneObject, consentShot: false);
        var confirm = Active<Nemor.GeneralHCShopGetOrderConsentState>(kernel)!.parameter.modalShopConfirm.view;
        // The banner arrives some time after the dialog does, so its loading is awaited before its
        // name is checked and the shot is taken.
        await context.Until(() => confirm.packageThumbnail.LoadedImage, "the package's banner on its confirmation");
        ScenarioContext.Assert(
            confirm.hcShopThumbnailFrame.Num == 1
                && confirm.packageThumbnail.assetString == "bn0101"
                && !confirm.gemThumbnail.sceneObject.activeInHierarchy,
            "the confirmation shows the package's banner in place of the gem"
        );
        await context.Checkpoint("shop-package-confirm");
        // With 60 paid gems before, this waits for 360 paid, and for 300 more free ones than at
        // the start.
        list = await Buy(
            context,
            kernel,
            paid + PackagePaidGems,
            free + PackageBonusGems,
            "the pack to bring its paid and bonus gems"
        );
        ScenarioContext.Assert(list.viewModel.packageShopItemList.Count == 0, "a pack bought up leaves the list");

        await context.Click(Center(list, "Contents/Tabs/TabPremium"));
        await context.Frames(10);
        // Single again requires exactly one pass on the tab.
        var pass = list.viewModel.premiumPassList.Single();
        ScenarioContext.Assert(!pass.isPurchased && !list.caution.activeSelf, "the pass tab shows the pass on sale");
        var view = list.premiumPassShopView.viewList.First(v => v.ViewModel == pass);
        await OpenConfirmation(context, kernel, list, view.buyButton.sceneObject, consentShot: false);
        // Adds to the package's amounts: paid rises by 300 + 120 = 420 in all, free by 300 + 60 +
        // 40 = 400. Leaving out the first day's 40 gems would make the wait miss its exact value.
        list = await Buy(
            context,
            kernel,
            paid + PackagePaidGems + PassPaidGems,
            free + PackageBonusGems + PassBonusGems + PassGemsADay,
            "the pass to be held and bring its first day's gems"
        );
        await context.Click(Center(list, "Contents/Tabs/TabPremium"));
        await context.Frames(2);
        // Read again from the list that came back after the purchase; the pass held in the
        // variable until now belongs to the list as it was before.
        pass = list.viewModel.premiumPassList.Single();
        ScenarioContext.Assert(
            pass.isPurchased && !pass.isAvailableExtenstion && pass.closeAt.Length > 0,
            "the pass is held, with its end date, and cannot be bought again yet"
        );
        await context.Checkpoint("shop-pass-held");
        await context.Click(Center(list, "Contents/Tabs/TabGem"));
        await context.Frames(2);
    }

    // Fourteen-year-olds may buy up to 5000 yen's worth a month; the largest pack alone is more.
    private static async Task OverTheLimit(ScenarioContext context, Kernel kernel, ModalHCShopUIView list)
    {
        var paid = GameData.instance.balance.charge;
        // Clicks the buy button directly and does not go through OpenConfirmation, because an
        // order over the limit brings the warning where the consent would otherwise come. The gem
        // tab has to be showing, since GemRow looks for an active row.
        await context.Click(CenterOf(list, GemRow(list, LargestPack).buyButton.sceneObject));
        await context.Until(
            () =>
                Active<Nemor.GeneralHCShopWarningState>(kernel)?.modalHCShopExcessPurchaseLimitUIView?.view is { } v
                && Touchable(v),
            "the purchase-limit warning"
        );
        await context.Checkpoint("shop-limit");
        var warning = Active<Nemor.GeneralHCShopWarningState>(kernel)!.modalHCShopExcessPurchaseLimitUIView.view;
        await context.Click(Center(warning, "Panel/Close"));
        // The balance is compared only after the list is back, when the order has run its course.
        await ProductList(context, kernel);
        ScenarioContext.Assert(GameData.instance.balance.charge == paid, "an order over the limit buys nothing");
    }

    /// <summary>
    /// Relies on the small pack being the last thing bought and the one source of paid gems. It
    /// leaves the dialog by its return button without waiting; the caller's next ProductList does
    /// that.
    /// </summary>
    private static async Task History(ScenarioContext context, Kernel kernel, ModalHCShopUIView list)
    {
        await context.Click(Center(list, "Contents/Links/History"));
        await context.Until(
            () =>
                Active<Nemor.GeneralHCShopHCHistoryState>(kernel)?.modalGemHistoryUIView?.view is { } v && Touchable(v),
            "the gem history"
        );
        var history = Active<Nemor.GeneralHCShopHCHistoryState>(kernel)!.modalGemHistoryUIView.view;
        var entries = history.viewModel.historyList;
        // Entries come newest first, so the purchase just made is at index 0.
        ScenarioContext.Assert(
            entries.Count > 0 && entries[0].usage == "ジェム 60個の購入" && entries[0].chargedGemBp == "60",
            "the newest movement is the purchase of 60 paid gems"
        );
        // The purchase was just made; its time reads in Japan time, nine hours ahead of the server's.
        ScenarioContext.Assert(
            DateTime.TryParseExact(
                entries[0].date,
                "yyyy/MM/dd HH:mm:ss",
                System.Globalization.CultureInfo.InvariantCulture,
                System.Globalization.DateTimeStyles.None,
                out var bought
            )
                && Math.Abs((bought - DateTime.UtcNow.AddHours(9)).TotalMinutes) < 15,
            $"the purchase's time is now in Japan time ('{entries[0].date}')"
        );
        ScenarioContext.Assert(history.textChargedGemBalance.Text == "60", "the history shows the paid balance");
        // The dialog keeps a fixed set of rows and shows the used ones by their alpha: with two
        // movements, two rows have alpha 1 and the other seven do not. The last condition makes
        // sure that some rows really are left over.
        ScenarioContext.Assert(
            history.cellList.Count == ModalGemHistoryUIView.CELL_MAX_SIZE
                && history.cellList.Count(c => c.canvasGroup.alpha == 1f) == entries.Count
                && entries.Count < ModalGemHistoryUIView.CELL_MAX_SIZE,
            "nine rows, one seen for each movement of the page"
        );
        ScenarioContext.Assert(
            !history.prevPageButton.activeSelf && !history.nextPageButton.activeSelf,
            "a single page offers no other page"
        );
        await context.Checkpoint("shop-history");
        // Reload shows the first page again in the open dialog.
        await context.Click(Center(history, "Panel/Reload"));
        // The same view object is used after the reload, since the dialog stays open; only its
        // contents are fetched again.
        await context.Until(() => Touchable(history), "the history to come back after reload");
        ScenarioContext.Assert(
            history.viewModel.historyList[0].usage == "ジェム 60個の購入"
                && history.cellList[0].textUsage.Text.Length > 0,
            "reload shows the newest movement again"
        );
        await context.Click(Center(history, "Panel/Return"));
    }

    // The pass tab shows its pass with what it brings; the gem tab has its packs again.
    private static async Task Tabs(ScenarioContext context, ModalHCShopUIView list)
    {
        // Ends on the gem tab again on purpose: the purchases that follow look for active gem
        // rows, which they would not find with the pass tab showing.
        await context.Click(Center(list, "Contents/Tabs/TabPremium"));
        // Two frames let the view take up the new tab before its model and caption are read.
        await context.Frames(2);
        ScenarioContext.Assert(
            list.viewModel.tabType == Nemor.ViewModel.ModalHCShop.TabType.Premium && !list.caution.activeSelf,
            "the pass tab shows the pass on sale"
        );
        await context.Checkpoint("shop-passes");
        await context.Click(Center(list, "Contents/Tabs/TabGem"));
        await context.Frames(2);
        ScenarioContext.Assert(
            list.viewModel.tabType == Nemor.ViewModel.ModalHCShop.TabType.Gem && !list.caution.activeSelf,
            "back on the gem tab, its packs show"
        );
    }

    // The live row of the gem tab's virtual list that shows the model's entry at that index.
    internal static ModalHCShopItem GemRow(ModalHCShopUIView list, int index) =>
        list
            .gemShop.scrollView.items.Select(live => live.item)
            .First(row => row.sceneObject.activeSelf && row.ViewModel == list.viewModel.gemShopItemList[index]);

    /// <summary>
    /// Null while another state of the flow is active, so waits can use it as the sign that the
    /// list is back.
    /// </summary>
    internal static Nemor.GeneralHCShopSelectProductState? SelectProduct(Kernel kernel) =>
        Active<Nemor.GeneralHCShopSelectProductState>(kernel);

    /// <summary>
    /// Gives the screen position to click for a part that has no fixed path, such as a row of a
    /// virtual list. The view supplies the camera of the canvas the part lies on, so the part must
    /// belong to that view.
    /// </summary>
    internal static Vector2 CenterOf(UIView view, SceneObject part)
    {
        var rect = (RectTransform)part.transform;
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their mean is the middle wherever the pivot
        // is: (100, 200) and (300, 260) give (200, 230).
        var world = (corners[0] + corners[2]) * 0.5f;
        var screen = RectMath.WorldToScreenPoint(view.canvas.worldCamera, world);
        return new Vector2(screen.x, screen.y);
    }
}

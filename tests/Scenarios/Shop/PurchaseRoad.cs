using Desktop.Services;
using Engine;
using Engine.UI;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Shop;

/// <summary>
/// The purchase flow's dialogs as a player meets them, under any screen that hosts the flow: each host has the same
/// states with its own prefix ("Home", "General", "BattleOnlineContinue"), so the steps find them by name. A step
/// begins where the one before it ended.
/// </summary>
public sealed class PurchaseRoad(ScenarioContext context, Kernel kernel, string prefix)
{
    private const int SmallPack = 0;
    private const int LargestPack = 3;

    /// <summary>The age a minor registers with: the year's entry counted back from this year.</summary>
    public const int MinorYearIndex = 14;

    private const string BrowserConfirmText = "端末のブラウザを開きます\n\nよろしいでしょうか？";

    /// <summary>The addresses the game asked the browser to open, in order.</summary>
    public List<Uri> Opened { get; } = [];

    /// <summary>Catches what the game opens in the browser, so a step can check the address it asked for.</summary>
    public void WatchBrowser() =>
        Application.browser = uri =>
        {
            Opened.Add(uri);
            return true;
        };

    /// <summary>The current state of the flow named <paramref name="name"/> ("ConfirmMinor" for
    /// "{prefix}HCShopConfirmMinorState"), or null while another is current.</summary>
    public CHFSM.State? State(string name) => Named(kernel, Type(name));

    /// <summary>The view that the named state holds at <paramref name="path"/> (fields, dotted), once it takes touches.</summary>
    public T? View<T>(string name, string path)
        where T : UIView => HeldAt<T>(kernel, Type(name), path);

    private string Type(string name) => prefix + "HCShop" + name + "State";

    /// <summary>Waits for the named state's view and returns it.</summary>
    public async Task<T> Await<T>(string name, string path, string what)
        where T : UIView
    {
        await context.Until(() => View<T>(name, path) is not null, what);
        return View<T>(name, path)!;
    }

    /// <summary>The product list, once it takes touches.</summary>
    public Task<ModalHCShopUIView> List(string what = "the product list to take touches") =>
        Await<ModalHCShopUIView>("SelectProduct", "parameter.modalHCShopUIView", what);

    /// <summary>The age question of a player without an age: both legal notices open from it and come back to it.</summary>
    public async Task AgeQuestionLaws(string shot)
    {
        var question = await AgeQuestion("the age question");
        await context.Checkpoint(shot);
        await context.Click(Center(question, "Panel/ExchangeLaw"));
        await LawPage("PreCommerceLawView", "特定商取引法に関する表示", shot + "-commerce-law");
        question = await AgeQuestion("the age question after the commerce notice");
        await context.Click(Center(question, "Panel/SettlementLaw"));
        await LawPage("PreSettlementLawView", "資金決済法に基づく表示", shot + "-settlement-law");
        await AgeQuestion("the age question after the settlement notice");
    }

    /// <summary>Return on the age question leaves the flow, asking nothing.</summary>
    public async Task LeaveAtAge()
    {
        var question = await AgeQuestion("the age question to leave");
        await context.Click(Center(question, "Panel/Return"));
        await context.Until(() => State("ConfirmMinor") is null, "the flow to end at the age question");
    }

    /// <summary>"Under 18" asks the birthday, which registers a minor; the list follows.</summary>
    public async Task<ModalHCShopUIView> RegisterMinor(string shot)
    {
        var question = await AgeQuestion("the age question before the birthday");
        await context.Click(Center(question, "Panel/Cancel"));
        var entry = await Await<ModalHCShopRegisterBirthUIView>(
            "ConfirmBirthday",
            "modalHCShopRegisterBirthUIView",
            "the birthday entry"
        );
        ScenarioContext.Assert(!entry.registerButton.IsEnabled, "register stays off until a date is chosen");
        entry.dropdownYear.value = MinorYearIndex;
        entry.dropdownMonth.value = 0;
        entry.dropdownDay.value = 14;
        await context.Frames(2);
        ScenarioContext.Assert(entry.registerButton.IsEnabled, "a whole date turns register on");
        await context.Checkpoint(shot);
        await context.Click(Center(entry, "Panel/Regist"));
        await context.Until(
            () =>
                State("RegisterAge") is not null
                || View<ModalHCShopUIView>("SelectProduct", "parameter.modalHCShopUIView") is not null,
            "the age to be registered"
        );
        return await List("the list after the age is registered");
    }

    /// <summary>The list's own side pages: the pass's details, the inquiry (declined, then opened), the history and the
    /// two legal notices; each comes back to the list.</summary>
    public async Task<ModalHCShopUIView> ListSidePages(string shot)
    {
        var list = await List();
        await context.Click(Center(list, "Contents/Tabs/TabPremium"));
        await context.Frames(2);
        var pass = list.premiumPassShopView.viewList.First(view => view.sceneObject.activeSelf);
        await context.Click(CenterOf(list, (RectTransform)pass.sceneObject.transform.Find("Info")!));
        var detail = await Await<ModalPremiumPassDetailUIView>(
            "TicketVerbose",
            "modalPremiumPassDetailUIView",
            "the pass's details"
        );
        ScenarioContext.Assert(
            detail.viewModel.bonusDay is { Length: > 0 } days
                && days != "0"
                && detail.viewModel.bonusFreeGemNumber != "0",
            $"the details give the pass's days and gems a day, not {detail.viewModel.bonusDay} and "
                + detail.viewModel.bonusFreeGemNumber
        );
        await context.Checkpoint(shot + "-pass-detail");
        await context.Click(Center(detail, "Panel/Return"));
        list = await List("the list after the pass's details");
        await context.Click(Center(list, "Contents/Tabs/TabGem"));
        await context.Frames(2);

        await Inquiry(list, accept: false, shot + "-inquiry");
        list = await List("the list after the inquiry is declined");
        await Inquiry(list, accept: true, null);
        list = await List("the list after the inquiry form is opened");

        await context.Click(Center(list, "Contents/Links/History"));
        var history = await Await<ModalGemHistoryUIView>("HCHistory", "modalGemHistoryUIView", "the gem history");
        await context.Checkpoint(shot + "-history");
        await context.Click(Center(history, "Panel/Return"));
        list = await List("the list after the history");

        await context.Click(Center(list, "Contents/Links/ExchangeLaw"));
        await LawPage("CommerceLawView", "特定商取引法に関する表示", null);
        list = await List("the list after the commerce notice");
        await context.Click(Center(list, "Contents/Links/SettlementLaw"));
        await LawPage("SettlementLawView", "資金決済法に基づく表示", null);
        return await List("the list after the settlement notice");
    }

    private async Task Inquiry(ModalHCShopUIView list, bool accept, string? shot)
    {
        var before = Opened.Count;
        await context.Click(Center(list, "Contents/Links/Inquiry"));
        var dialog = await Await<ModalGenericUIView>("Inquiry", "modalGenericUIView", "the inquiry's question");
        ScenarioContext.Assert(dialog.textMain.text == BrowserConfirmText, "the inquiry asks before the browser opens");
        if (shot is not null)
            await context.Checkpoint(shot);
        await context.Click(GenericButton(dialog, accept ? "Ok" : "Cancel"));
        await context.Until(() => State("Inquiry") is null, "the inquiry's question to close");
        ScenarioContext.Assert(
            Opened.Count == before + (accept ? 1 : 0),
            accept ? "OK opens the inquiry form in the browser" : "cancel opens nothing"
        );
        if (accept)
            ScenarioContext.Assert(
                Opened[^1].Query.Contains(XUID.xuid, StringComparison.Ordinal),
                "the form's address carries the player's id: " + Opened[^1]
            );
    }

    /// <summary>
    /// A minor buys the small pack: the parent's consent, then the confirmation with its two legal notices (each opened
    /// over it and closed again), then the purchase, after which the list comes back with the paid gems.
    /// </summary>
    public async Task<ModalHCShopUIView> BuyWithLaws(string shot)
    {
        var list = await List();
        var paid = GameData.instance.balance.charge;
        await context.Click(CenterOf(list, (RectTransform)GemRow(list, SmallPack).buyButton.sceneObject.transform));
        var consent = await Await<ModalHCShopParentalConsentUIView>(
            "AlertOrder",
            "modalHCShopParentalConsentUIView",
            "a minor's order to ask for a parent's consent"
        );
        await context.Checkpoint(shot + "-consent");
        // The back key presses the consent's "やめる": back on the list, nothing bought; the order asks again.
        await Escape(context);
        list = await List("the product list after the back key");
        ScenarioContext.Assert(GameData.instance.balance.charge == paid, "the back key buys nothing");
        await context.Click(CenterOf(list, (RectTransform)GemRow(list, SmallPack).buyButton.sceneObject.transform));
        consent = await Await<ModalHCShopParentalConsentUIView>(
            "AlertOrder",
            "modalHCShopParentalConsentUIView",
            "the consent asked again"
        );
        await context.Click(Center(consent, "Panel/Ok"));
        var confirm = await Confirmation("the purchase confirmation");
        await context.Checkpoint(shot + "-confirm");
        await context.Click(Center(confirm, "Panel/Body/Layouts/HC/Laws/ExchangeLaw"));
        await LawPage("PostCommerceLawView", "特定商取引法に関する表示", null);
        confirm = await Confirmation("the confirmation after the commerce notice");
        await context.Click(Center(confirm, "Panel/Body/Layouts/HC/Laws/SettlementLaw"));
        await LawPage("PostSettlementLawView", "資金決済法に基づく表示", shot + "-settlement-law");
        confirm = await Confirmation("the confirmation after the settlement notice");
        await context.Click(Center(confirm, "Panel/Body/Buy"));
        await context.Until(
            () =>
                GameData.instance.balance.charge == paid + 60
                && View<ModalHCShopUIView>("SelectProduct", "parameter.modalHCShopUIView") is not null,
            "the purchase to bring 60 paid gems and the list to come back"
        );
        return await List();
    }

    /// <summary>The largest pack is over a minor's monthly limit: the warning, and back to the list.</summary>
    public async Task<ModalHCShopUIView> OverTheLimit(string shot)
    {
        var list = await List();
        await context.Click(CenterOf(list, (RectTransform)GemRow(list, LargestPack).buyButton.sceneObject.transform));
        var warning = await Await<ModalHCShopExcessPurchaseLimitUIView>(
            "Warning",
            "modalHCShopExcessPurchaseLimitUIView",
            "the purchase-limit warning"
        );
        await context.Checkpoint(shot);
        await context.Click(Center(warning, "Panel/Close"));
        return await List("the list after the limit warning");
    }

    /// <summary>
    /// The store refuses the order for a reason the flow does not handle: the flow's notice names the error, and its
    /// close ends the flow. <paramref name="code"/> is the store's refusal.
    /// </summary>
    public async Task RefusedOrder(LocalServices services, int code, string shot)
    {
        var list = await List();
        services.Server.Options.Refusals.RefuseNext("payment/order", code);
        await context.Click(CenterOf(list, (RectTransform)GemRow(list, SmallPack).buyButton.sceneObject.transform));
        var notice = await Await<ModalGenericUIView>(
            "Notice",
            "modalGenericUIView",
            "the flow's notice of the refusal"
        );
        ScenarioContext.Assert(notice.textMain.text.Length > 0, "the notice says what went wrong");
        await context.Checkpoint(shot);
        await context.Click(GenericButton(notice, "Ok"));
        await context.Until(() => State("Notice") is null, "the notice to end the flow");
    }

    private Task<ModalHCShopConfirmAgeUIView> AgeQuestion(string what) =>
        Await<ModalHCShopConfirmAgeUIView>("ConfirmMinor", "modalHCShopConfirmAgeUIView", what);

    private Task<ModalShopConfirmUIView> Confirmation(string what) =>
        Await<ModalShopConfirmUIView>("GetOrderConsent", "parameter.modalShopConfirm", what);

    // A legal notice in the game's web view: its title, its page, then its return.
    private async Task LawPage(string name, string title, string? shot)
    {
        var page = await Await<ModalWebViewUIView>(name, "modalWebViewUIView", "the legal notice " + title);
        ScenarioContext.Assert(page.textTitle.Text == title, "the notice is titled " + title);
        if (shot is not null)
        {
            await context.Frames(30);
            await context.Checkpoint(shot);
        }
        await context.Click(Center(page, "Contents/Window/Return"));
        await context.Until(() => State(name) is null, "the legal notice to close");
    }

    /// <summary>The live row of the gem tab's list that shows the model's entry at that index.</summary>
    public static ModalHCShopItem GemRow(ModalHCShopUIView list, int index) =>
        list
            .gemShop.scrollView.items.Select(live => live.item)
            .First(row => row.sceneObject.activeSelf && row.ViewModel == list.viewModel.gemShopItemList[index]);

    /// <summary>Faded in and taking touches, for any view with the usual contents group.</summary>
    public static bool Takes(UIView view) =>
        view
        && view.GetType().GetField("containtsCanvasGroup")?.GetValue(view) is CanvasGroup group
        && group.alpha == 1f
        && group.blocksRaycasts;

    /// <summary>The screen point of a generic dialog's button: "Ok" (or yes) and "Cancel" (or no), in whichever button
    /// row its kind shows.</summary>
    public static Vector2 GenericButton(ModalGenericUIView dialog, string button)
    {
        var ok = button == "Ok";
        var path = dialog.viewModel.modalType switch
        {
            Nemor.ViewModel.ModalGeneric.ModalType.CLOSE => "Close/Close",
            Nemor.ViewModel.ModalGeneric.ModalType.OK => "Ok/Ok",
            Nemor.ViewModel.ModalGeneric.ModalType.OK_CANCEL => ok ? "OkCancel/Ok" : "OkCancel/Cancel",
            Nemor.ViewModel.ModalGeneric.ModalType.YES_NO => ok ? "YesNo/Yes" : "YesNo/No",
            Nemor.ViewModel.ModalGeneric.ModalType.MAINTENANCE => "Maintenance/Ok",
            Nemor.ViewModel.ModalGeneric.ModalType.OK_NO_RETUN => "OkNoReturn/Ok",
            var other => throw new ScenarioFailure(FailureKind.Assertion, $"a {other} dialog has no {button} button"),
        };
        return Center(dialog, "Contents/Modal/Buttons/" + path);
    }
}

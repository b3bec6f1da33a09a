using Client.Tests.UI;
using CorvelGameLib;
using Nemor;
using Xunit;

namespace Client.Tests.Menu;

/// <summary>
/// The take-over steps of the other menu ask the payment service straight away: the code with renew 0, then the
/// password; while the service answers, the other menu and the main menu beneath already take no touch, and no cover
/// is put over them.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class TakeOverRequestTests : UIScene, System.IDisposable
{
    private readonly FakePayment payment = new();
    private readonly Menu menu = new();

    public TakeOverRequestTests()
    {
        SeeThroughLoadingUIView.original = Template<SeeThroughLoadingUIView>();
        Payment.mPaymentImpl = payment;
        menu.OnStateEnter(new FooterMenuParameterStub());
    }

    void System.IDisposable.Dispose()
    {
        menu.OnStateExit();
        Payment.mPaymentImpl = new PaymentImpl();
        SeeThroughLoadingUIView.original = null;
        Dispose();
    }

    [Fact]
    public void The_code_and_the_password_are_asked_for_with_no_cover()
    {
        menu.RequestTakeOverCode();
        menu.RequestTakeOverCode();
        menu.RegisterTakeOverPassword("4821-7730", "lantern2026");

        Assert.Equal(["code 0", "code 0", "password lantern2026"], payment.calls);
        Assert.Null(menu.seeThroughLoadingUIView);
    }

    // The service takes the request and has not answered yet.
    private sealed class FakePayment : PaymentImpl
    {
        public readonly System.Collections.Generic.List<string> calls = [];

        public override void requestMigrationCode(
            int renew,
            System.Action<string?>? onSuccess,
            System.Action<int, string?>? onFailure
        ) => calls.Add("code " + renew);

        public override void registerMigrationPassword(
            string password,
            System.Action? onSuccess,
            System.Action<int, string?>? onFailure
        ) => calls.Add("password " + password);
    }

    private sealed class Menu : FooterMenuTopState<FooterMenuParameterStub>
    {
        public override void OnFadeOut(System.Action onFinish) => onFinish();

        public override FatalErrorStateTransition GetFatalErrorStateTransition() => null!;

        public override void OnCloseMenu() { }
    }
}

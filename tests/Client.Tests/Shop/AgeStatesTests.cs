using Client.Tests.Net.Fakes;
using CorvelGameLib;
using Nemor;

namespace Client.Tests.Shop;

[Collection(ApiCollection.Name)]
public sealed class AgeStatesTests : IDisposable
{
    private readonly FakeStore store = new();
    private readonly List<string> ways = [];

    public AgeStatesTests()
    {
        Payment.mPaymentImpl = store;
        TrackvaneManager.isRegisterdAge = false;
    }

    public void Dispose() => Payment.mPaymentImpl = new PaymentImpl();

    private sealed class FakeStore : PaymentImpl
    {
        public int? failWith;
        public int group;
        public readonly List<string> registered = [];

        public override void verifyAge(Action<AgeVerification>? onSuccess, Action<int, string?>? onFailure)
        {
            if (failWith is { } code)
                onFailure?.Invoke(code, "refused");
            else
                onSuccess?.Invoke(new AgeVerification("{\"age_group\":" + group + "}"));
        }

        public override void registerAge(
            bool isMinor,
            string birthDay,
            Action? onSuccess,
            Action<int, string?>? onFailure
        )
        {
            registered.Add((isMinor ? "minor " : "adult ") + birthDay);
            if (failWith is { } code)
                onFailure?.Invoke(code, "refused");
            else
                onSuccess?.Invoke();
        }
    }

    private sealed class Values : CHFSM.Parameter, HCShopVerifyAgeStateParameter, HCShopRegisterAgeStateParameter
    {
        public bool isMinor { get; init; }
        public DateTime birthday { get; init; }
    }

    private sealed class Verify(List<string> ways) : HCShopVerifyAgeState<Values>
    {
        public override void OnToHCShopPresentProductList() => ways.Add("list");

        public override void OnToHCShopConfirmMinor() => ways.Add("ask");

        public override void OnToHCShopNotice(string message) => ways.Add("notice " + message);
    }

    private sealed class Register(List<string> ways) : HCShopRegisterAgeState<Values>
    {
        public override void OnToHCShopPresentProductList() => ways.Add("list");

        public override void OnToHCShopNotice(string message) => ways.Add("notice " + message);
    }

    [Theory]
    [InlineData(AgeVerification.AGE_GROUP_UNSUBMITTED, "ask")]
    [InlineData(AgeVerification.AGE_GROUP_MINOR_JUNIOR, "list")]
    [InlineData(AgeVerification.AGE_GROUP_MINOR_SENIOR, "list")]
    [InlineData(AgeVerification.AGE_GROUP_ADULT, "list")]
    public void Only_an_unregistered_player_is_asked_for_the_age(int group, string way)
    {
        store.group = group;
        new Verify(ways).OnStateEnter(new Values());
        Assert.Equal([way], ways);
    }

    [Fact]
    public void An_adult_goes_out_with_the_zero_date_and_a_minor_with_the_birthday()
    {
        new Register(ways).OnStateEnter(new Values());
        new Register(ways).OnStateEnter(new Values { isMinor = true, birthday = new DateTime(2010, 2, 3) });
        Assert.Equal(["adult 0001-01-01", "minor 2010-02-03"], store.registered);
        Assert.Equal(["list", "list"], ways);
        Assert.True(TrackvaneManager.isRegisterdAge);
    }

    [Fact]
    public void A_refusal_shows_the_text_of_its_code()
    {
        store.failWith = 16001;
        new Verify(ways).OnStateEnter(new Values());
        new Register(ways).OnStateEnter(new Values { isMinor = true });
        var notice = "notice " + FatalErrorStateTransitionExtends.GetGamelibErrorMessage(16001);
        Assert.Equal([notice, notice], ways);
        Assert.False(TrackvaneManager.isRegisterdAge);
    }
}

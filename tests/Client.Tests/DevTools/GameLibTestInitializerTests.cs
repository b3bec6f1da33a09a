using System.Reflection;
using Client.Tests.Data;
using Client.Tests.Net.Fakes;
using CorvelGameLib;
using Engine;

namespace Client.Tests.DevTools;

/// <summary>
/// The test scene's sign-in chain up to the player id: each failure ends the chain with only its message logged, and
/// the id query's over-retry code also forgets the device's authorisation and the stored player id first.
/// </summary>
[Collection(ApiCollection.Name)]
public sealed class GameLibTestInitializerTests : IDisposable
{
    private const int OverMaxRetry = 3000;
    private readonly SettingsFolder settings = new();

    // Each message with whether the stored player id was still there when it was logged.
    private readonly List<(LogMessage message, bool idStored)> logged = [];
    private readonly FakePayment payment = new();

    public GameLibTestInitializerTests()
    {
        HeldConfiguration(new RuntimeConfiguration.Json { payment_app_id = "app-7", payment_app_secret = "secret-7" });
        Payment.mPaymentImpl = payment;
        Log.messageLogged += OnLogged;
    }

    private void OnLogged(LogMessage message) => logged.Add((message, File.Exists(XUID.FILE_PATH)));

    public void Dispose()
    {
        Log.messageLogged -= OnLogged;
        Payment.mPaymentImpl = new PaymentImpl();
        XUID.Reset();
        HeldConfiguration(null);
        settings.Dispose();
    }

    private static void HeldConfiguration(RuntimeConfiguration.Json json) =>
        typeof(RuntimeConfiguration)
            .GetField("_json", BindingFlags.NonPublic | BindingFlags.Static)
            .SetValue(null, json);

    [Fact]
    public void A_refused_authorisation_logs_its_message_and_asks_nothing_more()
    {
        payment.authorizeFailure = (12, "authorisation refused");

        GameLibTestInitializer.Init();

        Assert.Equal(["initialize app-7 storeType=google policy=VOD", "authorize"], payment.calls);
        Assert.Contains(logged, m => m.message is { level: LogLevel.Info, text: "authorisation refused" });
    }

    [Theory]
    [InlineData(OverMaxRetry, true)]
    [InlineData(7, false)]
    public void A_failed_player_id_query_forgets_the_device_only_on_the_over_retry_code(int code, bool forgets)
    {
        Assert.Null(XUID.Update("100000042", "app-7"));
        payment.queryFailure = (code, "no player id");

        GameLibTestInitializer.Init();

        var expected = new List<string> { "initialize app-7 storeType=google policy=VOD", "authorize", "query 4" };
        if (forgets)
            expected.Add("resetAuthorization");
        Assert.Equal(expected, payment.calls);
        // The id is forgotten before the failure is logged.
        Assert.Contains(logged, m =>
            m.message is { level: LogLevel.Info, text: "no player id" } && m.idStored == !forgets
        );
        Assert.Equal(!forgets, File.Exists(XUID.FILE_PATH));
    }

    // The library answers at once: authorisation as told, and the id query with its failure.
    private sealed class FakePayment : PaymentImpl
    {
        public readonly List<string> calls = [];
        public (int code, string message)? authorizeFailure;
        public (int code, string message) queryFailure;

        public override void initialize(
            string applicationId,
            string applicationSecret,
            Dictionary<string, string> config
        ) =>
            calls.Add(
                "initialize "
                    + applicationId
                    + string.Concat(config.OrderByDescending(pair => pair.Key).Select(p => $" {p.Key}={p.Value}"))
            );

        public override void resetAuthorization() => calls.Add("resetAuthorization");

        public override void authorize(string payload, Action? onSuccess, Action<int, string?>? onFailure)
        {
            calls.Add("authorize");
            if (authorizeFailure is { } failure)
                onFailure?.Invoke(failure.code, failure.message);
            else
                onSuccess?.Invoke();
        }

        public override void queryXUserIdWithRetry(
            int retryCount,
            Action<Xuid>? onSuccess,
            Action<int, string?>? onFailure
        )
        {
            calls.Add("query " + retryCount);
            onFailure?.Invoke(queryFailure.code, queryFailure.message);
        }
    }
}

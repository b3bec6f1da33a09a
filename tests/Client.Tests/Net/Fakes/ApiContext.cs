/*
 * Puts the static state that the API client reads into a known condition for one test, and keeps
 * tests that share this state from running side by side. Constructing an ApiContext overwrites the
 * clocks, server time, player, payment library and ServerAPI settings; the test then acts through
 * ServerAPI and inspects the public fields here. Dispose clears only part of the statics, and the
 * rest stay until the next constructor replaces them. Test classes that build an ApiContext must
 * therefore join the ApiCollection.
 */
using System.Text;
using Corvel.NativeUtilities;

namespace Client.Tests.Net.Fakes;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ApiCollection
{
    public const string Name = "API client statics";
}

/// <summary>
/// A configured API client over the fake transport, the way the root machine sets it up, with a signed-in player, a
/// payment library that signs by echoing its input and clocks that a test moves by hand.
/// </summary>
sealed class ApiContext : IDisposable
{
    public const string Host = "http://127.0.0.1:5080/";
    public const string PlayerId = "4200000000123";
    public const long BootSecondsAtSetUp = 777;

    public readonly FakeHttpClient http = new();
    public readonly TestServer server = new();
    public readonly JsonDescriptor descriptor = new();
    public readonly ServerRequestQueueManager queue = new();
    public readonly SignatureProvider signer;
    public readonly List<string> signedTexts = [];
    public readonly List<string> log = [];

    public long bootSeconds = 1_000;
    public DateTime deviceNow = new(2026, 12, 28, 9, 30, 0, DateTimeKind.Utc);

    public ApiContext()
    {
        // The lambdas read the fields at each call, so a test that adds 1 to bootSeconds moves the
        // client's clock at once.
        SystemTime.bootClock = () => bootSeconds;
        SystemTime.deviceClock = () => deviceNow;
        ServerTime.referenceServerTime = null;
        ServerTime.referenceElapsedSecondsSinceSystemBoot = 0;
        ServerTime.signedTimeStore = null;
        ServerTime.ForgetSignedTimes();
        // Signing needs a player id: with an empty xuid a signed request ends in a 401 server
        // error and is not sent.
        GameData.instance = new GameData { authorization = new GameData.Authorization { xuid = PlayerId } };
        CorvelGameLib.Payment.mPaymentImpl = new SigningImpl(text =>
        {
            // The text is added before the count is read, so the first signature is "sig1", the
            // second "sig2". Tests use these numbers to tell which request a signature belongs to.
            signedTexts.Add(text);
            return "sig" + signedTexts.Count;
        });
        signer = new SignatureProvider(BootSecondsAtSetUp, Keys(server.PublicKey));

        ServerAPI.httpClient = http;
        ServerAPI.retryCount = 3;
        ServerAPI.hostProvider = () => new Uri(Host);
        ServerAPI.maintenanceAddressProvider = () => new Uri(Host + "maintenance.json");
        ServerAPI.descriptor = descriptor;
        ServerAPI.signatureProvider = signer;
        ServerAPI.headerGenerator = new HeaderGenerator(
            new(() => "Linux", () => "Desk", () => "1.2.3", () => "Desktop", () => null)
        );
        ServerAPI.requestQueueManager = queue;
        // This hook carries the time of a successful answer into ServerTime; without it the client
        // would stay on the device clock.
        ServerAPI.onSuccessOverheadProcessing = record => ServerTime.SetServerTime(record.server_time);
        ServerAPI.onDefaultServerError = (status, message) => log.Add($"ServerError {status}:{message}!");
        ServerAPI.onDefaultTimeoutError = () => log.Add("Timeout!");
        ServerAPI.onDefaultUnexpectedError = exception => log.Add(exception.Message);
    }

    /// <summary>The shared key "0123456789abcdef", kept as two halves whose exclusive or gives its bytes.</summary>
    public static SignatureKeys Keys(string publicKey)
    {
        var key = Encoding.UTF8.GetBytes(SharedKey);
        // The mask runs from 0x5A to 0x69 over the sixteen bytes. For the first byte, 0x30 ^ 0x5A
        // gives 0x6A, and 0x6A ^ 0x5A gives 0x30 again.
        var mask = Enumerable.Range(0, key.Length).Select(i => (byte)(0x5A + i)).ToArray();
        var scrambled = key.Select((value, i) => (byte)(value ^ mask[i])).ToArray();
        return new SignatureKeys(scrambled, mask, publicKey);
    }

    public const string SharedKey = "0123456789abcdef";

    public void Dispose()
    {
        server.Dispose();
        GameData.instance = null;
        ServerTime.signedTimeStore = null;
    }
}

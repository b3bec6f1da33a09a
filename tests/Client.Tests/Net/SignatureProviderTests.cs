/*
 * Checks the two directions of SignatureProvider: the bytes that Sign puts under a signature, and
 * the server signatures that Verify accepts. For signing, the tests decode the Base64 text
 * recorded in api.signedTexts, since the fake signature "sig1" says nothing about its input. For
 * verifying, api.server signs a body and the tests vary the header, the body or the key. The
 * player id comes from the static GameData, which one test clears.
 */
using System.Text;
using Client.Tests.Net.Fakes;

namespace Client.Tests.Net;

[Collection(ApiCollection.Name)]
public sealed class SignatureProviderTests : IDisposable
{
    /// <summary>
    /// NEMOR-OS is here to show that it stays out of the signed text; the other three values go in.
    /// </summary>
    static readonly Dictionary<string, string> CommonHeaders = new()
    {
        ["NEMOR-OS"] = "Linux",
        ["NEMOR-CLIENT-VERSION"] = "1.2.3",
        ["NEMOR-ASSETBUNDLE-HASH"] = "00112233445566778899aabbccddeeff",
        ["NEMOR-CLIENT-TIMESTAMP"] = "1800000000",
    };

    readonly ApiContext api = new();

    public void Dispose() => api.Dispose();

    /// <summary>
    /// Assert.Single also fails the test when nothing, or more than one text, was signed.
    /// </summary>
    string SignedText() => Encoding.UTF8.GetString(Convert.FromBase64String(Assert.Single(api.signedTexts)));

    [Fact]
    public void AGetIsSignedOverPlayerIdKeyAndThreeHeaders()
    {
        var signature = api.signer.Sign(CommonHeaders, null);

        Assert.Equal("sig1", signature);
        // The parts are joined without separators, so their order alone defines the text; changing
        // it changes every signature.
        Assert.Equal(
            ApiContext.PlayerId + ApiContext.SharedKey + "1.2.3" + "00112233445566778899aabbccddeeff" + "1800000000",
            SignedText()
        );
    }

    [Fact]
    public void APostIsSignedOverTheTextFollowedByTheExactBody()
    {
        // 0xFF is never valid in UTF-8, so a body that was passed through a string on the way
        // would come out changed.
        byte[] body = [0x7B, 0xFF, 0x00, 0x7D];

        api.signer.Sign(CommonHeaders, body);

        var signed = Convert.FromBase64String(Assert.Single(api.signedTexts));
        // The body is the last four bytes; what precedes it is the same kind of text as for a GET
        // and ends in the timestamp.
        Assert.Equal(body, signed[^4..]);
        Assert.EndsWith("1800000000", Encoding.UTF8.GetString(signed[..^4]));
    }

    [Fact]
    public void WithoutAPlayerIdNothingIsSignedAndNoHeadersAreMade()
    {
        GameData.instance = null;

        Assert.Null(api.signer.Sign(CommonHeaders, null));
        Assert.Null(api.signer.GenerateHeaderCollection("sig"));
        Assert.Empty(api.signedTexts);
    }

    [Fact]
    public void SignatureHeadersCarryTheLastSignatureOrAnEmptyText()
    {
        // Before any signature is remembered the header is still present, with an empty value.
        Assert.Equal("", api.signer.GenerateHeaderCollection("now")!["NEMOR-LASTSIGNATURE"]);

        api.signer.lastSignature = "before";
        var headers = api.signer.GenerateHeaderCollection("now")!;

        // Comparing the whole dictionary also catches an additional header.
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["NEMOR-SIGNATURE"] = "now",
                ["NEMOR-LASTSIGNATURE"] = "before",
                ["NEMOR-PLAYER-ID"] = ApiContext.PlayerId,
                ["NEMOR-SID"] = ApiContext.PlayerId + "777",
            },
            headers
        );
    }

    /// <summary>
    /// Called without values it gives a header that is present but has an empty list.
    /// </summary>
    static Dictionary<string, IReadOnlyList<string>> SignatureHeader(string name, params string[] values) =>
        new() { [name] = values };

    [Fact]
    public void AValidServerSignatureVerifiesUnderAnyCaseOfTheHeaderName()
    {
        var body = Encoding.UTF8.GetBytes("""{"code":200}""");

        Assert.True(api.signer.Verify(SignatureHeader("SIGNATURE", api.server.SignatureOf(body)), body));
    }

    [Fact]
    public void OnlyTheFirstOfSeveralSignatureValuesCounts()
    {
        var body = Encoding.UTF8.GetBytes("""{"code":200}""");
        var good = api.server.SignatureOf(body);
        var other = api.server.SignatureOf([1, 2, 3]);

        // Both calls pass the same two values; swapping them turns the result, so the second value
        // is never a fallback.
        Assert.True(api.signer.Verify(SignatureHeader("signature", good, other), body));
        Assert.False(api.signer.Verify(SignatureHeader("signature", other, good), body));
    }

    [Theory]
    [InlineData("other body")]
    [InlineData("not base64 !")]
    [InlineData("")]
    public void AnythingButTheServersSignatureOfThisBodyFails(string signatureOf)
    {
        var body = Encoding.UTF8.GetBytes("""{"code":200}""");
        // The entry with '!' is used as the raw header value. The others become real signatures by
        // the server, but over different bytes than the body.
        var value = signatureOf.Contains('!')
            ? signatureOf
            : api.server.SignatureOf(Encoding.UTF8.GetBytes(signatureOf));

        Assert.False(api.signer.Verify(SignatureHeader("signature", value), body));
        // A missing header and a header without values are failures too, not exceptions.
        Assert.False(api.signer.Verify(new Dictionary<string, IReadOnlyList<string>>(), body));
        Assert.False(api.signer.Verify(SignatureHeader("signature"), body));
    }

    [Fact]
    public void AnotherServersKeyIsNotTrusted()
    {
        using var stranger = new TestServer();
        var body = Encoding.UTF8.GetBytes("""{"code":200}""");

        Assert.False(api.signer.Verify(SignatureHeader("signature", stranger.SignatureOf(body)), body));
    }

    [Theory]
    [InlineData("AAAA")]
    [InlineData(null)]
    public void AnUnreadableOrMissingPublicKeyFailsVerificationInsteadOfThrowing(string? publicKey)
    {
        // Construction has to succeed with either key; the problem surfaces as false from Verify,
        // even for a proper signature.
        var signer = new SignatureProvider(0, ApiContext.Keys(publicKey!));
        var body = Encoding.UTF8.GetBytes("{}");

        Assert.False(signer.Verify(SignatureHeader("signature", api.server.SignatureOf(body)), body));
    }
}

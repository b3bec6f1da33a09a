/*
 * Passes null for each callback and hands back the request as a FakeHttpRequest, so the test can
 * answer it directly. The cast holds only while ServerAPI.httpClient is a FakeHttpClient, as
 * ApiContext sets it.
 */
namespace Client.Tests.Net.Fakes;

/// <summary>Requests sent without callbacks of their own, so that only the defaults can hear of them.</summary>
static class Silent
{
    public static FakeHttpRequest Get<T>(string routing)
        where T : SuccessResponsePayload =>
        (FakeHttpRequest)ServerAPI.RequestSignedGet<T>(routing, null, null, null, null, null, null);

    /// <summary>
    /// Both type arguments must be written out, since T appears in no parameter and C# cannot infer
    /// just one of them.
    /// </summary>
    public static FakeHttpRequest Get<TRequest, T>(string routing, TRequest record)
        where TRequest : class, IPayload
        where T : SuccessResponsePayload =>
        (FakeHttpRequest)ServerAPI.RequestSignedGet<TRequest, T>(routing, record, null, null, null, null, null, null);

    public static FakeHttpRequest UnsignedGet<T>(string routing)
        where T : SuccessResponsePayload =>
        (FakeHttpRequest)ServerAPI.RequestUnsignedGet<T>(routing, null, null, null, null, null, null);

    public static FakeHttpRequest Post<T>(string routing)
        where T : SuccessResponsePayload =>
        (FakeHttpRequest)ServerAPI.RequestSignedPost<T>(routing, null, null, null, null, null, null);
}

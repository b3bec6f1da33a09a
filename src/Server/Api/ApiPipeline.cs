using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Server.Hosting;
using Server.Master;
using Server.Security;
using Server.Storage;

namespace Server.Api;

/// <summary>
/// Answers one API request: finds its route, checks who sent it, runs it in one transaction, and sends the envelope
/// signed. A refused request changes nothing and gets the failure envelope; a signed request sent again after a lost
/// answer gets the answer it had the first time.
/// </summary>
sealed class ApiPipeline(
    RouteTable routes,
    Database database,
    RequestAuthenticator authenticator,
    ResponseSigner signer,
    Catalogue catalogue,
    ServerOptions options,
    ILogger logger
)
{
    const int MaxBodyBytes = 1 << 20;

    // The client's estimate of this clock is whole seconds carried on from its last answer, so one request can be
    // signed a second or two before the one it follows.
    const long SameMomentSeconds = 2;

    /// <summary>How far, in seconds, a signed time may lie from the server's clock either way.</summary>
    public const long FreshSeconds = 60 * 60;
    const string JsonType = "application/json; charset=utf-8";

    public async Task Handle(HttpContext http)
    {
        var request = http.Request;
        var path = RoutePath.Normal(request.Path.Value ?? "");
        var body = await ReadBody(request);
        var answer =
            body == null ? Failure(FailureCode.Malformed, "The body is too large.") : Answer(request, path, body);
        await Send(http.Response, answer);
    }

    byte[] Answer(HttpRequest request, string path, byte[] body)
    {
        var found = routes.Find(request.Method, path);
        if (!RequestAuthenticator.IsSigned(request))
        {
            if (found is not { } open)
                return Failure(FailureCode.UnknownRoute, "No such route.");
            if (open.route.NeedsPlayer)
                return Failure(FailureCode.Unauthorized, "The request is not signed.");
            return Answer(open.route, open.arguments, null, request, path, body);
        }
        var playerId = authenticator.Authenticate(request, body);
        if (playerId == null)
            return Failure(FailureCode.Unauthorized, "The signature does not hold.");
        if (!RequestRules.TryCanonical(playerId, out _))
            return Failure(FailureCode.Unauthorized, "The player id is not a number in its one spelling.");
        if (!IsFresh(request, out var signedAt))
            return Failure(FailureCode.Unauthorized, "The signed time is outside the window of the server's clock.");
        // A signed request to a route the server lacks is still answered in the session's chain, since the client
        // moves its last signature on with any answer.
        return Answer(found?.route, found?.arguments ?? [], (playerId, signedAt), request, path, body);
    }

    byte[] Answer(
        Route? route,
        string[] arguments,
        (string id, long signedAt)? signer,
        HttpRequest request,
        string path,
        byte[] body
    )
    {
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction(deferred: false);
        var sql = new Sql(connection, transaction);
        var requests = new LastRequestStore(sql);
        var seen = new SeenSignatures(sql);
        LastRequest? asked = null;
        if (signer is var (playerId, signedAt))
        {
            asked = Describe(request, path, body);
            var earlier = requests.Find(playerId, asked.Session);
            if (earlier != null && earlier.IsRepeatedBy(asked))
                return Repeat(requests, seen, playerId, earlier, asked, signedAt, transaction);
            if (Replayed(asked, earlier, signedAt, seen, playerId) is { } reason)
                return Failure(FailureCode.Unauthorized, reason);
            seen.Keep(playerId, asked.Signature, signedAt, Now() - FreshSeconds);
        }
        var answer =
            route == null ? Failure(FailureCode.UnknownRoute, "No such route.")
            : options.Refusals.Take(route.Template) is { } refused
                ? Failure(refused, "A refusal was planned for this route.")
            : Run(route, arguments, Query(request), signer?.id, body, sql, transaction);
        if (asked != null)
            requests.Keep(signer!.Value.id, asked with { Answer = answer });
        transaction.Commit();
        return answer;
    }

    // A repeat composed anew carries a signature of its own, and the client goes on from whichever it was answered
    // for: that one is now the session's last.
    byte[] Repeat(
        LastRequestStore requests,
        SeenSignatures seen,
        string playerId,
        LastRequest earlier,
        LastRequest asked,
        long signedAt,
        SqliteTransaction transaction
    )
    {
        requests.Keep(playerId, earlier with { Signature = asked.Signature });
        seen.Keep(playerId, asked.Signature, signedAt, Now() - FreshSeconds);
        transaction.Commit();
        return earlier.Answer;
    }

    /// <summary>
    /// Why a signed request that is not a repeat of the session's last one is refused, or null. A signature not yet
    /// answered is fresh proof of the key, whatever last signature it carries: the client moves its last signature on
    /// with any answer, refusals the server could not record included, and keeps it when the player it signs for
    /// changes. A signature already answered is a captured request sent again, unless the session's chain vouches
    /// for it: its last signature is the one this server last answered in that session, and it was signed within a
    /// moment of that one. The client signs nothing that tells apart two requests of one second with the same body
    /// (every GET of that second, say), so the honest ones follow each other closely, and a captured one sent again
    /// after the session moved on is refused.
    /// </summary>
    static string? Replayed(LastRequest asked, LastRequest? earlier, long signedAt, SeenSignatures seen, string player)
    {
        if (seen.SignedAt(player, asked.Signature) is null)
            return null;
        var follows = asked.LastSignature.Length > 0 && asked.LastSignature == earlier?.Signature;
        var lastSignedAt = seen.SignedAt(player, earlier?.Signature ?? "") ?? long.MinValue;
        if (!follows || signedAt < lastSignedAt - SameMomentSeconds)
            return "The signature was already answered.";
        return null;
    }

    // The signed time is the client's estimate of this server's clock; the window allows for a request that waits in
    // the client's queue and its retries, and for a client whose clock drifted since its last answer.
    bool IsFresh(HttpRequest request, out long signedAt)
    {
        var text = request.Headers[RequestAuthenticator.ClientTimestampHeader].ToString();
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out signedAt))
            return false;
        return Math.Abs(signedAt - Now()) <= FreshSeconds;
    }

    long Now() => options.Clock.GetUtcNow().ToUnixTimeSeconds();

    static LastRequest Describe(HttpRequest request, string path, byte[] body)
    {
        var operation = Encoding.UTF8.GetBytes(request.Method + " " + path + request.QueryString.Value + "\n");
        return new LastRequest(
            request.Headers[RequestAuthenticator.SidHeader].ToString(),
            request.Headers[RequestAuthenticator.LastSignatureHeader].ToString(),
            request.Headers[RequestAuthenticator.SignatureHeader].ToString(),
            Convert.ToHexString(SHA256.HashData([.. operation, .. body])),
            []
        );
    }

    // The query's values by name; a name given twice keeps its first value, so a route reads one spelling only.
    static IReadOnlyDictionary<string, string> Query(HttpRequest request)
    {
        var query = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, values) in request.Query)
            if (values.Count > 0 && values[0] is { } value)
                query.TryAdd(name, value);
        return query;
    }

    byte[] Run(
        Route route,
        string[] arguments,
        IReadOnlyDictionary<string, string> query,
        string? playerId,
        byte[] body,
        Sql sql,
        SqliteTransaction transaction
    )
    {
        var now = options.Clock.GetUtcNow();
        ulong? id = playerId == null ? null : ulong.Parse(playerId, NumberStyles.None, CultureInfo.InvariantCulture);
        var context = new RequestContext(id, body, arguments, query, now, sql, catalogue, options);
        transaction.Save(nameof(Run));
        try
        {
            var record = route.Handler(context);
            if (record is SuccessResponsePayload success)
            {
                success.code = ResponsePayload.SuccessCode;
                success.server_time = context.EpochSeconds;
            }
            return PayloadJson.Encode(record);
        }
        catch (ApiFailure failure)
        {
            // The refusal is kept as the answer, so only the route's own changes are undone.
            if (!failure.KeepsChanges)
                transaction.Rollback(nameof(Run));
            return Failure(failure.Code, failure.Message, failure.MessageId);
        }
    }

    // The reason goes to the server's log only; the client learns the code.
    byte[] Failure(int code, string reason, uint? message = null)
    {
        logger.LogInformation("Refused with {Code}: {Reason}", code, reason);
        return PayloadJson.Encode(new FailedResponsePayload { code = code, message = message ?? (uint)code });
    }

    async Task Send(HttpResponse response, byte[] body)
    {
        response.ContentType = JsonType;
        response.Headers[ResponseSigner.Header] = signer.Sign(body);
        await response.Body.WriteAsync(body);
    }

    static async Task<byte[]?> ReadBody(HttpRequest request)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await request.Body.ReadAsync(chunk)) > 0)
        {
            if (buffer.Length + read > MaxBodyBytes)
                return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }
}

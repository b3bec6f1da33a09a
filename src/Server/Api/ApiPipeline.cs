using System.Collections.Concurrent;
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

    // Two devices of one player that sign the same body in the same second send one signature; the second is
    // answered as its own only while the first was answered that recently, and was signed that recently itself.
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

    // The reads found to change something when run (the home stamps the player's last active time); a read not in
    // it is answered without waiting for the disk until it is found to change something itself.
    readonly ConcurrentDictionary<string, bool> changingReads = new();

    // A read that changes nothing of a player leaves only its replay records, and those are committed without
    // waiting for the disk: a power cut can lose a read's records, which the next synced commit carries to the disk
    // otherwise, and never a player's change. A read that does change something is undone and answered again with
    // the full sync, so every change of a player stays as durable as a write's.
    byte[] Answer(
        Route? route,
        string[] arguments,
        (string id, long signedAt)? signer,
        HttpRequest request,
        string path,
        byte[] body
    )
    {
        if (route != null && HttpMethods.IsGet(route.Method) && !changingReads.ContainsKey(route.Template))
        {
            using var connection = database.Open();
            using (var relaxed = connection.CreateCommand())
            {
                relaxed.CommandText = "PRAGMA synchronous=NORMAL";
                relaxed.ExecuteNonQuery();
            }
            if (Answer(connection, route, arguments, signer, request, path, body, onlyReads: true) is { } read)
                return read;
            changingReads.TryAdd(route.Template, true);
        }
        using var synced = database.Open();
        return Answer(synced, route, arguments, signer, request, path, body, onlyReads: false)!;
    }

    // With onlyReads, a route that changes anything has its transaction undone and gets null.
    byte[]? Answer(
        SqliteConnection connection,
        Route? route,
        string[] arguments,
        (string id, long signedAt)? signer,
        HttpRequest request,
        string path,
        byte[] body,
        bool onlyReads
    )
    {
        using var transaction = connection.BeginTransaction(deferred: false);
        using var sql = new Sql(connection, transaction);
        var requests = new LastRequestStore(sql);
        var seen = new SeenSignatures(sql);
        LastRequest? asked = null;
        var now = Now();
        if (signer is var (playerId, signedAt))
        {
            asked = Describe(request, path, body);
            var earlier = requests.Find(playerId, asked.Session);
            // The same request sent again, as the client re-sends one whose transfer failed: its answer again, and
            // nothing changed.
            if (earlier != null && earlier.IsResentBy(asked))
                return earlier.Answer;
            if (
                Replayed(asked, earlier, HttpMethods.IsGet(request.Method), signedAt, now, seen, playerId) is { } reason
            )
                return Failure(FailureCode.Unauthorized, reason);
            seen.Keep(asked, playerId, signedAt, now, now - FreshSeconds);
            if (earlier != null && earlier.IsRepeatedBy(asked))
                return Repeat(requests, playerId, earlier, asked, now, transaction);
        }
        var answer =
            route == null ? Failure(FailureCode.UnknownRoute, "No such route.")
            : options.Refusals.Take(route.Template) is { } refused
                ? Failure(refused, "A refusal was planned for this route.")
            : Run(route, arguments, Query(request), signer?.id, body, sql, transaction, onlyReads);
        if (answer == null)
        {
            transaction.Rollback();
            return null;
        }
        if (asked != null)
            requests.Keep(signer!.Value.id, asked with { Answer = answer }, now);
        transaction.Commit();
        return answer;
    }

    // A repeat composed anew carries a signature of its own, and the client goes on from whichever it was answered
    // for: that one is now the session's last.
    static byte[] Repeat(
        LastRequestStore requests,
        string playerId,
        LastRequest earlier,
        LastRequest asked,
        long now,
        SqliteTransaction transaction
    )
    {
        requests.Keep(playerId, earlier with { Signature = asked.Signature }, now);
        transaction.Commit();
        return earlier.Answer;
    }

    /// <summary>
    /// Why a signed request that is not the exact resend of its session's last one is refused, or null. A signature
    /// not yet answered is fresh proof of the key, whatever last signature it carries: the client moves its last
    /// signature on with any answer, refusals the server could not record included, and keeps it when the player it
    /// signs for changes. The client signs each request of a run with a later time than the one before, so a
    /// signature already answered in the same session is a captured request sent again, on its own route or on
    /// another, whatever last signature it names. The signature covers neither the session nor the route, so a
    /// second device of the player that signs the same body in the same second sends the very signature the first
    /// one was answered for. That one passes once, in one other session, for the operation the first one asked
    /// (route, query and body), while the first answer and its own signed time are less than two seconds old: as
    /// the first request of a new session only when it reads, or in a session whose chain vouches for it (its last
    /// signature is the one this server last answered in that session, signed before it, and not itself borrowed
    /// from another session, so that no chain can be built from captured requests alone). A captured request moved
    /// later, to a third session, to another route, or written as a new session's first, is refused.
    /// </summary>
    static string? Replayed(
        LastRequest asked,
        LastRequest? earlier,
        bool reads,
        long signedAt,
        long now,
        SeenSignatures seen,
        string player
    )
    {
        if (seen.Uses(player, asked.Signature) is not { } uses)
            return null;
        const string answered = "The signature was already answered.";
        if (seen.SeenIn(player, asked.Signature, asked.Session) || uses.Sessions > 1)
            return answered;
        // Both times are whole seconds: a difference of one second is at most a moment under two.
        if (now - uses.FirstAt >= SameMomentSeconds || now - signedAt >= SameMomentSeconds)
            return answered;
        if (asked.Operation != uses.Operation)
            return answered;
        if (earlier == null)
            return reads ? null : answered;
        if (seen.Uses(player, earlier.Signature) is { Sessions: > 1 })
            return answered;
        var follows = asked.LastSignature.Length > 0 && asked.LastSignature == earlier.Signature;
        var lastSignedAt = seen.SignedAt(player, earlier.Signature, asked.Session);
        return follows && lastSignedAt < signedAt ? null : answered;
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

    // With onlyReads, a route that changed any row gets null, its refusals included, since some keep their changes.
    byte[]? Run(
        Route route,
        string[] arguments,
        IReadOnlyDictionary<string, string> query,
        string? playerId,
        byte[] body,
        Sql sql,
        SqliteTransaction transaction,
        bool onlyReads
    )
    {
        var now = options.Clock.GetUtcNow();
        ulong? id = playerId == null ? null : ulong.Parse(playerId, NumberStyles.None, CultureInfo.InvariantCulture);
        var context = new RequestContext(id, body, arguments, query, now, sql, catalogue, options);
        var changesBefore = onlyReads ? Changes(sql) : 0;
        transaction.Save(nameof(Run));
        byte[] answer;
        try
        {
            var record = route.Handler(context);
            if (record is SuccessResponsePayload success)
            {
                success.code = ResponsePayload.SuccessCode;
                success.server_time = context.EpochSeconds;
            }
            answer = PayloadJson.Encode(record);
        }
        catch (ApiFailure failure)
        {
            // The refusal is kept as the answer, so only the route's own changes are undone.
            if (!failure.KeepsChanges)
                transaction.Rollback(nameof(Run));
            answer = Failure(failure.Code, failure.Message, failure.MessageId);
        }
        return onlyReads && Changes(sql) != changesBefore ? null : answer;
    }

    // Rows the connection has changed since it opened; a rolled back change still counts.
    static long Changes(Sql sql) => Convert.ToInt64(sql.Scalar("SELECT total_changes()"), CultureInfo.InvariantCulture);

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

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
        if (routes.Find(request.Method, path) is not { } found)
            return Failure(FailureCode.UnknownRoute, "No such route.");
        var (route, arguments) = found;
        string? playerId = null;
        if (RequestAuthenticator.IsSigned(request))
        {
            playerId = authenticator.Authenticate(request, body);
            if (playerId == null)
                return Failure(FailureCode.Unauthorized, "The signature does not hold.");
        }
        else if (route.NeedsPlayer)
            return Failure(FailureCode.Unauthorized, "The request is not signed.");
        if (playerId != null && !RequestRules.TryCanonical(playerId, out _))
            return Failure(FailureCode.Unauthorized, "The player id is not a number in its one spelling.");
        if (options.Refusals.Take(route.Template) is { } refused)
            return Failure(refused, "A refusal was planned for this route.");

        using var connection = database.Open();
        using var transaction = connection.BeginTransaction(deferred: false);
        var sql = new Sql(connection, transaction);
        var requests = new LastRequestStore(sql);
        var asked = playerId == null ? null : Describe(request, path, body);
        if (asked != null && requests.Find(playerId!, asked.Session) is { } earlier && earlier.IsRepeatedBy(asked))
            return earlier.Answer;
        var answer = Run(route, arguments, playerId, body, sql, transaction);
        if (asked != null)
            requests.Keep(playerId!, asked with { Answer = answer });
        transaction.Commit();
        return answer;
    }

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

    byte[] Run(Route route, string[] arguments, string? playerId, byte[] body, Sql sql, SqliteTransaction transaction)
    {
        var now = options.Clock.GetUtcNow();
        ulong? id = playerId == null ? null : ulong.Parse(playerId, NumberStyles.None, CultureInfo.InvariantCulture);
        var context = new RequestContext(id, body, arguments, now, sql, catalogue, options);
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
            return Failure(failure.Code, failure.Message);
        }
    }

    // The reason goes to the server's log only; the client learns the code.
    byte[] Failure(int code, string reason)
    {
        logger.LogInformation("Refused with {Code}: {Reason}", code, reason);
        return PayloadJson.Encode(new FailedResponsePayload { code = code, message = (uint)code });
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

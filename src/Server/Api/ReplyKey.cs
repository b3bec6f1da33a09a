using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Server.Security;

namespace Server.Api;

/// <summary>
/// What tells a repeated request from a new one. A repeat after a lost answer carries the same signature and the same
/// last signature; the next honest request carries the signature just answered as its last one, so it differs even
/// when everything else is the same. The method, route, query and session are part of it because the signature is not.
/// </summary>
static class ReplyKey
{
    public static string Of(HttpRequest request, string playerId, string path, byte[] body)
    {
        var text = new StringBuilder()
            .Append(playerId)
            .Append('\n')
            .Append(request.Method)
            .Append('\n')
            .Append(path)
            .Append(request.QueryString.Value)
            .Append('\n')
            .Append(request.Headers[RequestAuthenticator.SignatureHeader].ToString())
            .Append('\n')
            .Append(request.Headers[RequestAuthenticator.LastSignatureHeader].ToString())
            .Append('\n')
            .Append(request.Headers[RequestAuthenticator.SidHeader].ToString())
            .Append('\n');
        byte[] all = [.. Encoding.UTF8.GetBytes(text.ToString()), .. body];
        return Convert.ToHexString(SHA256.HashData(all));
    }
}

namespace Server.Storage;

/// <summary>
/// A signed request as the repeat check needs it: the client's session, the last signature it had seen, its own
/// signature, a digest of what it asked (method, route, query and body), and the answer it was given.
/// </summary>
sealed record LastRequest(string Session, string LastSignature, string Signature, string Operation, byte[] Answer)
{
    /// <summary>Whether <paramref name="next"/> is this very request sent again, byte for byte as far as the server
    /// can tell: the same signature and last signature, in the same session, for the same operation.</summary>
    public bool IsResentBy(LastRequest next) =>
        next.Session == Session
        && next.Signature == Signature
        && next.LastSignature == LastSignature
        && next.Operation == Operation;

    /// <summary>
    /// Whether <paramref name="next"/> is this request composed again because its answer was lost. The client moves its
    /// last signature on only when an answer arrives, so a repeat still carries this request's last signature, in the
    /// same session, for the same operation; an honest next request carries this request's signature instead.
    /// When both are the same text (two identical requests within one second) the request counts as new.
    /// </summary>
    public bool IsRepeatedBy(LastRequest next) =>
        next.Session == Session
        && next.LastSignature == LastSignature
        && next.LastSignature != Signature
        && next.Operation == Operation;
}

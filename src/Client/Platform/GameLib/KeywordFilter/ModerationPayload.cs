namespace CorvelGameLib.KeywordFilter;

/// <summary>What the keyword-filter service is told when it authorises the player: the client version and the id.</summary>
public sealed class ModerationPayload
{
    public string? client_version;
    public string? xuid;
}

namespace Nemor;

/// <summary>The outcome of receiving one gift.</summary>
public enum GiftReceiveStatus
{
    INVALID = 0,
    SUCCESS = 1,
    FAILED = 2,

    /// <summary>Not received: the player's holdings would exceed their limit.</summary>
    LIMIT_FAILED = 3,
}

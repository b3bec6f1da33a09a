namespace Server.Storage;

/// <summary>One change of a player's gems: its kind, the paid and free gems it moved, why and when.</summary>
sealed record GemChange(int Type, int PaidChange, int FreeChange, string Reason, string At);

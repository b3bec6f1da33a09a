namespace Server.Hosting;

/// <summary>
/// How many accounts the unsigned account route makes: at most <paramref name="Players"/> players on this server in
/// all, and at most <paramref name="PerMinute"/> in any minute. An installation that already has its account gets it
/// again whatever the limits.
/// </summary>
public sealed record AccountLimits(int Players = 1000, int PerMinute = 30);

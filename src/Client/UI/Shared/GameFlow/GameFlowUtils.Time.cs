/// <summary>Unix time stamps and the server's error code for an outdated application.</summary>
public static partial class GameFlowUtils
{
    public static long GetUnixTimeStamp(DateTime time) => (long)(time.ToUniversalTime() - UNIX_EPOCH).TotalSeconds;

    public static long GetUnixTimeStampNow() => GetUnixTimeStamp(ServerTime.serverTime);
}

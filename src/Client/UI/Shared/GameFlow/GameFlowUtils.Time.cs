/// <summary>Unix time stamps and the server's error code for an outdated application.</summary>
public static partial class GameFlowUtils
{
    public static readonly DateTime UNIX_EPOCH = DateTime.UnixEpoch;

    public const int APP_VIRSION_MISMATCH_ERROR_CODE = 2400104;

    public static long GetUnixTimeStamp(DateTime time) => (long)(time.ToUniversalTime() - UNIX_EPOCH).TotalSeconds;

    public static long GetUnixTimeStampNow() => GetUnixTimeStamp(ServerTime.serverTime);
}

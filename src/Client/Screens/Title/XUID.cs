/// <summary>The local record of the platform user id.</summary>
public partial class XUID
{
    /// <summary>The user id; null or empty before the first sign-in.</summary>
    public static string xuid;
}

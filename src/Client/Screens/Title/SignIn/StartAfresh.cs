using CorvelGameLib;

namespace Nemor;

/// <summary>What starting afresh on this device forgets: both stored authorisations and the device's user id.</summary>
public static class StartAfresh
{
    public static void Reset()
    {
        Payment.resetAuthorization();
        CorvelGameLib.KeywordFilter.Service.ResetAuthorization();
        XUID.Reset();
    }
}

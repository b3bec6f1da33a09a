using Engine;

namespace Nemor;

/// <summary>
/// Which of the title's two roads this installation takes, from the runtime configuration's setting "service.open":
/// when it is "open" the title leads into the sign-in chain and the support menu; when it is anything else, or
/// absent, the service has ended and the title offers the service-end notice and the refund page.
/// </summary>
public static class TitleServiceRoad
{
    public const string Setting = "service.open";
    public const string OpenValue = "open";

    public static bool IsOpen => Settings.GetString(Setting) == OpenValue;
}

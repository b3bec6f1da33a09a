using Engine;

namespace Nemor;

/// <summary>
/// Which of the title's two roads this installation takes, from the runtime configuration's setting "service.open":
/// when it is "open" the title leads into the sign-in chain and the support menu; when it is anything else, or
/// absent, the service has ended and the title offers the service-end notice and the refund page.
/// The service-ended title leads nowhere into the game: its sign-in chain, support menu and terms check are edges
/// kept ready to be wired. A running service is what lets anyone play, so the open road wires them, and the ended
/// road stays as it is.
/// </summary>
public static class TitleServiceRoad
{
    public const string Setting = "service.open";
    public const string OpenValue = "open";

    public static bool IsOpen => Settings.GetString(Setting) == OpenValue;
}

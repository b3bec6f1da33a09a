using Server.Api;

namespace Server.Developer;

/// <summary>
/// Routes that only the developer tools' test scenes call; the table holds them only on a server started for
/// developers, so an ordinary server answers them as routes it does not have.
/// </summary>
static class DeveloperRoutes
{
    // The echo's text is the developer's own; it is kept short and free of hidden characters all the same.
    const int EchoTextLength = 200;

    public static void Add(RouteTable table) => table.Post(ApiRoutes.Test, Echo);

    static object Echo(RequestContext context)
    {
        var request = context.Read<RequestTestRequestPayload>();
        return new RequestTestResponsePayload
        {
            int_value = request.int_value,
            float_value = request.float_value,
            string_value = RequestRules.PlayerText(
                request.string_value,
                EchoTextLength,
                allowEmpty: true,
                "echoed text"
            ),
        };
    }
}

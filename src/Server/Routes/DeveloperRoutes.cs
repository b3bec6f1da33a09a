using Server.Api;

namespace Server.Routes;

/// <summary>
/// Routes that only the developer tools call. A server not started for developers answers them as it answers a route
/// it does not have, so no ordinary client learns of them or reaches them.
/// </summary>
static class DeveloperRoutes
{
    // The echo's text is the developer's own; it is kept short and free of hidden characters all the same.
    const int EchoTextLength = 200;

    public static void Add(RouteTable table) => table.Post(ApiRoutes.Test, Echo);

    static object Echo(RequestContext context)
    {
        RequireDeveloper(context);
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

    static void RequireDeveloper(RequestContext context)
    {
        if (!context.Options.DeveloperMode)
            throw new ApiFailure(FailureCode.UnknownRoute, "No such route.");
    }
}

using Server.Api;

namespace Server.Shop;

/// <summary>The shop's report that a signed-in player opened it; the answer carries nothing.</summary>
static class ShopRoutes
{
    public static void Add(RouteTable table) => table.Get(ApiRoutes.ShopVisit, Visit);

    static object Visit(RequestContext context)
    {
        context.Player();
        return new ShopVisitGetSuccessResponsePayload { data = new ShopVisitGetDataStruct() };
    }
}

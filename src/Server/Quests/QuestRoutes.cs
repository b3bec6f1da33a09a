namespace Server.Routes;
static class QuestRoutes { public static void Add(Api.RouteTable table) { } }

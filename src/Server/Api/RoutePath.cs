namespace Server.Api;

/// <summary>Paths compared by their segments, so leading, trailing and doubled slashes do not matter.</summary>
static class RoutePath
{
    public static string[] Segments(string path) => path.Split('/', StringSplitOptions.RemoveEmptyEntries);

    public static string Normal(string path) => string.Join('/', Segments(path));
}

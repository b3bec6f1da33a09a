namespace Server.Hosting;

/// <summary>
/// Refusals planned while the server runs, for a local host that shows how the game answers a refusal it cannot
/// otherwise bring about: the next request to a planned route is refused with the planned code, and the route does not
/// run. None is planned by default.
/// </summary>
public sealed class RefusalPlan
{
    readonly object gate = new();
    readonly List<(string Route, int Code)> planned = [];

    /// <summary>Refuses the next request to <paramref name="route"/> (as the route table names it) with
    /// <paramref name="code"/>; several plans for one route are used one a request, in order.</summary>
    public void RefuseNext(string route, int code)
    {
        lock (gate)
            planned.Add((route, code));
    }

    /// <summary>Drops every plan not used yet.</summary>
    public void Clear()
    {
        lock (gate)
            planned.Clear();
    }

    /// <summary>The code planned for this request to <paramref name="route"/>, used up by asking; null when none is.</summary>
    internal int? Take(string route)
    {
        lock (gate)
        {
            var index = planned.FindIndex(plan => plan.Route == route);
            if (index < 0)
                return null;
            var code = planned[index].Code;
            planned.RemoveAt(index);
            return code;
        }
    }
}

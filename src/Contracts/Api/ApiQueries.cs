/// <summary>The names of the query values that routes read, beside the route table.</summary>
public static class ApiQueries
{
    /// <summary>The page of an event's ranking, from 1.</summary>
    public const string EventRankingPage = "page";
}

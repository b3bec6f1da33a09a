/// <summary>One games-services achievement as the services list it for the signed-in player.</summary>
public sealed class LaurelvaneAchievement
{
    public LaurelvaneAchievement(string id, bool completed)
    {
        this.id = id;
        this.completed = completed;
    }

    public string id { get; }

    public bool completed { get; }
}

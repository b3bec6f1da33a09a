using Engine;

/// <summary>
/// The behaviour of one stage gimmick: named traits (beginable, watchable, triggerable, hurtable, updateable) run by
/// the gimmick manager and the gimmick itself, with the gimmick's name, root object and map.
/// </summary>
public abstract class GimmickAffordance : Affordance.Affordance
{
    public const string Beginable = "beginable";
    public const string Watchable = "watchable";
    public const string Triggerable = "triggerable";
    public const string Hurtable = "hurtable";
    public const string Updateable = "updateable";

    public string Name;
    public SceneObject Owner;
    public MapElementComponent Map;

    public abstract void Setup(string name, SceneObject owner, MapElementComponent map, object param);

    /// <summary>Resets every trait in registration order, so that each can run again.</summary>
    public virtual void Reset()
    {
        foreach (var trait in GetTables())
            trait.Reset();
    }
}

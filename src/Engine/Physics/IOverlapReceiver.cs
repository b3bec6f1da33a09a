namespace Engine;

/// <summary>
/// A component that hears of overlaps between its object's shapes and trigger volumes (its own or the other's).
/// Reports come inside the physics step, to every such component on both objects.
/// </summary>
public interface IOverlapReceiver
{
    void OnOverlapBegin(CollisionShape other);

    void OnOverlapStay(CollisionShape other);

    void OnOverlapEnd(CollisionShape other);
}

namespace Engine;

/// <summary>
/// A component that hears of solid contacts of its object's shapes. Reports come inside the physics step, to every
/// such component on both objects of a contact; the report is only valid during the call.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision);

    void OnCollisionStay(Collision collision);

    void OnCollisionExit(Collision collision);
}

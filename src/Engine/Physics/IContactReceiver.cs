namespace Engine;

/// <summary>
/// A component that hears of solid contacts of its object's shapes. Reports come inside the physics step, to every
/// such component on both objects of a contact; the report is only valid during the call.
/// </summary>
public interface IContactReceiver
{
    void OnContactBegin(in ContactReport contact);

    void OnContactStay(in ContactReport contact);

    void OnContactEnd(in ContactReport contact);
}

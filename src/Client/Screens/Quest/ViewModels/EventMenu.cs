namespace Nemor.ViewModel;

/// <summary>One event banner of the quest top; its id is its position among the open event units.</summary>
public class EventMenu : ViewModel
{
    // The fields keep the model's own order; the quest top's banner list names them in the order it shows them.
    public uint id;
    public uint masterEventId;
    public uint number;
    public string assetString = "";
    public string textMenuLabel = "";
    public string textLimit = "";
    public bool useEventInfo;
    public bool isNew;
    public bool isCleared;
    public bool isCompleted;
}

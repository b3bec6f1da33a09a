namespace Nemor.ViewModel;

/// <summary>One event banner of the quest top; its id is its position among the open event units.</summary>
public class EventMenu : ViewModel
{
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

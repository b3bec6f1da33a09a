namespace Nemor.ViewModel;

/// <summary>One event banner of the quest top; its id is its position among the open event units.</summary>
public class EventMenu : ViewModel
{
    public uint id;
    public string assetString = "";
    public string textMenuLabel = "";
    public string textLimit = "";
    public uint masterEventId;
    public uint number;
    public bool isNew;
    public bool isCleared;
    public bool isCompleted;
    public bool useEventInfo;
}

namespace Nemor.ViewModel;

/// <summary>One sub-story banner; its id is its position among the open sub-story units.</summary>
public class SubStory : ViewModel
{
    public uint id;
    public string assetString = "";
    public bool isNew;
    public bool isCleared;
    public bool isCompleted;
    public uint masterEventId;
    public uint number;
}

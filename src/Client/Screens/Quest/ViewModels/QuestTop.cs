using System;

namespace Nemor.ViewModel;

/// <summary>The quest top: which of its lists is shown, the entries of each, and the entry the player touched.</summary>
public class QuestTop : ViewModel
{
    public enum QuestType
    {
        MainStory = 0,
        SubStory = 1,
        Event = 2,
        Multi = 3,
    }

    public QuestType questType;
    public bool[] subMenuEnable = [true, true, true, false];
    public Chapter[] mainStoryList = [];
    public EventMenu[] eventList = [];
    public SubStory[] subStoryList = [];
    public int indexFocus;
    public uint selectedId;
    public Action actMainStoryChapter;
    public Action actSubStory;
    public Action actEventMenu;
    public Action actEventInfo;
    public Action actSubMenu;
}

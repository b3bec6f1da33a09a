using System;

namespace Nemor.ViewModel;

/// <summary>One chapter's quest list at one difficulty, with the row to focus and the list's callbacks.</summary>
public class QuestMainStory : ViewModel
{
    public enum Level
    {
        Normal = 0,
        Hard = 1,
    }

    public enum InfoType
    {
        Info = 0,
        Mission = 1,
    }

    public int numChapter;
    public string textChapterTitle;
    public bool isDifficultyEnabled;
    public Level levelType;
    public InfoType infoType;

    // No quests until the chapter is read: the list view walks the quests and would fail on an unset list.
    public Scene[] sceneList = [];
    public int indexFocus;
    public Action actLevel;
    public Action actInfo;
    public Action<Scene> actMenuSelect;
    public Action<Scene> actMenuInfo;
    public Action<Scene> actMenuCondition;
    public Action actReturn;
}

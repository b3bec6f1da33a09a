namespace Nemor;

public partial class QuestStateParameter
{
    /// <summary>The quest screen resuming after the quest just played (which may be none).</summary>
    public QuestStateParameter(
        OutGameStateMachineParameter parameter,
        QuestGameData.SelectedQuestParameter lastPlayedQuestParameter
    )
        : base(parameter)
    {
        this.lastPlayedQuestParameter = lastPlayedQuestParameter;
        jumpToMasterEventId = 0;
    }

    /// <summary>The quest screen opening an event's screen at once.</summary>
    public QuestStateParameter(OutGameStateMachineParameter parameter, uint jumpToMasterEventId)
        : base(parameter)
    {
        lastPlayedQuestParameter = null;
        this.jumpToMasterEventId = jumpToMasterEventId;
    }
}

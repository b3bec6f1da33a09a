namespace Nemor;

public partial class OutGameStateParameter
{
    /// <summary>The menus entered after a battle: they open on <paramref name="restoreQuestParameter"/> when one is
    /// given, else as usual.</summary>
    public OutGameStateParameter(
        GameStateMachineParameter parent,
        QuestGameData.SelectedQuestParameter restoreQuestParameter
    )
        : this(parent) => this.restoreQuestParameter = restoreQuestParameter;
}

using Nemor;

public partial class GameData
{
    // The events are raised through these from the nested records and the mission reports.
    internal void RaiseChangeGem(int total) => onChangeGem?.Invoke(total);

    internal void RaiseChangeEmblem(uint masterEmblemId) => onChangeEmblem?.Invoke(masterEmblemId);

    internal void RaiseChangeTitle(uint masterTitleId) => onChangeTitle?.Invoke(masterTitleId);

    internal void RaiseUpdateSaleInfo() => onUpdateSaleInfo?.Invoke();

    internal void RaiseCompleteMission(Dictionary<MissionToastManager.MissionType, uint[]> completed) =>
        onCompleteMission?.Invoke(completed);
}

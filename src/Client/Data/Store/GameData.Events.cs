using Nemor;

public partial class GameData
{
    // Delegates are immutable, so a listener may unsubscribe while the event is raised: the raise in progress
    // still calls the list it started with.

    /// <summary>Raised with the new total gem balance.</summary>
    public event Action<int> onChangeGem;

    /// <summary>Raised with the player's Crenn.</summary>
    public event Action<int> onChangeCrenn;

    /// <summary>Raised with the player's tips.</summary>
    public event Action<int> onChangeTip;

    /// <summary>Raised with the new player record.</summary>
    public event Action<PlayerStruct> onChangePlayer;

    /// <summary>Raised with the newly set master emblem id (0: none).</summary>
    public event Action<uint> onChangeEmblem;

    /// <summary>Raised with the newly set master title id (0: none).</summary>
    public event Action<uint> onChangeTitle;

    /// <summary>Raised after the sale information was refreshed.</summary>
    public event Action onUpdateSaleInfo;

    /// <summary>Raised with newly completed mission ids by kind.</summary>
    public event Action<Dictionary<MissionToastManager.MissionType, uint[]>> onCompleteMission;

    internal void RaiseChangeGem(int total) => onChangeGem?.Invoke(total);

    internal void RaiseChangeEmblem(uint masterEmblemId) => onChangeEmblem?.Invoke(masterEmblemId);

    internal void RaiseChangeTitle(uint masterTitleId) => onChangeTitle?.Invoke(masterTitleId);

    internal void RaiseUpdateSaleInfo() => onUpdateSaleInfo?.Invoke();

    internal void RaiseCompleteMission(Dictionary<MissionToastManager.MissionType, uint[]> completed) =>
        onCompleteMission?.Invoke(completed);
}

/// <summary>
/// A view's listeners on the store, the purses' and any others: put on the current store when the view wakes, and
/// taken off when it goes, provided that store is still the current one.
/// </summary>
public sealed class StoreListeners(
    Action<int> onGem,
    Action<int> onCrenn,
    Action<GameData> addOthers = null,
    Action<GameData> removeOthers = null
)
{
    private GameData store;

    public void Add()
    {
        store = GameData.instance;
        // A view can wake before the game machine has made the store or after it has dropped it (the header fills
        // its totals only while one exists); with none there is nothing to listen to, and the view keeps what it drew.
        if (store is null)
            return;
        store.onChangeGem += onGem;
        store.onChangeCrenn += onCrenn;
        addOthers?.Invoke(store);
    }

    public void Remove()
    {
        if (store is not null && ReferenceEquals(store, GameData.instance))
        {
            store.onChangeGem -= onGem;
            store.onChangeCrenn -= onCrenn;
            removeOthers?.Invoke(store);
        }
        store = null;
    }
}

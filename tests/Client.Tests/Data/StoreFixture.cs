using Client.Tests.Net.Fakes;
using Engine;

namespace Client.Tests.Data;

/// <summary>A fresh store for each test, with the errors it logs collected.</summary>
[Collection(ApiCollection.Name)]
public abstract class StoreFixture : IDisposable
{
    protected readonly GameData store;
    protected readonly List<LogMessage> logged = [];

    protected StoreFixture()
    {
        GameData.instance = null;
        store = GameData.CreateInstance();
        Log.messageLogged += logged.Add;
    }

    public virtual void Dispose()
    {
        Log.messageLogged -= logged.Add;
        GameData.instance = null;
    }

    /// <summary>The store holds every kind in full, as after a complete load.</summary>
    protected void MarkAllStored()
    {
        store.isStoredAllVeks = store.isStoredAllGears = store.isStoredAllItems = store.isStoredAllCharacters = true;
        store.isStoredAllCharacterVariations = store.isStoredGemAmount = true;
        store.isStoredAllEmbrems = store.isStoredAllTitles = true;
    }

    /// <summary>
    /// The letters of the kinds the store no longer holds in full, in a fixed order: weapons V, gear G, items I,
    /// characters C, dresses D, gems $, emblems E, titles T.
    /// </summary>
    protected string Stale() =>
        string.Concat(
            store.isStoredAllVeks ? "" : "V",
            store.isStoredAllGears ? "" : "G",
            store.isStoredAllItems ? "" : "I",
            store.isStoredAllCharacters ? "" : "C",
            store.isStoredAllCharacterVariations ? "" : "D",
            store.isStoredGemAmount ? "" : "$",
            store.isStoredAllEmbrems ? "" : "E",
            store.isStoredAllTitles ? "" : "T"
        );

    /// <summary>The store holds <paramref name="amount"/> of item <paramref name="master"/> under the id given.</summary>
    protected void OwnItem(uint id, uint master, int amount) =>
        store.items[id] = GameData.Item.CreateInstance(
            MasterItemExtension.GetLoader().asset,
            new ItemStruct
            {
                id = id,
                master_item_id = master,
                amount = amount,
            }
        );

    protected static PlayerStruct Player(ulong id, int crenn = 0, int tip = 0) =>
        new()
        {
            id = id,
            crenn = crenn,
            tip = tip,
        };
}

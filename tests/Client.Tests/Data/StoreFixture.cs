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

    protected static PlayerStruct Player(ulong id, int crenn = 0, int tip = 0) =>
        new()
        {
            id = id,
            crenn = crenn,
            tip = tip,
        };
}

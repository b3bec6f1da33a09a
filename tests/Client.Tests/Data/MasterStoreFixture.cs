namespace Client.Tests.Data;

/// <summary>
/// A fresh store over master tables that each test class puts for itself: no table is left from an earlier test
/// when the class starts, and none is left for a later one.
/// </summary>
public abstract class MasterStoreFixture : StoreFixture
{
    protected MasterStoreFixture() => MasterTables.Clear();

    public override void Dispose()
    {
        MasterTables.Clear();
        base.Dispose();
    }
}

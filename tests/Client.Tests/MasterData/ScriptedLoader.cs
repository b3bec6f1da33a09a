namespace Client.Tests.MasterData;

/// <summary>
/// A master-table loader whose loads the test finishes by hand: busy from its first load until it is unloaded,
/// like the bundle loader, and with the table set only when a load succeeds.
/// </summary>
public sealed class ScriptedLoader<T> : MasterAssetLoader<T>
    where T : class
{
    private Action<IAssetLoader<T>> onSuccess;
    private Action<Exception> onFailed;
    private bool held;

    public T Table { get; init; }

    /// <summary>Whether loads finish at once, with <see cref="Table"/>.</summary>
    public bool Done { get; init; }

    public int Loads { get; private set; }

    public override bool isBusy => held || asset != null;

    public override float progress => asset != null ? 1f : 0f;

    public override void Load(Action<IAssetLoader<T>> onSuccess, Action<Exception> onFailed)
    {
        Loads++;
        held = true;
        this.onSuccess = onSuccess;
        this.onFailed = onFailed;
        if (Done)
        {
            Succeed();
        }
    }

    public void Succeed()
    {
        asset = Table;
        onSuccess(this);
    }

    public void Fail(Exception exception) => onFailed(exception);

    public override void Unload()
    {
        Destroy();
        held = false;
    }

    /// <summary>A loader that finished loading before the test began.</summary>
    public ScriptedLoader<T> AlreadyLoaded()
    {
        asset = Table;
        held = true;
        return this;
    }
}

using Engine;

/// <summary>
/// The join of one debug model change: every load it starts is registered with the character, so that
/// <see cref="BasicCharacter.UnloadDebugAssets"/> releases it, and the change is applied once all have arrived. The
/// first failure ends the change and goes to the caller's error handler, or is raised again when there is none; a
/// character destroyed while its loads run is left alone.
/// </summary>
public sealed class DebugModelLoad
{
    private readonly BasicCharacter character;
    private readonly Action apply;
    private readonly Action<Exception> onError;
    private int pending;
    private bool started;
    private bool failed;

    public DebugModelLoad(BasicCharacter character, Action apply, Action<Exception> onError)
    {
        this.character = character;
        this.apply = apply;
        this.onError = onError;
    }

    /// <summary>Starts one load; <paramref name="onLoaded"/> keeps its result before the change is applied.</summary>
    public void Load<T>(IAssetLoader<T> loader, Action<T> onLoaded)
    {
        character.RegisterDebugLoader(loader);
        pending++;
        loader.Load(
            loaded =>
            {
                // A change that already failed takes no more results; a character destroyed meanwhile is left alone.
                if (failed || !character)
                    return;
                onLoaded(loaded.asset);
                pending--;
                Finish();
            },
            Fail
        );
    }

    /// <summary>
    /// Waits for a master table as well; tables are shared with the rest of the game, so the character does not
    /// release them with its debug assets.
    /// </summary>
    public void LoadMaster<T>(Func<Google.FlatBuffers.ByteBuffer, T> converter)
        where T : class
    {
        pending++;
        Nemor.MasterUtils.LoadMaster(
            converter,
            () =>
            {
                // As with the asset loads: nothing more after a failure, or once the character is gone.
                if (failed || !character)
                    return;
                pending--;
                Finish();
            },
            Fail
        );
    }

    /// <summary>Closes the adding phase: applies at once when nothing was started or everything has arrived.</summary>
    public void Start()
    {
        started = true;
        Finish();
    }

    private void Finish()
    {
        // Applied once, after the last load has arrived, and never to a change that failed or a character that is gone.
        if (!started || pending > 0 || failed || !character)
            return;
        try
        {
            apply();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    /// <summary>Whether the change has already failed and been reported.</summary>
    public bool Failed => failed;

    /// <summary>Ends the change with <paramref name="e"/>; only the first failure is reported.</summary>
    public void Fail(Exception e)
    {
        if (failed)
            return;
        failed = true;
        // A character destroyed while its loads ran is left alone: its failure is neither reported nor raised.
        if (!character)
            return;
        if (onError is null)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e).Throw();
        onError(e);
    }
}

using Engine;

namespace Nemor;

/// <summary>
/// Sends a character's reset with the list the player saw; after the store took the answer the screen plays the
/// reset and its popup, the held items are fetched so the rows show what came back, and the screen is read again. A
/// warning (the character changed meanwhile) shows its message and asks again. Each reset names its request, its
/// staging and where it leads; one that waits under the see-through loading says so.
/// </summary>
public abstract class CharacterResetEnforceState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter
{
    public P parameter;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest request;

    protected abstract FatalErrorRoutes Routes { get; }

    /// <summary>Whether the screen waits under the see-through loading while a request is out.</summary>
    protected virtual bool WaitsUnderLoading => false;

    protected abstract IHttpRequest Send(System.Action onSuccess, System.Action<FailedResponsePayload> onWarning);

    /// <summary>Starts the screen's staging of the reset, which calls back once it has played.</summary>
    protected abstract void PlayReset(System.Action onFinished);

    /// <summary>Drops the staging's call back, where the screen is still there.</summary>
    protected abstract void ForgetReset();

    /// <summary>Before the held items are fetched again.</summary>
    protected virtual void OnRefreshing() { }

    /// <summary>
    /// Whether the held items are fetched before the staging, under the same loading view, so that the screen is
    /// read again the moment the popup closes instead of behind a second wait.
    /// </summary>
    protected virtual bool RefreshesBeforeStaging => false;

    protected abstract void ToMain();

    protected abstract void ToWarning(FailedResponsePayload failed);

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        if (WaitsUnderLoading)
            SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        request = Send(OnSuccess, OnWarning);
    }

    // Both resets let go of the staging's call back and abort a request still out: a late answer would otherwise
    // move a machine that has gone on.
    public override void OnStateExit()
    {
        ForgetReset();
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        ServerUtils.SafeAbort(ref request);
        parameter = null;
    }

    private void OnSuccess()
    {
        if (RefreshesBeforeStaging)
        {
            OnRefreshing();
            request = CharacterResetConfirm.RefreshItems(StartStaging, Routes);
            return;
        }
        StartStaging();
    }

    private void StartStaging()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        if (RefreshesBeforeStaging)
            PlayReset(ToMain);
        else
            PlayReset(OnResetFinished);
    }

    private void OnResetFinished()
    {
        if (WaitsUnderLoading)
            SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        OnRefreshing();
        request = CharacterResetConfirm.RefreshItems(ToMain, Routes);
    }

    private void OnWarning(FailedResponsePayload failed) => ToWarning(failed);
}

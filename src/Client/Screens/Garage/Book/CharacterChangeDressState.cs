namespace Nemor;

/// <summary>
/// The outfit of a held character: the initial outfit and every held dress of its group, the worn one focused and
/// shown on the model. OK with another outfit posts it; the host decides what to refresh and where to go.
/// </summary>
public abstract class CharacterChangeDressState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, CharacterChangeDressStateParameter
{
    public P parameter;
    public UIView.Handler<ModalChangeDressUIView> modalChangeDressUIView;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest variationRequest;
    public IHttpRequest changeRequest;

    /// <summary>The dress worn on entry; 0 for the initial outfit.</summary>
    public uint characterVariationId;

    public override void OnStateExit()
    {
        OnStateExitOverride();
        ServerUtils.SafeAbort(ref variationRequest);
        ServerUtils.SafeAbort(ref changeRequest);
        UIUtils.DestroyUIView(ref modalChangeDressUIView);
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        if (GameData.instance.isStoredAllCharacterVariations)
        {
            OpenModal();
            return;
        }
        AddLoading();
        variationRequest = ServerUtils.RequestGetAPI<
            CharacterVariationGetSuccessResponsePayload,
            FatalErrorStateTransition
        >(
            ApiRoutes.CharacterVariation,
            response =>
            {
                variationRequest = null;
                SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
                var error = GameData.instance.StoreCharacterVariationGetSuccessResponsePayload(response);
                if (error != null)
                {
                    FatalErrorStateTransitionExtends.ExceptionErrorTransite(
                        fatalErrorStateTransition,
                        parameter,
                        error
                    );
                    return;
                }
                OpenModal();
            },
            fatalErrorStateTransition,
            parameter
        );
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    /// <summary>Called after the chosen outfit was saved, before the state leaves.</summary>
    public abstract void OnChangeDress();

    public abstract void OnBack();

    public abstract FatalErrorStateTransition fatalErrorStateTransition { get; }

    public abstract ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter { get; }

    /// <summary>Plays the modal out, then leaves through the host.</summary>
    public void ToBack() =>
        UIUtils.SafeContaintsOutUIView<ModalChangeDressUIView, ViewModel.ModalChangeDress>(
            modalChangeDressUIView,
            OnBack
        );

    private void OpenModal()
    {
        characterVariationId = GameData.instance.characters.TryGetValue(parameter.id, out var character)
            ? character.variation?.server.id ?? 0
            : 0;
        modalChangeDressUIView = ModalChangeDressUIView.AddView(parameter.modalChangeDressUIViewPriority);
        // Without the modal's asset there is no outfit to choose; filling it anyway would throw into the fatal-error
        // state, so the host's return is taken as if the modal had been cancelled.
        if (modalChangeDressUIView is null)
        {
            OnBack();
            return;
        }
        var view = modalChangeDressUIView.view;
        var model = new ViewModel.ModalChangeDress();
        view.viewModel = model;
        model.Update(parameter.id);
        model.actCancel = ToBack;
        model.actOk = OnOk;
        view.Initialize();
        view.ContaintsIn();
        OnStateEnterOverride(parameter);
    }

    private void OnOk()
    {
        var model = modalChangeDressUIView.view.viewModel;
        // A character the player does not hold gets no outfit at all, not even the initial one: reading the focused
        // dress would throw, and with nothing chosen there is nothing to post, so OK leaves as a cancel does.
        if (model.dressList.Count == 0)
        {
            ToBack();
            return;
        }
        var chosen = model.dressList[model.focussedIndex].id;
        if (chosen == characterVariationId)
        {
            ToBack();
            return;
        }
        AddLoading();
        changeRequest = GameDataUtils.ChangeCharacterVariation(
            parameter.id,
            chosen,
            () =>
            {
                changeRequest = null;
                SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
                OnChangeDress();
                ToBack();
            },
            fatalErrorStateTransition,
            titleStateTransitionRetainParameter
        );
    }

    private void AddLoading()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
    }
}

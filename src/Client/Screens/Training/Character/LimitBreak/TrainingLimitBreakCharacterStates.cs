/*
 * Takes a limit break from its confirmation to its result: the confirm state's OK enters the
 * enforce state, which hands a before and an after character to the animation state, and that pair
 * travels in the parameters down to the result. The animation state creates two loaders that its
 * child machine borrows: the warm-up fills them, then the main state builds its view from the
 * loaded asset. The transition to the result is passed down with them, since the main state has to
 * leave through the outer machine. The result leads back to the screen's main state.
 */
using Engine;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>Asks before the seal is spent; OK sends the limit break.</summary>
public partial class TrainingLimitBreakCharacterConfirmState
{
    /// <summary>
    /// Nothing is sent here; the new parameter is built from this state's own, which is how the
    /// target character reaches the request.
    /// </summary>
    public override void OnOk() =>
        TrainingLimitBreakCharacterEnforceStateTransition.Transite(
            new TrainingLimitBreakCharacterEnforceStateParameter(parameter)
        );
}

/// <summary>Sends the limit break; the staging shows the caps before and after.</summary>
public partial class TrainingLimitBreakCharacterEnforceState
{
    protected override string route => ApiRoutes.CharacterLimitBreak;

    protected override CharacterLimitBreakRequestPayload Payload(
        TrainingLimitBreakCharacterEnforceStateParameter parameter
    ) => new() { character_id = parameter.targetCharacterId };

    protected override System.Exception Store(CharacterLimitBreakSuccessResponsePayload response) =>
        GameData.instance.StoreCharacterLimitBreakSuccessResponsePayload(response);

    /// <summary>
    /// Before and After both call AtCurrentCap with nothing but an id, so the two can differ only
    /// if this one is read ahead of Store and After behind it.
    /// </summary>
    protected override Character Before(TrainingLimitBreakCharacterEnforceStateParameter parameter) =>
        TrainingLimitBreakCharacterMainState.AtCurrentCap(parameter.targetCharacterId);

    /// <summary>
    /// The id comes from the answer, not from the parameter, so the response must carry its
    /// character.
    /// </summary>
    protected override Character After(
        TrainingLimitBreakCharacterEnforceStateParameter parameter,
        CharacterLimitBreakSuccessResponsePayload response
    ) => TrainingLimitBreakCharacterMainState.AtCurrentCap(response.data.character.id);

    protected override void ToNext(
        TrainingLimitBreakCharacterEnforceStateParameter parameter,
        Character before,
        Character after
    ) =>
        TrainingLimitBreakCharacterAnimationStateTransition.Transite(
            new TrainingLimitBreakCharacterAnimationStateParameter(parameter, before, after)
        );
}

/// <summary>Holds the character viewer's assets and the staging's view while the staging plays.</summary>
public partial class TrainingLimitBreakCharacterAnimationState
{
    public UIMotionPlayer.SetupHandler motionPlayerLoader;
    public UIAssetLoader<EnhanceMovieLimitBreakUIView> enhanceMovieLimitBreakUIViewAssetLoader;

    /// <summary>
    /// The loaders are created here and not in the child machine so that they outlive its states:
    /// the main state still reads the asset after the warm-up has exited.
    /// </summary>
    public override void OnStateEnter(TrainingLimitBreakCharacterAnimationStateParameter parameter)
    {
        this.parameter = parameter;
        motionPlayerLoader = new UIMotionPlayer.SetupHandler(parameter.before.modelName, true, true);
        enhanceMovieLimitBreakUIViewAssetLoader = UIAssetLoader<EnhanceMovieLimitBreakUIView>.Instantiate();
    }

    /// <summary>
    /// Releases what OnStateEnter created; the child states only borrow the loaders and do not
    /// unload them.
    /// </summary>
    public override void OnStateExit()
    {
        motionPlayerLoader.Unload();
        UIUtils.UnloadUIAsset(ref enhanceMovieLimitBreakUIViewAssetLoader);
    }

    public partial class ToStateMachineTransition
    {
        /// <summary>
        /// Hands over the very loaders OnStateEnter made, so it has to run after that method has
        /// set them.
        /// </summary>
        public override TrainingLimitBreakCharacterAnimationStateMachineParameter OnTransite(
            TrainingLimitBreakCharacterAnimationState from
        ) =>
            new(
                from.parameter,
                from.TrainingLimitBreakCharacterResultStateTransition,
                from.motionPlayerLoader,
                from.enhanceMovieLimitBreakUIViewAssetLoader
            );
    }
}

/// <summary>Loads the character viewer's assets, with the character's voices, and the staging's view.</summary>
public partial class TrainingLimitBreakCharacterAnimationWarmupState
{
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    public override void OnStateEnter(TrainingLimitBreakCharacterAnimationWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        var handler = FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter);
        var join = new SynchronizingObject(OnLoaded);
        var motion = parameter.motionPlayerLoader;
        // Added by hand before its load begins, so that a load finishing at once finds its entry
        // to remove.
        join.Add(motion);
        motion.Load(_ => join.Remove(motion), handler);
        var loader = parameter.enhanceMovieLimitBreakUIViewAssetLoader;
        // The voice banks are named before LoadUIAsset gets the loader. With no held character
        // under this id, the names stay untouched and the view is loaded all the same.
        if (GameData.instance.characters.TryGetValue(parameter.before.id, out var character))
            loader.VoiceBankNames =
            [
                new VoiceBankSetting
                {
                    // A character row may name no voice bank, or no overwrite of it; the setting then names none.
                    VoiceBankName = character.masterCharacter.VoiceBankName ?? "",
                    VoiceBankOverwriteName = character.masterCharacter.VoiceBankNameOverwrite ?? "",
                },
            ];
        UIUtils.LoadUIAsset(join, loader, handler);
        // Started last, once both loads have been handed the join, so that OnLoaded waits for the
        // two of them.
        join.Start();
    }

    public override void OnStateExit()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
    }

    private void OnLoaded() =>
        TrainingLimitBreakCharacterAnimationMainStateTransition.Transite(
            new TrainingLimitBreakCharacterAnimationMainStateParameter(parameter)
        );
}

/// <summary>Shows the staging until it ends, then the result.</summary>
public partial class TrainingLimitBreakCharacterAnimationMainState
{
    public UIView.Handler<EnhanceMovieLimitBreakUIView> enhanceMovieLimitBreakUIView;

    public override void OnStateEnter(TrainingLimitBreakCharacterAnimationMainStateParameter parameter)
    {
        this.parameter = parameter;
        enhanceMovieLimitBreakUIView = UIView.AddView(
            parameter.enhanceMovieLimitBreakUIViewAssetLoader.asset,
            UIViewPriority.Overlay
        );
        var view = enhanceMovieLimitBreakUIView.view;
        // The model is filled before Initialize and ContaintsIn, so the view has both characters
        // and its way out by the time it starts.
        view.viewModel.actFinished = OnFinished;
        view.viewModel.before = parameter.before;
        view.viewModel.after = parameter.after;
        view.Initialize();
        view.ContaintsIn();
    }

    /// <summary>
    /// The callback is dropped before the view is destroyed, so a late end of the staging cannot
    /// reach OnFinished when the handle is gone.
    /// </summary>
    public override void OnStateExit()
    {
        enhanceMovieLimitBreakUIView.view.viewModel.actFinished = null;
        UIUtils.DestroyUIView(ref enhanceMovieLimitBreakUIView);
    }

    /// <summary>
    /// The result is entered only once the view has gone out, through the animation state's
    /// transition carried in the parameter.
    /// </summary>
    private void OnFinished() =>
        enhanceMovieLimitBreakUIView.view.ContaintsOut(() =>
            parameter.trainingLimitBreakCharacterResultStateTransition.Transite(
                new TrainingLimitBreakCharacterResultStateParameter(parameter, parameter.before, parameter.after)
            )
        );
}

/// <summary>The result overlay of a limit break, in at once; a touch reads the screen again.</summary>
public partial class TrainingLimitBreakCharacterResultState
{
    protected override EnhanceResult.TitleType titleType => EnhanceResult.TitleType.LimitBreak;

    protected override void ToUpdatedMain(TrainingLimitBreakCharacterResultStateParameter parameter) =>
        TrainingLimitBreakCharacterMainStateTransition.Transite(
            new TrainingLimitBreakCharacterMainStateParameter(parameter)
            {
                setupType = TrainingLimitBreakCharacterMainStateParameter.SetupType.Update,
            }
        );
}

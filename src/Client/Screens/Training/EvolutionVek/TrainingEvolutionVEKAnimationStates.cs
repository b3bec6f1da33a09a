using System.Collections.Generic;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The card's staging after a stored evolution: the container prepares the movie view's loader and the base's card,
/// both let go when it is left; its machine loads them and shows the movie until it ends.
/// </summary>
public partial class TrainingEvolutionVEKAnimationState
{
    public UIAssetLoader<EnhanceMovieEvolutionUIView> enhanceMovieEvolutionUIViewAssetLoader;
    public List<VekCardAssetLoader> vekCardAssetLoaderList = [];

    public override void OnStateEnter(TrainingEvolutionVEKAnimationStateParameter parameter)
    {
        this.parameter = parameter;
        enhanceMovieEvolutionUIViewAssetLoader = UIAssetLoader<EnhanceMovieEvolutionUIView>.Instantiate();
        vekCardAssetLoaderList.Clear();
        var before = parameter.before;
        vekCardAssetLoaderList.Add(
            VekCardAssetLoader.Instantiate(
                CardName(before),
                before.rarity,
                (int)before.attackType.ToAttackCategory(),
                (int)before.attributesType,
                LoadVekCardType.EVOLUTION,
                true,
                false
            )
        );
    }

    /// <summary>A card is named after the weapon's asset (its bank name), its picture after its image.</summary>
    public static string CardName(VEK vek) =>
        VEKExtension.GetInstance()?.Find(row => row.Id == vek.masterId) is { } row
            ? VekAssetLoader.BankName(row.AssetName)
            : vek.assetString;

    public override void OnStateExit()
    {
        foreach (var loader in vekCardAssetLoaderList)
            loader.Unload();
        vekCardAssetLoaderList.Clear();
        UIUtils.UnloadUIAsset(ref enhanceMovieEvolutionUIViewAssetLoader);
        parameter = null;
    }

    public partial class ToStateMachineTransition
    {
        public override TrainingEvolutionVEKAnimationStateMachineParameter OnTransite(
            TrainingEvolutionVEKAnimationState from
        ) =>
            new(
                from.parameter,
                from.TrainingEvolutionVEKResultStateTransition,
                from.enhanceMovieEvolutionUIViewAssetLoader,
                from.vekCardAssetLoaderList
            );
    }
}

/// <summary>Loads the movie view and the card behind the see-through loading view.</summary>
public partial class TrainingEvolutionVEKAnimationWarmupState
{
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    public override void OnStateEnter(TrainingEvolutionVEKAnimationWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        var current = parameter;
        // A card load frees its join on failure too, after the fatal-error edge has left this state: only the entry
        // that started the loads goes on to the movie.
        var helper = new StateWarmupHelper(() =>
        {
            if (ReferenceEquals(this.parameter, current))
                TrainingEvolutionVEKAnimationMainStateTransition.Transite(
                    new TrainingEvolutionVEKAnimationMainStateParameter(current)
                );
        });
        helper.SetOnLoadAssets(LoadAssets);
        helper.Execute();
    }

    public override void OnStateExit()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        parameter = null;
    }

    private void LoadAssets(SynchronizingObject so)
    {
        var onError = FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter);
        UIUtils.LoadUIAsset(so, parameter.enhanceMovieEvolutionUIViewAssetLoader, onError);
        foreach (var loader in parameter.vekCardAssetLoaderList)
        {
            so.Add(loader);
            loader.Load(_ => so.Remove(loader), onError);
        }
    }
}

/// <summary>The movie over the screen until the staging ends; then the result.</summary>
public partial class TrainingEvolutionVEKAnimationMainState
{
    public UIView.Handler<EnhanceMovieEvolutionUIView> enhanceMovieEvolutionUIView;

    public override void OnStateEnter(TrainingEvolutionVEKAnimationMainStateParameter parameter)
    {
        this.parameter = parameter;
        enhanceMovieEvolutionUIView = UIView.AddView(
            parameter.enhanceMovieEvolutionUIViewAssetLoader.asset,
            UIViewPriority.Overlay
        );
        // Without the movie there is nothing to wait for: the evolution is stored, and the result follows at once.
        if (enhanceMovieEvolutionUIView?.view is not { } movie)
        {
            OnFinished();
            return;
        }
        movie.viewModel = new EnhanceMovieEvolution
        {
            actFinished = OnFinished,
            before = parameter.before,
            after = parameter.after,
        };
        movie.Initialize();
        movie.ContaintsIn();
    }

    public override void OnStateExit()
    {
        // As on entry, the movie may be missing: nothing to unbind then.
        if (enhanceMovieEvolutionUIView?.view is { } movie)
            movie.viewModel.actFinished = null;
        UIUtils.DestroyUIView(ref enhanceMovieEvolutionUIView);
        parameter = null;
    }

    private void OnFinished()
    {
        var current = parameter;
        void ToResult() =>
            current.trainingEvolutionVEKResultStateTransition.Transite(
                new TrainingEvolutionVEKResultStateParameter(current, current.before, current.after)
            );
        // Without the movie (see entry) the result follows at once.
        if (enhanceMovieEvolutionUIView?.view is { } movie)
            movie.ContaintsOut(ToResult);
        else
            ToResult();
    }
}

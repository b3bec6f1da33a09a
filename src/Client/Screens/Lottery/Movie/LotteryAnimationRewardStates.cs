using System.Collections.Generic;
using Engine;
using ResultItem = Nemor.ViewModel.LotteryResult.ResultItem;

namespace Nemor;

/// <summary>The reward movie's preparation: the drawn weapons, gear and items in draw order, their cards and pictures.</summary>
public partial class LotteryAnimationRewardState
{
    public readonly List<VekCardAssetLoader> vekCardAssetLoaders = [];
    public readonly List<ImageLoadHandler> imageLoaderList = [];
    public ResultItem[] resultItems;
    public ViewModel.LotteryCommon.LotteryType lotteryType;
    private bool prepared;

    public override void OnStateEnter(LotteryAnimationRewardStateParameter parameter)
    {
        this.parameter = parameter;
        prepared = false;
        var table = MasterLotteryItemExtension.GetLoader().asset;
        if (table == null)
        {
            Log.Error(LotteryAnimationVEKState.TableNotLoaded);
            return;
        }
        resultItems = CreateResultItems(table, parameter.lotteryDrawSuccessResponsePayload.data.lottery_items);
        lotteryType =
            parameter.lotteryCategory == LotteryCategory.FREE
                ? ViewModel.LotteryCommon.LotteryType.Free
                : ViewModel.LotteryCommon.LotteryType.All;
        vekCardAssetLoaders.Clear();
        imageLoaderList.Clear();
        foreach (var item in resultItems)
            Prepare(item);
        prepared = true;
    }

    public override void OnStateExit()
    {
        foreach (var loader in vekCardAssetLoaders)
            loader.Unload();
        vekCardAssetLoaders.Clear();
        foreach (var handler in imageLoaderList)
            handler.Unload();
        imageLoaderList.Clear();
        parameter = null;
    }

    /// <summary>The drawn rows the table knows and a reward movie can show, in draw order; characters are left out.</summary>
    public static ResultItem[] CreateResultItems(MasterLotteryItem table, IEnumerable<LotteryItemStruct> items)
    {
        var results = new List<ResultItem>();
        foreach (var item in items)
            if (
                table.Find(item.master_lottery_item_group_id, item.master_lottery_item_id) is { } row
                && GameFlowUtils.CreateResultItemViewModel(item, row) is { } result
            )
                results.Add(result);
        return [.. results];
    }

    private void Prepare(ResultItem item)
    {
        switch (item.iconButtonType)
        {
            case ViewModel.ViewModel.IconButtonType.Item:
                // Every item stands on the plainest background.
                imageLoaderList.AddRange(
                    LotteryAnimationGearState.LargeGearPictures(item.item.assetString, 1, "ImgItem2")
                );
                break;
            case ViewModel.ViewModel.IconButtonType.Gear:
                imageLoaderList.AddRange(
                    LotteryAnimationGearState.LargeGearPictures(item.gear.assetString, item.gear.rarity)
                );
                break;
            case ViewModel.ViewModel.IconButtonType.Vek:
                vekCardAssetLoaders.Add(LotteryAnimationVEKState.CardLoader(item.vek, item.vek.rarity, false));
                imageLoaderList.AddRange(LotteryAnimationVEKState.LargeVekPictures(item.vek, backgroundFirst: true));
                break;
        }
    }

    public partial class ToStateMachineTransition
    {
        public override LotteryAnimationRewardStateMachineParameter OnTransite(LotteryAnimationRewardState from) =>
            new(from.parameter, from.vekCardAssetLoaders, from.imageLoaderList, from.resultItems, from.lotteryType)
            {
                prepared = from.prepared,
            };
    }
}

/// <summary>Loads the pictures, cards and movie view behind the see-through loading view.</summary>
public partial class LotteryAnimationRewardWarmupState
{
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    public override void OnStateEnter(LotteryAnimationRewardWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        var current = parameter;
        LotteryMovieStage.Warmup(
            parameter,
            parameter.prepared,
            () => ReferenceEquals(this.parameter, current),
            OnToNext,
            join =>
            {
                var onError = FatalErrorStateTransitionExtends.GetExceptionErrorHandler(
                    FatalErrorStateTransition,
                    current
                );
                LotteryMovieStage.LoadImages(join, current.imageAssetLoaderList, onError);
                LotteryMovieStage.LoadCards(join, current.vekCardAssetLoaderList, onError);
                LotteryMovieStage.LoadView<LotteryMovieRewardUIView>(join, onError);
            },
            loading => seeThroughLoadingUIView = loading
        );
    }

    /// <summary>Every load is in: the movie.</summary>
    public void OnToNext() =>
        LotteryAnimationRewardMainStateTransition.Transite(new LotteryAnimationRewardMainStateParameter(parameter));

    public override void OnStateExit()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        parameter = null;
    }
}

/// <summary>Shows the reward movie until it ends, then the result; without the lottery item table the result at once.</summary>
public partial class LotteryAnimationRewardMainState
{
    public UIView.Handler<LotteryMovieRewardUIView> lotteryMovieRewardUIView;

    // The movie's view is missing when it was not loaded; the result was then taken at once and nothing is shown.
    private LotteryMovieRewardUIView View => lotteryMovieRewardUIView?.view;

    public override void OnStateEnter(LotteryAnimationRewardMainStateParameter parameter)
    {
        this.parameter = parameter;
        var table = MasterLotteryItemExtension.GetInstance();
        // The missing table is found before the footer is hidden and the view added, not while the view is filled:
        // found then, the result would open with the footer still hidden, since only a movie's end shows it again.
        if (table == null)
        {
            LotteryAnimationMainState.OnToResult(parameter);
            return;
        }
        lotteryMovieRewardUIView = LotteryMovieStage.Enter<LotteryMovieRewardUIView, ViewModel.LotteryMovieReward>(
            parameter,
            static (model, finished) => model.actFinished = finished,
            OnFinished,
            Initialize
        );
    }

    // The table was found on entry, before the view was added.
    private void Initialize(LotteryMovieRewardUIView view)
    {
        var table = MasterLotteryItemExtension.GetInstance();
        var maxRarity = GetMaxRarity(table, parameter.lotteryDrawSuccessResponsePayload.data.lottery_items);
        view.viewModel.cutInType = GetRewardCutIntype(maxRarity);
        view.viewModel.sparkEffectType = GetRewardSparkEffectType(maxRarity, view.viewModel.cutInType);
        view.viewModel.resultItems = parameter.resultItems;
        view.viewModel.lotteryType = parameter.lotteryType;
        view.viewModel.heightStatus = StatusBarUIView.TopMargin;
    }

    public override void OnStateExit()
    {
        if (View is { } view)
            view.viewModel.actFinished = null;
        UIUtils.DestroyUIView(ref lotteryMovieRewardUIView);
        parameter = null;
    }

    public void OnFinished()
    {
        var current = parameter;
        LotteryMovieStage.Finish(View, () => ReferenceEquals(parameter, current), current);
    }
}

/*
 * Turns the answer of a gear draw into a movie, in three steps. LotteryAnimationGearState works
 * out the effects, the gear models and the picture loaders, and its transition hands them to the
 * inner state machine's parameter. The warm-up state loads those pictures and the movie view, then
 * moves to the main state, which fills the view and passes its end to LotteryMovieStage.Finish.
 * The first state creates the loaders and also unloads them when it exits, so the two inner states
 * only use them.
 */
using System.Collections.Generic;
using Engine;

namespace Nemor;

/// <summary>The gear movie's preparation: the intro variants, the drawn pieces in draw order and their pictures.</summary>
public partial class LotteryAnimationGearState
{
    /// <summary>
    /// Each drawn piece adds two loaders here, its large picture and its rarity background, and one
    /// handler to imageLoaderList. Ten pieces make 20 loaders and 10 handlers.
    /// </summary>
    public readonly List<ImageAssetLoader<Engine.UI.Image>> gearImageAssetLoaders = [];
    public readonly List<ImageLoadHandler> imageLoaderList = [];
    public ViewModel.Gear[] resultGears;
    public ViewModel.LotteryMovieGear lotteryMovieGear;
    /// <summary>
    /// True only when OnStateEnter has run to its end. After the early return for a missing table,
    /// resultGears still holds what it held before, null on a first entry, so the warm-up is given
    /// this flag along with the data.
    /// </summary>
    private bool prepared;

    public override void OnStateEnter(LotteryAnimationGearStateParameter parameter)
    {
        this.parameter = parameter;
        lotteryMovieGear = new ViewModel.LotteryMovieGear();
        prepared = false;
        var table = MasterLotteryItemExtension.GetLoader().asset;
        if (table == null)
        {
            Log.Error(LotteryAnimationVEKState.TableNotLoaded);
            return;
        }
        var data = parameter.lotteryDrawSuccessResponsePayload.data;
        // One rarity, taken over the whole draw, steers the effects. The order matters: the cut-in
        // is chosen from it, the spark from it and the cut-in, and each gear's promotion below
        // from the spark.
        var maxRarity = GetMaxRarity(table, data.lottery_items);
        lotteryMovieGear.cutInType = GetGearCutIntype(false, maxRarity);
        lotteryMovieGear.sparkEffectType = GetGearSparkEffectType(maxRarity, lotteryMovieGear.cutInType);
        resultGears = CreateGears(table, data.lottery_items);
        // Both names refer to one array, so what the loop below sets on a gear is seen through
        // either.
        lotteryMovieGear.gears = resultGears;
        foreach (var gear in resultGears)
            SetupGearPromotion(lotteryMovieGear.sparkEffectType, gear, data.is_ensured);
        // A state entered again starts from no pictures of its own.
        gearImageAssetLoaders.Clear();
        imageLoaderList.Clear();
        foreach (var gear in resultGears)
        {
            gearImageAssetLoaders.AddRange(GearPictureLoaders(gear));
            imageLoaderList.Add(ImageLoadHandler.Create("ImgGear", "ImgGear", gear.assetString, false));
        }
        prepared = true;
    }

    /// <summary>The large picture of a gear piece or item and the background of its rarity.</summary>
    public static ImageLoadHandler[] LargeGearPictures(string assetString, int rarity, string prefix = "ImgGear2") =>
        [
            ImageLoadHandler.Create(prefix, prefix, assetString, false),
            ImageLoadHandler.Create(
                "ImgGear2Bg",
                "ImgGear2Bg",
                rarity.ToString(System.Globalization.CultureInfo.InvariantCulture),
                false
            ),
        ];

    /// <summary>The large picture of a drawn gear piece and the background of its rarity.</summary>
    public static ImageAssetLoader<Engine.UI.Image>[] GearPictureLoaders(ViewModel.Gear gear) =>
        [
            ImageAssetLoader<Engine.UI.Image>.Instantiate("ImgGear2", "ImgGear2", gear.assetString),
            ImageAssetLoader<Engine.UI.Image>.Instantiate(
                "ImgGear2Bg",
                "ImgGear2Bg",
                gear.rarity.ToString(System.Globalization.CultureInfo.InvariantCulture)
            ),
        ];

    /// <summary>
    /// The lists are readonly and serve every entry of this state. Unloading has to come before
    /// clearing, as the loaders are reached through them here.
    /// </summary>
    public override void OnStateExit()
    {
        foreach (var loader in gearImageAssetLoaders)
            loader.Unload();
        gearImageAssetLoaders.Clear();
        foreach (var handler in imageLoaderList)
            handler.Unload();
        imageLoaderList.Clear();
        parameter = null;
    }

    /// <summary>A gear model per drawn row the table knows, in draw order, marked new as the server said.</summary>
    public static ViewModel.Gear[] CreateGears(MasterLotteryItem table, IEnumerable<LotteryItemStruct> items)
    {
        var gears = new List<ViewModel.Gear>();
        foreach (var item in items)
        {
            // A row the table does not know is skipped, so the result can be shorter than the
            // draw: 11 items with one unknown give 10 gears. An index into the gears therefore
            // need not match the same index in items.
            if (table.Find(item.master_lottery_item_group_id, item.master_lottery_item_id) is not { } row)
                continue;
            var gear = new ViewModel.Gear();
            // The drawn row's Value serves as the gear's master id, and its Level as the gear's
            // level.
            gear.InitializeByMasterIdAndLevel(row.Value, (int)row.Level, 0);
            gear.isNew = item.is_new;
            gears.Add(gear);
        }
        return [.. gears];
    }

    public partial class ToStateMachineTransition
    {
        /// <summary>
        /// Reads the fields of the state being left, so it needs them as OnStateEnter set them:
        /// OnStateExit empties both lists and sets parameter to null.
        /// </summary>
        public override LotteryAnimationGearStateMachineParameter OnTransite(LotteryAnimationGearState from) =>
            new(
                from.parameter,
                from.gearImageAssetLoaders,
                from.imageLoaderList,
                from.resultGears,
                from.lotteryMovieGear
            )
            {
                prepared = from.prepared,
            };
    }
}

/// <summary>Loads the gear pictures and the movie view behind the see-through loading view.</summary>
public partial class LotteryAnimationGearWarmupState
{
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    public override void OnStateEnter(LotteryAnimationGearWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        // Kept so that a load ending late can be told apart: once the state has exited or been
        // entered with another parameter, the reference check below is false.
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
                // Every loader is joined separately with its own done and failed callbacks. What
                // Load delivers is ignored here; only its completion counts.
                foreach (var loader in current.gearImageAssetLoaderList)
                    LotteryMovieStage.Join(join, loader, (done, failed) => loader.Load(_ => done(), failed), onError);
                LotteryMovieStage.LoadImages(join, current.imageLoaderList, onError);
                LotteryMovieStage.LoadView<LotteryMovieGearUIView>(join, onError);
            },
            loading => seeThroughLoadingUIView = loading
        );
    }

    /// <summary>Every load is in: the movie.</summary>
    public void OnToNext() =>
        LotteryAnimationGearMainStateTransition.Transite(new LotteryAnimationGearMainStateParameter(parameter));

    /// <summary>
    /// Setting parameter to null also turns the check given to Warmup false. OnToNext reads
    /// parameter, so it must run before this.
    /// </summary>
    public override void OnStateExit()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        parameter = null;
    }
}

/// <summary>Shows the gear movie until it ends, then the result.</summary>
public partial class LotteryAnimationGearMainState
{
    public UIView.Handler<LotteryMovieGearUIView> lotteryMovieGearUIView;

    // The movie's view is missing when it was not loaded; the result was then taken at once and nothing is shown.
    private LotteryMovieGearUIView View => lotteryMovieGearUIView?.view;

    public override void OnStateEnter(LotteryAnimationGearMainStateParameter parameter)
    {
        this.parameter = parameter;
        lotteryMovieGearUIView = LotteryMovieStage.Enter<LotteryMovieGearUIView, ViewModel.LotteryMovieGear>(
            parameter,
            static (model, finished) => model.actFinished = finished,
            OnFinished,
            Initialize
        );
    }

    /// <summary>
    /// Takes the view as an argument because the handler field is assigned only when Enter returns;
    /// View cannot be relied on here. The prepared values are copied one by one into the view's own
    /// model, so a value added to lotteryMovieGear reaches the movie only if it is copied here too.
    /// </summary>
    private void Initialize(LotteryMovieGearUIView view)
    {
        view.viewModel.cutInType = parameter.lotteryMovieGear.cutInType;
        view.viewModel.sparkEffectType = parameter.lotteryMovieGear.sparkEffectType;
        view.viewModel.gears = parameter.resultGears;
        view.viewModel.heightStatus = StatusBarUIView.TopMargin;
    }

    public override void OnStateExit()
    {
        // The callback is cut before the view is destroyed, so the movie's end cannot call
        // OnFinished on a state that has lost its parameter.
        if (View is { } view)
            view.viewModel.actFinished = null;
        UIUtils.DestroyUIView(ref lotteryMovieGearUIView);
        parameter = null;
    }

    public void OnFinished()
    {
        // The local keeps the parameter for Finish even if the state exits meanwhile; the check
        // then compares null with it and gives false. View may be null here and is passed on as it
        // is.
        var current = parameter;
        LotteryMovieStage.Finish(View, () => ReferenceEquals(parameter, current), current);
    }
}

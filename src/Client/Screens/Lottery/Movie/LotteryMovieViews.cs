using Corvel.Tessaly.Animation.Lottery;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>The phases of a draw movie: the intro, the reveal of the results, and the end.</summary>
public enum MovieStatus
{
    State1 = 0,
    State2 = 1,
    Finished = 2,
}

/// <summary>
/// The weapon and character movie: hands the prepared presentation to the manager in its layout, turns taps on
/// its skip button into the manager's jumps and tells its state when the movie has ended.
/// </summary>
public class LotteryMovieVekUIView : ModelBasedUIView<LotteryMovieVek>
{
    public const string SkipLog = "skip dayo";

    public MovieStatus movieStatus;
    public VekLotteryAnimationManager vekLotteryAnimationManager;
    public SceneObject[] vekCardArray = [];
    public SceneObject[] dummyCardArray = [];
    public string[] characterModelArray = [];
    public SceneObject btnSkip;
    public RectTransform header;

    public override void Initialize()
    {
        LotteryMovieViewRules.PlaceHeader(this, header);
        movieStatus = MovieStatus.State1;
        SetContaintsTouchEnable(false);
        LotteryMovieViewRules.BindSounds(this, vekLotteryAnimationManager.m_animationKeyEvent);
        vekLotteryAnimationManager.OnChangeMovieState = OnChangeMovieState;
        vekLotteryAnimationManager.OnFinish = OnFinish;
        vekLotteryAnimationManager.Initialize(
            viewModel.cutInType,
            viewModel.sparkEffectType,
            viewModel.resultItems,
            vekCardArray,
            dummyCardArray,
            characterModelArray
        );
    }

    public override void ContaintsIn()
    {
        base.ContaintsIn();
        vekLotteryAnimationManager.StartAnimation();
    }

    public void OnSkipMovie()
    {
        PlaySe(LotteryMovieViewRules.SkipSound);
        Log.Info(SkipLog);
        if (movieStatus == MovieStatus.State1)
            vekLotteryAnimationManager.GoToResultScene();
        else if (movieStatus == MovieStatus.State2)
            vekLotteryAnimationManager.GoToNextNEW();
    }

    public void OnChangeMovieState(MovieStatus state) => movieStatus = state;

    public void OnFinish()
    {
        movieStatus = MovieStatus.Finished;
        if (viewModel.actFinished is not { } finished)
            return;
        SetContaintsTouchEnable(false);
        finished();
        vekLotteryAnimationManager.OnChangeMovieState = null;
        vekLotteryAnimationManager.OnFinish = null;
    }

    /// <summary>Two pictures of the weapon at <paramref name="num"/> of the view model's weapons.</summary>
    public void SetVek(LoadImage itemImage, LoadImage baseImage, int num)
    {
        if (num < 0 || num >= viewModel.veks.Length)
            return;
        itemImage.assetString = viewModel.veks[num].assetString;
        baseImage.assetString = viewModel.veks[num].rarity.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void RefreshView() { }
}

/// <summary>The gear movie's view: sealed pieces fly in and are identified one by one.</summary>
public class LotteryMovieGearUIView : ModelBasedUIView<LotteryMovieGear>
{
    public MovieStatus movieStatus;
    public GearLotteryAnimationManager gearLotteryAnimationManager;
    public SceneObject btnSkip;
    public RectTransform header;

    public override void Initialize()
    {
        LotteryMovieViewRules.PlaceHeader(this, header);
        movieStatus = MovieStatus.State1;
        SetContaintsTouchEnable(false);
        LotteryMovieViewRules.BindSounds(this, gearLotteryAnimationManager.m_animationKeyEvent);
        gearLotteryAnimationManager.OnChangeMovieState = OnChangeMovieState;
        gearLotteryAnimationManager.OnFinish = OnFinish;
        gearLotteryAnimationManager.Initialize(viewModel.cutInType, viewModel.sparkEffectType, viewModel.gears);
    }

    public override void ContaintsIn()
    {
        base.ContaintsIn();
        gearLotteryAnimationManager.StartAnimation();
    }

    // The view itself moves on to the reveal at the first skip, so a second tap asks for the next result.
    public void OnSkipMovie()
    {
        PlaySe(LotteryMovieViewRules.SkipSound);
        if (movieStatus == MovieStatus.State1)
        {
            movieStatus = MovieStatus.State2;
            gearLotteryAnimationManager.GoToResultScene();
        }
        else if (movieStatus == MovieStatus.State2)
            gearLotteryAnimationManager.GoToNextNew();
    }

    public void OnChangeMovieState(MovieStatus state) => movieStatus = state;

    public void OnFinish()
    {
        movieStatus = MovieStatus.Finished;
        if (viewModel.actFinished is not { } finished)
            return;
        SetContaintsTouchEnable(false);
        finished();
        gearLotteryAnimationManager.OnChangeMovieState = null;
        gearLotteryAnimationManager.OnFinish = null;
    }

    public void SetGear(LoadImage itemImage, LoadImage baseImage, int num)
    {
        if (num < 0 || num >= viewModel.gears.Length)
            return;
        itemImage.assetString = viewModel.gears[num].assetString;
        baseImage.assetString = viewModel.gears[num].rarity.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void RefreshView() { }
}

/// <summary>The reward and free lotteries' movie: a treasure opens, then weapons, gear and items are identified.</summary>
public class LotteryMovieRewardUIView : ModelBasedUIView<LotteryMovieReward>
{
    public MovieStatus movieStatus;
    public RewardLotteryAnimationManager rewardLotteryAnimationManager;
    public SceneObject[] cardArray = [];
    public SceneObject btnSkip;
    public RectTransform header;

    public override void Initialize()
    {
        LotteryMovieViewRules.PlaceHeader(this, header);
        movieStatus = MovieStatus.State1;
        SetContaintsTouchEnable(false);
        LotteryMovieViewRules.BindSounds(this, rewardLotteryAnimationManager.m_animationKeyEvent);
        rewardLotteryAnimationManager.OnChangeMovieState = OnChangeMovieState;
        rewardLotteryAnimationManager.OnFinish = OnFinish;
        rewardLotteryAnimationManager.Initialize(
            viewModel.cutInType,
            viewModel.sparkEffectType,
            viewModel.lotteryType,
            viewModel.resultItems,
            cardArray
        );
    }

    public override void ContaintsIn()
    {
        base.ContaintsIn();
        rewardLotteryAnimationManager.StartAnimation();
    }

    public void OnSkipMovie()
    {
        PlaySe(LotteryMovieViewRules.SkipSound);
        if (movieStatus == MovieStatus.State1)
        {
            movieStatus = MovieStatus.State2;
            rewardLotteryAnimationManager.GoToState2();
        }
        else if (movieStatus == MovieStatus.State2)
            rewardLotteryAnimationManager.GoToNextNew();
    }

    public void OnChangeMovieState(MovieStatus state) => movieStatus = state;

    public void OnFinish()
    {
        movieStatus = MovieStatus.Finished;
        if (viewModel.actFinished is not { } finished)
            return;
        SetContaintsTouchEnable(false);
        finished();
        rewardLotteryAnimationManager.OnChangeMovieState = null;
        rewardLotteryAnimationManager.OnFinish = null;
    }

    public void SetVek(LoadImage itemImage, LoadImage baseImage, int num)
    {
        if (num < 0 || num >= viewModel.resultItems.Length)
            return;
        itemImage.assetString = viewModel.resultItems[num].vek.assetString;
        baseImage.assetString = viewModel
            .resultItems[num]
            .vek.rarity.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetGear(LoadImage itemImage, LoadImage baseImage, int num)
    {
        if (num < 0 || num >= viewModel.resultItems.Length)
            return;
        itemImage.assetString = viewModel.resultItems[num].gear.assetString;
        baseImage.assetString = viewModel
            .resultItems[num]
            .gear.rarity.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetItem(LoadImage itemImage, int num)
    {
        if (num >= 0 && num < viewModel.resultItems.Length)
            itemImage.assetString = viewModel.resultItems[num].item.assetString;
    }

    protected override void RefreshView() { }
}

internal static class LotteryMovieViewRules
{
    public const string SkipSound = "tap_btn_decision";

    /// <summary>The manager's sounds and voices play through the movie view's banks.</summary>
    public static void BindSounds(UIView view, Corvel.Tessaly.Animation.AnimationKeyEvent keys)
    {
        if (keys && !keys.m_UIView)
            keys.m_UIView = view;
    }

    /// <summary>The bar at the top, below the safe area's top margin.</summary>
    public static void PlaceHeader(UIView view, RectTransform header)
    {
        if (header)
            header.anchoredPosition = new Vector2(0f, -view.GetSafeAreaMargin().top);
    }
}

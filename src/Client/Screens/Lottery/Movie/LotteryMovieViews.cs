using System;
using Corvel.Tessaly.Animation.Lottery;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// What the three movie views share: each hands its prepared presentation to the manager in its layout, starts it
/// once the view has come in, turns taps on its skip button into the manager's jumps by the movie's phase, and
/// tells its state when the movie has ended.
/// </summary>
public abstract class LotteryMovieUIViewBase<T> : ModelBasedUIView<T>
    where T : ViewModel, new()
{
    // The phases as every view's own MovieStatus numbers them: the intro, the reveal of the results, the end.
    protected const int Intro = 0;
    protected const int Reveal = 1;
    protected const int Ended = 2;

    /// <summary>The view's movieStatus, by its number.</summary>
    protected abstract int Phase { get; set; }

    /// <summary>The bar at the top, which each view declares after its manager and the skip button.</summary>
    protected abstract RectTransform Header { get; }

    protected abstract LotteryAnimationManager Manager { get; }

    protected abstract Action Finished { get; }

    /// <summary>Whether the view itself moves on to the reveal at the intro skip, rather than waiting to be told.</summary>
    protected abstract bool SkipEntersReveal { get; }

    protected abstract void InitializeManager();

    /// <summary>Gives the manager this view's phase callback, or takes it back with false.</summary>
    protected abstract void BindMovieState(bool bound);

    protected abstract void SkipIntro();

    protected abstract void SkipReveal();

    /// <summary>A skip after the movie has ended: nothing is left to jump to.</summary>
    protected virtual void SkipFinished() { }

    public override void Initialize()
    {
        if (Header is { } header && header)
            header.anchoredPosition = new Vector2(0f, -GetSafeAreaMargin().top);
        Phase = Intro;
        SetContaintsTouchEnable(false);
        // The manager's key events play their sounds and voices through a view; a layout that names none plays them
        // through this one, which holds the movie's sound banks.
        if (Manager.KeyEvent is { } keys && !keys.m_UIView)
            keys.m_UIView = this;
        BindMovieState(true);
        Manager.OnFinish = OnFinish;
        InitializeManager();
    }

    public override void ContaintsIn()
    {
        base.ContaintsIn();
        Manager.StartAnimation();
    }

    public void OnSkipMovie()
    {
        if (Phase == Intro)
        {
            if (SkipEntersReveal)
                Phase = Reveal;
            SkipIntro();
        }
        else if (Phase == Reveal)
            SkipReveal();
        else
            SkipFinished();
    }

    public void OnFinish()
    {
        Phase = Ended;
        if (Finished is not { } finished)
            return;
        SetContaintsTouchEnable(false);
        finished();
        BindMovieState(false);
        Manager.OnFinish = null;
    }

    protected override void RefreshView() { }

    protected static string RarityText(int rarity) =>
        rarity.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>The weapon and character movie's view.</summary>
public class LotteryMovieVekUIView : LotteryMovieUIViewBase<LotteryMovieVek>
{
    public const string SkipLog = "skip dayo";

    /// <summary>The movie's phase: the intro, the reveal of the results, the end.</summary>
    public enum MovieStatus
    {
        State1 = 0,
        State2 = 1,
        Finished = 2,
    }

    public MovieStatus movieStatus;
    public VekLotteryAnimationManager vekLotteryAnimationManager;

    // Empty until the weapon state fills them before Initialize: a view made without a draw hands its manager no
    // missing list.
    public SceneObject[] vekCardArray = [];
    public SceneObject[] dummyCardArray = [];
    public UIMotionPlayer[] uiMotionPlayerArray = [];
    public CameraCurveObject[] characterWinCamCurveArray = [];
    public SceneObject btnSkip;
    public RectTransform header;

    protected override RectTransform Header => header;

    protected override int Phase
    {
        get => (int)movieStatus;
        set => movieStatus = (MovieStatus)value;
    }

    public void OnChangeMovieState(MovieStatus state) => movieStatus = state;

    protected override void BindMovieState(bool bound) =>
        vekLotteryAnimationManager.OnChangeMovieState = bound ? OnChangeMovieState : null;

    protected override LotteryAnimationManager Manager => vekLotteryAnimationManager;

    protected override Action Finished => viewModel.actFinished;

    // The weapon and character manager reports the reveal itself when it begins.
    protected override bool SkipEntersReveal => false;

    protected override void InitializeManager() =>
        vekLotteryAnimationManager.Initialize(
            viewModel.cutInType,
            viewModel.sparkEffectType,
            viewModel.resultItems,
            vekCardArray,
            dummyCardArray,
            uiMotionPlayerArray,
            characterWinCamCurveArray
        );

    protected override void SkipIntro()
    {
        Log.Info(SkipLog);
        vekLotteryAnimationManager.GoToResultScene();
    }

    protected override void SkipReveal()
    {
        Log.Info(SkipLog);
        vekLotteryAnimationManager.GoToNextNEW();
    }

    protected override void SkipFinished() => Log.Info(SkipLog);

    /// <summary>Two pictures of the weapon at <paramref name="num"/> of the view model's weapons.</summary>
    public void SetVek(LoadImage itemImage, LoadImage baseImage, int num)
    {
        // The draw flow leaves the weapons empty; a picture past the list keeps what its layout drew.
        if (num < 0 || num >= viewModel.veks.Length)
            return;
        itemImage.assetString = viewModel.veks[num].assetString;
        baseImage.assetString = RarityText(viewModel.veks[num].rarity);
    }
}

/// <summary>The gear movie's view: sealed pieces fly in and are identified one by one.</summary>
public class LotteryMovieGearUIView : LotteryMovieUIViewBase<LotteryMovieGear>
{
    /// <summary>The movie's phase: the intro, the reveal of the results, the end.</summary>
    public enum MovieStatus
    {
        State1 = 0,
        State2 = 1,
        Finished = 2,
    }

    public MovieStatus movieStatus;
    public GearLotteryAnimationManager gearLotteryAnimationManager;
    public SceneObject btnSkip;
    public RectTransform header;

    protected override RectTransform Header => header;

    protected override int Phase
    {
        get => (int)movieStatus;
        set => movieStatus = (MovieStatus)value;
    }

    public void OnChangeMovieState(MovieStatus state) => movieStatus = state;

    protected override void BindMovieState(bool bound) =>
        gearLotteryAnimationManager.OnChangeMovieState = bound ? OnChangeMovieState : null;

    protected override LotteryAnimationManager Manager => gearLotteryAnimationManager;

    protected override Action Finished => viewModel.actFinished;

    protected override bool SkipEntersReveal => true;

    protected override void InitializeManager() =>
        gearLotteryAnimationManager.Initialize(
            viewModel.cutInType,
            viewModel.sparkEffectType,
            viewModel.gears,
            null,
            null
        );

    protected override void SkipIntro() => gearLotteryAnimationManager.GoToResultScene();

    protected override void SkipReveal() => gearLotteryAnimationManager.GoToNextNew();

    public void SetGear(LoadImage itemImage, LoadImage baseImage, int num)
    {
        // A layout's picture for a place past the drawn gear keeps what the layout drew.
        if (num < 0 || num >= viewModel.gears.Length)
            return;
        itemImage.assetString = viewModel.gears[num].assetString;
        baseImage.assetString = RarityText(viewModel.gears[num].rarity);
    }
}

/// <summary>The reward and free lotteries' movie: a treasure opens, then weapons, gear and items are identified.</summary>
public class LotteryMovieRewardUIView : LotteryMovieUIViewBase<LotteryMovieReward>
{
    /// <summary>The movie's phase: the intro, the reveal of the results, the end.</summary>
    public enum MovieStatus
    {
        State1 = 0,
        State2 = 1,
        Finished = 2,
    }

    public MovieStatus movieStatus;
    public RewardLotteryAnimationManager rewardLotteryAnimationManager;
    public SceneObject btnSkip;
    public RectTransform header;

    protected override RectTransform Header => header;

    protected override int Phase
    {
        get => (int)movieStatus;
        set => movieStatus = (MovieStatus)value;
    }

    public void OnChangeMovieState(MovieStatus state) => movieStatus = state;

    protected override void BindMovieState(bool bound) =>
        rewardLotteryAnimationManager.OnChangeMovieState = bound ? OnChangeMovieState : null;

    protected override LotteryAnimationManager Manager => rewardLotteryAnimationManager;

    protected override Action Finished => viewModel.actFinished;

    protected override bool SkipEntersReveal => true;

    protected override void InitializeManager() =>
        rewardLotteryAnimationManager.Initialize(
            viewModel.cutInType,
            viewModel.sparkEffectType,
            viewModel.lotteryType,
            viewModel.resultItems,
            null,
            null,
            null,
            null,
            null
        );

    protected override void SkipIntro() => rewardLotteryAnimationManager.GoToState2();

    protected override void SkipReveal() => rewardLotteryAnimationManager.GoToNextNew();

    // A layout's picture for a place past the drawn results keeps what the layout drew (so in
    // all three setters here).
    public void SetVek(LoadImage itemImage, LoadImage baseImage, int num)
    {
        if (num < 0 || num >= viewModel.resultItems.Length)
            return;
        itemImage.assetString = viewModel.resultItems[num].vek.assetString;
        baseImage.assetString = RarityText(viewModel.resultItems[num].vek.rarity);
    }

    public void SetGear(LoadImage itemImage, LoadImage baseImage, int num)
    {
        if (num < 0 || num >= viewModel.resultItems.Length)
            return;
        itemImage.assetString = viewModel.resultItems[num].gear.assetString;
        baseImage.assetString = RarityText(viewModel.resultItems[num].gear.rarity);
    }

    public void SetItem(LoadImage itemImage, int num)
    {
        if (num >= 0 && num < viewModel.resultItems.Length)
            itemImage.assetString = viewModel.resultItems[num].item.assetString;
    }
}

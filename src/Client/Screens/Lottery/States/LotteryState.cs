using Engine;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The lottery screen: owns its image pools and the view pool of the draw's movies for as long as the screen is
/// open, and hands its edges to the other screens to its machine.
/// </summary>
public partial class LotteryState
{
    public const string UIVIEW_POOL_NAME_LOTTERY = "lotteryUIViewPool";
    private const int ImagePoolSize = 10;
    private static readonly string[] ImagePrefixes = ["ImgItem3", "ImgLotteryBalloon", "ImgLotteryMain"];

    protected override void OnScreenEnter()
    {
        foreach (var prefix in ImagePrefixes)
            UIAssetPool.I?.CreateImagePool(prefix, ImagePoolSize);
        UIAssetPool.I?.CreateUIViewPool(UIVIEW_POOL_NAME_LOTTERY);
    }

    protected override void OnScreenExit()
    {
        foreach (var prefix in ImagePrefixes)
            UIAssetPool.I?.DestroyImagePool(prefix);
        UIAssetPool.I?.DestroyUIViewPool(UIVIEW_POOL_NAME_LOTTERY);
    }

    /// <summary>The tab a lottery of a category is shown on.</summary>
    public static LotteryTop.TabType TabOf(LotteryCategory category) =>
        category switch
        {
            LotteryCategory.VEK or LotteryCategory.TUTORIAL_VEK => LotteryTop.TabType.Vek,
            LotteryCategory.GEAR or LotteryCategory.TUTORIAL_GEAR => LotteryTop.TabType.Gear,
            LotteryCategory.REWARD or LotteryCategory.FREE => LotteryTop.TabType.Reward,
            LotteryCategory.CHARACTER => LotteryTop.TabType.Character,
            _ => LotteryTop.TabType.All,
        };

    // Only the ways out are known here: the bars come from the warm-up and the tutorial's guide from the machine.
    public partial class ToStateMachineTransition
    {
        public override LotteryStateMachineParameter OnTransite(LotteryState from) =>
            new(from.parameter, new LauncherTransition(from), from.FatalErrorStateTransition, from.parameter);
    }
}

/// <summary>The lottery's machine: during the lottery tutorial it runs the tutorial's guide above every state.</summary>
public partial class LotteryStateMachine
{
    protected override void OnScreenMachineEnter()
    {
        if (TutorialManager.instance.IsLotteryTutorial())
            scenarioPlayer = ScenarioPlayer.CreateInstance(
                UIViewPriority.Tutorial,
                FatalErrorStateTransitionExtends.GetExceptionErrorHandler(
                    parameter.fatalErrorStateTransition,
                    parameter.titleStateTransitionRetainParameter
                ),
                true
            );
    }

    public partial class ToStateTransition
    {
        public override LotteryWarmupStateParameter OnTransite(LotteryStateMachine from) =>
            new(from.parameter) { scenarioPlayer = from.scenarioPlayer };
    }
}

/// <summary>How the out-game screens enter the lottery: on no lottery in particular, or on one.</summary>
public partial class LotteryStateParameter
{
    public LotteryStateParameter(OutGameStateMachineParameter parent, uint targetMasterLotteryId)
        : base(parent)
    {
        this.targetMasterLotteryId = targetMasterLotteryId;
    }
}

/// <summary>
/// What every state of the lottery screen needs. Besides the copy and the constructor with all six parts, it is
/// built with only the ways out (the bars and the tutorial's guide left empty, to be set once they exist).
/// </summary>
public partial class LotteryStateMachineParameter
{
    public LotteryStateMachineParameter(
        LotteryStateParameter parent,
        LauncherTransition launcherTransition,
        FatalErrorStateTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        : base(parent)
    {
        this.launcherTransition = launcherTransition;
        this.fatalErrorStateTransition = fatalErrorStateTransition;
        this.titleStateTransitionRetainParameter = titleStateTransitionRetainParameter;
    }
}

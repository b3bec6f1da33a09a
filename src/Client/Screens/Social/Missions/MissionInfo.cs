using Engine;
using Engine.UI;
using Nemor.ViewModel;
using ZUIScripts;
using Text = Engine.UI.Text;

/// <summary>
/// One mission row: the reward's icon in the frame of its kind, the headline, the reward's name and amount, the
/// progress, the event band, the receive and give-up buttons, and the weekly chain position. The row remembers the
/// mission it shows.
/// </summary>
public class MissionInfo : Behaviour
{
    public CanvasGroup canvasGroup;
    public SceneObject rewardContainerChara;
    public SceneObject rewardContainerVek;
    public SceneObject rewardContainerGear;
    public SceneObject rewardContainerItem;
    public XIUIFrame rewardContainer;
    public CharacterIconButton rewardChara;
    public VekIconButton rewardVek;
    public GearIconButton rewardGear;
    public ItemIconButton rewardItem;
    public LoadImage rewardEmblem;
    public SceneObject eventLimit;
    public Text textEventLimit;
    public Text textMissionInfo;
    public Text textRewardName;
    public XIUIText textRewardNum;
    public ProgressGauge progressGauge;
    public Text textProgress;
    public ButtonExtends btnGet;
    public SceneObject btnDelete;
    public XIUIFrame iconWeeklyNum;
    public TweenListController tweenMoveUp;
    public TweenListController tweenDelete;
    public TweenListController tweenClear;
    public TweenListController tweenIn;
    public Mission viewModel;
    public uint id;

    // Templates cannot list components, so each animation plays the tweens on its own object and beneath it.
    protected override void Awake()
    {
        foreach (var tween in new[] { tweenMoveUp, tweenDelete, tweenClear, tweenIn })
            if (tween)
            {
                tween.tweenList.Clear();
                tween.tweenList.AddRange(tween.sceneObject.GetComponentsInChildren<TweenComponentBase>(true));
            }
    }
}

/// <summary>One clear-count reward of the week: its icon, the number of missions it asks for and its button.</summary>
public class MissionWeeklyReward : Behaviour
{
    public SceneObject rewardContainer;
    public LoadImage rewardImage;
    public Text textNumCleared;
    public ButtonExtends btnGet;
    public XIUIFrame btnGetFrame;
    public int index;
}

/// <summary>The virtual list of mission rows.</summary>
public class MissionInfoVirtualScrollView : DynamicVirtualScrollView<Mission, MissionInfo> { }

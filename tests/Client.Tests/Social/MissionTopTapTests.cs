/*
 * Calls the mission top's press handlers on a small tree of view, row, slot and buttons, and
 * records what reaches the MissionTop actions. The view has to work back from the component it
 * gets to the MissionInfo or MissionWeeklyReward, which is either that component or its parent.
 * TouchMissionTop keeps the requested touch states in a list, so the tests also see whether touch
 * was turned off. For tabs, Selected is set first and OnChangeTab is called after it.
 */
using Engine;
using Nemor.ViewModel;
using ZUIScripts;

namespace Client.Tests.Social;

/// <summary>
/// A row's or a clear-count slot's button on the mission top hands the state the row's mission or the slot's index,
/// whether the press comes from the button inside it or the row or slot is handed over itself.
/// </summary>
public sealed class MissionTopTapTests : IDisposable
{
    private readonly SceneObject root = new("Root");

    public void Dispose() => EngineObject.Destroy(root);

    private T Child<T>(SceneObject parent, string name)
        where T : Behaviour, new()
    {
        var obj = new SceneObject(name);
        obj.transform.SetParent(parent.transform, false);
        return obj.AddComponent<T>();
    }

    public sealed class TouchMissionTop : MissionTopUIView
    {
        public List<bool> touches = [];

        /// <summary>
        /// The base method is not called, so the request is only recorded and no touch state
        /// changes.
        /// </summary>
        public override void SetContaintsTouchEnable(bool isEnabled) => touches.Add(isEnabled);
    }

    [Theory]
    [InlineData("reward", true)]
    [InlineData("delete", true)]
    [InlineData("slot", true)]
    [InlineData("reward", false)]
    [InlineData("delete", false)]
    [InlineData("slot", false)]
    public void A_press_hands_the_row_or_slot_it_sits_in(string press, bool fromButton)
    {
        var view = Child<TouchMissionTop>(root, "Mission");
        var row = Child<MissionInfo>(view.sceneObject, "Row");
        row.viewModel = new Mission { id = 7 };
        var rowButton = Child<ButtonExtends>(row.sceneObject, "Get");
        var slot = Child<MissionWeeklyReward>(view.sceneObject, "Slot");
        // Differs from the mission's id 7, so a handler that mixed up row and slot would show in
        // the handed text.
        slot.index = 1;
        var slotButton = Child<ButtonExtends>(slot.sceneObject, "Get");
        // Each action writes its own word and number here, so one string shows which action ran
        // and for what. Null means that none did.
        string handed = null;
        view.viewModel = new MissionTop
        {
            actMissionReward = mission => handed = $"reward {mission.id}",
            actWeeklyMissionDelete = mission => handed = $"delete {mission.id}",
            actWeeklyReward = index => handed = $"slot {index}",
        };

        switch (press, fromButton)
        {
            case ("reward", true):
                view.OnClickMissionReward(rowButton);
                break;
            case ("reward", false):
                view.OnClickMissionReward(row);
                break;
            case ("delete", true):
                view.OnClickMissionDelete(rowButton);
                break;
            case ("delete", false):
                view.OnClickMissionDelete(row);
                break;
            case ("slot", true):
                view.OnClickWeeklyReward(slotButton);
                break;
            // Only the slot handed over by itself gets here, as the other five theory rows are
            // matched above.
            default:
                view.OnClickWeeklyReward(slot);
                break;
        }

        // A slot press gives its index, as slot 1. The others give the press name and the mission
        // id, such as reward 7.
        Assert.Equal(press == "slot" ? "slot 1" : press + " 7", handed);
        Assert.Equal([false], view.touches);
    }

    /// <summary>
    /// All the actions are unset. A handler that turned touch off before looking for its action
    /// would fail here, because the list must stay empty.
    /// </summary>
    [Fact]
    public void Without_an_action_a_press_does_nothing_and_keeps_touch()
    {
        var view = Child<TouchMissionTop>(root, "Mission");
        var row = Child<MissionInfo>(view.sceneObject, "Row");
        row.viewModel = new Mission { id = 7 };
        var slot = Child<MissionWeeklyReward>(view.sceneObject, "Slot");
        view.viewModel = new MissionTop();

        view.OnClickMissionReward(row);
        view.OnClickMissionDelete(row);
        view.OnClickWeeklyReward(slot);

        Assert.Empty(view.touches);
    }

    [Fact]
    public void Only_the_tab_changes_after_the_first_one_reach_the_state()
    {
        var view = Child<TouchMissionTop>(root, "Mission");
        view.tabChanger = Child<TabChanger>(view.sceneObject, "Tabs");
        // Selected is an index into this list, so the order of adding makes Daily 0 and Weekly 1.
        view.tabChanger.tabList.Add(Child<ButtonExtends>(view.tabChanger.sceneObject, "Daily"));
        view.tabChanger.tabList.Add(Child<ButtonExtends>(view.tabChanger.sceneObject, "Weekly"));
        var calls = 0;
        view.viewModel = new MissionTop { actTab = () => calls++ };

        view.tabChanger.Selected = 0;
        view.OnChangeTab();
        // The first change only settles the starting tab, so actTab must not have run yet.
        Assert.Equal(0, calls);

        view.tabChanger.Selected = 1;
        view.OnChangeTab();
        Assert.Equal(1, calls);
        Assert.Equal(MissionTop.TabType.Weekly, view.viewModel.selectedTab);
        // There are two entries although actTab ran once, so touch is turned off even for a change
        // that does not reach the action.
        Assert.Equal([false, false], view.touches);
    }
}

using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Quest;

/// <summary>
/// A quest's supporter list: the warnings and the go-alone button, the block switch, and one entry's weapon and gear
/// icons (as many as the supporter brings), follow mark and long presses.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class SupporterListEntryTests : UIScene
{
    private static T Icon<T>(string name)
        where T : IconButton, new()
    {
        var icon = new SceneObject(name, typeof(RectTransform)).AddComponent<T>();
        icon.canvasGroup = icon.sceneObject.AddComponent<CanvasGroup>();
        return icon;
    }

    private static (QuestSupporterInfo entry, QuestSupporterUIView owner) Entry()
    {
        var owner = new SceneObject("List", typeof(RectTransform)).AddComponent<QuestSupporterUIView>();
        owner.viewModel = new QuestSupporter();
        var entry = new SceneObject("Entry", typeof(RectTransform)).AddComponent<QuestSupporterInfo>();
        entry.vekList = [Icon<VekIconButton>("Vek1"), Icon<VekIconButton>("Vek2"), Icon<VekIconButton>("Vek3")];
        entry.gearList = [Icon<GearIconButton>("Gear1"), Icon<GearIconButton>("Gear2"), Icon<GearIconButton>("Gear3")];
        return (entry, owner);
    }

    // The slots follow the count the supporter brings; an entry that holds an unfilled model still takes its slot.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 3)]
    public void EachWeaponAndGearTheSupporterBringsTakesOneIconAndNoMore(int weapons, int gears)
    {
        var (entry, owner) = Entry();
        var supporter = new Supporter
        {
            Veks = [.. Enumerable.Range(0, weapons).Select(i => new VEK { id = i == 0 ? 0u : (uint)(20 + i) })],
            Gears = [.. Enumerable.Range(0, gears).Select(i => new Gear { id = (uint)(40 + i) })],
        };

        entry.Init(supporter, owner);

        Assert.Equal(
            Enumerable.Range(0, 3).Select(i => i < weapons),
            entry.vekList.Select(icon => icon.sceneObject.activeSelf)
        );
        Assert.Equal(
            Enumerable.Range(0, 3).Select(i => i < gears),
            entry.gearList.Select(icon => icon.sceneObject.activeSelf)
        );
    }

    // Every press of the change button moves every entry on by one block; a quest's own supporters skip the character
    // block, and the label never names it for them.
    [Theory]
    [InlineData(false, new[] { 2, 3, 4, 0, 1, 2 }, new[] { 3, 4, 0, 1, 2, 3 })]
    [InlineData(true, new[] { 2, 3, 4, 1, 2, 3 }, new[] { 3, 4, 1, 2, 3, 4 })]
    public void The_change_button_cycles_the_blocks_and_names_the_next(bool npc, int[] frames, int[] labels)
    {
        var (_, owner) = Entry();
        owner.viewModel.isNpcSupporter = npc;
        owner.virtualScrollView = Child<QuestSupporterVirtualScrollView>(owner, "List");
        owner.frameLabelChange = Child<XIUIFrame>(owner, "Label");

        var seen = new List<(int, int)>();
        for (var press = 0; press < frames.Length; press++)
        {
            owner.OnClickChange();
            seen.Add(((int)owner.viewModel.paramsFrame, owner.frameLabelChange.Num));
        }

        Assert.Equal(frames.Zip(labels), seen);
    }

    [Theory]
    [InlineData(false, 0, false, true)]
    [InlineData(true, 0, true, false)]
    [InlineData(false, 2, false, true)]
    public void The_list_warns_when_empty_and_keeps_going_alone_only_where_the_quest_allows_it(
        bool needed,
        int supporters,
        bool neededShown,
        bool alone
    )
    {
        var (_, owner) = Entry();
        owner.caution = new SceneObject("Caution");
        owner.needSupporter = new SceneObject("Needed");
        owner.btnOnly = Child<Button>(owner, "Alone");
        owner.viewModel.isNeedSupporter = needed;
        owner.viewModel.supporterList = [.. Enumerable.Range(0, supporters).Select(_ => new Supporter())];

        owner.Initialize();

        Assert.Equal(supporters == 0, owner.caution.activeSelf);
        Assert.Equal(neededShown, owner.needSupporter.activeSelf);
        Assert.Equal(alone, owner.btnOnly.interactable);
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 2)]
    [InlineData(true, true, 3)]
    public void The_follow_mark_tells_who_follows_whom(bool follow, bool follower, int frame)
    {
        var (entry, _) = Entry();
        entry.iconFollow = Child<XIUIFrame>(entry, "Follow");

        entry.SetFollow(new Supporter { isFollow = follow, isFollower = follower });

        Assert.Equal(frame, entry.iconFollow.Num);
    }

    [Fact]
    public void Showing_entries_again_leaves_one_long_press_per_icon_bound_to_the_supporter_now_shown()
    {
        var (entry, owner) = Entry();
        var asked = new List<(Supporter, VEK)>();
        owner.viewModel.actVek = (supporter, vek) => asked.Add((supporter, vek));
        var first = new Supporter { Veks = [new VEK { id = 1 }] };
        var second = new Supporter { Veks = [new VEK { id = 2 }] };

        entry.Init(first, owner);
        entry.Init(second, owner);
        entry.Init(second, owner);
        entry.vekList[0].onLongPress.Invoke(default!);

        Assert.Equal([(second, second.Veks[0])], asked);
    }

    // Under the quest tutorial the whole list is made at once in the plain grid, and the guide points at the first
    // entry. The pooled view is filled again on a later visit: the guide then points at the new first entry, and no
    // entry of the last visit is left in the grid.
    [Fact]
    public void Under_the_tutorial_every_entry_is_made_in_the_grid_and_the_guide_points_at_the_first()
    {
        var (template, owner) = Entry();
        template.focusChild = Child<RectTransform>(template, "Focus");
        template.cursolChild = Child<RectTransform>(template, "Cursor");
        owner.supporterTemplate = template;
        owner.scrollView = Child<ScrollArea>(owner, "Scroll");
        owner.scrollView.content = Child<RectTransform>(owner.scrollView, "Grid");
        owner.viewModel.useTutorial = true;
        owner.viewModel.supporterList = [new() { Name = "first" }, new() { Name = "second" }];
        owner.Initialize();
        var again = new List<Supporter>
        {
            new() { Name = "again" },
            new() { Name = "later" },
        };
        owner.viewModel.supporterList = again;

        owner.Initialize();
        Frames(1);

        Assert.Equal(again, owner.supporterList.Select(entry => entry.ViewModel));
        Assert.Equal(2, owner.scrollView.content.childCount);
        Assert.All(owner.supporterList, entry => Assert.Same(owner.scrollView.content, entry.transform.parent));
        var focus = owner.GetTutorialFocusObject(0);
        Assert.Same(owner.supporterList[0].focusChild, focus?.focusChild);
        Assert.Same(owner.supporterList[0].cursolChild, focus?.cursolChild);
    }
}

using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Quest;

/// <summary>One entry of a quest's supporter list: its weapon and gear icons, as many as the supporter brings.</summary>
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
}

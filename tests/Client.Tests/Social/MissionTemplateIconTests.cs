/*
 * Runs MissionTopUIView.Initialize on a row template that has its gear icon but lacks the other
 * three, then looks at what the row holds. The source for each kind of icon comes from the view's
 * IconButtonSetter, and a missing icon must end up inside its own reward container. Row, setter
 * and view model are all in place before the call. Everything hangs under one root, which Dispose
 * destroys.
 */
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using static Client.Tests.Support.UiTree;

namespace Client.Tests.Social;

/// <summary>The mission row template gets the reward icons its layout left out when the screen is set up.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class MissionTemplateIconTests : IDisposable
{
    private readonly SceneObject root = new("Root", typeof(RectTransform));

    public void Dispose() => EngineObject.Destroy(root);

    /// <summary>
    /// Makes a switched-off object under root with a T on it, to serve as the setter's source for
    /// one kind of icon.
    /// </summary>
    private T Template<T>(string name)
        where T : Behaviour, new()
    {
        var holder = Child(root, name);
        var component = holder.AddComponent<T>();
        holder.SetActive(false);
        return component;
    }

    [Fact]
    public void Missing_icons_are_made_in_their_containers_at_scale_one_and_authored_ones_are_kept()
    {
        var view = Child(root, "Mission").AddComponent<MissionTopUIView>();
        var row = Child(view.sceneObject, "Template").AddComponent<MissionInfo>();
        row.rewardContainerChara = Child(row.sceneObject, "Chara");
        row.rewardContainerVek = Child(row.sceneObject, "Vek");
        row.rewardContainerGear = Child(row.sceneObject, "Gear");
        row.rewardContainerItem = Child(row.sceneObject, "Item");
        // Gear is the one container that already has its icon, the case in which Initialize must
        // make nothing.
        var authored = Child(row.rewardContainerGear, "Icon").AddComponent<GearIconButton>();
        row.rewardGear = authored;
        view.missionInfoTemplate = row;
        view.iconButtonSetter = Child(root, "Setter").AddComponent<ZUIScripts.IconButtonSetter>();
        view.iconButtonSetter.charaIconTemplate = Template<CharacterIconButton>("CharaIcon");
        view.iconButtonSetter.vekIconTemplate = Template<VekIconButton>("VekIcon");
        view.iconButtonSetter.gearIconTemplate = Template<GearIconButton>("GearIcon");
        view.iconButtonSetter.itemIconTemplate = Template<ItemIconButton>("ItemIcon");
        view.viewModel = new MissionTop();

        view.Initialize();

        Assert.Same(authored, row.rewardGear);
        // The same reference alone would not rule out a second icon placed beside the authored
        // one, so the container's children are counted too.
        Assert.Single(row.rewardContainerGear.transform);
        // The array is built after Initialize has run, so it reads the row's fields as that call
        // left them.
        foreach (
            var (icon, container) in new (Behaviour, SceneObject)[]
            {
                (row.rewardChara, row.rewardContainerChara),
                (row.rewardVek, row.rewardContainerVek),
                (row.rewardItem, row.rewardContainerItem),
            }
        )
        {
            Assert.NotNull(icon);
            Assert.Same(container.transform, icon.transform.parent);
            Assert.Equal(Vector3.one, icon.transform.localScale);
        }
    }
}

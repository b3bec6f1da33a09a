/*
 * Builds a ranking reward band row in memory, with three places under an icon root and a setter
 * holding the weapon, gear and item icon templates. CreateIcons turns the first place into a
 * finished one and replaces the others with copies of it, and the first test checks the resulting
 * list, positions and frames. The second test copies a finished row and sets rewards on the copy,
 * which works only if the copied places refer to their own icons and not to the template's.
 * CreateIcons therefore has to run before the row is instantiated.
 */
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Quest;

/// <summary>
/// A ranking reward band row's places: the first gets its icons, registered as the kind selector's frames, and the
/// others become copies of it, so every place of every row shows a reward through its own icons.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class RankRewardBandRowTests : Client.Tests.UI.UIScene
{
    /// <summary>
    /// The order matters: CreateIcons puts real icons in place of Vek, Gear and Item, and the first
    /// test expects the frame keys to keep this sequence, with None first and Emblem last.
    /// </summary>
    private static readonly string[] Kinds = ["None", "Vek", "Gear", "Item", "Emblem"];

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name, typeof(RectTransform));
        child.transform.SetParent(parent.transform, false);
        return child;
    }

    // A place as the layout authors it: an icon container and a kind selector whose children hold a place per kind.
    private static ModalRankRewardListIcon Place(SceneObject icons, string name, float x)
    {
        // The x anchor differs from place to place, which lets the test tell where a replaced
        // place stands.
        var holder = Child(icons, name);
        ((RectTransform)holder.transform).anchorMin = new Vector2(x, 0.5f);
        var place = holder.AddComponent<ModalRankRewardListIcon>();
        place.iconContainer = (RectTransform)Child(holder, "Icon").transform;
        var kind = Child(holder, "Kind");
        foreach (var frame in Kinds)
            Child(kind, frame);
        place.iconFrame = kind.AddComponent<XIUIFrame>();
        // The emblem image sits on the Emblem frame itself, so that frame has to survive when the
        // other placeholders are replaced.
        place.emblem = kind.transform.Find("Emblem")!.sceneObject.AddComponent<LoadImage>();
        return place;
    }

    /// <summary>
    /// Setter and row are siblings under one root, and the second test puts its copied row under
    /// that same root.
    /// </summary>
    private static (ModalRankRewardListInfo row, ZUIScripts.IconButtonSetter setter) Row()
    {
        var root = new SceneObject("Bands", typeof(RectTransform));
        var setter = Child(root, "Setter").AddComponent<ZUIScripts.IconButtonSetter>();
        setter.vekIconTemplate = Child(setter.sceneObject, "VekIcon").AddComponent<VekIconButton>();
        setter.gearIconTemplate = Child(setter.sceneObject, "GearIcon").AddComponent<GearIconButton>();
        setter.itemIconTemplate = Child(setter.sceneObject, "ItemIcon").AddComponent<ItemIconButton>();
        var row = Child(root, "Template").AddComponent<ModalRankRewardListInfo>();
        var icons = Child(row.sceneObject, "Icons");
        row.iconRoot = icons;
        Place(icons, "I1", 0.12f);
        Place(icons, "I2", 0.34f);
        Place(icons, "I3", 0.56f);
        return (row, setter);
    }

    [Fact]
    public void The_first_place_registers_its_icons_as_frames_and_the_others_are_copies_standing_where_they_stood()
    {
        var (row, setter) = Row();
        // Taken before CreateIcons, because the second and third of these places do not outlive it
        // in the row. Passing true includes inactive objects.
        var authored = row.iconRoot.GetComponentsInChildren<ModalRankRewardListIcon>(true);

        row.CreateIcons(setter, new Vector3(0.7f, 0.7f, 1f));

        Assert.Equal(3, row.iconList.Count);
        Assert.Same(authored[0], row.iconList[0]);
        Assert.All(row.iconList.Skip(1), place => Assert.DoesNotContain(place, authored));
        // Finding just these three names shows that the replaced places have left the root at
        // once, and that the copies took over their names and order.
        Assert.Equal(
            ["I1", "I2", "I3"],
            row.iconRoot.GetComponentsInChildren<ModalRankRewardListIcon>(true).Select(place => place.name)
        );
        // A copy starts with the first place's anchor of 0.12, so it must be given the anchor of
        // the place it replaces, 0.34 or 0.56.
        Assert.Equal([0.12f, 0.34f, 0.56f], row.iconList.Select(place => ((RectTransform)place.transform).anchorMin.x));
        foreach (var place in row.iconList)
        {
            Assert.Equal(
                ["None", place.vek.name, place.gear.name, place.item.name, "Emblem"],
                place.iconFrame.FrameKeys.Select(frame => frame.name)
            );
            // Skipping None and taking three leaves the weapon, gear and item frames, which must
            // be the place's own icon objects. A copy still pointing at the first place's icons
            // would fail here.
            Assert.Equal(
                [place.vek.sceneObject, place.gear.sceneObject, place.item.sceneObject],
                place.iconFrame.FrameKeys.Skip(1).Take(3)
            );
            Assert.Same(place.iconContainer, place.vek.transform.parent);
            // The scale handed to CreateIcons ends up on the icon itself.
            Assert.Equal(new Vector3(0.7f, 0.7f, 1f), place.gear.transform.localScale);
            // The placeholders the icons took the place of are gone; the emblem is the place's own.
            Assert.Equal(["None", "Emblem"], place.iconFrame.transform.Cast<Transform>().Select(child => child.name));
            Assert.Same(place.iconFrame.transform.Find("Emblem")!.sceneObject, place.emblem.sceneObject);
        }
    }

    [Fact]
    public void A_copied_row_shows_each_reward_kind_by_its_own_frame_and_only_that()
    {
        var (template, setter) = Row();
        template.CreateIcons(setter, Vector3.one);
        var row = EngineObject.Instantiate(template, template.transform.parent);
        var gear = new Gear();

        // Each place gets a different input: a gear reward, an emblem reward, and null, which
        // hides the whole place rather than showing the None frame.
        row.iconList[1].Set(new RankReward { rewardType = ViewModel.IconButtonType.Gear, rewardGear = gear });
        row.iconList[2].Set(new RankReward { rewardType = ViewModel.IconButtonType.Emblem });
        row.iconList[0].Set(null);

        var second = row.iconList[1];
        Assert.Equal((false, true, false, false), Shown(second));
        Assert.Same(gear, second.gear.viewModel);
        // The copied row has its own gear icon, so setting a reward on it leaves the template's
        // view model alone.
        Assert.NotSame(template.iconList[1].gear, second.gear);
        Assert.NotSame(gear, template.iconList[1].gear.viewModel);
        var third = row.iconList[2];
        Assert.Equal((false, false, false, true), Shown(third));
        Assert.False(row.iconList[0].sceneObject.activeSelf);
    }

    // Which of a place's four icons shows: weapon, gear, item, emblem.
    private static (bool, bool, bool, bool) Shown(ModalRankRewardListIcon place) =>
        (
            place.vek.sceneObject.activeSelf,
            place.gear.sceneObject.activeSelf,
            place.item.sceneObject.activeSelf,
            place.emblem.sceneObject.activeSelf
        );
}

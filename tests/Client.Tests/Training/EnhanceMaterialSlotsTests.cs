/*
 * Calls SetData on three enhancement screens (weapon, gear, evolution) and checks the icons that
 * land in their material slots. Each test builds its view by hand with an icon template, three
 * slots and a rotation component, then adds a view model whose materials pair an item with an
 * amount. SetData turns those amounts into one icon per unit, with a copy of the item as its view
 * model. The tests compare these copies with the source items and invoke the icons' own events to
 * see what reaches the model's callbacks.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using ZUIScripts;

namespace Client.Tests.Training;

/// <summary>The material slots of the weapon and the gear enhancement screens, on views built in code.</summary>
public sealed class EnhanceMaterialSlotsTests : UIScene
{
    /// <summary>
    /// Smaller than the four units offered by the weapon and gear tests, so both run out of slots;
    /// the evolution test's two units leave one slot empty.
    /// </summary>
    private const int SlotCount = 3;

    private static List<RectTransform> Slots() =>
        [
            .. Enumerable
                .Range(0, SlotCount)
                .Select(i => (RectTransform)new SceneObject("Slot" + i, typeof(RectTransform)).transform),
        ];

    /// <summary>
    /// The caller fills in just the template its screen draws from, vekIconTemplate or
    /// gearIconTemplate.
    /// </summary>
    private static IconButtonSetter Setter(Action<IconButtonSetter> template)
    {
        var setter = new SceneObject("Setter", typeof(RectTransform)).AddComponent<IconButtonSetter>();
        template(setter);
        return setter;
    }

    private static T Icon<T>(string name)
        where T : Component, new()
    {
        var template = new SceneObject(name, typeof(RectTransform));
        // Switched off before the component is added, so the template never counts as a shown icon
        // itself.
        template.SetActive(false);
        return template.AddComponent<T>();
    }

    [Fact]
    public void The_weapon_slots_show_a_plain_copy_a_unit_while_slots_last_and_pass_taps_and_holds_to_the_model()
    {
        var view = new SceneObject("Screen", typeof(RectTransform)).AddComponent<EnhanceReinforceVekUIView>();
        view.iconButtonSetter = Setter(setter => setter.vekIconTemplate = Icon<VekIconButton>("Vek"));
        view.materialList = Slots();
        view.continuityTweenRotation = view.sceneObject.AddComponent<ContinuityTweenRotation>();
        var dagger = new VEK
        {
            id = 1,
            isSelected = true,
            category = VEK.VekCategory.NORMAL,
            vekNumType = VEK.VekNumType.Lv,
        };
        // Differs from the dagger in category as well as mark: the copy of a REINFORCE weapon must
        // end with None, that of a NORMAL one with Lv.
        var crystal = new VEK
        {
            id = 2,
            isSelected = true,
            category = VEK.VekCategory.REINFORCE,
            vekNumType = VEK.VekNumType.Get,
        };
        var adds = 0;
        VEK? held = null;
        view.viewModel = new EnhanceReinforceVek
        {
            materials = [new() { vek = dagger, amount = 2 }, new() { vek = crystal, amount = 2 }],
            actAdd = () => adds++,
            actMaterialDetail = vek => held = vek,
        };

        view.SetData();

        // A snapshot of the first icons, still needed for the last check after the second SetData
        // has refilled the view's list.
        var icons = view.vekIconButtonList.ToList();
        // Units are laid out in material order until the slots run out: 2 + 2 gives dagger,
        // dagger, crystal, and the second crystal gets no icon.
        Assert.Equal([1u, 1u, 2u], icons.Select(icon => icon.viewModel.id));
        // Icon i must hang under slot i, so this checks the order as well as the parents.
        Assert.Equal(view.materialList, icons.Select(icon => (RectTransform)icon.transform.parent));
        Assert.All(icons, icon => Assert.False(icon.viewModel.isSelected));
        Assert.Equal(
            [VEK.VekNumType.Lv, VEK.VekNumType.Lv, VEK.VekNumType.None],
            icons.Select(icon => icon.viewModel.vekNumType)
        );
        // The slots hold copies: the model's weapons keep their marks, and no two slots share one.
        Assert.True(dagger.isSelected && crystal.vekNumType == VEK.VekNumType.Get);
        Assert.NotSame(icons[0].viewModel, icons[1].viewModel);

        // The event data is null, so the handlers behind a tap and a hold must work without it.
        icons[0].onClick.Invoke(null!);
        icons[2].onLongPress.Invoke(null!);
        Assert.Equal(1, adds);
        // The hold hands over the slot's copy, not the crystal held by the model.
        Assert.Same(icons[2].viewModel, held);

        // Set again with fewer materials, the slots drop the old icons.
        view.viewModel.materials = [new() { vek = dagger, amount = 1 }];
        view.SetData();
        // Lets a frame pass so that the removal of the old icons has taken effect before they are
        // tested.
        Frames(1);
        Assert.Single(view.vekIconButtonList);
        // The references are still set here; an engine object converts to false once it is
        // destroyed, which is what this reads.
        Assert.All(icons, icon => Assert.False(icon));
    }

    [Fact]
    public void The_gear_slots_show_a_plain_copy_a_unit_and_leave_the_models_gear_as_it_is()
    {
        var view = new SceneObject("Screen", typeof(RectTransform)).AddComponent<EnhanceReinforceGearUIView>();
        view.iconButtonSetter = Setter(setter => setter.gearIconTemplate = Icon<GearIconButton>("Gear"));
        view.materialList = Slots();
        view.continuityTweenRotation = view.sceneObject.AddComponent<ContinuityTweenRotation>();
        var wick = new Gear
        {
            id = 7,
            isSelected = true,
            category = Gear.GearCategory.REINFORCE,
            gearNumType = Gear.GearNumType.Get,
        };
        Gear? held = null;
        // Four units of one gear for three slots; actAdd is left out because this test only holds
        // an icon and taps none.
        view.viewModel = new EnhanceReinforceGear
        {
            materials = [new() { gear = wick, amount = 4 }],
            actMaterialDetail = gear => held = gear,
        };

        view.SetData();

        var icons = view.gearIconButtonList;
        Assert.Equal(SlotCount, icons.Count);
        Assert.All(icons, icon => Assert.Equal(7u, icon.viewModel.id));
        Assert.All(icons, icon => Assert.False(icon.viewModel.isSelected));
        Assert.All(icons, icon => Assert.Equal(Gear.GearNumType.None, icon.viewModel.gearNumType));
        // The model's gear keeps its count mark, which the confirmation's list draws from it.
        Assert.All(icons, icon => Assert.NotSame(wick, icon.viewModel));
        Assert.Equal(Gear.GearNumType.Get, wick.gearNumType);
        icons[1].onLongPress.Invoke(null!);
        Assert.Same(icons[1].viewModel, held);
    }

    [Fact]
    public void The_evolution_slots_show_a_plain_copy_a_unit_and_leave_the_models_weapon_as_it_is()
    {
        var view = new SceneObject("Screen", typeof(RectTransform)).AddComponent<EnhanceEvolutionUIView>();
        view.iconButtonSetter = Setter(setter => setter.vekIconTemplate = Icon<VekIconButton>("Vek"));
        view.materialList = Slots();
        var shard = new VEK
        {
            id = 9,
            isSelected = true,
            category = VEK.VekCategory.EVOLUTION,
            vekNumType = VEK.VekNumType.Get,
        };
        VEK? held = null;
        // The two units match numLimitMaterial, and before and after are filled with blank
        // weapons.
        view.viewModel = new EnhanceEvolution
        {
            before = new(),
            after = new(),
            materials = [new() { vek = shard, amount = 2 }],
            numLimitMaterial = 2,
            actMaterialDetail = vek => held = vek,
        };

        view.SetData();

        var icons = view.vekIconButtonList;
        // Amount 2 gives two icons although three slots exist, so the third stays without one.
        Assert.Equal(2, icons.Count);
        Assert.All(icons, icon => Assert.Equal(VEK.VekNumType.None, icon.viewModel.vekNumType));
        Assert.All(icons, icon => Assert.NotSame(shard, icon.viewModel));
        Assert.Equal(VEK.VekNumType.Get, shard.vekNumType);
        icons[0].onLongPress.Invoke(null!);
        Assert.Same(icons[0].viewModel, held);
    }
}

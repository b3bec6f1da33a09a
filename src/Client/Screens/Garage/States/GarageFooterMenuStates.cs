/*
 * Gives each of the four garage tabs a way into a footer menu state machine and back. ToFooterMenu
 * on a tab's top state transits to that tab's menu state, whose ToStateMachineTransition builds
 * the nested machine's parameter from its own parameter and the transition to the tab's top state.
 * Because that transition travels inside the parameter, OnCloseMenu can fire it from within the
 * nested machine and land on a state outside it. The four tabs repeat this chain with their own
 * types, so a change to one link usually has to be made in all four.
 */
namespace Nemor;

// The menu layer of the four tabs: the garage's contents play out before the menu leaves for another screen, and
// closing the menu, or choosing belongings inside the garage, comes back to the same tab without a warm-up.
public partial class GarageVEKTopState
{
    protected override void ToFooterMenu() =>
        GarageVEKFooterMenuStateTransition.Transite(new GarageVEKFooterMenuStateParameter(parameter));
}

public partial class GarageGearTopState
{
    protected override void ToFooterMenu() =>
        GarageGearFooterMenuStateTransition.Transite(new GarageGearFooterMenuStateParameter(parameter));
}

public partial class GarageItemTopState
{
    protected override void ToFooterMenu() =>
        GarageItemFooterMenuStateTransition.Transite(new GarageItemFooterMenuStateParameter(parameter));
}

public partial class GarageCharacterTopState
{
    protected override void ToFooterMenu() =>
        GarageCharacterFooterMenuStateTransition.Transite(new GarageCharacterFooterMenuStateParameter(parameter));
}

public partial class GarageVEKFooterMenuState
{
    public partial class ToStateMachineTransition
    {
        public override GarageVEKFooterMenuStateMachineParameter OnTransite(GarageVEKFooterMenuState from) =>
            new(from.parameter, from.GarageVEKTopStateTransition);
    }
}

public partial class GarageGearFooterMenuState
{
    public partial class ToStateMachineTransition
    {
        public override GarageGearFooterMenuStateMachineParameter OnTransite(GarageGearFooterMenuState from) =>
            new(from.parameter, from.GarageGearTopStateTransition);
    }
}

public partial class GarageItemFooterMenuState
{
    public partial class ToStateMachineTransition
    {
        public override GarageItemFooterMenuStateMachineParameter OnTransite(GarageItemFooterMenuState from) =>
            new(from.parameter, from.GarageItemTopStateTransition);
    }
}

public partial class GarageCharacterFooterMenuState
{
    public partial class ToStateMachineTransition
    {
        public override GarageCharacterFooterMenuStateMachineParameter OnTransite(
            GarageCharacterFooterMenuState from
        ) => new(from.parameter, from.GarageCharacterTopStateTransition);
    }
}

public partial class GarageVEKFooterMenuTopState
{
    /// <summary>
    /// Fires the transition that GarageVEKFooterMenuState put in the machine's parameter; the
    /// member has to be written as it is spelled there, unlike its three siblings.
    /// </summary>
    public override void OnCloseMenu() =>
        parameter.grageVEKTopStateTransition.Transite(new GarageVEKTopStateParameter(parameter));
}

public partial class GarageGearFooterMenuTopState
{
    public override void OnCloseMenu() =>
        parameter.garageGearTopStateTransition.Transite(new GarageGearTopStateParameter(parameter));
}

public partial class GarageItemFooterMenuTopState
{
    /// <summary>
    /// The item tab's top state parameter takes a second argument, false on this return; the other
    /// three tabs' parameters are built from the menu's parameter alone.
    /// </summary>
    public override void OnCloseMenu() =>
        parameter.garageItemTopStateTransition.Transite(new GarageItemTopStateParameter(parameter, false));
}

public partial class GarageCharacterFooterMenuTopState
{
    public override void OnCloseMenu() =>
        parameter.garageCharacterTopStateTransition.Transite(new GarageCharacterTopStateParameter(parameter));
}

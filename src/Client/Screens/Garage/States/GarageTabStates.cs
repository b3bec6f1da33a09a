/*
 * Ties the garage's four tab states to the state machines that run beneath them. Entering a tab
 * stores its parameter in the state, and the nested transition reads it back to build the
 * machine's parameter, so it has to run between the state's enter and its exit, which clears the
 * field. The edge each call leaves out is the tab's own; GarageTabs.Change ignores a null edge, so
 * choosing the open tab again does nothing.
 */
namespace Nemor;

// The four tab states: each keeps its parameter and hands its machine the edges to the three other tabs.
public partial class GarageVEKState
{
    public override void OnStateEnter(GarageVEKStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        /// <summary>
        /// The edges go in by position, and the order of the three differs between the tabs'
        /// machine parameters. Check the target constructor before copying this call to another tab
        /// or adding an edge.
        /// </summary>
        public override GarageVEKStateMachineParameter OnTransite(GarageVEKState from) =>
            new(
                from.parameter,
                from.GarageItemStateTransition,
                from.GarageGearStateTransition,
                from.GarageCharacterStateTransition
            );
    }
}

public partial class GarageGearState
{
    public override void OnStateEnter(GarageGearStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        public override GarageGearStateMachineParameter OnTransite(GarageGearState from) =>
            new(
                from.parameter,
                from.GarageItemStateTransition,
                from.GarageCharacterStateTransition,
                from.GarageVEKStateTransition
            );
    }
}

public partial class GarageItemState
{
    public override void OnStateEnter(GarageItemStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        public override GarageItemStateMachineParameter OnTransite(GarageItemState from) =>
            new(
                from.parameter,
                from.GarageCharacterStateTransition,
                from.GarageGearStateTransition,
                from.GarageVEKStateTransition
            );
    }
}

public partial class GarageCharacterState
{
    public override void OnStateEnter(GarageCharacterStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        public override GarageCaracterStateMachineParameter OnTransite(GarageCharacterState from) =>
            new(
                from.parameter,
                from.GarageItemStateTransition,
                from.GarageGearStateTransition,
                from.GarageVEKStateTransition
            );
    }
}

// The tab machines keep their parameter while they run.

/*
 * Copies the parameter's flag to the player's navigation cursor when the operator is entered; a
 * player without a cursor is left alone.
 */
using Affordance;

/// <summary>Switches the controlled player's navigation cursor.</summary>
public class ActivateNaviCursorOperator : Operator<ActivateNaviCursorOperatorParameter>
{
    public ActivateNaviCursorOperator(ActivateNaviCursorOperatorParameter parameter)
        : base(parameter) { }

    public override void Enter()
    {
        var cursor = GimmickContext.State.Player.NaviCursor;
        if (cursor != null)
            cursor.Active = Parameter.IsActive;
    }
}

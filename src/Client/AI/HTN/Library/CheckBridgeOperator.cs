/*
 * Succeeds at once without reading the world or writing any output.
 */
namespace Corvel.HTN;

public class CheckBridgeOperatorParameter { }

public class CheckBridgeOperator : TaskOperator
{
    public override TaskState Execute(World world) => TaskState.SUCCESS;
}

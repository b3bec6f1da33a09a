/*
 * Prints a fixed line and completes in a single call.
 */
namespace Corvel.HTN;

public class SayOperatorParameter { }

public class SayOperator : TaskOperator
{
    public override TaskState Execute(World world)
    {
        Console.WriteLine("Do SayOperator");
        return TaskState.SUCCESS;
    }
}

/*
 * Prints its name and finishes in one step without touching the world.
 */
namespace Corvel.HTN;

public class GoToOperatorParameter { }

public class GoToOperator : TaskOperator
{
    public override TaskState Execute(World world)
    {
        Console.WriteLine("Do GoToOperator");
        return TaskState.SUCCESS;
    }
}

/*
 * Reports success in one step after printing its name, and does not use the world.
 */
namespace Corvel.HTN;

public class ChooseBridgeToCheckOperatorParameter { }

public class ChooseBridgeToCheckOperator : TaskOperator
{
    public override TaskState Execute(World world)
    {
        Console.WriteLine("Do ChooseBridgeToCheckOperator");
        return TaskState.SUCCESS;
    }
}

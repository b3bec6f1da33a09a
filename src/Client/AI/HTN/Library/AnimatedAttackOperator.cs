/*
 * Writes a fixed line to the console and succeeds on its first step, leaving the world untouched.
 */
namespace Corvel.HTN;

public class AnimatedAttackOperatorParameter { }

public class AnimatedAttackOperator : TaskOperator
{
    public override TaskState Execute(World world)
    {
        Console.WriteLine("Do AnimatedAttackOperator");
        return TaskState.SUCCESS;
    }
}

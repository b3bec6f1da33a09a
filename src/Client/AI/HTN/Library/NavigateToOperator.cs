namespace Corvel.HTN;

public class NavigateToOperatorParameter { }

/// <summary>Counts the world's counter up; runs until it has passed 120.</summary>
public class NavigateToOperator : TaskOperator
{
    private const int Steps = 120;

    public override TaskState Execute(World world)
    {
        Console.WriteLine("Do NavigateToOperator");
        var before = world.Counter;
        world.Counter += 1;
        return before < Steps ? TaskState.RUNNING : TaskState.SUCCESS;
    }
}

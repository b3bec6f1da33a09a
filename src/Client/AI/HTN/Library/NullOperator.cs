/*
 * Provides a task operator whose printed text comes from its parameter object.
 */
namespace Corvel.HTN;

public class NullOperatorParameter
{
    public string hoge = "";
}

/// <summary>Writes a line naming itself and its text.</summary>
public class NullOperator : TaskOperator
{
    public string hoge = "";

    /// <summary>
    /// A null argument throws here, since hoge is read from it.
    /// </summary>
    public override void SetParameter(object obj) => hoge = ((NullOperatorParameter)obj).hoge;

    public override TaskState Execute(World world)
    {
        Console.WriteLine("Do NullOperator: " + hoge);
        return TaskState.SUCCESS;
    }
}

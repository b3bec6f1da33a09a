namespace Affordance;

/// <summary>An operator with its own parameter record.</summary>
public class Operator<T> : Operator
{
    public T Parameter;

    public Operator(T parameter) => Parameter = parameter;
}

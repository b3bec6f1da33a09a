/*
 * Returns its stored value on each read; Builder wraps values resolved during the build in it.
 */
namespace Corvel.EQS;

public class FixedValueContext<T> : IContext<T>
{
    public T Value;

    public FixedValueContext() { }

    public FixedValueContext(T value) => Value = value;

    public T Get() => Value;
}

namespace Corvel.EQS;

/// <summary>A provider of one value that a test reads while the query runs.</summary>
public interface IContext<T>
{
    T Get();
}

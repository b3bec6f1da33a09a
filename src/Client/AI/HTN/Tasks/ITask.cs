namespace Corvel.HTN;

/// <summary>Something that carries a wave number: equal numbers may run at once, lower first.</summary>
public interface ITask
{
    int Order { get; set; }
}

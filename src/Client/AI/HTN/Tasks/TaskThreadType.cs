namespace Corvel.HTN;

/// <summary>Which thread may run an operator.</summary>
public enum TaskThreadType
{
    Main = 0,
    Worker = 1,
    Either = 2,
}

namespace Nemor;

/// <summary>The texts of a yes/no question.</summary>
public interface GenericConfirmStateParameter
{
    string header { get; }
    string message { get; }
}

/*
 * Sorts home information into three kinds with fixed numeric values.
 */
namespace Nemor;

public partial class HomeInformationStateParameter
{
    public enum InfomationType
    {
        Top = 0,
        Detail = 1,
        Popup = 2,
    }
}

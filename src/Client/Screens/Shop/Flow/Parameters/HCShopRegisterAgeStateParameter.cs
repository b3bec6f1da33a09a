namespace Nemor;

/// <summary>The age to register: adult, or a minor with the birthday entered.</summary>
public interface HCShopRegisterAgeStateParameter
{
    bool isMinor { get; }
    System.DateTime birthday { get; }
}

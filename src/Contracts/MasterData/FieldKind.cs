namespace Contracts.MasterData;

/// <summary>How a master table column is stored.</summary>
public enum FieldKind
{
    /// <summary>32-bit unsigned.</summary>
    Uint,

    /// <summary>32-bit signed.</summary>
    Int,

    /// <summary>32-bit IEEE single.</summary>
    Float,

    /// <summary>One byte, non-zero is true.</summary>
    Bool,

    /// <summary>UTF-8 text.</summary>
    String,

    /// <summary>An enumeration, stored as its 32-bit unsigned value.</summary>
    Enum,

    /// <summary>A vector of 32-bit unsigned values.</summary>
    UintVector,
}

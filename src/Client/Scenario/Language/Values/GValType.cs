namespace Velloq;

/// <summary>Kind of a script value; the numbers are part of the language and never change.</summary>
public enum GValType
{
    LONG = 0,
    FLOAT = 1,
    STRING = 2,
    FUNCTION = 3,
    TUPLE = 4,
    LIST = 5,
    ATOM = 6,
    NIL = 7,
    REFERENCE = 8,
    ANY = 9,
}

namespace Velloq;

/// <summary>
/// The one kind of object a script handles: numbers, texts, atoms, tuples, lists, nil, functions and
/// host references. Compiled scripts are trees of these values.
/// </summary>
public sealed partial class GValue
{
    /// <summary>Atom numbers the factories rely on; the environment registers them first.</summary>
    public const int FALSE_ATOM = 0;
    public const int TRUE_ATOM = 1;
    public const int OK_ATOM = 2;
    public const int ERROR_ATOM = 3;
    public const int REQUIRED_ATOM = 7;
    public const int OPTIONAL_ATOM = 8;

    static int gen;
    static GValue _nil;
    static GValue _yield;

    public GValType type;
    public int lval;
    public float fval;
    public string sval;
    public VelloqAstNode node;
    public GValue node2;
    public GValue[] tuple;
    public int tuple_length;
    public List<GValue> list;
    public int line_number;
    public int line_offset;
    public int OwnerProcessId;
    public object reference;
    public int id;
    public bool persistent;
    public bool IsYield;

    public GValue()
    {
        id = gen;
        gen++;
    }

    GValue(GValType kind)
        : this() => type = kind;

    /// <summary>Another name for <see cref="list"/>.</summary>
    public List<GValue> children
    {
        get => list;
        set => list = value;
    }

    /// <summary>Length of the text; 0 when there is none.</summary>
    public int Length => sval?.Length ?? 0;

    public static GValue Long(int value) => new(GValType.LONG) { lval = value };

    public static GValue Float(float value) => new(GValType.FLOAT) { fval = value };

    public static GValue String(string value) => new(GValType.STRING) { sval = value };

    /// <summary>An atom known by number only; it carries no name.</summary>
    public static GValue Atom(int number) => new(GValType.ATOM) { lval = number };

    /// <summary>An atom known by name only; the number is not looked up.</summary>
    public static GValue Atom(string name) => new(GValType.ATOM) { sval = name };

    public static GValue Reference(object value) => new(GValType.REFERENCE) { reference = value };

    /// <summary>A tuple over the given array itself: later changes to the array show through.</summary>
    public static GValue Tuple(GValue[] values) => new(GValType.TUPLE) { tuple = values, tuple_length = values.Length };

    public static GValue List(GValue[] values) => new(GValType.LIST) { list = new List<GValue>(values) };

    public static GValue List(List<GValue> values) => new(GValType.LIST) { list = new List<GValue>(values) };

    /// <summary>The shared nil value.</summary>
    public static GValue Nil() => _nil ??= new GValue(GValType.NIL) { persistent = true };

    /// <summary>The shared yield value: a process that gets it waits for the next tick.</summary>
    public static GValue ReturnYield() => _yield ??= Tuple([Atom((int)AstNodeType.YIELD)]);

    public static GValue FalseAtom() => Atom(FALSE_ATOM);

    public static GValue TrueAtom() => Atom(TRUE_ATOM);

    public static GValue OkAtom() => Atom(OK_ATOM);

    public static GValue ErrorAtom() => Atom(ERROR_ATOM);

    public static GValue RequiredAtom() => Atom(REQUIRED_ATOM);

    public static GValue OptionalAtom() => Atom(OPTIONAL_ATOM);

    /// <summary>A variable pattern for a command parameter; only the name is kept.</summary>
    public static GValue DefineArgument(GValue name, GValType kind, bool required) =>
        Tuple([Atom((int)AstNodeType.LOAD_VARIABLE), name]);

    /// <summary>Whether a result asks the process to wait: a tuple headed by the yield kind.</summary>
    public static bool IsYieldValue(GValue value) =>
        value is { type: GValType.TUPLE, tuple_length: > 0 } && value.tuple[0].lval == (int)AstNodeType.YIELD;

    public void Add(GValue value)
    {
        if (list == null)
            throw new Exception("list is null");
        list.Add(value);
    }
}

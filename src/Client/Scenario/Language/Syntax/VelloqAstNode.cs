namespace Velloq;

/// <summary>
/// A syntax node in object form. A function definition holds its body as first child, a sequence
/// whose value is the name, whose args are the parameter patterns and whose guard is the guard.
/// </summary>
public sealed class VelloqAstNode
{
    public AstNodeType type;

    public int id;
    public int args_mode;
    public int line_number;
    public int line_offset;
    public GValue value;
    public VelloqAstNode parent;
    public List<VelloqAstNode> children = new();
    public VelloqAstNode[] args;
    public int arity_count;
    public VelloqAstNode guard;
    static int gen;

    public AstNodeType Type
    {
        get => type;
        set => this.type = value;
    }

    public int Id
    {
        get => id;
        set => this.id = value;
    }

    public int ArgsMode
    {
        get => args_mode;
        set => this.args_mode = value;
    }

    public int LineNumber
    {
        get => line_number;
        set => this.line_number = value;
    }

    public int LineOffset
    {
        get => line_offset;
        set => this.line_offset = value;
    }

    public GValue Value
    {
        get => value;
        set => this.value = value;
    }

    public VelloqAstNode Parent
    {
        get => parent;
        set => this.parent = value;
    }

    public List<VelloqAstNode> Children
    {
        get => children;
        set => this.children = value;
    }

    public VelloqAstNode[] Args
    {
        get => args;
        set => this.args = value;
    }

    public int ArityCount
    {
        get => arity_count;
        set => this.arity_count = value;
    }

    public VelloqAstNode Guard
    {
        get => guard;
        set => this.guard = value;
    }

    /// <summary>The id given to the last node made.</summary>
    public static int Gen
    {
        get => gen;
        set => gen = value;
    }

    public VelloqAstNode()
    {
        type = AstNodeType.SEQUENCE;
        value = GValue.Nil();
        id = ++gen;
    }

    /// <summary>A deep copy with new ids, sharing the value objects; parameters and guard are not copied.</summary>
    public VelloqAstNode(VelloqAstNode node)
    {
        id = ++gen;
        type = node.type;
        value = node.value;
        foreach (var child in node.children)
            children.Add(new VelloqAstNode(child));
    }

    public void AddChild(VelloqAstNode node)
    {
        node.parent = this;
        children.Add(node);
    }

    public void Reset()
    {
        foreach (var child in children)
            child.Reset();
    }

    public void Destroy()
    {
        value = null;
        parent = null;
        args = null;
        children.Clear();
        id = -1;
    }

    public override string ToString() => type == AstNodeType.CRASH ? "* process crashed: " + value : value?.ToString();
}

using System.Collections.Generic;

namespace Generators.Flow
{
    /// <summary>A parameter class and its own fields.</summary>
    internal sealed class ParamDecl
    {
        public ParamDecl(string name, FlowLine line, string ns)
        {
            Name = name;
            Line = line;
            Namespace = ns;
        }

        public string Name { get; }
        public FlowLine Line { get; }
        public string Namespace { get; }

        /// <summary>The base class as written, or null to take it from the tree.</summary>
        public string? Base { get; set; }

        public List<string> Interfaces { get; } = new List<string>();
        public List<FieldDecl> Fields { get; } = new List<FieldDecl>();

        /// <summary>Built only from the parent level with its values: the class has no copy constructor.</summary>
        public bool NoCopy { get; set; }

        /// <summary>Its constructor from the parent is written by hand, with arguments of its own choosing.</summary>
        public bool NoFrom { get; set; }

        /// <summary>The constructor from the parent comes before the copy constructor (after it otherwise).</summary>
        public bool FromFirst { get; set; }

        /// <summary>Declared by no param block: made because a state or machine names it.</summary>
        public bool Implicit { get; set; }
    }

    /// <summary>An own field of a parameter; a late field is left out of the constructor from the parent.</summary>
    internal sealed class FieldDecl
    {
        public FieldDecl(string type, string name, bool late, FlowLine line)
        {
            Type = type;
            Name = name;
            Late = late;
            Line = line;
        }

        public string Type { get; }
        public string Name { get; }
        public bool Late { get; }
        public bool Hides { get; set; }
        public FlowLine Line { get; }
    }

    /// <summary>A machine: its parameter, base class, initial state and the states listed in it.</summary>
    internal sealed class MachineDecl
    {
        public MachineDecl(string name, FlowLine line, string ns)
        {
            Name = name;
            Line = line;
            Namespace = ns;
        }

        public string Name { get; }
        public FlowLine Line { get; }
        public string Namespace { get; }
        public string? Param { get; set; }
        public string? Base { get; set; }

        /// <summary>An extend block: more states for a machine declared elsewhere, usually in another file.</summary>
        public bool Extension { get; set; }

        public string? Initial { get; set; }
        public FlowLine? InitialLine { get; set; }
        public bool InitialCopy { get; set; }

        /// <summary>Member states in order: those declared here and those listed with use.</summary>
        public List<KeyValuePair<string, FlowLine>> Members { get; } = new List<KeyValuePair<string, FlowLine>>();
    }

    /// <summary>A state class: its parameter, base class, edges and child machine.</summary>
    internal sealed class StateDecl
    {
        public StateDecl(string name, FlowLine line, string ns, MachineDecl? machine)
        {
            Name = name;
            Line = line;
            Namespace = ns;
            Machine = machine;
        }

        public string Name { get; }
        public FlowLine Line { get; }
        public string Namespace { get; }

        /// <summary>The machine that declares the state, or null for a state listed only with use.</summary>
        public MachineDecl? Machine { get; }

        public string? Param { get; set; }
        public string? Base { get; set; }

        /// <summary>A state whose edges this state also gets.</summary>
        public string? Like { get; set; }

        public List<KeyValuePair<string, FlowLine>> Edges { get; } = new List<KeyValuePair<string, FlowLine>>();
        public string? Child { get; set; }
        public bool ChildCopy { get; set; }
    }

    /// <summary>
    /// The behaviour half of a declared class written in a flow file, mostly inside a template, where it is the
    /// same for every host. Its lines are C# copied into a partial half of the class.
    /// </summary>
    internal sealed class CodeDecl
    {
        public CodeDecl(string name, FlowLine line, string ns)
        {
            Name = name;
            Line = line;
            Namespace = ns;
        }

        public string Name { get; }
        public FlowLine Line { get; }
        public string Namespace { get; }
        public List<FlowLine> Lines { get; } = new List<FlowLine>();
    }
}

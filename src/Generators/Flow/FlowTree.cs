/*
 * Turns a FlowModel into lookup tables and checks it in four passes that Build runs in a fixed
 * order. Index fills the tables and merges extend blocks, InferParams links parameters to their
 * parents, CompleteMembers adds the fatal state where an edge needs it, and Check reports what
 * does not fit. The passes change the model's own declarations, and faults go into the model's
 * error list behind those of the parser. A fault stops no pass, so lookups have to cope with names
 * that were never declared; FlowGenerator emits nothing once the list has an entry.
 */
using System.Collections.Generic;
using System.Linq;

namespace Generators.Flow
{
    /// <summary>
    /// The checked tree of one compilation: every name resolved, each parameter's base known and each
    /// machine's member list complete. Faults are collected with the line that caused them.
    /// </summary>
    internal sealed class FlowTree
    {
        /// <summary>
        /// CompleteMembers adds this state to machines by name, so the flow files have to declare
        /// it as soon as an edge leads to it; otherwise CheckMachine reports it as undeclared.
        /// </summary>
        public const string FatalErrorState = "FatalErrorState";

        private readonly FlowModel model;

        private FlowTree(FlowModel model)
        {
            this.model = model;
        }

        /// <summary>
        /// The tables are keyed by name without the namespace, so equal names in two namespaces
        /// clash. Params also receives the parameters that InferParam creates.
        /// </summary>
        public Dictionary<string, ParamDecl> Params { get; } = new Dictionary<string, ParamDecl>();
        public Dictionary<string, MachineDecl> Machines { get; } = new Dictionary<string, MachineDecl>();
        public Dictionary<string, StateDecl> States { get; } = new Dictionary<string, StateDecl>();
        public List<FlowError> Errors => model.Errors;
        public FlowModel Model => model;

        /// <summary>
        /// The order matters: extend blocks must be merged before members are completed, and Check
        /// must see the inferred parameters and the added fatal states, or it would report them as
        /// missing.
        /// </summary>
        public static FlowTree Build(FlowModel model)
        {
            var tree = new FlowTree(model);
            tree.Index();
            tree.InferParams();
            tree.CompleteMembers();
            tree.Check();
            return tree;
        }

        /// <summary>
        /// Without a written parameter the name is derived: state "Idle" uses "IdleParameter".
        /// </summary>
        public string ParamOf(StateDecl state) => state.Param ?? state.Name + "Parameter";

        /// <summary>
        /// States written in an extend block have that block as their Machine, and it carries no
        /// parameter, so the declared machine is asked instead. Machines holds no extensions, so
        /// the call goes at most one level deeper.
        /// </summary>
        public string ParamOf(MachineDecl machine) =>
            machine.Extension && Machines.TryGetValue(machine.Name, out var real)
                ? ParamOf(real)
                : machine.Param ?? machine.Name + "Parameter";

        /// <summary>Own edges after those of the like state, each target once, in the order the builder sets them.</summary>
        public IEnumerable<KeyValuePair<string, FlowLine>> AllEdges(StateDecl state)
        {
            // With A, B from the like state and B, C of its own, a state gets A, B, C, and B keeps
            // the line of the like state. Just the direct edges of the like state are taken, not
            // those it inherits itself.
            var seen = new HashSet<string>();
            var inherited =
                state.Like != null && States.TryGetValue(state.Like, out var like)
                    ? like.Edges
                    : new List<KeyValuePair<string, FlowLine>>();
            foreach (var edge in inherited.Concat(state.Edges))
            {
                if (seen.Add(edge.Key))
                {
                    yield return edge;
                }
            }
        }

        private void Index()
        {
            foreach (var param in model.Params)
            {
                Add(Params, param.Name, param, param.Line, "parameter");
            }
            // Declared machines are indexed before extensions, since an extend block may stand in
            // a file that is read earlier.
            foreach (var machine in model.Machines.Where(m => !m.Extension))
            {
                Add(Machines, machine.Name, machine, machine.Line, "machine");
            }
            foreach (var extension in model.Machines.Where(m => m.Extension))
            {
                if (Machines.TryGetValue(extension.Name, out var machine))
                {
                    // Each member keeps its own line, so later faults still point into the extend
                    // block.
                    machine.Members.AddRange(extension.Members);
                }
                else
                {
                    Errors.Add(
                        new FlowError(extension.Line, "extend names " + extension.Name + ", which is not declared")
                    );
                }
            }
            foreach (var state in model.States)
            {
                Add(States, state.Name, state, state.Line, "state");
            }
        }

        /// <summary>
        /// The first declaration stays in the map and the later one is reported at its own line.
        /// </summary>
        private void Add<T>(Dictionary<string, T> map, string name, T value, FlowLine line, string kind)
        {
            if (map.ContainsKey(name))
            {
                Errors.Add(new FlowError(line, kind + " " + name + " is declared twice"));
                return;
            }
            map[name] = value;
        }

        // A state's parameter derives from its machine's; a child machine's from its owner state's.
        private void InferParams()
        {
            // Maps a child machine to the state that owns it. When several states name the same
            // child, the first one in the model decides which parameter the machine's derives
            // from.
            var owners = new Dictionary<string, StateDecl>();
            foreach (var state in model.States.Where(s => s.Child != null))
            {
                if (!owners.ContainsKey(state.Child!))
                {
                    owners[state.Child!] = state;
                }
            }
            foreach (var machine in Machines.Values)
            {
                // A root machine needs no owner, and its parameter gets no parent unless some
                // state has it as a child.
                var isRoot = model.Roots.Values.Any(r => r.Key == machine.Name);
                string? parent = null;
                if (owners.TryGetValue(machine.Name, out var owner))
                {
                    parent = ParamOf(owner);
                }
                else if (!isRoot)
                {
                    Errors.Add(new FlowError(machine.Line, "machine " + machine.Name + " is the child of no state"));
                }
                InferParam(ParamOf(machine), parent, machine.Line, machine.Namespace);
            }
            foreach (var state in States.Values)
            {
                // Such a state can be used by several machines, so no single parent follows from
                // its place and its parameter has to be declared.
                if (state.Machine == null)
                {
                    if (!Params.ContainsKey(ParamOf(state)))
                    {
                        Errors.Add(
                            new FlowError(
                                state.Line,
                                "state " + state.Name + " lies outside machines: declare its parameter"
                            )
                        );
                    }
                    continue;
                }
                InferParam(ParamOf(state), ParamOf(state.Machine), state.Line, state.Namespace);
            }
        }

        /// <summary>
        /// Creates a missing parameter or gives a declared one its base. A base written in the flow
        /// file stays, and an implicit parameter keeps the base of its first use, even when that is
        /// null for a root.
        /// </summary>
        private void InferParam(string name, string? parent, FlowLine line, string ns)
        {
            if (!Params.TryGetValue(name, out var param))
            {
                // Takes the line of the state or machine that needs it, so a fault has a place to
                // point to.
                param = new ParamDecl(name, line, ns) { Implicit = true };
                Params[name] = param;
                param.Base = parent;
                return;
            }
            if (param.Base == null && !param.Implicit)
            {
                param.Base = parent;
            }
        }

        /// <summary>
        /// Lets states have an edge to the fatal state without listing it in their machine;
        /// CheckMachine would otherwise reject that edge.
        /// </summary>
        private void CompleteMembers()
        {
            foreach (var machine in Machines.Values)
            {
                var names = new HashSet<string>(machine.Members.Select(m => m.Key));
                // AllEdges is used so that an edge inherited from a like state counts too.
                var needsFatal = machine.Members.Any(m =>
                    States.TryGetValue(m.Key, out var state) && AllEdges(state).Any(e => e.Key == FatalErrorState)
                );
                if (needsFatal && !names.Contains(FatalErrorState))
                {
                    // No member line exists for it, so the machine's own line stands in for
                    // faults.
                    machine.Members.Add(new KeyValuePair<string, FlowLine>(FatalErrorState, machine.Line));
                }
            }
        }

        private void Check()
        {
            foreach (var root in model.Roots.Values)
            {
                if (!Machines.ContainsKey(root.Key))
                {
                    Errors.Add(new FlowError(root.Value, "root machine " + root.Key + " is not declared"));
                }
            }
            foreach (var machine in Machines.Values)
            {
                CheckMachine(machine);
            }
            foreach (var code in model.Codes)
            {
                // Inferred parameters are in Params by now, so a partial block may extend a
                // parameter that no flow file declares.
                if (
                    !States.ContainsKey(code.Name)
                    && !Machines.ContainsKey(code.Name)
                    && !Params.ContainsKey(code.Name)
                )
                {
                    Errors.Add(new FlowError(code.Line, "partial names " + code.Name + ", which is not declared"));
                }
            }
            foreach (var state in States.Values)
            {
                CheckState(state);
            }
            CheckNesting();
        }

        // The builder makes every child machine when it makes its owner, so a machine nested in itself
        // would never finish building.
        private void CheckNesting()
        {
            // Shared by the walks below, so a machine is searched once even if several states lead
            // to it. Starting from each machine also finds loops that no root reaches.
            var done = new HashSet<string>();
            foreach (var machine in Machines.Keys)
            {
                CheckNesting(machine, new List<string>(), done);
            }
        }

        /// <summary>
        /// Depth-first walk: path holds the machines from the start down to this one, done those
        /// whose search is finished. Undeclared machines are skipped, as CheckState reports them.
        /// </summary>
        private void CheckNesting(string machine, List<string> path, HashSet<string> done)
        {
            if (done.Contains(machine) || !Machines.TryGetValue(machine, out var decl))
            {
                return;
            }
            path.Add(machine);
            foreach (var member in decl.Members)
            {
                if (!States.TryGetValue(member.Key, out var state) || state.Child == null)
                {
                    continue;
                }
                // If A holds a state with child B, and B a state t with child A, the walk from A
                // meets A again inside B and reports t's line. Not descending here is what ends
                // the recursion.
                if (path.Contains(state.Child))
                {
                    Errors.Add(
                        new FlowError(
                            member.Value,
                            "child machine " + state.Child + " of " + state.Name + " already holds " + machine
                        )
                    );
                    continue;
                }
                CheckNesting(state.Child, path, done);
            }
            // Path must hold just the ancestors; if the machine stayed, a child shared by two
            // neighbouring states would look like a loop.
            path.RemoveAt(path.Count - 1);
            done.Add(machine);
        }

        private void CheckMachine(MachineDecl machine)
        {
            // Collects the declared members once each. Undeclared names are left out, so the
            // lookup States[name] further down cannot fail.
            var members = new HashSet<string>();
            foreach (var member in machine.Members)
            {
                if (!States.ContainsKey(member.Key))
                {
                    Errors.Add(new FlowError(member.Value, "state " + member.Key + " is not declared"));
                }
                else if (!members.Add(member.Key))
                {
                    Errors.Add(
                        new FlowError(member.Value, "state " + member.Key + " is listed twice in " + machine.Name)
                    );
                }
            }
            // A machine without an initial state is accepted here; a named one must be among its
            // members.
            if (machine.Initial != null && !members.Contains(machine.Initial))
            {
                Errors.Add(
                    new FlowError(
                        machine.InitialLine!,
                        "initial state " + machine.Initial + " is not a state of " + machine.Name
                    )
                );
            }
            if (machine.Initial != null && machine.InitialCopy && States.TryGetValue(machine.Initial, out var first))
            {
                CheckCopy(ParamOf(first), machine.InitialLine!);
            }
            foreach (var name in members)
            {
                // A state used in several machines is checked in each, so its targets must exist
                // in every one of them. For an inherited edge the fault points to the like state's
                // line.
                foreach (var edge in AllEdges(States[name]))
                {
                    if (!members.Contains(edge.Key))
                    {
                        Errors.Add(
                            new FlowError(
                                edge.Value,
                                "edge target "
                                    + edge.Key
                                    + " is not a state of "
                                    + machine.Name
                                    + ", the machine of "
                                    + name
                            )
                        );
                    }
                }
            }
        }

        private void CheckState(StateDecl state)
        {
            if (state.Like != null && !States.ContainsKey(state.Like))
            {
                Errors.Add(new FlowError(state.Line, "like names " + state.Like + ", which is not declared"));
            }
            if (state.Child != null && !Machines.ContainsKey(state.Child))
            {
                Errors.Add(new FlowError(state.Line, "child machine " + state.Child + " is not declared"));
            }
            if (state.Child != null && state.ChildCopy && Machines.TryGetValue(state.Child, out var child))
            {
                CheckCopy(ParamOf(child), state.Line);
            }
            // Searches the model's list, which includes extend blocks, so a use line counts even
            // where the extended machine is undeclared and already reported.
            if (state.Machine == null && !model.Machines.Any(m => m.Members.Any(x => x.Key == state.Name)))
            {
                Errors.Add(new FlowError(state.Line, "state " + state.Name + " belongs to no machine"));
            }
        }

        // A copied parameter is built by its constructor from the parent alone.
        private void CheckCopy(string paramName, FlowLine line)
        {
            // One field without "late" is enough to refuse the copy, while a parameter with late
            // fields alone passes. An unknown parameter is left alone, as InferParams has already
            // reported the state that lacks it.
            if (Params.TryGetValue(paramName, out var param) && (param.NoFrom || param.Fields.Any(f => !f.Late)))
            {
                Errors.Add(
                    new FlowError(
                        line,
                        "copy cannot build "
                            + paramName
                            + ": it has own fields or no constructor from its parent; write OnTransite instead"
                    )
                );
            }
        }
    }
}

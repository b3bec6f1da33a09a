/*
 * Parses line by line into one FlowModel, in two passes over the same split lines:
 * CollectTemplates stores template bodies, then ParseFile drops them and hands the remaining lines
 * to ParseBlock. ParseBlock remembers which declaration is open, and ParseLine sends indented
 * lines to it and opens or closes blocks on unindented ones. An apply line expands its template
 * and goes back into ParseBlock one level deeper, with the surrounding machine as outer. Header
 * lines are cut from the right end by the Take helpers until the name is left. Faults are thrown
 * as FlowError and end up in model.Errors.
 */
using System.Collections.Generic;
using System.Linq;
using System.Text.RegularExpressions;

namespace Generators.Flow
{
    /// <summary>
    /// Reads flow files into declarations. Templates are gathered from every file first, so a family
    /// written once can be applied in any screen's file.
    /// </summary>
    internal sealed class FlowParser
    {
        /// <summary>
        /// Lines of a file have depth 0 and each expansion adds 1, so eight nested applies pass and
        /// a ninth is refused. Without the limit a template that applies itself would recurse until
        /// the stack overflows.
        /// </summary>
        private const int MaxApplyDepth = 8;
        private static readonly Regex Identifier = new Regex(@"^[A-Za-z_][A-Za-z0-9_]*$");
        /// <summary>
        /// The greedy middle group runs to the last closing parenthesis, so inner parentheses
        /// survive: "Pair(A, (B, C))" gives the name "Pair" and the list "A, (B, C)", which
        /// SplitList then divides.
        /// </summary>
        private static readonly Regex Call = new Regex(@"^([A-Za-z_][A-Za-z0-9_]*)\s*\((.*)\)$");

        private readonly FlowModel model = new FlowModel();

        /// <summary>
        /// The order of the files matters: declarations enter the model in that order, and later
        /// checks keep the first of two equal names and report the second.
        /// </summary>
        public static FlowModel Parse(IEnumerable<KeyValuePair<string, string>> files)
        {
            var parser = new FlowParser();
            // The list is built once because both passes walk it; a lazy query would split the
            // texts again for the second pass.
            var documents = files.Select(f => SplitLines(f.Key, f.Value)).ToList();
            foreach (var lines in documents)
            {
                // A fault ends this pass for its file, so templates further down in that file stay
                // unknown, while the other files are still collected.
                parser.Guard(() => parser.CollectTemplates(lines));
            }
            foreach (var lines in documents)
            {
                parser.Guard(() => parser.ParseFile(lines));
            }
            return parser.model;
        }

        private static List<FlowLine> SplitLines(string file, string text)
        {
            // Windows line ends are reduced to "\n" first, so no "\r" is left at the end of a
            // line. An empty text still gives one line, which is blank.
            var raw = text.Replace("\r\n", "\n").Split('\n');
            return raw.Select((t, i) => new FlowLine(file, i + 1, t, null)).ToList();
        }

        /// <summary>
        /// Handles faults that make the rest of a file's pass pointless. Just FlowError is caught;
        /// another exception is a defect of the generator and goes through to the caller.
        /// </summary>
        private void Guard(System.Action action)
        {
            try
            {
                action();
            }
            catch (FlowError error)
            {
                model.Errors.Add(error);
            }
        }

        /// <summary>
        /// Bodies are stored as they stand, without parsing, because their lines have no meaning
        /// until Expand has put in the arguments.
        /// </summary>
        private void CollectTemplates(List<FlowLine> lines)
        {
            for (var i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                if (line.IsBlank || line.Indent > 0 || line.Keyword != "template")
                {
                    continue;
                }
                var call = Call.Match(line.Rest);
                if (!call.Success)
                {
                    throw new FlowError(line, "expected: template Name(Parameter, ...)");
                }
                var body = new List<FlowLine>();
                var end = i + 1;
                // An indented "end" belongs to the body; the template closes at an "end" in the
                // first column.
                while (end < lines.Count && !(lines[end].Indent == 0 && lines[end].Text == "end"))
                {
                    body.Add(lines[end]);
                    end++;
                }
                if (end == lines.Count)
                {
                    throw new FlowError(line, "template " + call.Groups[1].Value + " has no end line");
                }
                var name = call.Groups[1].Value;
                // The check comes before the assignment, so the first template of a name stays in
                // use and the second is the one reported.
                if (model.Templates.ContainsKey(name))
                {
                    throw new FlowError(line, "template " + name + " is declared twice");
                }
                model.Templates[name] = new FlowTemplate(name, SplitList(call.Groups[2].Value), body, line);
                // Moves to the end line, and the loop's own step then goes past it. Otherwise the
                // body would be searched for templates as well.
                i = end;
            }
        }

        private void ParseFile(List<FlowLine> lines)
        {
            // The namespace used when the file names none. One value serves the whole file, since
            // the body is parsed after the loop has seen all its lines.
            var ns = "Nemor";
            var body = new List<FlowLine>();
            for (var i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                if (!line.IsBlank && line.Indent == 0 && line.Keyword == "template")
                {
                    // The template was read (or its fault reported) before; a template without an end runs to
                    // the end of the file.
                    while (i < lines.Count && !(lines[i].Indent == 0 && lines[i].Text == "end"))
                    {
                        i++;
                    }
                    continue;
                }
                if (!line.IsBlank && line.Indent == 0 && line.Keyword == "namespace")
                {
                    // Template lines never reach body, so templates may stand above the namespace
                    // line. The throw leaves ParseFile before ParseBlock runs, so nothing else of
                    // this file is declared.
                    if (body.Any(l => !l.IsBlank))
                    {
                        throw new FlowError(line, "namespace must come before every declaration");
                    }
                    ns = Name(line, line.Rest);
                    continue;
                }
                body.Add(line);
            }
            ParseBlock(body, ns, null, 0);
        }

        /// <summary>
        /// Parses the lines of a file (outer is null, depth 0) or of an expanded template, where
        /// outer is the machine holding the apply line, or null for an apply outside a machine.
        /// </summary>
        private void ParseBlock(List<FlowLine> lines, string ns, MachineDecl? outer, int depth)
        {
            // The declaration that indented lines currently belong to: a ParamDecl, MachineDecl or
            // CodeDecl, or null when none is open. Blank lines leave it open.
            object? block = null;
            foreach (var line in lines)
            {
                if (line.IsBlank)
                {
                    continue;
                }
                try
                {
                    block = ParseLine(line, ns, outer, block, depth);
                }
                catch (FlowError error)
                {
                    // A fault costs its own line and the loop goes on, so one build can report
                    // several faults of a file.
                    model.Errors.Add(error);
                }
            }
        }

        /// <summary>
        /// The result becomes the caller's open block: an indented line returns the block it was
        /// given, a header returns its new declaration, and null closes the block.
        /// </summary>
        private object? ParseLine(FlowLine line, string ns, MachineDecl? outer, object? block, int depth)
        {
            // Any indent above zero counts the same; deeper levels have no meaning of their own
            // here.
            if (line.Indent > 0)
            {
                switch (block)
                {
                    case ParamDecl param:
                        ParseField(line, param);
                        return block;
                    case MachineDecl machine:
                        ParseMember(line, ns, machine, depth);
                        return block;
                    case CodeDecl code:
                        // Kept unparsed as FlowLine, so the text, the indent and the source line
                        // all stay available.
                        code.Lines.Add(line);
                        return block;
                    default:
                        throw new FlowError(line, "indented line outside a param, machine or partial block");
                }
            }
            switch (line.Keyword)
            {
                case "using":
                    // The semicolon is optional: "using System.Linq;" and "using System.Linq" are
                    // stored as the same entry. The name itself is not checked.
                    AddUsing(ns, line.Rest.TrimEnd(';'));
                    return null;
                case "root":
                    SetRoot(line, ns);
                    return null;
                case "param":
                    return ParseParam(line, ns);
                case "machine":
                    return ParseMachine(line, ns);
                case "partial":
                    var code = new CodeDecl(Name(line, line.Rest), line, ns);
                    model.Codes.Add(code);
                    return code;
                case "extend":
                    // An extend block is held as a MachineDecl of its own, because the machine may
                    // come later or in another file; FlowTree.Index merges its members afterwards.
                    var extension = new MachineDecl(Name(line, line.Rest), line, ns) { Extension = true };
                    model.Machines.Add(extension);
                    return extension;
                case "state":
                case "use":
                case "initial":
                    // Expand removes the common indent of a template body, so members applied
                    // inside a machine arrive here unindented and are passed on to that machine.
                    if (outer != null)
                    {
                        ParseMember(line, ns, outer, depth);
                        return null;
                    }
                    if (line.Keyword == "state")
                    {
                        // A state outside machines gets no owner. FlowTree then demands a declared
                        // parameter for it and a machine that lists it with "use".
                        model.States.Add(ParseState(line, ns, null));
                        return null;
                    }
                    throw new FlowError(line, line.Keyword + " belongs inside a machine block");
                case "apply":
                    // Reached by unindented apply lines. An indented one inside a machine block
                    // goes through ParseMember, which leaves that block open for the lines after
                    // it.
                    Apply(line, ns, outer, depth);
                    return null;
                case "end":
                    // ParseFile has already skipped the end line of each template, so one that
                    // arrives here closes nothing.
                    throw new FlowError(line, "end without template");
                default:
                    throw new FlowError(line, "unknown declaration \"" + line.Keyword + "\"");
            }
        }

        private void AddUsing(string ns, string name)
        {
            if (!model.Usings.TryGetValue(ns, out var list))
            {
                list = new List<string>();
                model.Usings[ns] = list;
            }
            // Several files can share a namespace and repeat a directive; the first position is
            // kept.
            if (!list.Contains(name))
            {
                list.Add(name);
            }
        }

        private void SetRoot(FlowLine line, string ns)
        {
            // One root per namespace across the files. The earlier one stays, and its line number
            // goes into the message.
            if (model.Roots.TryGetValue(ns, out var earlier))
            {
                throw new FlowError(
                    line,
                    "the root of " + ns + " is already " + earlier.Key + " (line " + earlier.Value.Number + ")"
                );
            }
            model.Roots[ns] = new KeyValuePair<string, FlowLine>(Name(line, line.Rest), line);
        }

        // param Name [: Base] [nocopy] [nofrom] [fromfirst] [implements I1, I2]
        private ParamDecl ParseParam(FlowLine line, string ns)
        {
            // The parts are cut from the right. The interface list runs to the end of the line, so
            // it goes first, then the flags, then the base, which would otherwise swallow the
            // flags because BaseName accepts any text.
            var rest = line.Rest;
            var interfaces = new List<string>();
            var implements = rest.IndexOf(" implements ");
            if (implements >= 0)
            {
                interfaces = SplitList(rest.Substring(implements + " implements ".Length));
                rest = rest.Substring(0, implements).Trim();
            }
            // TakeFlag looks at the end of the text, so the flags must be written as nocopy,
            // nofrom, fromfirst. "P : B nocopy nofrom" loses "nofrom", then "nocopy", and leaves
            // "P : B".
            var fromFirst = TakeFlag(ref rest, "fromfirst");
            var noFrom = TakeFlag(ref rest, "nofrom");
            var noCopy = TakeFlag(ref rest, "nocopy");
            string? baseType = null;
            var colon = rest.IndexOf(':');
            if (colon >= 0)
            {
                baseType = BaseName(line, rest.Substring(colon + 1));
                rest = rest.Substring(0, colon).Trim();
            }
            var param = new ParamDecl(Name(line, rest), line, ns)
            {
                Base = baseType,
                NoCopy = noCopy,
                NoFrom = noFrom,
                FromFirst = fromFirst,
            };
            param.Interfaces.AddRange(interfaces);
            model.Params.Add(param);
            return param;
        }

        // [late] [new] Type name; "new" hides a field of the same name that the base parameter declares.
        private static void ParseField(FlowLine line, ParamDecl param)
        {
            // The prefixes are taken in a fixed order, "late" before "new". FlowTree.CheckCopy
            // lets late fields pass but refuses to copy a parameter with other fields of its own.
            var text = line.Text;
            var late = text.StartsWith("late ");
            if (late)
            {
                text = text.Substring(5).Trim();
            }
            var hides = text.StartsWith("new ");
            if (hides)
            {
                text = text.Substring(4).Trim();
            }
            // The last space separates the name, so the type may contain spaces:
            // "Dictionary<string, int> map" gives the type "Dictionary<string, int>" and the name
            // "map". "late Foo" has no space left and is a fault.
            var space = text.LastIndexOf(' ');
            if (space <= 0)
            {
                throw new FlowError(line, "expected a field: [late] [new] Type name");
            }
            var type = text.Substring(0, space).Trim();
            param.Fields.Add(new FieldDecl(type, Name(line, text.Substring(space + 1)), late, line) { Hides = hides });
        }

        // machine Name [(Param)] [: Base]
        private MachineDecl ParseMachine(FlowLine line, string ns)
        {
            var rest = line.Rest;
            // The base goes first because it stands last and may hold parentheses of its own.
            // "Menu (MenuData) : Base<A>" gives the base "Base<A>", then the parameter "MenuData",
            // then the name "Menu".
            var baseType = TakeBase(line, ref rest);
            var param = TakeParam(line, ref rest);
            var machine = new MachineDecl(Name(line, rest), line, ns) { Param = param, Base = baseType };
            model.Machines.Add(machine);
            return machine;
        }

        /// <summary>
        /// Adds one line to a machine or extend block. It serves indented lines of the block and
        /// unindented lines of a template applied inside it.
        /// </summary>
        private void ParseMember(FlowLine line, string ns, MachineDecl machine, int depth)
        {
            switch (line.Keyword)
            {
                case "initial":
                    // Index copies just the members of an extend block, so an initial state set
                    // here would be lost.
                    if (machine.Extension)
                    {
                        throw new FlowError(line, "the initial state belongs to the machine's own block");
                    }
                    if (machine.Initial != null)
                    {
                        throw new FlowError(line, "machine " + machine.Name + " already has an initial state");
                    }
                    var rest = line.Rest;
                    machine.InitialCopy = TakeFlag(ref rest, "copy");
                    machine.Initial = Name(line, rest);
                    // Set together with Initial; FlowTree.CheckMachine relies on the line being
                    // there whenever Initial is.
                    machine.InitialLine = line;
                    return;
                case "state":
                    var state = ParseState(line, ns, machine);
                    model.States.Add(state);
                    // The state goes into two lists: the model's, where its name is indexed, and
                    // the machine's, which fixes membership and order. In an extend block its
                    // Machine is the extension, which FlowTree.ParamOf resolves.
                    machine.Members.Add(new KeyValuePair<string, FlowLine>(state.Name, line));
                    return;
                case "use":
                    // The names may be declared in any file, so their existence is checked later
                    // in FlowTree. "use A," ends in an empty item, which Name reports.
                    foreach (var name in SplitList(line.Rest))
                    {
                        machine.Members.Add(new KeyValuePair<string, FlowLine>(Name(line, name), line));
                    }
                    return;
                case "apply":
                    Apply(line, ns, machine, depth);
                    return;
                default:
                    throw new FlowError(
                        line,
                        "a machine holds initial, state, use and apply lines, not \"" + line.Keyword + "\""
                    );
            }
        }

        // state Name [(Param)] [: Base] [like State] [-> T1, T2] [=> Child [copy]]
        private static StateDecl ParseState(FlowLine line, string ns, MachineDecl? machine)
        {
            // Cut from the right, as the edge list would otherwise run into the child. "A (P) : B
            // like C -> D, E => M copy" yields child M with copy, edges D and E, like C, base B,
            // parameter P and finally the name A.
            var rest = line.Rest;
            string? child = null;
            var childCopy = false;
            var arrow = rest.IndexOf("=>");
            if (arrow >= 0)
            {
                var target = rest.Substring(arrow + 2).Trim();
                childCopy = TakeFlag(ref target, "copy");
                child = Name(line, target);
                rest = rest.Substring(0, arrow).Trim();
            }
            var edges = new List<string>();
            var edge = rest.IndexOf("->");
            if (edge >= 0)
            {
                edges = SplitList(rest.Substring(edge + 2));
                rest = rest.Substring(0, edge).Trim();
            }
            string? like = null;
            var likeAt = rest.IndexOf(" like ");
            if (likeAt >= 0)
            {
                like = Name(line, rest.Substring(likeAt + 6));
                rest = rest.Substring(0, likeAt).Trim();
            }
            var baseType = TakeBase(line, ref rest);
            var param = TakeParam(line, ref rest);
            var state = new StateDecl(Name(line, rest), line, ns, machine)
            {
                Param = param,
                Base = baseType,
                Like = like,
                Child = child,
                ChildCopy = childCopy,
            };
            foreach (var target in edges)
            {
                // A bad target throws before the state is returned, so the whole state is left out
                // of the model, not just the edge.
                state.Edges.Add(new KeyValuePair<string, FlowLine>(Name(line, target), line));
            }
            return state;
        }

        /// <summary>
        /// Expands a template at this line and parses the result at once. Its declarations get the
        /// namespace of the applying file, not that of the file that holds the template.
        /// </summary>
        private void Apply(FlowLine line, string ns, MachineDecl? outer, int depth)
        {
            var call = Call.Match(line.Rest);
            if (!call.Success)
            {
                throw new FlowError(line, "expected: apply Template(argument, ...)");
            }
            if (!model.Templates.TryGetValue(call.Groups[1].Value, out var template))
            {
                throw new FlowError(line, "unknown template " + call.Groups[1].Value);
            }
            // An argument in parentheses is a list: it goes into the template with its commas, without the parentheses.
            var arguments = SplitList(call.Groups[2].Value)
                .Select(argument =>
                    argument.StartsWith("(") && argument.EndsWith(")")
                        ? argument.Substring(1, argument.Length - 2).Trim()
                        : argument
                )
                .ToList();
            // Empty parentheses give an empty list, which fits a template without parameters.
            // Expand indexes the arguments by parameter position, so the counts must agree before
            // it is called.
            if (arguments.Count != template.Parameters.Count)
            {
                throw new FlowError(
                    line,
                    "template "
                        + template.Name
                        + " takes "
                        + template.Parameters.Count
                        + " arguments, not "
                        + arguments.Count
                );
            }
            if (depth >= MaxApplyDepth)
            {
                throw new FlowError(line, "templates applied too deeply (a template that applies itself?)");
            }
            // Faults in expanded lines are recorded by the inner ParseBlock and the remaining
            // lines go on. A leftover placeholder throws from Expand itself, so then nothing of
            // this apply is declared.
            ParseBlock(template.Expand(arguments, line), ns, outer, depth + 1);
        }

        /// <summary>
        /// Cuts the base off rest and returns it, or returns null and leaves rest alone. The first
        /// colon counts, so "X : global::Y" keeps "global::Y" whole.
        /// </summary>
        private static string? TakeBase(FlowLine line, ref string rest)
        {
            var colon = rest.IndexOf(':');
            if (colon < 0)
            {
                return null;
            }
            var baseType = BaseName(line, rest.Substring(colon + 1));
            rest = rest.Substring(0, colon).Trim();
            return baseType;
        }

        // A base may be any type the C# side knows, generic ones included; it only has to be there.
        private static string BaseName(FlowLine line, string text)
        {
            var baseType = text.Trim();
            if (baseType.Length == 0)
            {
                throw new FlowError(line, "a base class is missing after \":\"");
            }
            return baseType;
        }

        /// <summary>
        /// Cuts "(Param)" off rest. Null means none was written, and FlowTree.ParamOf then forms
        /// the name from the declaration's own.
        /// </summary>
        private static string? TakeParam(FlowLine line, ref string rest)
        {
            var open = rest.IndexOf('(');
            if (open < 0)
            {
                return null;
            }
            var close = rest.LastIndexOf(')');
            // Also covers a missing closing parenthesis, where close is -1. Empty parentheses pass
            // this test and fail in Name.
            if (close < open)
            {
                throw new FlowError(line, "unclosed parameter in \"" + line.Text + "\"");
            }
            var param = Name(line, rest.Substring(open + 1, close - open - 1));
            rest = rest.Substring(0, open).Trim();
            return param;
        }

        private static bool TakeFlag(ref string rest, string flag)
        {
            // The space before the flag is required: "Idle copy" becomes "Idle" with the flag set,
            // while "Idlecopy" stays a plain name, and so does "copy" standing alone.
            if (!rest.EndsWith(" " + flag))
            {
                return false;
            }
            rest = rest.Substring(0, rest.Length - flag.Length).Trim();
            return true;
        }

        /// <summary>
        /// Trims and checks a name, and throws at the line when it is empty or malformed. Dotted
        /// names pass, but "A..B" fails on its empty part.
        /// </summary>
        private static string Name(FlowLine line, string text)
        {
            var name = text.Trim();
            if (!Identifier.IsMatch(name) && !IsQualified(name))
            {
                throw new FlowError(line, "\"" + name + "\" is not a name");
            }
            return name;
        }

        private static bool IsQualified(string name) => name.Split('.').All(part => Identifier.IsMatch(part));

        /// <summary>
        /// Splits at commas outside angle brackets and parentheses: "A&lt;B, C&gt;, D" gives
        /// "A&lt;B, C&gt;" and "D".
        /// </summary>
        private static List<string> SplitList(string text)
        {
            var items = new List<string>();
            var depth = 0;
            var start = 0;
            for (var i = 0; i < text.Length; i++)
            {
                var c = text[i];
                if (c == '<' || c == '(')
                {
                    depth++;
                }
                else if (c == '>' || c == ')')
                {
                    depth--;
                }
                else if (c == ',' && depth == 0)
                {
                    items.Add(text.Substring(start, i - start).Trim());
                    start = i + 1;
                }
            }
            var last = text.Substring(start).Trim();
            // Empty text gives no items, but an empty piece after a comma is kept, so "A," yields
            // "A" and "" and the caller can report the gap or count it.
            if (last.Length > 0 || items.Count > 0)
            {
                items.Add(last);
            }
            return items;
        }
    }
}

/*
 * Turns the method names in pending listeners into path, class and method objects. The constructor
 * records parents and paths once, so the tree must already be merged and named by then. Bind
 * follows merged nodes to those that absorbed them, searches upward for a handler and notes each
 * hit in a set; a last walk down the tree checks click handlers against that set.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using ContentCompiler.Build;
using Engine;

namespace ContentCompiler.Templates;

/// <summary>
/// Binds event fields to the methods they name and reports both kinds of dead wiring: a name that no component above
/// the writer has, and a click handler of a component in the tree that no event calls.
/// </summary>
public sealed class ListenerBinder
{
    public const string ClickHandlerPrefix = "OnClick";

    private readonly Dictionary<TemplateNode, TemplateNode> parents = [];
    private readonly Dictionary<TemplateNode, string> paths = [];
    /// <summary>
    /// Maps a node absorbed by a same-named sibling to the one that stayed; listeners may still
    /// hold the absorbed node.
    /// </summary>
    private readonly Dictionary<TemplateNode, TemplateNode> mergedInto;
    private readonly List<ContentError> errors;
    private readonly TemplateNode root;

    public ListenerBinder(
        TemplateNode root,
        Dictionary<TemplateNode, TemplateNode> mergedInto,
        List<ContentError> errors
    )
    {
        this.root = root;
        this.mergedInto = mergedInto;
        this.errors = errors;
        // Walk records only children, so the root gets its empty path here; it has no entry in
        // parents, which is what ends the upward search.
        paths[root] = "";
        Walk(root, "");
    }

    public void Bind(List<PendingListener> listeners, string file)
    {
        var called = new HashSet<(TemplateNode, string, string)>();
        foreach (var listener in listeners)
        foreach (var method in listener.methods)
            if (Target(Current(listener.node), method) is { } target)
            {
                called.Add((target.node, target.type, method));
                // This array already sits in the component's field, so adding to it fills the tree
                // in place.
                listener.bound.Add(
                    new JsonObject
                    {
                        [TemplateDecoder.PathKey] = paths[target.node],
                        [TemplateDecoder.ComponentKey] = target.type,
                        [TemplateDecoder.MethodKey] = method,
                    }
                );
            }
            else
                errors.Add(
                    new ContentError(
                        listener.file,
                        listener.line,
                        $"{listener.component}.{listener.field} calls {method}, which no component above it has"
                    )
                );
        ReportUncalled(root, called, file);
    }

    private TemplateNode Current(TemplateNode node)
    {
        // Merges can chain: with A merged into B and B into C, a listener written on A is resolved
        // from C.
        while (mergedInto.TryGetValue(node, out var target))
            node = target;
        return node;
    }

    private (TemplateNode node, string type)? Target(TemplateNode node, string method)
    {
        // The writing node is tried first, and within a node the component listed first wins; a
        // class that does not resolve is passed over.
        for (var at = node; at is not null; at = parents.GetValueOrDefault(at))
            foreach (var (type, _, _) in at.components)
                if (ComponentRegistry.TryResolve(type, out var resolved) && HasHandler(resolved, method))
                    return (at, type);
        return null;
    }

    /// <summary>
    /// Inherited methods match too, and overloads are not told apart, because only the name is
    /// compared.
    /// </summary>
    private static bool HasHandler(Type type, string method) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Instance).Any(candidate => candidate.Name == method);

    private void ReportUncalled(TemplateNode node, HashSet<(TemplateNode, string, string)> called, string file)
    {
        foreach (var (type, line, _) in node.components)
        {
            if (!ComponentRegistry.TryResolve(type, out var resolved))
                continue;
            // DeclaredOnly leaves out inherited handlers, and Distinct makes overloads of one name
            // give a single error.
            var handlers = resolved
                .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(method => method.Name.StartsWith(ClickHandlerPrefix, StringComparison.Ordinal))
                .Where(method => !TakesViewModel(method) && !method.IsDefined(typeof(CalledByCodeAttribute), false))
                .Select(method => method.Name)
                .Distinct();
            // The key includes the node, so a class present on two nodes needs its handler bound
            // on each.
            foreach (var handler in handlers.Where(handler => !called.Contains((node, type, handler))))
                errors.Add(new ContentError(file, line, $"the click handler {type}.{handler} is bound to nothing"));
        }
        foreach (var child in node.children)
            ReportUncalled(child, called, file);
    }

    // A template's events pass components or plain values, never a view model: a handler that takes one is called
    // by code, for objects stamped at run time (icons made from a list), as is one marked so.
    private static bool TakesViewModel(MethodInfo method) =>
        method
            .GetParameters()
            .Any(parameter => typeof(Nemor.ViewModel.ViewModel).IsAssignableFrom(parameter.ParameterType));

    private void Walk(TemplateNode node, string path)
    {
        foreach (var child in node.children)
        {
            // A child "ok" of "panel", itself under the root, gets "panel/ok"; the root adds no
            // leading slash.
            var childPath = path.Length == 0 ? child.name : path + "/" + child.name;
            parents[child] = node;
            paths[child] = childPath;
            Walk(child, childPath);
        }
    }
}

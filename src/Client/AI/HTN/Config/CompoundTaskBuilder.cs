/*
 * Collects a task's methods and builds them, in the order added, into one compound task; a
 * repeated build builds the methods again.
 */
namespace Corvel.HTN;

public class CompoundTaskBuilder<W> : ITaskBuilder
{
    public string Name;
    public bool Enabled;
    public List<MethodBuilder<W>> Methods = new();

    public CompoundTaskBuilder(string name, bool enabled)
    {
        Name = name;
        Enabled = enabled;
    }

    public void AddMethodBuilder(MethodBuilder<W> method) => Methods.Add(method);

    public Task Build() => new CompoundTask<W>(Name, Enabled, Methods.Select(m => (Method<W>)m.Build()).ToList());
}

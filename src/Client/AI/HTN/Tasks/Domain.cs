/*
 * Looks up root tasks by name; the first match wins, null if none.
 */
namespace Corvel.HTN;

public class Domain
{
    public string Name;
    public List<Task> RootTasks = new();

    public Task Find(string name) => RootTasks.FirstOrDefault(t => t.Name == name);
}

using System.Globalization;

namespace Corvel.HTN;

public class DomainConfig
{
    public string Name { get; set; }
    public string Description { get; set; }
    public string[] RootTasks { get; set; }
    public TaskConfig[] Tasks { get; set; }

    /// <summary>The first task record of that name; none without tasks; an error for an undefined name.</summary>
    public TaskConfig FindTask(string name)
    {
        if (Tasks == null)
            return null;
        return Tasks.FirstOrDefault(t => t.Name == name)
            ?? throw new KeyNotFoundException(string.Format(CultureInfo.InvariantCulture, "{0} was not defined", name));
    }
}

/// <summary>
/// What tells this computer apart from others and lasts through a change of its network name: the system's own
/// machine id. Null where the system gives none that can be read; then no copy of a data folder is noticed.
/// </summary>
public static class MachineIdentity
{
    static readonly string[] MachineIdFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id"];

    public static string? Read()
    {
        foreach (var path in MachineIdFiles)
        {
            try
            {
                if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } id)
                    return id;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Engine.Log.Warning($"The machine id {path} cannot be read", failure);
            }
        }
        return null;
    }
}

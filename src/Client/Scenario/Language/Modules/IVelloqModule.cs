namespace Velloq;

/// <summary>A module that can register itself with a module manager.</summary>
public interface IVelloqModule
{
    void RegisterModule(VelloqModuleManager manager);
}

/*
 * Stands in for a scene's controller and records the kernel's calls as "frame:call", such as
 * "3:Enter". It reports loading and its task as done at the first question, so the kernel is never
 * held up.
 */
namespace Client.Tests.Core;

/// <summary>A scene controller that writes each call it gets, with the frame it came in.</summary>
public sealed class RecordingController : IController
{
    /// <summary>
    /// Static because the kernel gets its instance from a registered factory. Nothing here empties
    /// the list; a test has to do that.
    /// </summary>
    public static readonly List<string> Calls = [];

    private static void Write(string call) => Calls.Add(Engine.Time.frameCount + ":" + call);

    public IControllerState Init(IControllerState state)
    {
        Write("Init");
        return state;
    }

    public void Enter(IControllerState state) => Write("Enter");

    public void Execute(IControllerState state) => Write("Execute");

    public void Exit(IControllerState state) => Write("Exit");

    public void SetKernel(Kernel kernel) { }

    public void LoadResourcesAsync() => Write("LoadResourcesAsync");

    public void Loading() => Write("Loading");

    /// <summary>
    /// Answers without writing an entry, so this question doesn't show in the expected lists.
    /// </summary>
    public bool IsResourceLoadFinished() => true;

    public void LoadFinished() => Write("LoadFinished");

    public void MaybeResume() { }

    public void Sleep() { }

    public void Quit() => Write("Quit");

    public void Task() => Write("Task");

    public bool TaskFinished()
    {
        Write("TaskFinished");
        return true;
    }
}

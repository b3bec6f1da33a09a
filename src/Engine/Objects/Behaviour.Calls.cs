using System.Collections;
using System.Reflection;

namespace Engine;

public abstract partial class Behaviour
{
    private const BindingFlags CallableMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private List<(string method, Routine routine)>? pendingCalls;

    /// <summary>Calls this behaviour's parameterless method of that name after <paramref name="delay"/> scaled seconds.</summary>
    public void CallLater(string methodName, float delay) => Schedule(methodName, delay);

    /// <summary>Cancels every scheduled call of this behaviour.</summary>
    public void CancelCalls()
    {
        foreach (var (_, routine) in pendingCalls?.ToArray() ?? [])
            routine.Stop();
        pendingCalls?.Clear();
    }

    /// <summary>Cancels the scheduled calls of one method.</summary>
    public void CancelCalls(string methodName)
    {
        if (pendingCalls is null)
            return;
        foreach (var (_, routine) in pendingCalls.Where(entry => entry.method == methodName).ToArray())
            routine.Stop();
        pendingCalls.RemoveAll(entry => entry.method == methodName);
    }

    private void Schedule(string methodName, float delay)
    {
        var method = GetType().GetMethod(methodName, CallableMethods, Type.EmptyTypes);
        if (method is null)
        {
            Log.Error($"{GetType().Name} has no parameterless method \"{methodName}\" to call.", this);
            return;
        }
        pendingCalls ??= [];
        pendingCalls.RemoveAll(entry => entry.routine.isDone);
        pendingCalls.Add((methodName, Routines.Run(Deferred(method, delay))));
    }

    // A scheduled call survives disabling and deactivation, and ends with the behaviour.
    private IEnumerator Deferred(MethodInfo method, float delay)
    {
        yield return new WaitSeconds(Math.Max(delay, 0f));
        if (!this)
            yield break;
        try
        {
            method.Invoke(this, null);
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is not null)
        {
            Log.Exception(wrapped.InnerException, this);
        }
    }
}

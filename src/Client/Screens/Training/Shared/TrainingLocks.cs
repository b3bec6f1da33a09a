namespace Nemor;

/// <summary>The lock of a piece shown in a detail over a training screen.</summary>
public static class TrainingLocks
{
    /// <summary>A piece chosen as material or for a sale cannot be locked: refused, else the lock switched.</summary>
    public static void SwitchUnlessChosen(bool chosen, System.Action refuse, System.Action @switch)
    {
        if (chosen)
            refuse();
        else
            @switch();
    }
}

namespace Nemor.ViewModel;

/// <summary>One chapter of the carousel; id 0 is the placeholder that stands for the chapters still to come.</summary>
public class Chapter : ViewModel
{
    public uint id;
    public uint number;
    public string name = "";
    public bool isLocked;
    public bool isNew;
    public bool isCleared;
    public bool isCompleted;
    public uint dependentNumber;
    public bool isUnlockAnimation;
    public string textUnlock = "";
    public bool isComingSoon;
    public bool isSeasonLast;
}

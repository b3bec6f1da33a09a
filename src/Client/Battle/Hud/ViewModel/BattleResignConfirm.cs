namespace Nemor.ViewModel;

/// <summary>The confirmation of giving up or restarting; the kind selects its texts.</summary>
public class BattleResignConfirm : ViewModel
{
    public enum ContaintsType
    {
        Retire = 0,
        Retry = 1,
    }

    public ContaintsType containtsType;
    public Action actResume;
    public Action actResign;
}

/// <summary>An enemy character.</summary>
public class Enemy : BasicCharacter
{
    private Nemor.MasterBattleLockCameraRow mLockCameraParam;

    /// <summary>The enemy's row of lock-on camera distances, stored by the enemy set-up; none when it has none.</summary>
    public Nemor.MasterBattleLockCameraRow GetLockCameraParam() => mLockCameraParam;

    public void SetLockCameraParam(Nemor.MasterBattleLockCameraRow row) => mLockCameraParam = row;

    private bool mIsBoss;

    /// <summary>Set by the stage builder from the stage enemy's row.</summary>
    public bool IsBoss
    {
        get => mIsBoss;
        set => mIsBoss = value;
    }

    /// <summary>After every enemy's after-step: whether a boss died in this step.</summary>
    public virtual void ExecuteDeadAfter(bool isBossDead) { }
}

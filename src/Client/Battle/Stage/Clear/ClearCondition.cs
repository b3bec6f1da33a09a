/// <summary>One condition that must hold for the stage to be cleared.</summary>
public class ClearCondition
{
    public enum EType
    {
        KillEnemy = 0,
        HPHalfEnemy = 1,
        KillGimmick = 2,
    }

    public ClearCondition(EType type) => Type = type;

    public EType Type { get; }

    public bool IsClear() => IsClear(Kernel.I.GetControllerState<BasicControllerState>());

    /// <summary>Reads the given battle context; a type this system does not know never holds.</summary>
    public bool IsClear(BasicControllerState state) =>
        Type switch
        {
            EType.KillEnemy => state.enemyManager.IsClearTargetKilled(),
            EType.HPHalfEnemy => state.enemyManager.IsClearTargetHpHalf(),
            EType.KillGimmick => state.newGimmickManager.IsClearTargetKilled(),
            _ => false,
        };
}

/// <summary>A hit with no enemy active shows the gimmick group, hides itself, puts the party on the warp point and wakes the enemy group.</summary>
public class ActivateEnemyHurtableAffordance : GimmickAffordance<ActivateEnemyHurtableAffordanceParameter>
{
    public override void SetupInternal()
    {
        AddTrait(
            Hurtable,
            false,
            new CheckIsInBattleOperator(new CheckIsInBattleOperatorParameter { InBattle = false }),
            new ActivateGimmickGroupOperator(
                new ActivateGimmickGroupOperatorParameter { GroupID = Parameter.gimmickGroupId }
            ),
            new DeactivateSceneObjectOperator(new DeactivateSceneObjectOperatorParameter { Owner = Owner }),
            new SetPlayerPositionOperator(new SetPlayerPositionOperatorParameter { Position = Parameter.warpPosition }),
            new ActivateEnemyGroupOperator(new ActivateEnemyGroupOperatorParameter { GroupID = Parameter.groupId })
        );
    }
}

/// <summary>When a character walks in: wakes the enemy group, brings the NPC members over, shows the gimmick group and hides itself.</summary>
public class ActivateEnemyAffordance : GimmickAffordance<ActivateEnemyAffordanceParameter>
{
    public override void SetupInternal()
    {
        AddTrait(
            Triggerable,
            false,
            new ActivateEnemyGroupOperator(new ActivateEnemyGroupOperatorParameter { GroupID = Parameter.groupId }),
            new WarpToPlayerPositionOperator(new WarpToPlayerPositionOperatorParameter()),
            new ActivateGimmickGroupOperator(
                new ActivateGimmickGroupOperatorParameter { GroupID = Parameter.gimmickGroupId }
            ),
            new DeactivateSceneObjectOperator(new DeactivateSceneObjectOperatorParameter { Owner = Owner })
        );
    }
}

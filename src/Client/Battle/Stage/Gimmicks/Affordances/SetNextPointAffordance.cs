/// <summary>Once shown, places the party at the point, wakes its groups and hides itself.</summary>
public class SetNextPointAffordance : GimmickAffordance<SetNextPointAffordanceParameter>
{
    public override void SetupInternal()
    {
        var operators = new List<Affordance.Operator>
        {
            PlacePartyHere(
                Parameter.playerPositionOffset1,
                Parameter.playerPositionOffset2,
                Parameter.playerPositionOffset3,
                Parameter.playerPositionOffset4
            ),
        };
        if (Parameter.isActivateEnemy)
            operators.Add(
                new ActivateEnemyGroupOperator(new ActivateEnemyGroupOperatorParameter { GroupID = Parameter.groupId })
            );
        if (Parameter.isActivateGimmick)
            operators.Add(
                new ActivateGimmickGroupOperator(
                    new ActivateGimmickGroupOperatorParameter { GroupID = Parameter.gimmickGroupId }
                )
            );
        operators.Add(new DeactivateSceneObjectOperator(new DeactivateSceneObjectOperatorParameter { Owner = Owner }));
        AddTrait(Updateable, false, [.. operators]);
    }
}

/// <summary>Once shown, places the party at the point, wakes its groups and hides itself.</summary>
public class SetNextPointAffordance : GimmickAffordance<SetNextPointAffordanceParameter>
{
    public override void SetupInternal()
    {
        var p = Parameter;
        AddTrait(
            Updateable,
            false,
            [
                PlacePartyHere(
                    p.playerPositionOffset1,
                    p.playerPositionOffset2,
                    p.playerPositionOffset3,
                    p.playerPositionOffset4
                ),
                .. WakeGroupsAndHide(p.isActivateEnemy, p.groupId, p.isActivateGimmick, p.gimmickGroupId),
            ]
        );
    }
}

/// <summary>At the build: shows its own map, places the party and sets the camera's start yaw; walking in may wake groups.</summary>
public class SetStartPointAffordance : GimmickAffordance<SetStartPointAffordanceParameter>
{
    public override void SetupInternal()
    {
        // The map operator is listed before the placement, and the camera yaw last. PlacePartyHere
        // reads the owner's pose during this call, so moving the owner later does not move the
        // party's start.
        AddTrait(
            Beginable,
            false,
            new ChangeMapOperator(
                new ChangeMapOperatorParameter
                {
                    Map = Map,
                    IsInit = true,
                    IsBoss = false,
                }
            ),
            PlacePartyHere(
                Parameter.playerPositionOffset1,
                Parameter.playerPositionOffset2,
                Parameter.playerPositionOffset3,
                Parameter.playerPositionOffset4
            ),
            new SetAddCameraDegressOperator(
                new SetAddCameraDegressOperatorParameter { AddCameraDegress = Parameter.addCameraDegress }
            )
        );
        // With both flags off, WakeGroupsAndHide would still return its hide operator, and walking
        // in would hide the point. Returning here leaves the point without a triggerable trait.
        if (!Parameter.isActivateEnemy && !Parameter.isActivateGimmick)
            return;
        var operators = WakeGroupsAndHide(
            Parameter.isActivateEnemy,
            Parameter.groupId,
            Parameter.isActivateGimmick,
            Parameter.gimmickGroupId
        );
        AddTrait(Triggerable, false, [.. operators]);
    }
}

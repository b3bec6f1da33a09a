/// <summary>Once shown, waits for its enemy group to fall, then may wake the next group on this map and hide itself.</summary>
public class WatchEnemyGroupAffordance : GimmickAffordance<WatchEnemyGroupAffordanceParameter>
{
    public override void SetupInternal()
    {
        var operators = new List<Affordance.Operator>
        {
            new WatchEnemyGroupOperator(
                new WatchEnemyGroupOperatorParameter
                {
                    GroupId = Parameter.groupId,
                    ShowCleared = Parameter.showCleared,
                    DeactivateSelf = false,
                    Owner = Owner,
                    WaitAnimation = Parameter.waitAnimation,
                }
            ),
        };
        // Group 0 means that no group follows. With nextGroupId 3 and deactivateSelf set, the list
        // is watch, wake 3, hide; with 0 it is watch, hide.
        if (Parameter.nextGroupId != 0)
            operators.Add(
                new ActivateEnemyGroupOperator(
                    new ActivateEnemyGroupOperatorParameter { GroupID = Parameter.nextGroupId, IsSameMap = true }
                )
            );
        // Hiding stays last: the trait is registered not to run while its owner is inactive, so a
        // hide placed before the wake could stop the trait with the next group still asleep.
        if (Parameter.deactivateSelf)
            operators.Add(
                new DeactivateSceneObjectOperator(new DeactivateSceneObjectOperatorParameter { Owner = Owner })
            );
        AddTrait(Watchable, false, [.. operators]);
    }
}

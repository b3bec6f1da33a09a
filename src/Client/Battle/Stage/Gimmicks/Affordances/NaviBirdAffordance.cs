/// <summary>Once shown, waits for its enemy group to fall, then points the way on; walking into it hides it.</summary>
public class NaviBirdAffordance : GimmickAffordance<NaviBirdAffordanceParameter>
{
    public override void SetupInternal()
    {
        AddTrait(
            Watchable,
            false,
            new WatchEnemyGroupOperator(
                new WatchEnemyGroupOperatorParameter
                {
                    GroupId = Parameter.watchGroupId,
                    ShowCleared = false,
                    DeactivateSelf = false,
                    Owner = Owner,
                    WaitAnimation = false,
                }
            ),
            new ActivateNaviCursorOperator(new ActivateNaviCursorOperatorParameter { IsActive = true })
        );
        AddTrait(
            Triggerable,
            false,
            new DeactivateSceneObjectOperator(new DeactivateSceneObjectOperatorParameter { Owner = Owner })
        );
    }
}

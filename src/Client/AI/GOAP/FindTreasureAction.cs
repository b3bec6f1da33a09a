namespace Corvel.GOAP;

/// <summary>Hands the member's tree the nearest treasure that a path reaches; ends itself when none is reachable.</summary>
public class FindTreasureAction : PartyAction
{
    private const string TreasureKey = "goap.find.treasure";

    private GimmickAffordanceManager gimmickManager;
    private BasicGimmick mTarget;
    private bool mIsFound;

    public FindTreasureAction(Player player)
        : base(nameof(FindTreasureAction), player)
    {
        AddPrecondition(WorldState.EnemyExists, false);
        AddPrecondition(WorldState.PlayerControlExists, false);
        AddPrecondition(WorldState.UncheckedTreasureExists, true);
        AddEffect(WorldState.UncheckedTreasureExists, false);
    }

    public override void Init() => gimmickManager = Battle.newGimmickManager;

    public override void Enter()
    {
        mTarget = null;
        mIsFound = false;
        var from = player.transform.position;
        var best = float.MaxValue;
        foreach (var gimmick in gimmickManager.GetActiveTreasureGimmicks())
        {
            var d = Utillity.SquareMagnitude(from, gimmick.transform.position);
            if (mTarget == null || d < best)
            {
                mTarget = gimmick;
                best = d;
            }
        }
        // With no treasure there is nothing to search for; the first step ends the action.
        if (mTarget != null)
            // A character has no path until its path finder is set up with the map's mesh; no search runs before that.
            Path?.FindPath(from, mTarget.transform.position);
        if (Battle != null)
            Battle.IsPlayerControlContinue = false;
    }

    public override void Execute(float deltaTime)
    {
        if (mIsFound)
            return;
        var path = Path;
        if (mTarget == null || path == null || (!path.Working && !path.Found))
        {
            Status = ActionStatus.Done;
        }
        else if (!path.Working && path.Found)
        {
            mIsFound = true;
            SetBool(TreasureKey, true);
            SetGimmick(mTarget.sceneObject);
        }
        // Without a treasure no search was started, and there is none to advance.
        if (mTarget != null)
            // A character has no path until its path finder is set up with the map's mesh; no search runs before that.
            path?.FindPath();
    }

    public override void Exit()
    {
        mTarget = null;
        mIsFound = false;
        SetBool(TreasureKey, false);
        SetGimmick(null);
        ResetTree();
    }

    public override void Release()
    {
        gimmickManager = null;
        mTarget = null;
        base.Release();
    }
}

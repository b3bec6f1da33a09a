using Engine;

namespace Corvel.GOAP;

/// <summary>
/// Picks the nearest visitable gimmick not yet entered that a path reaches, and hands it to the member's tree,
/// which walks there. On until the world changes and a new plan replaces it.
/// </summary>
public class TravelingGimmickAction : PartyAction
{
    private const string MoveKey = "goap.execute.move";

    private List<BasicGimmick> gimmickList = new();

#pragma warning disable CS0169 // Kept unused: the member's path is taken from its locomotor at each step.
    private LocomotorComponent locomotor;
#pragma warning restore CS0169
    private GimmickAffordanceManager gimmickManager;
    private bool mIsFound;
    private bool mIsSearching;
    private int mIndex;

    public TravelingGimmickAction(Player player)
        : base(nameof(TravelingGimmickAction), player)
    {
        AddPrecondition(WorldState.EnemyExists, false);
        AddPrecondition(WorldState.UncheckedTreasureExists, false);
        AddPrecondition(WorldState.PlayerControlExists, false);
        AddPrecondition(WorldState.UncheckedGimmickExists, true);
        AddEffect(WorldState.UncheckedGimmickExists, false);
    }

    public override void Init() => gimmickManager = Battle.newGimmickManager;

    public override void Enter()
    {
        gimmickList = gimmickManager.GetActiveVisitableGimmicks();
        // A warp may be taken again: its entered mark is cleared each time the member sets out.
        foreach (var gimmick in gimmickList)
            if (gimmick.affordance is WarpAffordance)
                gimmick.Entered = false;
        var from = player.transform.position;
        // Nearest first. The comparison is a total order (equal distances compare equal), which the sort needs: one
        // that never answers "equal" makes it fail when it compares a gimmick with itself.
        gimmickList.Sort(
            (a, b) => (a.transform.position - from).sqrMagnitude.CompareTo((b.transform.position - from).sqrMagnitude)
        );
        mIsFound = mIsSearching = false;
        mIndex = 0;
        ResetTree();
        if (Battle != null)
            Battle.IsPlayerControlContinue = false;
    }

    public override void Execute(float deltaTime)
    {
        var path = Path;
        // A character has no path until its path finder is set up with the map's mesh; no search runs before that.
        if (mIsFound || gimmickList.Count == 0 || path == null)
            return;
        if (mIsSearching)
        {
            path.FindPath();
        }
        else
        {
            while (mIndex < gimmickList.Count && gimmickList[mIndex].Entered)
                mIndex++;
            // Past the end, the last gimmick is tried again and again.
            if (mIndex >= gimmickList.Count)
                mIndex = gimmickList.Count - 1;
            path.FindPath(player.transform.position, gimmickList[mIndex].transform.position);
            mIsSearching = true;
        }
        if (!path.Working && !path.Found)
        {
            mIsSearching = false;
            mIndex++;
        }
        else if (!path.Working && path.Found)
        {
            mIsFound = true;
            SetBool(MoveKey, true);
            SetGimmick(gimmickList[Math.Min(mIndex, gimmickList.Count - 1)].sceneObject);
            ResetTree();
        }
    }

    public override void Exit()
    {
        SetGimmick(null);
        SetBool(MoveKey, false);
        ResetTree();
        mIndex = 0;
        mIsFound = mIsSearching = false;
    }

    public override void Release()
    {
        // A second release finds the list already dropped.
        gimmickList?.Clear();
        gimmickList = null;
        gimmickManager = null;
        base.Release();
    }
}

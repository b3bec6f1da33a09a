using Corvel.AStarPathfinder;
using Engine;
using Path = Corvel.AStarPathfinder.Path;

// Moves along paths found on the battle's navigation mesh.
public partial class LocomotorComponent
{
    public NavigationMesh NagivationMesh => mPathfinder.NavMesh;

    /// <summary>The search is under way, or points of the path are not yet reached.</summary>
    public bool IsHeading => mPath != null && (mPath.Working || (mPath.Found && !mPath.Arrived));

    public void SetupPathfinder(NavigationMesh navMesh)
    {
        mPathfinder.NavMesh = navMesh;
        mPath = mPathfinder.CreatePath(sceneObject);
    }

    public void MoveTo(Vector3 target) => BeginAstarMove(target);

    public void MoveTo(Vector3 a, Vector3 b) => BeginAstarMove(a, b);

    public void MoveTo(MoveDelegate deleg) => BeginAstarMove(deleg);

    public void MoveTo(List<Vector3> targets) => BeginAstarMove(targets);

    public void BeginAstarMove(Vector3 target) => BeginAstarMove(transform.position, target);

    public void BeginAstarMove(Vector3 from, Vector3 target)
    {
        m_target = new Vector3(target.x, 0f, target.z);
        mAstarEnabledRecalculate = false;
        // A character has no path until its path finder is set up with the map's mesh; a move asked before that goes nowhere.
        mPath?.FindPath(from, m_target);
    }

    public void BeginAstarMove(MoveDelegate deleg)
    {
        astar_move_delegate = deleg;
        var target = deleg();
        m_target = new Vector3(target.x, 0f, target.z);
        mAstarStartTime = Time.realtimeSinceStartup;
        mAstarEnabledRecalculate = true;
        // A character has no path until its path finder is set up with the map's mesh; a move asked before that goes nowhere.
        mPath?.FindPath(transform.position, m_target);
    }

    public void BeginAstarMove(List<Vector3> targets)
    {
        // An empty list has no first point to head for: the move is not started.
        if (targets.Count == 0)
        {
            return;
        }
        m_target = targets[0];
        mAstarEnabledRecalculate = false;
        // A character has no path until its path finder is set up with the map's mesh; a move asked before that goes nowhere.
        mPath?.FindPath(targets, true);
    }

    public void BeginMoveWithFixedPath(List<Vector3> targets)
    {
        // An empty list has no first point to head for: the move is not started.
        if (targets.Count == 0)
        {
            return;
        }
        m_target = targets[0];
        mAstarEnabledRecalculate = false;
        // A character has no path until its path finder is set up with the map's mesh; a move asked before that goes nowhere.
        mPath?.SetFixedPath(targets);
    }

    public void ExecuteMove() => ExecuteAStarMove(false);

    public void ExecuteAStarMove(bool preserve_rotation)
    {
        if (mPath == null)
        {
            return;
        }
        if (mPath.Working)
        {
            mPath.FindPath();
        }
        if (!mPath.Found || mPath.Arrived)
        {
            return;
        }
        var p = mPath.Next(transform.position);
        if (!mEvasion.IsExec)
        {
            mSpeed = mStartSpeed;
            PlayRunAnim();
        }
        UpdateSpeed();
        var n = (p - transform.position).normalized;
        mMoveDirection = new Vector3(n.x, 0f, n.z) * Speed;
        mPreserveRotation = preserve_rotation;
        AstarRecalculate();
    }

    /// <summary>Re-plans a chase once, toward where its target has gone, more than a second after it began.</summary>
    public bool AstarRecalculate()
    {
        if (!mAstarEnabledRecalculate || mAstarRecalculating)
        {
            return false;
        }
        if (Time.realtimeSinceStartup - mAstarStartTime <= mAstarRerouteInterval)
        {
            return false;
        }
        mAstarRecalculating = true;
        if (astar_move_delegate != null)
        {
            var target = astar_move_delegate();
            BeginAstarMove(new Vector3(target.x, transform.position.y, target.z));
        }
        else
        {
            mAstarRecalculating = false;
        }
        return true;
    }

    public bool IsError() => mPath != null && mPath.Status is PathStatus.Error or PathStatus.NotFound;

    public List<Vector3> FindPathImmediately(Vector3 begin, Vector3 end)
    {
        if (mPath == null || mPath.FindPathImmediately(begin, end) != PathStatus.Found)
        {
            return null;
        }
        return [.. mPath.GetPath()];
    }

    public void ClearPath()
    {
        if (mPath != null)
        {
            Log.Info("should implement clear path here");
        }
    }

    public void DebugAStarPath()
    {
        if (IsHeading)
        {
            mPath.DebugPath();
        }
    }
}

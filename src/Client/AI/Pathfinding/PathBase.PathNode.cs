using Engine;

namespace Corvel.AStarPathfinder;

public partial class PathBase<M, N>
{
    /// <summary>The per-path search record of one mesh node, reset lazily by search version.</summary>
    public class PathNode : NodeBase, INode<PathNode>
    {
        public enum NodeStatus
        {
            None = 0,
            Open = 1,
            Close = 2,
        }

        public readonly N owner;
        public int Version;
        public float MoveCost;
        public float HeuristicCost;
        public float Score;
        public PathNode Parent;
        public bool IsWaypoint;
        private new readonly List<PathNode> neighbors = new();
        public NodeStatus Status;

        public PathNode(N owner) => this.owner = owner;

        public override Vector3 Position
        {
            get => owner.Position;
            set => owner.Position = value;
        }

        List<PathNode> INode<PathNode>.Neighbors => neighbors;

        public new List<PathNode> Neighbors => neighbors;

        public override int ColliderDistanceStep
        {
            get => owner.ColliderDistanceStep;
            set => owner.ColliderDistanceStep = value;
        }

        /// <summary>Usable only when both this record and its mesh node are.</summary>
        public override bool Enable
        {
            get => enable && owner.Enable;
            set => enable = value;
        }

        /// <summary>A walker of collider level s cannot use nodes marked 0 to s.</summary>
        public void Reset(int version, int step)
        {
            Version = version;
            Status = NodeStatus.None;
            MoveCost = 0f;
            HeuristicCost = 0f;
            Score = 0f;
            Parent = null;
            IsWaypoint = false;
            enable = true;
            var mark = owner.ColliderDistanceStep;
            if (mark >= 0 && mark <= step)
                enable = false;
        }
    }
}

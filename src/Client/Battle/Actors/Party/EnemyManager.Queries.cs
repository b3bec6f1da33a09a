using Corvel.BehaviourTree;
using Engine;

// The stage's questions about the enemies (clear, groups, bosses), group activation, and the off-screen list.
public partial class EnemyManager
{
    private const float ActivationStep = 0.016667f;
    private const float ActivationAnimationStep = 0.0166667f;

    /// <summary>A boss has appeared; the playing state sets it.</summary>
    public bool IsBossActive { get; set; }

    /// <summary>Living active enemies outside the main camera's view after the last step.</summary>
    public List<BasicCharacter> OutCameraList { get; } = [];

    private readonly Plane[] planes = new Plane[6];

    /// <summary>Every enemy is dead; true with no enemies.</summary>
    public bool IsClear() => EnemyList.All(e => e.IsDead);

    public bool IsGroupAllKilled(int groupId)
    {
        var group = EnemyList.Where(e => e.GroupNum == groupId).ToList();
        return group.Count > 0 && group.All(e => e.IsDead);
    }

    public bool IsGroupBossKilled(int groupId) => !EnemyList.Any(e => e.GroupNum == groupId && e.IsBoss && !e.IsDead);

    public bool IsClearTargetKilled() => !EnemyList.Any(e => e.IncludeClearTarget && !e.IsDead);

    /// <summary>
    /// Every clear target is at half health or below: each is taken out of the fight (invincible, tree stopped,
    /// stagger ended) and the last of them is remembered.
    /// </summary>
    public bool IsClearTargetHpHalf()
    {
        if (EnemyList.Any(e => e.IncludeClearTarget && !e.IsHpHalf()))
        {
            return false;
        }
        foreach (var enemy in EnemyList.Where(e => e.IncludeClearTarget && e.IsHpHalf()))
        {
            LastKilledEnemy = enemy;
            var combat = enemy.Combat;
            if (combat != null)
            {
                combat.SystemInvincible = true;
            }
            var behaviour = enemy.BehaviourComponent;
            var board = enemy.BlackboardComponent;
            if (behaviour != null)
            {
                if (behaviour.BehaviourTree != null && board != null)
                {
                    behaviour.BehaviourTree.Reset(board.BlackBoard);
                }
                behaviour.Disable();
            }
            if (combat != null && combat.Stagger.IsExec)
            {
                combat.EndStagger();
            }
        }
        return true;
    }

    public bool IsCutinWorking() => EnemyList.Any(e => e.IsCutinWorking());

    public List<Enemy> CreateActiveZakoList() =>
        EnemyList.Where(e => !e.IsBoss && e.sceneObject.activeInHierarchy).ToList();

    public int GetActiveZakoCount() => EnemyList.Count(e => !e.IsBoss && e.sceneObject.activeInHierarchy);

    public List<Enemy> CreateActiveBossList() =>
        EnemyList.Where(e => e.IsBoss && e.sceneObject.activeInHierarchy).ToList();

    public List<Enemy> CreateActiveBossList(int groupId) =>
        EnemyList.Where(e => e.IsBoss && e.GroupNum == groupId && e.sceneObject.activeInHierarchy).ToList();

    public int GetActiveBossCount() => EnemyList.Count(e => e.IsBoss && e.sceneObject.activeInHierarchy);

    /// <summary>The active target markers of active enemies.</summary>
    public List<TargetMarkerComponent> GetActiveTargetMarker() =>
        EnemyList
            .Where(e => e.sceneObject.activeInHierarchy && e.TargetMarker && e.TargetMarker.Active)
            .Select(e => e.TargetMarker)
            .ToList();

    /// <summary>Activates a stage's enemy group and gives it one step and one pose at once, even while paused.</summary>
    public void ActivateGroup(int group_id)
    {
        var group = EnemyList.Where(e => e.GroupNum == group_id).ToList();
        foreach (var enemy in group)
        {
            enemy.sceneObject.SetActive(true);
            enemy.BehaviourComponent?.Disable();
            EventDispatcher.I.RaiseEvent(new BattleEnemyActivatedEvent { owner = enemy });
        }
        var active = Active;
        Active = true;
        Update(ActivationStep);
        UpdateAnimation(ActivationAnimationStep);
        Active = active;
        foreach (var enemy in group)
        {
            enemy.BehaviourComponent?.Enable();
        }
    }

    public void DebugKill()
    {
        foreach (var enemy in EnemyList.Where(e => e.sceneObject.activeSelf))
        {
            enemy.Combat?.DebugKill();
        }
    }

    public void DeactivateAll()
    {
        foreach (var enemy in EnemyList)
        {
            enemy.sceneObject.SetActive(false);
        }
    }

    public void Clear()
    {
        foreach (var enemy in EnemyList)
        {
            EngineObject.Destroy(enemy.sceneObject);
        }
        EnemyMap.Clear();
        EnemyList.Clear();
        CharacterList.Clear();
        FakeCharacterList.Clear();
        OutCameraList.Clear();
    }

    // The battle's camera pipeline as last found: looked for again only once it has gone or stopped, rather than by
    // a walk of the whole scene every frame.
    private CameraRenderingPipeline? cameraPipeline;

    private void UpdateOutCameraList()
    {
        // A battle without a pipeline (a test room) would otherwise search every object of the scenes each step.
        if (!cameraPipeline || !cameraPipeline!.isActiveAndEnabled)
            cameraPipeline =
                CameraRenderingPipeline.awakeCount > 0 ? EngineObject.FindComponent<CameraRenderingPipeline>() : null;
        var pipeline = cameraPipeline;
        var camera = pipeline?.GetCamera(CameraRenderingPipeline.CameraType.MAIN);
        if (camera == null)
        {
            return;
        }
        var viewPlanes = ViewVolume.FrustumPlanes(camera);
        Array.Copy(viewPlanes, planes, Math.Min(planes.Length, viewPlanes.Length));
        OutCameraList.Clear();
        foreach (var i in indexList)
        {
            var enemy = EnemyList[i];
            if (!enemy.sceneObject.activeInHierarchy || enemy.IsDead)
            {
                continue;
            }
            var renderers = enemy.GetRenderers();
            if (renderers.Count == 0 || !renderers[0])
            {
                continue;
            }
            if (!ViewVolume.Overlaps(planes, renderers[0].bounds))
            {
                OutCameraList.Add(enemy);
            }
        }
    }
}

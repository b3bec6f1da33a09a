// The enemy queries that the stage's clear rules, gimmicks and triggers ask; the enemy side may grow them further.
public partial class EnemyManager
{
    public bool IsGroupAllKilled(int groupId)
    {
        var group = EnemyList.Where(e => e.GroupNum == groupId).ToList();
        // All is true for an empty list, so the count check keeps a group with no registered
        // enemies from passing as killed.
        return group.Count > 0 && group.All(e => e.IsDead);
    }

    public bool IsClearTargetKilled() => !EnemyList.Any(e => e.IncludeClearTarget && !e.IsDead);

    /// <summary>
    /// With no clear targets this is true, as Any finds nothing to object to.
    /// </summary>
    public bool IsClearTargetHpHalf() => !EnemyList.Any(e => e.IncludeClearTarget && !e.IsHpHalf());

    /// <summary>
    /// Death is not tested: a dead enemy still counts while its object and its parents are active.
    /// </summary>
    public int GetActiveZakoCount() => EnemyList.Count(e => !e.IsBoss && e.sceneObject.activeInHierarchy);

    public int GetActiveBossCount() => EnemyList.Count(e => e.IsBoss && e.sceneObject.activeInHierarchy);

    public void ActivateGroup(int group_id)
    {
        // The filter runs lazily over EnemyList, so adding or removing enemies during an
        // activation would break the loop.
        foreach (var enemy in EnemyList.Where(e => e.GroupNum == group_id))
            enemy.sceneObject.SetActive(true);
    }

    public List<Enemy> CreateActiveBossList(int groupId) =>
        EnemyList.Where(e => e.IsBoss && e.GroupNum == groupId && e.sceneObject.activeInHierarchy).ToList();
}

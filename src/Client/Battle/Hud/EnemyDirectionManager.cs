using Engine;

/// <summary>A small pool of arrows, bound each battle step to the enemies outside the camera's view.</summary>
public class EnemyDirectionManager : Behaviour
{
    /// <summary>How many arrows there are; more enemies out of view than this get none until one is freed.</summary>
    public int EnemyDirectionCount = 4;
    private readonly List<EnemyDirection> mEnemyDirectionList = [];
    public EnemyManager EnemyManager;

    public IReadOnlyList<EnemyDirection> Arrows => mEnemyDirectionList;

    public void Init(BasicControllerState st, EnemyDirection enemyDirection)
    {
        for (var i = 0; i < EnemyDirectionCount; i++)
        {
            var arrow = Instantiate(enemyDirection.sceneObject, transform, false).GetComponent<EnemyDirection>();
            // The copies are live whatever the template's own state: a free arrow hides by its renderer alone.
            arrow.sceneObject.SetActive(true);
            arrow.Init(st);
            mEnemyDirectionList.Add(arrow);
        }
        EnemyManager = st.enemyManager;
    }

    public void Execute()
    {
        // The stage builder binds the enemy manager only when it also has the arrow template: without them no arrow
        // is drawn.
        var outside = EnemyManager?.OutCameraList;
        if (outside == null)
            return;
        foreach (var arrow in mEnemyDirectionList)
            if (arrow.Enemy != null && !outside.Exists(c => c && c.Combat == arrow.Enemy))
                arrow.Enemy = null;
        foreach (var character in outside)
        {
            var combat = character ? character.Combat : null;
            if (combat == null || mEnemyDirectionList.Exists(a => a.Enemy == combat))
                continue;
            var free = mEnemyDirectionList.Find(a => a.Enemy == null);
            if (free == null)
                break;
            free.Enemy = combat;
        }
        foreach (var arrow in mEnemyDirectionList)
            if (arrow.Enemy != null)
                arrow.Execute();
    }
}

using Corvel.BehaviourTree;
using Engine;

/// <summary>The enemies, stepped each pass in a freshly shuffled order so that none is always first.</summary>
public partial class EnemyManager
{
    public Dictionary<int, BasicCharacter> EnemyMap { get; } = new();

    public List<Enemy> EnemyList { get; } = [];

    public List<BasicCharacter> CharacterList { get; } = [];

    public List<BasicCharacter> FakeCharacterList { get; } = [];

    /// <summary>The enemy last taken out of the fight; the clear staging reads it.</summary>
    public BasicCharacter LastKilledEnemy { get; set; }

    /// <summary>Steps the enemies; enemy groups activated later are stepped once at activation.</summary>
    public bool Active { get; set; } = true;

    public bool AnimationEnabled { get; set; } = true;

    private readonly List<int> indexList = [];

    /// <summary>Registers a placed enemy; a duplicated id is warned of and nothing is added.</summary>
    public void Add(int id, Enemy enemy)
    {
        if (!EnemyMap.TryAdd(id, enemy))
        {
            Log.Warning(string.Format("id {0} is duplicated", id));
            return;
        }
        EnemyList.Add(enemy);
        CharacterList.Add(enemy);
    }

    public void AddFake(BasicCharacter character) => FakeCharacterList.Add(character);

    /// <summary>The placed enemy of a stage enemy row, or null when the battle holds none.</summary>
    public Enemy FindByStageEnemyId(uint stageEnemyId) => EnemyList.Find(enemy => enemy.StageEnemyId == stageEnemyId);

    public void Update(float dt)
    {
        if (!Active)
        {
            return;
        }
        foreach (var enemy in Shuffled(updateOrder))
        {
            enemy.UpdateDeltaTime(dt);
            enemy.NonActiveExecute(dt);
            if (enemy.sceneObject.activeInHierarchy)
            {
                enemy.Execute(dt);
            }
        }
        FakeCharacterList.RemoveAll(fake => !fake);
        UpdateOutCameraList();
    }

    public void UpdatePreAnimation()
    {
        if (!Active || !AnimationEnabled)
        {
            return;
        }
        foreach (var enemy in Shuffled(preAnimationOrder))
        {
            if (enemy.sceneObject.activeInHierarchy)
            {
                enemy.ExecutePreAnimation();
            }
        }
    }

    public void UpdateAnimation(float dt)
    {
        if (!Active || !AnimationEnabled)
        {
            return;
        }
        foreach (var enemy in Shuffled(animationOrder))
        {
            if (enemy.sceneObject.activeInHierarchy)
            {
                enemy.ExecuteAnimation(dt);
            }
        }
    }

    /// <summary>One boss-dead flag for the whole pass, so every enemy learns whether a boss died in this step.</summary>
    public void UpdateAfter(float dt)
    {
        if (!Active)
        {
            return;
        }
        // The active enemies are taken once: the dead pass visits the same ones, so an enemy that its own death put
        // away in the first pass still learns whether a boss died in this step.
        var active = Shuffled(afterOrder);
        active.RemoveAll(static e => !e.sceneObject.activeInHierarchy);
        var isBossDead = false;
        foreach (var enemy in active)
        {
            enemy.ExecuteAfter(dt, ref isBossDead);
        }
        foreach (var enemy in active)
        {
            enemy.ExecuteDeadAfter(isBossDead);
        }
    }

    public void OnUpdateEnd()
    {
        foreach (var enemy in EnemyList)
        {
            if (enemy.sceneObject.activeInHierarchy && enemy.GetComponent<BlackboardComponent>() != null)
            {
                enemy.CleanupAssetLinkConditions();
            }
        }
    }

    /// <summary>A simple swap shuffle of the enemy indices, redone for every pass.</summary>
    public void RandomizeIndex()
    {
        var n = EnemyList.Count;
        if (indexList.Count != n)
        {
            indexList.Clear();
            for (var i = 0; i < n; i++)
            {
                indexList.Add(i);
            }
        }
        for (var i = 0; i < n; i++)
        {
            var j = RandomSource.shared.Range(0, n);
            (indexList[i], indexList[j]) = (indexList[j], indexList[i]);
        }
    }

    public Enemy GetRandomIndexedEnemy(int i) => EnemyList[indexList[i]];

    // One list for each pass, refilled in place every step: a pass walks its own copy, so enemies added or removed
    // while it runs wait for the next step.
    private readonly List<Enemy> updateOrder = [];
    private readonly List<Enemy> preAnimationOrder = [];
    private readonly List<Enemy> animationOrder = [];
    private readonly List<Enemy> afterOrder = [];

    private List<Enemy> Shuffled(List<Enemy> order)
    {
        RandomizeIndex();
        order.Clear();
        foreach (var i in indexList)
        {
            order.Add(EnemyList[i]);
        }
        return order;
    }
}

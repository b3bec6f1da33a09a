/*
 * Keeps the gimmicks in three indexes that Register fills together, and drives their traits.
 * Registration comes first, then Init, which sees only the gimmicks registered by then, and after
 * it the repeated Update. TriggerGimmick merely records the two actors; the triggerable trait runs
 * when Update next reaches the gimmick, and RunTrigger holds the record until the trait stops
 * running. Clear targets are a separate list, so a gimmick counts toward the clear only once
 * RegisterClearTargetList has been called for it as well.
 */
using Engine;

/// <summary>
/// The stage gimmicks of one battle, by name, by group and in registration order; runs their beginable traits once,
/// and every battle step their own steps, watchable traits and recorded triggers.
/// </summary>
public class GimmickAffordanceManager
{
    /// <summary>A recorded trigger: the gimmick's side, the entering side and a world made for it.</summary>
    public sealed class GimmickParam
    {
        public readonly Affordance.Actor Actor1;
        public readonly Affordance.Actor Actor2;
        public readonly Affordance.World World;

        public GimmickParam(Affordance.Actor actor1, Affordance.Actor actor2, Affordance.World world)
        {
            Actor1 = actor1;
            Actor2 = actor2;
            World = world;
        }
    }

    public const string FailedMessage = "Failed to execute gimmick: ";

    private readonly Dictionary<int, List<BasicGimmick>> gimmickGroupMap = new();
    private readonly Dictionary<string, BasicGimmick> dict = new(StringComparer.Ordinal);
    private readonly List<BasicGimmick> list = new();
    private readonly List<BasicGimmick> clearTargetList = new();

    /// <summary>
    /// Matched against the affordance's exact runtime type, so a class derived from a listed one
    /// does not qualify.
    /// </summary>
    public static readonly IReadOnlyList<Type> VisitableGimmickTypes =
    [
        typeof(ActivateEnemyAffordance),
        typeof(ChangeMapAffordance),
        typeof(WarpAffordance),
    ];

    public static readonly IReadOnlyList<Type> TreasureGimmickTypes =
    [
        typeof(HurtAndOpenAffordance),
        typeof(HurtAndDestroyAffordance),
        typeof(ActivateEnemyHurtableAffordance),
    ];

    /// <summary>
    /// Holds at most one pending trigger per gimmick; an entry lives from TriggerGimmick until
    /// RunTrigger drops it.
    /// </summary>
    private readonly Dictionary<BasicGimmick, GimmickParam> triggeredGimmicks = new();

    public List<BasicGimmick> GimmickList => list;

    public IReadOnlyList<BasicGimmick> ClearTargetList => clearTargetList;

    public bool IsTriggered(BasicGimmick gimmick) => triggeredGimmicks.ContainsKey(gimmick);

    public void Register(string name, BasicGimmick gimmick, int groupId)
    {
        // The log call does not replace the check in Add, which throws on a duplicate name before
        // the list and the group are touched.
        if (dict.ContainsKey(name))
            Log.Error(name + " is already registered");
        dict.Add(name, gimmick);
        list.Add(gimmick);
        if (!gimmickGroupMap.TryGetValue(groupId, out var group))
        {
            group = new List<BasicGimmick>();
            gimmickGroupMap.Add(groupId, group);
        }
        group.Add(gimmick);
    }

    public void RegisterClearTargetList(BasicGimmick gimmick) => clearTargetList.Add(gimmick);

    /// <summary>
    /// Hidden gimmicks are included, and the result is ignored: a beginable trait gets one Execute
    /// here and is not stepped again by Update.
    /// </summary>
    public void Init()
    {
        foreach (var gimmick in list)
        foreach (var trait in gimmick.affordance.GetTables())
            if (trait.Name == GimmickAffordance.Beginable)
                trait.Execute(Time.deltaTime, null, null);
    }

    public void Update(float deltaTime)
    {
        foreach (var gimmick in dict.Values)
        {
            if (gimmick == null)
                continue;
            // Read once before the gimmick's own step, so one that hides itself in Execute still
            // has its watchable trait run in this pass. RunTrigger reads the flag afresh.
            var active = gimmick.sceneObject.activeInHierarchy;
            if (active)
                gimmick.Execute(deltaTime);
            gimmick.NonActiveExecute(deltaTime);
            var watchable = gimmick.affordance.GetTrait(GimmickAffordance.Watchable);
            if (watchable != null && (active || watchable.ExecuteNonActive))
                watchable.Execute(deltaTime, null, null);
            RunTrigger(gimmick, deltaTime);
        }
    }

    private void RunTrigger(BasicGimmick gimmick, float deltaTime)
    {
        if (!triggeredGimmicks.TryGetValue(gimmick, out var param))
            return;
        var trait = gimmick.affordance.GetTrait(GimmickAffordance.Triggerable);
        // A trigger recorded for an affordance without a triggerable trait has nothing to run, and is dropped.
        if (trait == null)
        {
            triggeredGimmicks.Remove(gimmick);
            return;
        }
        // The record is kept while the gimmick is hidden, so the trigger waits and goes on once
        // the object is shown again.
        if (!gimmick.sceneObject.activeInHierarchy && !trait.ExecuteNonActive)
            return;
        // Only a trait that has not started gets its effect applied, so one that runs over several
        // steps does not apply it again at each step.
        if (trait.State == Affordance.TraitState.INIT)
            trait.ApplyEffect(param.World);
        var result = trait.Execute(deltaTime, param.Actor1, param.Actor2);
        if (result == Affordance.TraitState.RUNNING)
            return;
        // Any result other than RUNNING ends the trigger. Only success applies the expected effect
        // and starts the cooldown; a failed trigger is logged and not retried.
        triggeredGimmicks.Remove(gimmick);
        if (result == Affordance.TraitState.SUCCESS)
        {
            trait.ApplyExpectedEffect(param.World);
            gimmick.SetCooldown();
        }
        else if (result == Affordance.TraitState.FAILED)
        {
            Log.Warning(FailedMessage + gimmick.affordance.Name);
        }
    }

    public void UpdateAnimation(float deltaTime)
    {
        foreach (var gimmick in list)
            if (gimmick != null && gimmick.sceneObject.activeInHierarchy)
                gimmick.ExecuteAnimation(deltaTime);
    }

    /// <summary>
    /// A second trigger before the first has finished replaces its actors and world, while the
    /// trait's own state is left as it is.
    /// </summary>
    public void TriggerGimmick(BasicGimmick gimmick, Affordance.Actor a, Affordance.Actor b) =>
        triggeredGimmicks[gimmick] = new GimmickParam(a, b, new Affordance.World());

    public BasicGimmick Find(string name) => dict.TryGetValue(name, out var gimmick) ? gimmick : null;

    /// <summary>
    /// Hands out the group's own list, not a copy, and null for a group nobody registered in.
    /// </summary>
    public List<BasicGimmick> FindByGroupId(int groupId) => gimmickGroupMap.TryGetValue(groupId, out var g) ? g : null;

    public BasicGimmick GetGimmick(uint stageGimmickId) =>
        list.FirstOrDefault(gimmick => gimmick != null && gimmick.StageGimmickId == stageGimmickId);

    public List<BasicGimmick> GetActiveVisitableGimmicks() => ActiveOf(VisitableGimmickTypes);

    public List<BasicGimmick> GetActiveTreasureGimmicks() => ActiveOf(TreasureGimmickTypes);

    public int GetActiveVisitableGimmickCount() => CountOf(VisitableGimmickTypes);

    public int GetActiveTreasureGimmickCount() => CountOf(TreasureGimmickTypes);

    /// <summary>True when there are clear-target gimmicks and every one of them is broken.</summary>
    public bool IsClearTargetKilled() =>
        clearTargetList.Count > 0
        && clearTargetList.All(gimmick => gimmick.GetStatus() == BasicGimmick.GimmickStatus.BREAK);

    // A gimmick whose object was destroyed is neither listed nor counted: it has no object to be active.
    private List<BasicGimmick> ActiveOf(IReadOnlyList<Type> types) =>
        list.Where(g => g != null && g.sceneObject.activeInHierarchy && types.Contains(g.affordance.GetType()))
            .ToList();

    /// <summary>
    /// Tests the object's own flag, so a gimmick switched on under a hidden parent is counted here,
    /// though ActiveOf does not list it.
    /// </summary>
    private int CountOf(IReadOnlyList<Type> types) =>
        list.Count(g => g != null && g.sceneObject.activeSelf && types.Contains(g.affordance.GetType()));
}

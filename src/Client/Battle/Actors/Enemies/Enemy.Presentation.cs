/*
 * Prepares an enemy's reward effects and boss staging, and holds the effects while the battle is
 * paused. SetupDropEffects stores the list that ShowDrops plays on death and that pause and
 * restart reach through EachLiveDrop. SetupBossCutin hands the staging parameters to the enemy's
 * BossAppearComponent, whose ExecAppear IsCutinWorking reports.
 */
using Corvel.Tessaly.Animation;
using Engine;

// What the enemy shows around the fight: its lock-on marker, its reward effects on death, and a boss's appearance
// and death staging.
public partial class Enemy
{
    /// <summary>A boss's appearance staging runs.</summary>
    public bool IsCutinWorking()
    {
        // Looked up again on each call until found; an enemy without the component answers false.
        if (BossAppearComponent == null)
        {
            BossAppearComponent = GetComponent<BossAppearComponent>();
        }
        return BossAppearComponent != null && BossAppearComponent.ExecAppear;
    }

    public void PauseDropEffect() => EachLiveDrop(drop => drop.Pause());

    public void RestartDropEffect() => EachLiveDrop(drop => drop.Restart());

    private void SetupDropEffects(List<DropEffect> dropEffects)
    {
        // A null list is stored as well: ShowDrops and EachLiveDrop both test for it.
        mDropEffects = dropEffects;
        if (dropEffects == null)
        {
            return;
        }
        foreach (var drop in dropEffects)
        {
            if (drop != null)
            {
                drop.SetSource(sceneObject);
                drop.Init();
            }
        }
    }

    private void SetupBossCutin(BossAppearParams appearParams, BossDeadParams deadParams)
    {
        mBossCutin = GetComponent<BossAppearComponent>();
        if (mBossCutin == null)
        {
            return;
        }
        if (appearParams != null)
        {
            mBossCutin.RegisterAppear(appearParams);
        }
        if (deadParams != null)
        {
            mBossCutin.RegisterDead(deadParams);
        }
    }

    private void EachLiveDrop(Action<DropEffect> act)
    {
        if (mDropEffects == null)
        {
            return;
        }
        foreach (var drop in mDropEffects)
        {
            // ShowDrops activates a drop when the enemy dies, so a drop still inactive is passed
            // over.
            if (drop && drop.sceneObject && drop.sceneObject.activeInHierarchy)
            {
                act(drop);
            }
        }
    }
}

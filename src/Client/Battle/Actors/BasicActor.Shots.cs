// The actor's live projectiles: it steps them with its own time and drops the ended ones.
public partial class BasicActor
{
    private readonly List<ShotBase> mShotList = [];

    public IReadOnlyList<ShotBase> ShotList => mShotList;

    public void AddShot(ShotBase shot) => mShotList.Add(shot);

    /// <summary>True when the shot was listed and is now removed; an ended shot is not reserved twice.</summary>
    public bool DeregisterShot(ShotBase shot) => mShotList.Remove(shot);

    /// <summary>Steps every listed shot in order; destroyed entries leave the list unstepped.</summary>
    public void UpdateShot()
    {
        var i = 0;
        while (i < mShotList.Count)
        {
            var shot = mShotList[i];
            if (!shot)
            {
                mShotList.RemoveAt(i);
                continue;
            }
            shot.Execute();
            // A shot that ended in its own step has already left the list.
            if (i < mShotList.Count && mShotList[i] == shot)
            {
                i++;
            }
        }
    }

    /// <summary>The collision bodies of the live shots, before the physics step; destroyed shots leave the list.</summary>
    public void UpdateShotBody(float deltaTime) => EachShotBody(deltaTime, late: false);

    /// <summary>The collision bodies of the live shots, after the physics step.</summary>
    public void LateUpdateShotBody(float deltaTime) => EachShotBody(deltaTime, late: true);

    // A flag rather than a callback: this runs twice a step for every actor, and a capturing callback is made anew.
    private void EachShotBody(float deltaTime, bool late)
    {
        mShotList.RemoveAll(shot => !shot);
        foreach (var shot in mShotList)
        {
            var component = shot.GetComponent<SmashBodyComponent>();
            if (component != null && component.body != null)
            {
                if (late)
                {
                    component.body.LateExecute(deltaTime);
                }
                else
                {
                    component.body.Execute(deltaTime);
                }
            }
        }
    }

    /// <summary>Ends every shot of the actor: each one's volume is reserved to go back to the pool.</summary>
    public void DestroyAllShot()
    {
        mShotList.RemoveAll(shot => !shot);
        foreach (var shot in mShotList)
        {
            shot.DamageSource.DestroyReserve();
        }
        // A volume goes back to the pool with its shot behaviour, which is never destroyed: left in the list, the
        // pooled shot would be stepped and waited on for ever.
        mShotList.Clear();
    }
}

using Corvel.Effect;
using Engine;

public partial class ParticleManager
{
    private readonly List<EffectSystem> effectList = [];
    private readonly List<EffectSystem> hideEffectList = [];

    /// <summary>The live instances in the order they were added.</summary>
    public IReadOnlyList<EffectSystem> EffectList => effectList;

    public void AddEffectSystemList(EffectSystem system)
    {
        effectList.Add(system);
        system.ownerEffects = this;
    }

    public void RemoveEffectSystemList(EffectSystem system)
    {
        if (system == null)
        {
            Log.Info("nya-n");
            return;
        }
        effectList.Remove(system);
    }

    /// <summary>
    /// Runs every live instance once. An instance that ends takes itself off the list; the walk still moves on to
    /// the next index, so the instance that followed it waits for the next frame.
    /// </summary>
    public void Execute(float deltaTime)
    {
        var i = 0;
        while (i < effectList.Count)
        {
            var system = effectList[i];
            if (system == null)
            {
                effectList.RemoveAt(i);
                continue;
            }
            system.Execute(deltaTime);
            i++;
        }
    }

    public void Restart()
    {
        var i = 0;
        while (i < effectList.Count)
        {
            if (effectList[i] == null)
            {
                effectList.RemoveAt(i);
                continue;
            }
            effectList[i].Restart();
            i++;
        }
    }

    /// <summary>Ends every live instance at once, except those that ignore their end mark.</summary>
    public void AllDestroy()
    {
        var i = 0;
        while (i < effectList.Count)
        {
            var system = effectList[i];
            if (system == null)
            {
                effectList.RemoveAt(i);
                continue;
            }
            if (system.IsDontDestroy())
            {
                i++;
                continue;
            }
            system.DestroyReserve();
            system.Execute(0f);
            if (i < effectList.Count && ReferenceEquals(effectList[i], system))
                i++;
        }
    }

    /// <summary>Hides or shows the live instances; showing brings back only what the last hide hid.</summary>
    public void AllRendererEnabled(bool isActive)
    {
        if (!isActive)
        {
            hideEffectList.Clear();
            hideEffectList.AddRange(effectList);
        }
        foreach (var system in hideEffectList)
            if (system != null)
                system.SetRendererEnabled(isActive);
        if (isActive)
            hideEffectList.Clear();
    }
}

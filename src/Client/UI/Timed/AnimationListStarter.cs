using System.Collections.Generic;
using Engine;

namespace ZUIScripts;

/// <summary>Fires animator triggers block by block, each block after its own wait, raising the block's event.</summary>
public class AnimationListStarter : Behaviour
{
    public List<AnimationBlock> animationBlockList = [];
    private Routine cor;

    public class AnimationBlock
    {
        public List<AnimationInfo> animationInfoList = [];
        public float timeWait;
        public EngineEvent evt;
    }

    public class AnimationInfo
    {
        public Animator animoter;
        public string triggerKey = "";
    }

    public void StartAnimation()
    {
        if (animationBlockList is not null)
            cor = StartRoutine(RunBlocks());
    }

    /// <summary>Stops the routine started last; one started before it runs on.</summary>
    public void StopAnimation()
    {
        if (cor is not null)
            StopRoutine(cor);
    }

    /// <summary>Fires the trigger on every animator of every block at once, with no waits and no events.</summary>
    public void StartAllAnimations(string key)
    {
        foreach (var block in animationBlockList)
        foreach (var info in block.animationInfoList ?? [])
            if (info.animoter)
                info.animoter.SetTrigger(key);
    }

    private IEnumerator<object> RunBlocks()
    {
        foreach (var block in animationBlockList)
        {
            yield return new WaitSeconds(block.timeWait);
            if (block.animationInfoList is null)
                continue;
            foreach (var info in block.animationInfoList)
                if (info.animoter)
                    info.animoter.SetTrigger(info.triggerKey);
            block.evt?.Invoke();
        }
    }
}

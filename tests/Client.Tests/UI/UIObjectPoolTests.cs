/*
 * Checks a component pool that hands out copies of a template up to a fixed count. The test sets
 * the count and the template, runs a frame, takes copies with Use until it returns null, and gives
 * one back with UnUse. Element records whether it is switched on, and ElementPool logs that state
 * inside each hook.
 */
using Engine;

namespace Client.Tests.UI;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class UIObjectPoolTests : UIScene
{
    public sealed class Element : Behaviour, IUIObjectPool
    {
        public bool enabledNow;

        public void Enabled() => enabledNow = true;

        public void Disabled() => enabledNow = false;
    }

    public sealed class ElementPool : UIObjectPool<Element>
    {
        public readonly List<string> hooks = [];

        protected override void OnPoolEnable(Element element) => hooks.Add("enable:" + element.enabledNow);

        protected override void OnPoolDisable(Element element) => hooks.Add("disable:" + element.enabledNow);
    }

    [Fact]
    public void AFixedNumberOfCopiesIsHandedOutAndTakenBack()
    {
        var holder = new SceneObject("Pool");
        var template = new SceneObject("Element").AddComponent<Element>();
        template.Enabled();
        var pool = holder.AddComponent<ElementPool>();
        pool.m_PoolCount = 2;
        pool.m_Template = template;
        // The template goes off here without a hook call, since the final log starts with an
        // enable.
        Frames(1);

        Assert.False(template.enabledNow);
        var first = pool.Use();
        var second = pool.Use();
        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.NotSame(template, first);
        Assert.Same(holder.transform, first.transform.parent);
        Assert.True(first.enabledNow);
        Assert.Null(pool.Use());

        var taken = first;
        pool.UnUse(ref first);
        Assert.Null(first);
        Assert.False(taken.enabledNow);
        Assert.Same(taken, pool.Use());
        // The state logged in each hook shows the element is switched before its hook runs. The
        // refused Use adds no entry.
        Assert.Equal(["enable:True", "enable:True", "disable:False", "enable:True"], pool.hooks);
    }
}

using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>Sets its drop items up when it starts, lets them fly out 2.5 s later, and steps them every frame.</summary>
public class DropItemTest : Behaviour
{
    private const float AppearDelay = 2.5f;

    public List<DropItem> dropItemList = [];

    protected override void Start()
    {
        foreach (var item in dropItemList)
        {
            item.Init();
        }
        CallLater(nameof(Appear), AppearDelay);
    }

    public void Appear()
    {
        foreach (var item in dropItemList)
        {
            item.Play();
        }
    }

    protected override void Update()
    {
        foreach (var item in dropItemList)
        {
            item.Execute(Time.deltaTime);
        }
    }
}

using Engine;

/// <summary>Hands the battle from one form of a transforming pair to the other, in place and with its target.</summary>
public static class FormSwap
{
    /// <summary>Puts <paramref name="to"/> where <paramref name="from"/> stands and makes it the controlled player.</summary>
    public static void Hand(BasicCharacter from, BasicCharacter to)
    {
        to.transform.position = from.transform.position;
        to.transform.rotation = from.transform.rotation;
        to.HoldKeep = from.HoldKeep;
        from.HoldKeep = false;
        var context = Kernel.I.GetControllerState<BasicControllerState>();
        if (context != null && to is Player player)
        {
            context.Player = player;
        }
    }

    public static void Show(BasicCharacter hidden, BasicCharacter shown)
    {
        hidden.sceneObject.SetActive(false);
        shown.sceneObject.SetActive(true);
    }

    public static void Raise(BasicCharacter before, BasicCharacter after) =>
        EventDispatcher.I?.RaiseEvent(new BattleMetamorphoseCharacterEvent(before as Player, after as Player));
}

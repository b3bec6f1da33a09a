using Engine;

/// <summary>Hands the battle from one form of a transforming pair to the other, in place and with its target.</summary>
public static class FormSwap
{
    /// <summary>Puts <paramref name="to"/> where <paramref name="from"/> stands and makes it the controlled player.</summary>
    public static void Hand(BasicCharacter from, BasicCharacter to, CutinComponent cutin = null)
    {
        to.transform.position = from.transform.position;
        to.transform.rotation = from.transform.rotation;
        // Going into the transformed form, the cut-in space follows right after the move, before anything is handed.
        if (cutin != null)
            MoveCutinSpace(cutin, to);
        HandTarget(
            from.Combat ?? from.GetComponent<CombatComponent>(),
            to.Combat ?? to.GetComponent<CombatComponent>()
        );
        var context = Kernel.I.GetControllerState<BasicControllerState>();
        if (context == null)
        {
            return;
        }
        var board = to.BlackboardComponent ?? to.GetComponent<Corvel.BehaviourTree.BlackboardComponent>();
        if (board != null)
        {
            context.touchProcessor?.SetBlackboard(board.BlackBoard);
        }
        if (to is Player player)
        {
            context.Player = player;
            context.CullingManager.SetTarget(player.sceneObject);
        }
    }

    /// <summary>The cut-in's space backdrop follows the form that now stands in the battle.</summary>
    public static void MoveCutinSpace(CutinComponent cutin, BasicCharacter to)
    {
        var space = cutin != null ? cutin.SpaceObj : null;
        if (space)
        {
            space.transform.SetParent(to.transform, false);
        }
    }

    /// <summary><paramref name="to"/>'s navigation cursor shows as <paramref name="from"/>'s did, which goes off.</summary>
    public static void HandNaviCursor(BasicCharacter from, BasicCharacter to)
    {
        var fromCursor = from is Player a ? a.NaviCursor : null;
        var toCursor = to is Player b ? b.NaviCursor : null;
        if (!fromCursor || !toCursor)
        {
            return;
        }
        toCursor.Active = fromCursor.Active;
        fromCursor.Active = false;
    }

    public static void Show(BasicCharacter hidden, BasicCharacter shown)
    {
        hidden.sceneObject.SetActive(false);
        shown.sceneObject.SetActive(true);
    }

    public static void Raise(BasicCharacter before, BasicCharacter after) =>
        EventDispatcher.I?.RaiseEvent(new BattleMetamorphoseCharacterEvent(before as Player, after as Player));

    /// <summary>A target locked by the player goes over to the other form; the wish to keep the lock always does.</summary>
    private static void HandTarget(CombatComponent from, CombatComponent to)
    {
        if (from == null || to == null)
        {
            return;
        }
        if (from.IsHoldTargetPlayerOperation())
        {
            to.UnholdTarget();
            to.ChangeCurrentTarget(from.CurrentTarget);
            to.HoldTarget(true);
            from.UnholdTarget();
        }
        to.HoldKeep = from.HoldKeep;
        from.HoldKeep = false;
    }
}

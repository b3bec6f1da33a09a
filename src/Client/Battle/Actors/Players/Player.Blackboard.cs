/*
 * Gives a party character's blackboard its starting values. WriteInitialBlackboard walks the three
 * key lists, writes the same neutral value under each name of a list, then writes the keys that
 * need a value of their own, and last passes the character's components to Register. The
 * components and the transform are read at that moment, so they have to be in place before the
 * call.
 */
using Corvel.BehaviourTree;
using Engine;

// The keys a party character's behaviour tree starts with.
public partial class Player
{
    /// <summary>
    /// A plain GetBool fails on a key the board lacks, so a flag read that way before its first
    /// write belongs here. PartyManager sets six of these back to false after each Execute, such as
    /// "attacking" and "touch.pressed"; the others keep what was last written.
    /// </summary>
    private static readonly string[] FalseKeys =
    [
        "attack.reserved",
        "just.attack.reserved",
        "flick.reserved",
        "comboable",
        "attacking",
        "touch.flick",
        "touch.flick.charge",
        "touch.pressed",
        "skill.exec",
        "forceability.exec",
        "emotion",
        "emotion.loop",
        "emotion.cancel",
        "attack.special",
        "chargeattack.reserved",
        "evasionattack.reserved",
        "evasion.cancel.attack",
        "charging",
        "charge",
        "charge.level.up",
        "charge.max",
        "parry.playing",
        "parry.success",
        "unavailable.parry",
        "goap.activate.enemy",
        "goap.find.treasure",
        "goap.execute.move",
        "goap.player.control",
        "ally",
    ];

    private static readonly string[] EmptyTextKeys =
    [
        "assetbundle.path",
        "emotion.action",
        "emotion.next",
        "attack.special.name",
        "next.chargeattack",
        "next.evasionattack",
        "next.comboname",
        "weapon.type",
        "combo.type",
    ];

    private static readonly string[] ZeroKeys =
    [
        "touch.velocity",
        "angle",
        "angle.before.convert",
        "flick.reserved.angle",
        "debug.evasion.speed",
        "debug.evasion.decel",
    ];

    /// <summary>Written when the tree is built: the input, combo, charge and automatic-play keys.</summary>
    private void WriteInitialBlackboard(BlackBoard board)
    {
        foreach (var key in EmptyTextKeys)
        {
            board.SetString(key, "");
        }
        foreach (var key in ZeroKeys)
        {
            board.SetFloat(key, 0f);
        }
        foreach (var key in FalseKeys)
        {
            board.SetBool(key, false);
        }
        board.SetSceneObject("owner", sceneObject);
        board.SetBool("battlefield", true);
        board.SetInt("skill.exec.id", 0);
        board.SetBool("evasionable", true);
        board.SetVector3("target_point", Vector3.zero);
        // The position at the time of this call; later movement does not change it.
        board.SetVector3("home", transform.position);
        board.SetBool("chargeable", true);
        // Found by object name, so it need not be this character, unlike "owner".
        board.SetSceneObject("player", SceneObject.Find("Player"));
        Register(board, BehaviourComponent);
        Register(board, Combat);
        Register(board, Locomotor);
        Register(board, mSkill);
        Register(board, SequencerAction);
    }

    /// <summary>
    /// A component the character lacks is left out, so the board has no entry for it.
    /// </summary>
    private static void Register<T>(BlackBoard board, T component)
        where T : BasicComponent
    {
        if (component != null)
        {
            board.RegisterComponent(component);
        }
    }
}

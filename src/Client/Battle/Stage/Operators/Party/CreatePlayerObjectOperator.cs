using Engine;

namespace Corvel.StageBuilder;

/// <summary>
/// Makes one battle character per party entry, with its shadow, aura and navigation cursor, and links each
/// transformed form with the member it belongs to. Each character is watched by the battle's triggers through its
/// own monitor.
/// </summary>
public class CreatePlayerObjectOperator : TaskOperator
{
    private const string ObjectName = "Player";

    public override void Enter(Environment env)
    {
        foreach (var entry in env.Players)
        {
            var player = EngineObject.Instantiate(env.PlayerObject);
            player.sceneObject.name = ObjectName;
            player.SetupBasicComponent();
            entry.Player = player;
            player.IsAfterMetamorphose = entry.IsAfterMetamorphose;
            player.PlayerMonitor = new Corvel.AssetLink.PlayerMonitor(player);
            env.State.assetLink.Monitor(player.PlayerMonitor);
            if (env.Mode == Environment.EMode.Multi && entry.Client != null)
            {
                entry.Client.Owner = player;
                player.Client = entry.Client;
            }
            // Which components a party character carries is the template's setting: one without a shadow, aura or
            // cursor component, or common assets without a shadow template, leave the character without that part.
            var shadow = player.GetComponent<ShadowmanComponent>();
            if (shadow != null && env.Shadowman != null)
                shadow.Init(EngineObject.Instantiate(env.Shadowman), Vector3.one);
            player.GetComponent<ActiveEffectComponent>()?.Init(entry.CharacterMaster.ActiveEffect, player);
            var cursor = player.GetComponent<NaviCursorComponent>();
            if (cursor != null)
                cursor.Init(EngineObject.Instantiate(env.NaviCursor), player.sceneObject, env.State.Root.World);
        }
        foreach (var entry in env.Players)
            if (entry.MetamorphoseCharacter != null)
                entry.Player.MetamorphoseCharacterObj = env
                    .Players.Find(p => p == entry.MetamorphoseCharacter)
                    .Player.sceneObject;
    }
}

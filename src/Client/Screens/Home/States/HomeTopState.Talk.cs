using Engine;

namespace Nemor;

// The party on the stage: the leader's greeting on arrival, and a reaction with a line when a member is tapped.
public partial class HomeTopState
{
    public const float TalkSeconds = 3f;
    public const string NoPlayerOnLocator = "locator {0} does not contains player";

    public void OnPlayEntryTalk()
    {
        var character = HomeParty.InSlot(1);
        // The balloon is not made while its template is not loaded (the body's entry then holds none).
        var balloon = parameter.homeBalloonUIView?.view;
        if (character is null || !balloon)
            return;
        var model = character.changedMasterCharacterModel;
        // A character whose model row is missing from the master data has no balloon place: the line shows at the
        // origin rather than the greeting failing.
        var pair = HomeParty.Characters().Count == 2;
        var position = model is null
            ? Vector2.zero
            : new Vector2(pair ? model.HomeBalloonFarPosX2 : model.HomeBalloonFarPosX, model.HomeBalloonFarPosY);
        balloon.PlayEntryTalk(
            character.masterCharacter.Id,
            character.masterCharacter.MasterCharacterGroupId,
            TalkSeconds,
            position
        );
    }

    public void OnTapAreaClicked(Vector2 pos)
    {
        // The stage is only made from a loaded stage set: a home without one has nobody to tap.
        var stage = parameter.homeModelComponent?.view;
        if (!stage)
            return;
        var locator = stage.GetClickedCharacterLocator(pos);
        if (!locator)
        {
            stage.ResetFocus();
            // As for the entry talk, the balloon may be missing.
            parameter.homeBalloonUIView?.view?.Hide();
            return;
        }
        var index = stage.GetPlayerIndex(locator);
        var player = stage.GetMotionPlayer(locator);
        if (!player)
        {
            Log.Warning(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    NoPlayerOnLocator,
                    locator.sceneObject.name
                )
            );
            return;
        }
        var character = HomeParty.InSlot((uint)index + 1);
        if (character is null || !player.IsPlaying(IdleMotionName))
            return;
        PlayCharacterReaction(character, player);
        stage.FocusCharacter(locator);
    }

    public void PlayCharacterReaction(GameData.Character character, UIMotionPlayer player)
    {
        // As for the entry talk, the balloon may be missing.
        var balloon = parameter.homeBalloonUIView?.view;
        var talk = HomeCharacterTalkManager.instance;
        var row = character.masterCharacter;
        if (talk is null || !talk.TryGetTalk(row.Id, row.MasterCharacterGroupId, CharacterTalkType.TAP, out var line))
        {
            balloon?.Hide();
            return;
        }
        if (!string.IsNullOrEmpty(line.motionName))
        {
            player.Play(line.motionName);
            player.PlayNext(IdleMotionName);
        }
        var home = parameter.homeUIView.view;
        if (home)
            talk.PlayVoice(home.sceneObject, row.Id, row.MasterCharacterGroupId, line.voiceName);
        if (!balloon)
            return;
        // As for the greeting, a missing model row puts the line at the origin.
        var model = character.changedMasterCharacterModel;
        if (string.IsNullOrEmpty(line.serif))
            balloon.Hide();
        else
            balloon.Play(
                line.serif,
                TalkSeconds,
                model is null ? Vector2.zero : new Vector2(model.HomeBalloonNearPosX, model.HomeBalloonNearPosY)
            );
    }
}

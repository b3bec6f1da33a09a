namespace Nemor;

/// <summary>Makes the name entry's template and music loaders on entry and unloads both on exit.</summary>
public partial class RegisterNameStateMachine
{
    public const string MusicName = "bgm0030";

    public override void OnStateMachineEnter(RegisterNameStateMachineParameter parameter)
    {
        this.parameter = parameter;
        parameter.tutorialPlayerNameUIAssetLoader = UIAssetLoader<TutorialPlayerNameUIView>.Instantiate();
        parameter.bgmLoader = SoundEntryAssetLoader.Instantiate(SoundEntryType.BGM, MusicName);
    }

    public override void OnStateMachineExit()
    {
        parameter.tutorialPlayerNameUIAssetLoader.Unload();
        parameter.bgmLoader.Unload();
        parameter = null;
    }
}

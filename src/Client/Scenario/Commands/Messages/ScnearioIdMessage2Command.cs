using Velloq;

/// <summary>"idmessage2": a message of the table in the recollection window, as "idmessage" shows it in the talk window.</summary>
[ScenarioCommand]
public class ScnearioIdMessage2Command : ScenarioIdMessageCommand
{
    public override string Name => "idmessage2";
    public override string Description =>
        "A message of the table in the recollection window, as \"idmessage\" shows it in the talk window.";

    // Its message id is read without being declared.
    public override GValue[] Arguments => _arguments ??= [];

    public override void DisplayWindow() => env.uiView.ShowRecollectionTalkWindow();

    public override void SetMessage(string text) => env.uiView.SetRecollectionMessage(text);

    public override NovelTextGenerator GetGenerator() => env.uiView.GetRecollectionNovelGenerator();
}

namespace Nemor.ViewModel;

/// <summary>
/// What the character enhancement and limit-break screens' models hold alike, as their shared views and states see
/// it: the character now and after, whether it can go no further, and the taps and the reset's end that both screens
/// have. Each screen's model declares these as fields of its own, among its other fields.
/// </summary>
public interface ICharacterTrainingModel
{
    Character before { get; set; }

    Character after { get; set; }

    bool isLimit { get; set; }

    System.Action actInfo { get; set; }

    System.Action actReset { get; set; }

    System.Action actReturn { get; set; }

    System.Action actResetFinished { get; set; }

    void Unbind() => actInfo = actReset = actReturn = null;
}

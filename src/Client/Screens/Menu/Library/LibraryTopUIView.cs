/*
 * Shows the library's three catalogue counts and passes presses on to the model's actions. AddView
 * puts a copy of the template on the default canvas, Initialize writes the labels through
 * SetCount, and the click handlers hand their action to Tap.
 */
using System.Globalization;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>The library's top page: one entry per category with its count out of the maximum.</summary>
public class LibraryTopUIView : ModelBasedUIView<LibraryTop>
{
    public static LibraryTopUIView original { get; set; }

    public Text textNumCharacter;
    public Text textNumVek;
    public Text textNumGear;

    /// <summary>The count and the maximum, in that order.</summary>
    public string stringFormat;

    /// <summary>
    /// Yields null while the template is unset, so a caller must check the handle before using it.
    /// </summary>
    public static Handler<LibraryTopUIView> AddView(UIViewPriority priority) =>
        original ? AddView(UICanvasManager.DefaultCanvasName, original, priority) : null;

    public override void Initialize()
    {
        SetCount(textNumCharacter, viewModel.numCharacter, viewModel.numCharacterMax);
        SetCount(textNumVek, viewModel.numVek, viewModel.numVekMax);
        SetCount(textNumGear, viewModel.numGear, viewModel.numGearMax);
        SetContaintsDisabled();
    }

    public void OnClickMenuCharacter() => Tap(viewModel.actMenuCharacter);

    public void OnClickMenuVek() => Tap(viewModel.actMenuVek);

    public void OnClickMenuGear() => Tap(viewModel.actMenuGear);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    protected override void RefreshView() { }

    /// <summary>
    /// The authored format takes the count as {0} and the maximum as {1}: "{0}/{1}" with 12 and 80
    /// gives "12/80". An unassigned label is skipped.
    /// </summary>
    private void SetCount(Text text, int count, int max)
    {
        if (text)
            text.text = string.Format(CultureInfo.InvariantCulture, stringFormat, count, max);
    }
}

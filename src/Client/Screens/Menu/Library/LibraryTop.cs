namespace Nemor.ViewModel;

/// <summary>The library's top page: how many characters, weapons and gear are catalogued out of how many.</summary>
public class LibraryTop : ViewModel
{
    public int numCharacter;
    public int numCharacterMax;
    public int numVek;
    public int numVekMax;
    public int numGear;
    public int numGearMax;
    public System.Action actMenuCharacter;
    public System.Action actMenuVek;
    public System.Action actMenuGear;
    public System.Action actReturn;
}

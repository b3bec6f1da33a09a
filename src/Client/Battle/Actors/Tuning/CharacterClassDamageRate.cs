/// <summary>A kept record of one class-against-class rate; play reads the master table instead.</summary>
[Serializable]
public class CharacterClassDamageRate
{
    public Nemor.CharacterClass from;
    public Nemor.CharacterClass to;
    public float rate;
}

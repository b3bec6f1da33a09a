// A supporter's lines, filled by the stage builder and spoken by the trigger actions.
public partial class BasicCharacter { }

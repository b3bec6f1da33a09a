/// <summary>The base of every class of the authored map model.</summary>
public abstract class CityFormatRepresentationAbstract { }

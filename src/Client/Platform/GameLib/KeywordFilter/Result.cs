namespace CorvelGameLib.KeywordFilter;

/// <summary>How the filter classes a text; only <see cref="OK"/> lets it through.</summary>
public enum Result
{
    BLACK = 0,
    GRAY = 1,
    OK = 2,
    ERROR = 3,
}

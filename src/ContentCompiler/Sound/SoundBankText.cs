using System.Text;

namespace ContentCompiler.Sound;

/// <summary>Checks a bank list with the game's own reader and that every clip it names is in the bank's folder.</summary>
public static class SoundBankText
{
    public static byte[] Compile(string text, Func<string, bool> clipExists)
    {
        foreach (var line in SoundBankLines.Parse(text))
        foreach (var clip in line.clips)
            if (!clipExists(clip))
                throw new FormatException(
                    $"the key \"{line.key}\" names the clip \"{clip}\", which is not in this folder"
                );
        return Encoding.UTF8.GetBytes(text);
    }
}

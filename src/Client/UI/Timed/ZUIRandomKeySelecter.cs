using System.Collections.Generic;
using Engine;

namespace ZUIScripts;

/// <summary>Picks one of its authored keys at random, for a voice that varies between plays.</summary>
public class ZUIRandomKeySelecter : Behaviour
{
    public static RandomSource random = RandomSource.shared;

    public List<string> keyList = [];

    public string GetVoiceKey() => keyList[random.Range(0, keyList.Count)];
}

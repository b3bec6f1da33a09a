using System;
using System.Collections.Generic;
using System.Linq;
using Corvel.Tessaly.Animation;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;

namespace Nemor.UI;

/// <summary>
/// Records, for the tool that writes view code from a template, which components of this object become fields of
/// the view and under which names. The game itself never reads it.
/// </summary>
public class Tag : Behaviour
{
    [Serializable]
    public struct ComponentStatus
    {
        public string TypeName;
        public bool IsField;
        public string FieldName;
    }

    public List<ComponentStatus> m_ComponentStatus = [];

    [NonSerialized]
    public List<Type> m_TargetTypes =
    [
        typeof(TabController),
        typeof(CharacterRenderTexture),
        typeof(ProgressGauge),
        typeof(Button),
        typeof(Text),
        typeof(Image),
        typeof(RawImage),
        typeof(IconButton),
        typeof(EventTrigger),
        typeof(RectTransform),
        typeof(ScrollArea),
        typeof(Animator),
        typeof(AlignmentIcon),
        typeof(GridLayout),
        typeof(CountNum),
        typeof(AnimationBar),
        typeof(VekIconButton),
        typeof(GearIconButton),
        typeof(CharacterIconButton),
        typeof(CarouselRect),
        typeof(AnimationKeyEvent),
        typeof(CanvasGroup),
        typeof(LongPressButton),
        typeof(XIUIText),
        typeof(XIUIFrame),
        typeof(LoadImage),
        typeof(AlignmentXIUIFrame),
    ];

    public List<ComponentStatus> componentStatus => m_ComponentStatus;

    private string baseName => SnakeToUpperCamel(name);

    /// <summary>Adds an entry for every target kind the object carries that has none yet, not yet a field.</summary>
    public void Collect()
    {
        foreach (var type in m_TargetTypes)
        {
            if (IsContain(type.Name) || !GetComponent(type))
                continue;
            m_ComponentStatus.Add(
                new ComponentStatus
                {
                    TypeName = type.Name,
                    IsField = false,
                    FieldName = baseName + type.Name,
                }
            );
        }
    }

    /// <summary>Makes the entries of that kind fields named <paramref name="initname"/>.</summary>
    public void SetTag(Type inittype, string initname)
    {
        for (var i = 0; i < m_ComponentStatus.Count; i++)
            if (m_ComponentStatus[i].TypeName == inittype.Name)
                m_ComponentStatus[i] = m_ComponentStatus[i] with { IsField = true, FieldName = initname };
    }

    /// <summary>Gives every entry its default field name: the object's name in upper camel case and the kind.</summary>
    public void AutoNaming()
    {
        for (var i = 0; i < m_ComponentStatus.Count; i++)
            m_ComponentStatus[i] = m_ComponentStatus[i] with { FieldName = baseName + m_ComponentStatus[i].TypeName };
    }

    public bool IsContain(string name) => m_ComponentStatus.Any(status => status.TypeName == name);

    /// <summary>"text_title" gives "TextTitle"; empty parts are dropped and the rest of each part is kept.</summary>
    public static string SnakeToUpperCamel(string s)
    {
        if (string.IsNullOrEmpty(s))
            return s;
        return string.Concat(
            s.Split('_', StringSplitOptions.RemoveEmptyEntries)
                .Select(part => char.ToUpperInvariant(part[0]) + part[1..])
        );
    }
}

using System;
using System.Collections.Generic;

namespace Nemor.ViewModel;

/// <summary>A character's special attack and event-point bonus, one line each.</summary>
public class ModalSpAttack : ViewModel
{
    /// <summary>One line: its name and text, and the plus counter when it has one.</summary>
    public class Info
    {
        public string textName;
        public string textInfo;
        public bool usePsValue;
        public int numPs;
        public int numPsMax;
    }

    public List<Info> infoList;
    public Action actReturn;
}

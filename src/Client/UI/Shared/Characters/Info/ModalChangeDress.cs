using System;
using System.Collections.Generic;

namespace Nemor.ViewModel;

/// <summary>The dress change: the character's outfits, the focused one and the buttons' callbacks.</summary>
public class ModalChangeDress : ViewModel
{
    public List<Dress> dressList = [];
    public int focussedIndex;
    public string forcussedModelName = "";
    public Action actChengedDress;
    public Action actCancel;
    public Action actOk;
}

using System;

namespace Nemor.ViewModel;

/// <summary>The notice that no further quest can be played; after the story's last chapter it gives its thanks.</summary>
public class ModalQuestEmpty : ViewModel
{
    public bool lastChapter;
    public Action actReturn;
}

using System;

namespace Nemor.ViewModel;

/// <summary>The character information modal: one party member and the three ways out of it.</summary>
public class ModalCharacterInfo : ViewModel
{
    public PartyMember partyMember = new();
    public bool useChangeWear;
    public Action actProfile;
    public Action actChangeWear;
    public Action actReturn;
}

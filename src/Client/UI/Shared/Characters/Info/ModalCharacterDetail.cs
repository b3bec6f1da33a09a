using System;

namespace Nemor.ViewModel;

/// <summary>The character profile: the book entry of one character and the voice, dress and return buttons.</summary>
public class ModalCharacterDetail : ViewModel
{
    public string longName;
    public AttackType attackType;
    public string shortName;
    public string cv;
    public string gender;
    public string age;
    public string height;
    public string infoCaption1;
    public string infoText1;
    public string infoCaption2;
    public string infoText2;
    public string infoCaption3;
    public string infoText3;
    public string origin;
    public string description;
    public string assetString;
    public bool isSelf = true;
    public Action actPlayVoice;
    public Action actDressUp;
    public Action actReturn;
}

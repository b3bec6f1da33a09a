using System.Collections.Generic;

namespace Nemor.ViewModel;

/// <summary>What the download status view shows: the portraits of its carousel, the kind of data and the progress.</summary>
public class DownloadStatus : ViewModel
{
    public bool hasTransitionAnim = true;
    public string loadTypeName = "Downloading...";
    public string progressStatus = "";
    public float progressStartValue;
    public List<Portrait> characterPortraitList = [];

    /// <summary>One carousel page: the portrait image (matched against the view's sprite names) and its texts.</summary>
    public class Portrait : ViewModel
    {
        public string imageId = "";
        public string characterName = "";
        public string description = "";
    }
}

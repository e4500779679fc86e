namespace QZ;

/// <summary>A UI element with a picture.</summary>
public class CImage : ARectTransform
{
    /// <summary>The one on the element's own object, unless the template names another.</summary>
    public Image image { get => field != null ? field : field = Require<Image>(); set; }
}

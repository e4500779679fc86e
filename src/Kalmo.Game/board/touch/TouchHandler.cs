namespace KALMO;

/// <summary>Reads the finger and draws links. Here is what the balls ask of it while a link is drawn.</summary>
public sealed class TouchHandler : SingletonMonoBehaviourHandler<TouchHandler>
{
    public List<ILinkable> linkedList { get; } = [];

    /// <summary>The colour of the link being drawn; NONE when there is none.</summary>
    public EColor firstColorType { get; set; }

    /// <summary>The colours that every multi-colour ball of the link accepts.</summary>
    public List<EColor> multiColorList { get; } = [];

    public Color lineColor { get; set; } = Color.White;

    public Color GetLineColor() => lineColor;
}

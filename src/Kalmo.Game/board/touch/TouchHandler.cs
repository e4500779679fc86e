namespace KALMO;

/// <summary>Reads the finger and draws links. Here is what the balls ask of it while a link is drawn.</summary>
public sealed class TouchHandler : AInGameHandler<TouchHandler>
{
    public int lineSortingOrder { get; private set; }

    public void SetLineSortingOrder(int order) => lineSortingOrder = order;

    /// <summary>Whether link input is on.</summary>
    public bool isTouchEnabled { get; private set; } = true;

    public List<ILinkable> linkedList { get; } = [];

    /// <summary>The colour of the link being drawn; NONE when there is none.</summary>
    public EColor firstColorType { get; set; }

    /// <summary>The colours that every multi-colour ball of the link accepts.</summary>
    public List<EColor> multiColorList { get; } = [];

    public Color lineColor { get; set; } = Color.White;

    public Color GetLineColor() => lineColor;

    public override void OnRestartLevel() { }

    public override void OnProceedToNextLevel(MapData nextLevelMapData) { }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventTouch_EnableTouch>(OnEnableTouch);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventTouch_EnableTouch>(OnEnableTouch);
        base.OnDisable();
    }

    void OnEnableTouch(EventTouch_EnableTouch evt) => isTouchEnabled = evt.Enable;
}

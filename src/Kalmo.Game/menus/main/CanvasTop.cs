namespace KALMO;

/// <summary>Marks the topmost canvas, which the objective tutorials lift over their dark layer while they explain.</summary>
public sealed class CanvasTop : CCanvas
{
    int m_restingOrder;

    /// <summary>Lifts the canvas to the tutorial layer, or puts it back in its own place.</summary>
    public void SetRaised(bool raised) => canvas.SortingOrder = raised ? CommonData.ORDER_ID_TUTORIAL : m_restingOrder;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_restingOrder = canvas.SortingOrder;
    }
}

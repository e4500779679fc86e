namespace KALMO;

/// <summary>Turns the finger's path over the balls into links.</summary>
public class TouchHandler : SingletonMonoBehaviourHandler<TouchHandler>
{
    public int lineSortingOrder { get; private set; }

    public void SetLineSortingOrder(int order) => lineSortingOrder = order;
}

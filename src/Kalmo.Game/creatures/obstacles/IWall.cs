namespace KALMO;

/// <summary>A wall, as the eraser sees it.</summary>
public interface IWall
{
    bool IsDestroyable { get; }

    void ReduceLayer();
}

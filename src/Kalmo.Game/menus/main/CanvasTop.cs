namespace KALMO;

/// <summary>Marks the topmost canvas, which the objective tutorials lift over their dark layer while they explain.</summary>
public sealed class CanvasTop : CCanvas
{
}

namespace KALMO;

/// <summary>The templates of walls, breakable walls and colour crystals.</summary>
public class MD_PuzzlePrefab : ModelData;

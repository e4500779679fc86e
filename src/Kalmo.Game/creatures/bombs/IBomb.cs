namespace KALMO;

/// <summary>A ball that blows up when tapped.</summary>
public interface IBomb;

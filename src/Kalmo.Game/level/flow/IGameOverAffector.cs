namespace KALMO;

/// <summary>While an object holding this role is registered with the game handler, the level can be neither won nor lost.</summary>
public interface IGameOverAffector;

namespace KALMO;

/// <summary>A layer that lies on a ball or on another layer and has a life of its own.</summary>
public abstract class AAttacher : AttachTarget;

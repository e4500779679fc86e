namespace KALMO;

/// <summary>Anything on the board that a layer such as a web or frozen shell can lie on: the balls and the layers themselves.</summary>
public abstract class AttachTarget : Component;

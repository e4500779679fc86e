namespace KALMO;

/// <summary>A power-up that was never offered; it is no button and stands for nothing.</summary>
public class ButtonPowerUp_ColorLinker;

namespace KALMO;

/// <summary>Says that today's free hints are used up.</summary>
public sealed class FreeHintNotAvailableMenu : APopupMenu<FreeHintNotAvailableMenu>;

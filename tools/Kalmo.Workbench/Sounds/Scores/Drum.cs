namespace Kalmo.Workbench;

/// <summary>The notes on which the drum kit keeps its shaker and its three conga strokes.</summary>
static class Drum
{
    public const string Shaker = "A#5", Muted = "D4", High = "D#4", Low = "E4";
}

namespace Kalmo.Engine;

/// <summary>Loads banks, in order, as soon as it is created: other components play from them in their start steps.</summary>
public sealed class SoundBankLoader : Component
{
    public required IReadOnlyList<SoundBank> Banks { get; init; }

    protected override void OnCreate()
    {
        foreach (var bank in Banks)
            Audio.Load(bank);
    }
}

/*
 * Keeps eIsland in step with the selected row, for HackAreaUnlockMenu to read on closing.
 */
namespace KALMO;

/// <summary>The island list of the unlock popup.</summary>
public sealed class DropdownSetIslandArea : ADropdown
{
    public EIsland eIsland { get; private set; }

    public string currentIsland { get; init; } = nameof(EIsland.NONE);

    public override void OnValueChanged(int index)
    {
        dropdown.Value = index;
        // The row index is cast straight to the enum, so EIsland's values must run from 0 without
        // gaps.
        eIsland = (EIsland)dropdown.Value;
    }

    protected override void OnCreate()
    {
        var names = Enum.GetNames<EIsland>();
        dropdown.Options = names;
        dropdown.Value = Math.Max(0, System.Array.IndexOf(names, currentIsland));
        eIsland = (EIsland)dropdown.Value;
        base.OnCreate();
    }
}

namespace QZ;

/// <summary>A selector that acts on the option chosen in its dropdown.</summary>
public abstract class ADropdown : CImage
{
    public Dropdown dropdown => field != null ? field : field = Require<Dropdown>();

    public abstract void OnValueChanged(int index);

    protected override void OnCreate() => dropdown.Changed += OnValueChanged;
}

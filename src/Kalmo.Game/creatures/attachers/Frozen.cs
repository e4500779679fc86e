namespace KALMO;

/// <summary>A frozen shell over a ball.</summary>
public class Frozen : AAttacher
{
    // It may lie on anything until its own rules say otherwise.
    protected override void InitIgnoreSet() { }
}

namespace KALMO;

/// <summary>A web over a ball.</summary>
public class Web : AAttacher
{
    // It may lie on anything until its own rules say otherwise.
    protected override void InitIgnoreSet() { }
}

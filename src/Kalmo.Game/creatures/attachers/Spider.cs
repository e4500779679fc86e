namespace KALMO;

/// <summary>A spider that sits on a ball and spins webs over its neighbours.</summary>
public class Spider : AAttacher
{
    // It may lie on anything until its own rules say otherwise.
    protected override void InitIgnoreSet() { }
}

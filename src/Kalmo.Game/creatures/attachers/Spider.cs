namespace KALMO;

/// <summary>A spider that sits on a ball and spins webs over its neighbours.</summary>
public class Spider : AAttacher;

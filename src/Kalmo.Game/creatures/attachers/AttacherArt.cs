namespace KALMO;

/// <summary>
/// The pictures of the frozen layer, the web, the spider and the zombie. Each cover shows its layers left as plainly as
/// its colour: the ice carries one diamond per layer and thickens, the web gains rings, the spider's back one spot per life.
/// </summary>
public static class AttacherArt
{
    /// <summary>Indexed by layers left less one.</summary>
    public static readonly Sprite[] Frozen = [new("creatures/frozen-1"), new("creatures/frozen-2"), new("creatures/frozen-3")];

    public static readonly Sprite[] Web = [new("creatures/web-1"), new("creatures/web-2"), new("creatures/web-3")];

    public static readonly Sprite[] Spider = [new("creatures/spider-1"), new("creatures/spider-2"), new("creatures/spider-3")];

    public static readonly Sprite SpiderDead = new("creatures/spider-dead");
    public static readonly Sprite SpiderFlash = new("creatures/spider-flash");
    public static readonly Sprite SpiderLeg = new("creatures/spider-leg");
    public static readonly Sprite SpiderLegWounded = new("creatures/spider-leg-wounded");

    public static readonly Sprite Zombie = new("creatures/zombie");
    public static readonly Sprite ZombieAngry = new("creatures/zombie-angry");

    public static IEnumerable<Sprite> All =>
    [
        .. Frozen, .. Web, .. Spider, SpiderDead, SpiderFlash, SpiderLeg, SpiderLegWounded, Zombie, ZombieAngry,
    ];
}

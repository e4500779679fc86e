namespace KALMO;

/// <summary>The friend pictures that stand beside the level buttons of the map.</summary>
public static class FriendTemplates
{
    const float Size = 64;
    const float SmallScale = 0.72f;

    /// <summary>A round photo in a white ring on a teal rim, that shrinks when it stands behind another.</summary>
    public static readonly ITemplate<ClassicFriendIconInfo> Icon = new Template<ClassicFriendIconInfo>(FriendIcon);

    static ClassicFriendIconInfo FriendIcon()
    {
        var photo = Kit.Picture(Art.Avatar, Size - 12);
        var face = Kit.Ground(Art.Disc, Size, Size, photo).Tinted(Palette.Panel);
        var rim = Kit.Ground(Art.Disc, Size + 8, Size + 8, Kit.Ground(Art.Disc, Size + 2, Size + 2).Tinted(Accent.Secondary.Face), face)
            .Tinted(Accent.Secondary.Lip).Named("FriendIcon");
        var shadow = Kit.Ground(Art.Disc, Size, 16).Tinted(Palette.Shadow).At(0, -(Size / 2 + 6));
        var body = Kit.Box(Size + 8, Size + 8, shadow, rim).Named("Body");
        var icon = Kit.Box(Size + 8, Size + 8, body).Named("ClassicFriendIconInfo");
        var animator = icon.Add(new Animator());
        animator.State("Large", new Clip(0.2f).Scale(body, SmallScale, (1f, Ease.OutBack))).GoTo("Small", When.On(ClassicFriendIconInfo.isSmallIconAnimParam));
        animator.State("Small", new Clip(0.2f).Scale(body, 1f, (SmallScale, Ease.OutQuad))).GoTo("Large", When.Off(ClassicFriendIconInfo.isSmallIconAnimParam));
        return icon.Add(new ClassicFriendIconInfo { friendSpriteRenderer = photo });
    }
}

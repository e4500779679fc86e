/*
 * Builds the login and logout popups and their buttons out of Kit pieces, then binds those pieces
 * to the behaviours that drive them. Login hands its list, name group and text field to
 * SocialLoginMenu, whose Init later spawns a NameRow for each known player into the list.
 */
namespace KALMO;

/// <summary>The login popup of this computer's players, the goodbye after a logout, and the login buttons.</summary>
public static class SocialTemplates
{
    const float NameHeight = 84;

    public static readonly ITemplate<SocialNameButton> NameRow = new Template<SocialNameButton>(NameButton);

    /// <summary>The names that played here in a list, then a field for a new one and its button.</summary>
    public static SocialLoginMenu Login()
    {
        var list = Kit.ScrollList(300);
        // Heading and list share one group, so SocialLoginMenu.Init can hide both when nobody has
        // played here yet.
        var names = Kit.Column(12, Kit.Subtitle(Kit.Line("Social/PickName", 25)), Pieces.ObjectOf(list).Named("Names")).Named("GroupNames");
        var field = Kit.TextField("Social/NamePlaceholder", characterLimit: LocalSocialNetwork.MAX_NAME_LENGTH);
        // Declared ahead of the button because its click handler captures the variable, which is
        // filled only once the frame is bound to the menu.
        SocialLoginMenu? menu = null;
        var login = Kit.Button("Social/LogIn", () =>
        {
            if (menu != null)
                menu.ChooseTyped();
        }, Accent.Go, Glyph.Person, Kit.ContentWidth).Named("LogIn");
        var frame = Kit.Popup("Social/Title",
                names,
                Kit.Subtitle(Kit.Line("Social/NewName", 25)),
                field,
                login)
            .WithAccent(Accent.Secondary).WithCrest(Kit.Picture(Art.Friends, 150).Bobbing(4f), sunk: 30);
        // Adds only the press sound; the click handler above makes the choice.
        login.gameObject.Add(new ButtonLoginMenu());
        menu = frame.For(new SocialLoginMenu
        {
            m_prefabName = NameRow,
            m_scrollContent = list.Content,
            m_groupNames = names,
            m_inputName = field,
        });
        return menu;
    }

    public static FBLogoutMenu Logout() =>
        Kit.Popup("Social/LoggedOutTitle",
                Kit.Showcase(Kit.Picture(Art.Friends, 140)),
                Kit.Body("Social/LoggedOut").Aligned(TextAlign.Center),
                Kit.Button("OKAY!", FBLogoutMenu.Hide))
            .WithAccent(Accent.Secondary).WithNuk(NukMood.Wave)
            .For(new FBLogoutMenu());

    /// <summary>The login button, or the logout one, in the kit's wide look.</summary>
    public static Button LoginButton(ButtonFBLogin.EfbButtonAction action, float width = Kit.ContentWidth)
    {
        // Only the look depends on this: ButtonFBLogin checks the login state at each press, so a
        // login button pressed while someone is logged in logs out.
        var isLogin = action == ButtonFBLogin.EfbButtonAction.LOGIN;
        // No click handler is given here, since the ButtonFBLogin attached below carries the
        // action.
        var button = Kit.Button(isLogin ? "Social/LogIn" : "Social/LogOut", null, isLogin ? Accent.Go : Accent.Cream,
            isLogin ? Glyph.Person : Glyph.Exit, width).Named(isLogin ? "ButtonFBLogin" : "ButtonFBLogout");
        button.Runs(new ButtonFBLogin { m_eFbButtonAction = action });
        return button;
    }

    /// <summary>A player's picture, cut round, in a ring of the colour given.</summary>
    public static (Image Ring, Image Photo) Photo(float size, Color ring)
    {
        var photo = Kit.Picture(Art.Avatar, size);
        // A radius of half the side turns the square into a circle: 28 for a picture of 56.
        var round = Kit.Box(size, size, photo).With(new Mask { CornerRadius = size / 2 });
        // The disc is 8 wider than the picture, 64 for 56, and what shows around it is the ring.
        return (Kit.Ground(Art.Disc, size + 8, size + 8, round).Tinted(ring), photo);
    }

    static SocialNameButton NameButton()
    {
        var (ring, photo) = Photo(56, Palette.Panel);
        ring.At(48, 0, Anchor.Left);
        var name = Kit.Value("", 29, 360).Named("Name");
        // With the pivot on the left, x = 96 places the name's left edge, not its middle.
        name.UiRect.Pivot = Anchor.Left;
        var row = Kit.ListRow(NameHeight, ring, name.At(96, 2, Anchor.Left));
        name.UiRect.AnchoredPosition = new(96, 2);
        var button = Kit.Tappable(row).Shrinking();
        // The row gets the photo and not the ring as its user image, so a loaded picture leaves
        // the ring as it is.
        return row.Runs(new SocialNameButton { m_userImage = photo, m_userName = name, m_button = button });
    }
}

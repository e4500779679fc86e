/*
 * Ties each of the three banners to the BannerTemplates method that builds it, and registers them
 * with the base class in Init.
 */
namespace KALMO;

/// <summary>The templates of the level's three banners, which the game handler creates on the level's canvas.</summary>
public sealed class MD_PanelClassic : SO_PanelPrefab
{
    public required ITemplate<PopupNoLink> m_popupNoLink { get; init; }
    public required ITemplate<PopupGameOver> m_popupGameOver { get; init; }
    public required ITemplate<PopupAstonishing> m_popupAstonishing { get; init; }

    [Authored]
    public static MD_PanelClassic Classic() => new()
    {
        m_popupNoLink = new Template<PopupNoLink>(BannerTemplates.NoLink),
        m_popupGameOver = new Template<PopupGameOver>(BannerTemplates.GameOver),
        m_popupAstonishing = new Template<PopupAstonishing>(BannerTemplates.Astonishing),
    };

    /// <summary>
    /// The base initialises first, then the banners are added by hand, so a new banner needs a
    /// property, an entry in Classic and a line here.
    /// </summary>
    public override void Init()
    {
        base.Init();
        AddViewPrefab(m_popupNoLink);
        AddViewPrefab(m_popupGameOver);
        AddViewPrefab(m_popupAstonishing);
    }
}

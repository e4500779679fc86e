/*
 * Template builds the popup with an empty description and the energy picture, and Init then fills
 * in what was bought. Init turns the message type into a text and an item type, and looks up the
 * picture by that item type. Until Init has run, the popup has only its title, its first picture
 * and its button.
 */
namespace KALMO;

/// <summary>Thanks the player for a purchase of full energy, infinite energy or full tickets, with the picture of what was bought.</summary>
public sealed class LifeTicketThankyouMenu : APopupMenu<LifeTicketThankyouMenu>
{
    public enum EMessageType
    {
        NONE = 0,
        FULL_LIVES = 1,
        INFINITE_LIVES = 2,
        FULL_TICKETS = 3,
    }

    public required SO_CurrencyItemData m_soCurrencyItemData { get; init; }
    public required Image m_imageIcon { get; init; }
    public required LocalizedText m_textDescription { get; init; }

    public static LifeTicketThankyouMenu Template()
    {
        var icon = Kit.Picture(Art.Energy, 150);
        var description = Kit.Body("").Aligned(TextAlign.Center);
        return Kit.Popup("Thank you!",
                Kit.Showcase(icon),
                description,
                Kit.Button("Great!", Hide, width: Kit.ContentWidth))
            .WithAccent(Accent.Go).WithNuk(NukMood.Cheer).WithRays()
            .For(new LifeTicketThankyouMenu
            {
                m_soCurrencyItemData = SO_CurrencyItemData.GetInstance(),
                m_imageIcon = icon,
                m_textDescription = description.Require<LocalizedText>(),
            });
    }

    public void Init(EMessageType messageType)
    {
        var (term, itemType) = messageType switch
        {
            EMessageType.FULL_LIVES => ("Your Energy are now fully refilled!", EVirtualCurrencyItemType.FULL_ENERGY),
            EMessageType.INFINITE_LIVES => ("Now you have Infinite Energy!", EVirtualCurrencyItemType.INFINITE_ENERGY),
            EMessageType.FULL_TICKETS => ("Your Tickets are now fully refilled!", EVirtualCurrencyItemType.FULL_EVENT_TICKET),
            _ => ("", default(EVirtualCurrencyItemType)),
        };
        // NONE, or a number outside the enum, ends in an empty term, and the popup keeps the
        // picture and text it had.
        if (term.Length == 0)
            return;
        // The picture comes from the item's coin entry: FULL_TICKETS, for example, looks up
        // FULL_EVENT_TICKET. Without an entry the old picture stays, but the text still changes.
        var item = m_soCurrencyItemData.GetItemData(EVirtualCurrencyType.COIN, itemType);
        if (item != null)
            m_imageIcon.Sprite = item.buySprite;
        m_textDescription.Term = term;
    }
}

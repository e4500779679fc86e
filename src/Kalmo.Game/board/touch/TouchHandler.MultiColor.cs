namespace KALMO;

// While multi-colour balls are in a link the link's colours are a set. Snapshots of the set let a back-track off such
// a ball restore the set that held before it joined.
public partial class TouchHandler
{
    /// <summary>For the first ball of a link.</summary>
    public void AddToMultiColorList(ILinkable ball)
    {
        var colours = m_globalMultiColorList ??= [];
        if (IsMultiColor(ball) is { } multiColor)
        {
            AppendMissing(colours, multiColor.multiColorList);
            m_globalMultiColorStack.Push(AddGlobalMultiColorToTempList());
        }
        else
            AppendBasic(colours, ball.colorType);
    }

    /// <summary>For a later ball that sets the link's colour.</summary>
    public void AddToMultiColorListConditional(ILinkable ball)
    {
        var colours = m_globalMultiColorList ??= [];
        if (IsMultiColor(ball) != null || colours.Count > 0)
            return;
        AppendBasic(colours, ball.colorType);
    }

    public static IMultiColor? IsMultiColor(ILinkable ball) => ball as IMultiColor;

    /// <summary>Whether a multi-colour ball that sets the link's colour shares a colour with the link; the set becomes what they share.</summary>
    public bool IsMultiColorLinkable(IMultiColor multiColor)
    {
        var colours = m_globalMultiColorList ??= [];
        if (colours.Count == 0)
        {
            AppendMissing(colours, multiColor.multiColorList);
            return true;
        }
        if (!colours.Exists(multiColor.multiColorList.Contains))
        {
            m_globalMultiColorStack.Push(AddGlobalMultiColorToTempList());
            return false;
        }
        colours.RemoveAll(colour => !multiColor.multiColorList.Contains(colour));
        m_globalMultiColorStack.Push(AddGlobalMultiColorToTempList());
        return true;
    }

    /// <summary>Puts the set back as it was before a back-track took a ball out of the link.</summary>
    public void ReverseLinkMultiColor(ILinkable removed)
    {
        if (removed is IMultiColor && HasMultiColorOnly())
        {
            ReverseToEarlierMultiColor();
            EventManager.AddEvent(new EventTouch_ColorLinked(EColor.COLORLESS, removed));
            return;
        }
        if (m_globalMultiColorList is not { Count: > 0 } colours)
            return;
        if (m_firstColorType == EColor.COLORLESS && !HasNoColourOfItsOwn(removed))
            colours.RemoveAll(colour => colour != removed.colorType);
        else if (IsColorlessOnly())
        {
            RefreshGlobalMultiColorList();
            EventManager.AddEvent(new EventTouch_ColorLinked(EColor.COLORLESS, removed));
        }
    }

    /// <summary>Every ball of the link is multi-colour; true for an empty link.</summary>
    public bool HasMultiColorOnly() => m_linkedList.TrueForAll(linked => linked is IMultiColor);

    /// <summary>Every ball of the link is colourless; true for an empty link.</summary>
    public bool IsColorlessOnly() => m_linkedList.TrueForAll(linked => linked.colorType == EColor.COLORLESS);

    /// <summary>Adds to the set, in link order, each colour of the link's multi-colour balls that it lacks.</summary>
    public void RefreshGlobalMultiColorList()
    {
        var colours = m_globalMultiColorList ??= [];
        foreach (var linked in m_linkedList)
            if (linked is IMultiColor multiColor)
                AppendMissing(colours, multiColor.multiColorList);
    }

    /// <summary>A new list with the set's colours, in order.</summary>
    public List<EColor> AddGlobalMultiColorToTempList() => [.. m_globalMultiColorList ?? []];

    // The link's new last ball is multi-colour: the set becomes the one that held when that ball joined.
    void ReverseToEarlierMultiColor()
    {
        // Emptying the set empties the top snapshot with it when the set is that snapshot.
        m_globalMultiColorList?.Clear();
        var restored = false;
        for (var i = m_linkedList.Count - 1; i >= 0; i--)
        {
            if (m_linkedList[i] is not IMultiColor multiColor)
                continue;
            multiColor.SetSelectedColor(EColor.NONE);
            if (restored)
                continue;
            restored = true;
            if (i == 0)
                AppendMissing(m_globalMultiColorList ??= [], multiColor.multiColorList);
            else
                RestoreSnapshot();
        }
    }

    // Pops the snapshot of the ball that left; without an earlier one the set is rebuilt from the balls that stay.
    void RestoreSnapshot()
    {
        m_globalMultiColorStack.TryPop(out _);
        if (m_globalMultiColorStack.TryPeek(out var earlier))
            m_globalMultiColorList = earlier;
        else
            RefreshGlobalMultiColorList();
    }

    static void AppendMissing(List<EColor> colours, List<EColor> from)
    {
        foreach (var colour in from)
            if (!colours.Contains(colour))
                colours.Add(colour);
    }

    static void AppendBasic(List<EColor> colours, EColor colour)
    {
        // RED, BLUE, ORANGE, GREEN, and NONE too, pass; RAINBOW, POISONED, COLORLESS and ALL do not.
        if ((EColor.BASIC & colour) == colour && !colours.Contains(colour))
            colours.Add(colour);
    }
}

/*
 * Each late frame this matches a pool of chevrons to the gaps between the line's points. The pool
 * only grows: chevrons beyond the last gap are switched off and kept for a longer line.
 */
namespace KALMO;

/// <summary>Sets a chevron halfway between each two points of the line beside it, turned to point from the first to the second.</summary>
public sealed class LinkChevrons : Component
{
    readonly List<SpriteRenderer> m_chevrons = [];
    LineRenderer m_line = null!;

    protected override void OnCreate() => m_line = Require<LineRenderer>();

    protected override void OnLateFrame()
    {
        var points = m_line.Points;
        // Four points give three gaps; the floor of 0 covers an empty line, which would otherwise
        // give -1.
        var gaps = Math.Max(0, points.Count - 1);
        while (m_chevrons.Count < gaps)
            m_chevrons.Add(NewChevron());
        for (var i = 0; i < m_chevrons.Count; i++)
        {
            var chevron = m_chevrons[i];
            var shown = i < gaps;
            if (chevron.gameObject.IsActiveSelf != shown)
                chevron.gameObject.SetActive(shown);
            // A surplus chevron has no points[i + 1] to read.
            if (!shown)
                continue;
            var (from, to) = (points[i], points[i + 1]);
            chevron.transform.Position = (from + to) / 2f;
            // A chevron at angle 0 therefore points along direction 90.
            chevron.transform.Angle = (to.XY - from.XY).Angle - 90f;
            chevron.SortingOrder = m_line.SortingOrder + LinkLineTemplates.ChevronOrderAbove;
        }
    }

    SpriteRenderer NewChevron()
    {
        var chevron = new SpriteRenderer(LinkLineTemplates.Chevron);
        Scene.Add(new SceneObject("Chevron").With(chevron), transform);
        return chevron;
    }
}

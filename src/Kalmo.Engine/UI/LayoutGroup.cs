namespace Kalmo.Engine;

public enum LayoutAxis { Row, Column }

/// <summary>Keeps its object out of the parent's row or column.</summary>
public sealed class IgnoreLayout : Component;

/// <summary>
/// Lines up its active children, which keep their sizes, from left to right or from top to bottom. It moves them only when
/// something has changed, so they can be animated in between.
/// </summary>
public sealed class LayoutGroup(LayoutAxis axis, float spacing = 0f) : Layout, IContent
{
    readonly List<UiRect> _members = [];
    int? _arrangedFor;

    public float Spacing { get; set; } = spacing;
    public Insets Padding { get; set; }

    /// <summary>Where the line sits in spare room: (0, 0) is the lower left, (1, 1) the upper right.</summary>
    public Vector2 Alignment { get; set; } = new(0.5f);

    /// <summary>Makes the children of a column as wide as it is, and those of a row as high.</summary>
    public bool StretchesAcross { get; set; }

    Vector2 PaddingSize => new(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);

    Vector2 LineSize
    {
        get
        {
            var (sum, largest) = (new Vector2(Spacing * Math.Max(0, _members.Count - 1)), Vector2.Zero);
            foreach (var member in _members)
                (sum, largest) = (sum + member.Size, Vector2.Max(largest, member.Size));
            return Combine(along: sum, across: largest);
        }
    }

    Vector2 IContent.Measure(float width) => LineSize + PaddingSize;

    internal void Arrange()
    {
        GatherMembers();
        if (Get<FitToContent>() is { enabled: true } fit)
            fit.Resize();
        var inputs = Inputs();
        if (inputs == _arrangedFor)
            return;
        _arrangedFor = inputs;
        PlaceMembers();
    }

    void GatherMembers()
    {
        _members.Clear();
        for (var i = 0; i < transform.Children.Count; i++)
        {
            if (transform.Children[i] is not UiRect { gameObject.IsActiveSelf: true } child
                || child.gameObject.Get<IgnoreLayout>() != null)
                continue;
            if (StretchesAcross)
                child.Size = Combine(along: child.Size, across: UiRect.Size - PaddingSize);
            Apply(child.gameObject);
            _members.Add(child);
        }
    }

    int Inputs()
    {
        var hash = HashCode.Combine(UiRect.Rect, Spacing, Padding, Alignment);
        foreach (var member in _members)
            hash = HashCode.Combine(hash, member.InstanceId, member.Rect);
        return hash;
    }

    void PlaceMembers()
    {
        var room = new Rect(UiRect.Rect.Min + new Vector2(Padding.Left, Padding.Bottom), UiRect.Size - PaddingSize);
        var lineSize = LineSize;
        var line = new Rect(room.Min + (room.Size - lineSize) * Alignment, lineSize);
        var (left, top) = (line.X, line.Top);
        foreach (var member in _members)
        {
            var size = member.Size;
            var corner = Combine(along: new(left, top - size.Y), across: room.Min + (room.Size - size) * Alignment);
            member.LocalPosition = (corner - member.Rect.Min).WithZ(member.LocalPosition.Z);
            (left, top) = (left + size.X + Spacing, top - size.Y - Spacing);
        }
    }

    Vector2 Combine(Vector2 along, Vector2 across) => axis == LayoutAxis.Row ? new(along.X, across.Y) : new(across.X, along.Y);
}

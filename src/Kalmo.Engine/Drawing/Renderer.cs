/*
 * Keeps a list of drawables and paints them once for each running camera. Add registers a
 * drawable, and its IsListed flag mirrors membership so that no search is needed. Draw first
 * sweeps out what no longer runs, then for each camera gathers the visible drawables of its
 * layers, sorts them, draws them and applies the camera's image effect. An exception from one
 * drawable is logged and the rest of the frame goes on.
 */
namespace Kalmo.Engine;

/// <summary>Draws the scene as its cameras see it.</summary>
public sealed class Renderer
{
    readonly List<Drawable> _drawables = [];
    readonly List<Entry> _visible = [];
    int _sweepAt = 256;

    /// <summary>Draws the scene as it stands, without advancing it.</summary>
    public void Draw(Painter painter)
    {
        Sweep();
        painter.BeginFrame();
        foreach (var component in Runtime.Current.Stage.Index.Of(typeof(Camera)))
        {
            if (component is Camera { IsRunning: true } camera)
                DrawView(painter, camera);
        }
        painter.EndFrame();
        Picture.ReleaseUnused();
    }

    internal void Add(Drawable drawable)
    {
        if (drawable.IsListed)
            return;
        drawable.IsListed = true;
        _drawables.Add(drawable);
        // A headless run never draws, and must not hoard the dead.
        if (_drawables.Count > _sweepAt)
            Sweep();
    }

    void Sweep()
    {
        // The test also writes the flag, so a dropped drawable can be added again later.
        _drawables.RemoveAll(drawable => !(drawable.IsListed = drawable.IsRunning));
        // With 100 left, Add sweeps again only past 456, so sweeps stay rare as the list grows.
        _sweepAt = _drawables.Count * 2 + 256;
    }

    void DrawView(Painter painter, Camera camera)
    {
        painter.LookThrough(camera);
        foreach (var drawable in _drawables)
        {
            // IsVisible must run before the entry is built, since a particle system copies its
            // canvas's SortingOrder in that call.
            if ((camera.LayerMask & 1 << drawable.gameObject.Layer) != 0 && IsVisible(drawable, painter.View))
                _visible.Add(new(drawable, drawable.SortingOrder, drawable.Depth));
        }
        _visible.Sort();
        foreach (var entry in _visible)
            DrawOne(painter, entry.Drawable);
        _visible.Clear();
        if (camera.Get<ImageEffect>() is { } effect)
            effect.Apply(painter.Canvas);
    }

    static bool IsVisible(Drawable drawable, Rect view)
    {
        try
        {
            return drawable.IsVisibleIn(view);
        }
        catch (Exception failure)
        {
            return GiveUpOn(drawable, failure);
        }
    }

    static void DrawOne(Painter painter, Drawable drawable)
    {
        var saves = painter.Canvas.SaveCount;
        try
        {
            drawable.Draw(painter);
        }
        catch (Exception failure)
        {
            // Undoes the saves, clips and transforms that the failed draw left open, which would
            // otherwise shift later drawables.
            painter.Canvas.RestoreToCount(saves);
            GiveUpOn(drawable, failure);
        }
    }

    static bool GiveUpOn(Drawable drawable, Exception failure)
    {
        Log.Failure(failure, drawable);
        return false;
    }

    readonly record struct Entry(Drawable Drawable, int Order, float Z) : IComparable<Entry>
    {
        /// <summary>
        /// Lower orders are drawn first, then greater depths, so depth -1 lands over depth 0. The
        /// id settles ties, because List.Sort is not stable and equal entries could swap between
        /// frames.
        /// </summary>
        public int CompareTo(Entry other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : Z != other.Z ? other.Z.CompareTo(Z)
            : Drawable.InstanceId - other.Drawable.InstanceId;
    }
}

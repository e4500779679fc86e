/*
 * Finds the scene's root canvas by object name and places template copies under it or under a
 * given parent.
 */
namespace QZ;

/// <summary>The scene's root canvas, and copies of templates placed under it.</summary>
public static class UIUtils
{
    static UiRect? _CANVAS;

    public static UiRect? CANVAS
    {
        get
        {
            if (_CANVAS == null)
                _CANVAS = FindRect("Canvas");
            // Tried only when "Canvas" gave nothing. If this fails too, the getter returns null
            // and the next read searches again.
            if (_CANVAS == null)
                _CANVAS = FindRect("MainMenuCanvas");
            return _CANVAS;
        }
    }

    public static T Instantiate<T>(ITemplate<T> prefab) where T : Component => prefab.Instantiate(CANVAS);

    public static T Instantiate<T>(ITemplate<T> prefab, Transform? parent) where T : Component => prefab.Instantiate(parent);

    public static T Instantiate<T>(ITemplate<T> prefab, Transform? parent, Vector3 localPosition) where T : Component
    {
        var copy = prefab.Instantiate(parent);
        copy.transform.LocalPosition = localPosition;
        return copy;
    }

    static UiRect? FindRect(string name)
    {
        var found = Scene.Find(name);
        // An object of that name whose transform is not a UiRect counts as not found.
        return found != null ? found.transform as UiRect : null;
    }
}

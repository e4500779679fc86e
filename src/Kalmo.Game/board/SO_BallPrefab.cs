namespace KALMO;

/// <summary>The table of ball templates.</summary>
public class SO_BallPrefab
{
    readonly Dictionary<Type, Ball> m_prefabs = [];

    public void Add(Ball prefab) => m_prefabs[prefab.GetType()] = prefab;

    /// <summary>The template of ball class T, or null when the table has none.</summary>
    public T? GetPrefabBall<T>() where T : Ball => m_prefabs.TryGetValue(typeof(T), out var prefab) ? (T)prefab : null;
}

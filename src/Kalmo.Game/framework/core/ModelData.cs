using System.Reflection;

namespace QZ;

/// <summary>The base of authored data tables.</summary>
public class ModelData
{
    public string name { get; set; } = "";
}

/// <summary>Marks a static method of a table class that builds one of the game's tables; the table takes the method's name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Finds authored tables.</summary>
public static class MD_Util
{
    /// <summary>Tables are code, so there is never an asset to find by name.</summary>
    public static T? FindAsset<T>(string assetName) where T : ModelData => null;

    public static T? FindModel<T>() where T : ModelData
    {
        var models = LoadAll<T>();
        if (models.Count > 1)
            Log.Warning($"[ModelData Singleton] :: More than 1 '{typeof(T).Name}' instance in the resources.");
        return models.FirstOrDefault();
    }

    /// <summary>Builds every <see cref="AuthoredAttribute">authored</see> table of a class.</summary>
    public static List<T> LoadAll<T>() where T : ModelData =>
    [
        .. typeof(T).GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(method => method.IsDefined(typeof(AuthoredAttribute)))
            .OrderBy(method => method.MetadataToken)
            .Select(Build<T>),
    ];

    static T Build<T>(MethodInfo method) where T : ModelData
    {
        var table = method.CreateDelegate<Func<T>>()();
        table.name = method.Name;
        return table;
    }
}

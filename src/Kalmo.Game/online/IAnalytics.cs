namespace KALMO;

/// <summary>A named value of an analytics event: a whole number, a fraction or a text.</summary>
public readonly record struct AnalyticsParameter(string name, object value)
{
    public AnalyticsParameter(string name, long value) : this(name, (object)value) { }
    public AnalyticsParameter(string name, double value) : this(name, (object)value) { }
    public AnalyticsParameter(string name, string value) : this(name, (object)value) { }
}

/// <summary>
/// Where analytics events go. Its readiness check answers once, in a later frame, on the main thread, with 0 when
/// events can be taken.
/// </summary>
public interface IAnalytics
{
    void CheckDependencies(Action<int> status);

    void SetCollectionEnabled(bool enabled);

    void LogEvent(string name, params AnalyticsParameter[] parameters);
}

/// <summary>The analytics of this run: a file on this computer unless another is plugged in.</summary>
public static class Analytics
{
    static IAnalytics? _CURRENT;

    public static IAnalytics Current => _CURRENT ??= new AnalyticsFile();

    /// <summary>Plugs in another, such as one that is never ready, before the first scene starts.</summary>
    public static void Use(IAnalytics analytics) => _CURRENT = analytics;
}

/*
 * Keeps the first constructed table of class T as its instance; GetInstance builds the authored
 * tables when there is none yet.
 */
namespace QZ;

/// <summary>A data table that is found among the loaded ones; the first that exists is the instance.</summary>
public abstract class SingletonModel<T> : ModelData, ISingleton where T : SingletonModel<T>
{
    static readonly Lock _PADLOCK = new();
    static T? _INSTANCE;
    static bool _HAS_RIVAL;

    protected SingletonModel()
    {
        if (_INSTANCE is null)
        {
            _INSTANCE = (T)this;
            return;
        }
        // With two authored tables, the first constructor takes the slot and the second ends here.
        // The flag is not reset, so each GetInstance from then on warns again.
        _HAS_RIVAL = true;
        Log.Warning($"[Singleton] Awake :: Too many Singleton Model instances : '{typeof(T).FullName}' in the scene.");
    }

    public static T? GetInstance()
    {
        lock (_PADLOCK)
        {
            _INSTANCE ??= MD_Util.LoadAll<T>().FirstOrDefault();
            if (_INSTANCE is null)
                Log.Error($"[Singleton] Singleton Model: '{typeof(T).FullName}' has not awaken.");
            if (_HAS_RIVAL)
                Log.Warning($"[Singleton] Too many Singleton Model instances : '{typeof(T).FullName}' in the scene.");
            return _INSTANCE;
        }
    }
}

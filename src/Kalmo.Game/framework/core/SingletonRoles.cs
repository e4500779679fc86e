namespace QZ;

public interface ISingleton;

public interface IHandler;

/// <summary>A service in a main handler's dictionary. The engine gives it its steps, as to any component.</summary>
public interface IMonoBehaviourHandler
{
    SceneObject gameObject { get; }
    Transform transform { get; }
    bool IsOnDestroy { get; }
    bool IsOnApplicationQuit { get; }
    bool IsOnApplicationPause { get; }
    bool IsOnApplicationFocus { get; }

    void OnApplicationBack();
}

/// <summary>A component's life cycle for a plain object, whose owner passes the steps on.</summary>
public interface IBehaviourHandler : IHandler
{
    string name { get; }
    bool IsOnDestruct { get; }
    bool IsOnApplicationPause { get; }
    bool IsOnApplicationQuit { get; }

    void OnCreate();
    void OnEnable();
    void OnStart();
    void OnFrame();
    void OnDisable();
    void OnQuit();
    void OnPause(bool isPaused);
    void OnFocus(bool hasFocus);
    void OnApplicationBack();
    void OnDestruct();
}

/// <summary>Hears that a data table was edited.</summary>
public interface IScriptableListener
{
    void OnScriptableUpdate();
}

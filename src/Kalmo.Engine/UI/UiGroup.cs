namespace Kalmo.Engine;

/// <summary>Fades a whole branch of the UI, or shuts it off from the pointer.</summary>
public sealed class UiGroup : Component, IFadeable
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1f;

    /// <summary>When false, the controls below still stop the pointer but do not answer it.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through the branch.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    internal static float AlphaOf(Transform? node) =>
        node is { } found ? (On(found) is { } group ? group.Alpha : 1f) * AlphaOf(found.Parent) : 1f;

    internal static bool LetsPointerIn(Transform? node) =>
        node is not { } found || On(found) is not { BlocksRaycasts: false } && LetsPointerIn(found.Parent);

    internal static bool LetsAnswer(Transform? node) =>
        node is not { } found || On(found) is not { interactable: false } && LetsAnswer(found.Parent);

    static UiGroup? On(Transform node) => node.gameObject.Get<UiGroup>() is { IsRunning: true } group ? group : null;
}

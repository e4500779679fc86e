using System.Diagnostics.CodeAnalysis;

namespace Kalmo.Engine;

/// <summary>
/// Something that lives in a scene. Once destroyed it equals null, so a reference that outlives it reads as none:
/// test with <c>==</c>, or with <see cref="Exists"/> when the reference has an interface type.
/// </summary>
public abstract class Entity
{
    static int _lastId;

    /// <summary>Never 0, and larger for whatever was made later.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref _lastId);

    public bool IsDestroyed { get; internal set; }

    public static bool Exists([NotNullWhen(true)] object? reference) => reference is not (null or Entity { IsDestroyed: true });

    public static bool operator ==(Entity? a, Entity? b) =>
        a is null ? b is null || b.IsDestroyed : b is null ? a.IsDestroyed : ReferenceEquals(a, b);

    public static bool operator !=(Entity? a, Entity? b) => !(a == b);

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => InstanceId;
}

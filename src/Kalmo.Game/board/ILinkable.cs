namespace KALMO;

/// <summary>The part of a ball that linking reads.</summary>
public interface ILinkable
{
    Transform transform { get; }

    bool IsLinkable();
}

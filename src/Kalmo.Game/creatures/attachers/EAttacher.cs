namespace KALMO;

/// <summary>The kinds of attacher that a level can lay over its balls.</summary>
public enum EAttacher
{
    NONE = 0,
    SPIDER = 1,
    WEB = 2,
    FROZEN = 3,
}

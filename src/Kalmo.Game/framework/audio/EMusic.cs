namespace QZ;

/// <summary>The pieces of music.</summary>
public enum EMusic
{
    MAIN_MENU = 0,
    BRAINIAC = 10,
}

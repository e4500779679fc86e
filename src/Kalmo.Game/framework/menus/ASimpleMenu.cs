namespace QZ;

/// <summary>A menu that comes and goes at once.</summary>
public abstract class ASimpleMenu<T> : AMenu<T> where T : ASimpleMenu<T>
{
    public static void Show() => Open();

    public static void Hide() => Close();
}

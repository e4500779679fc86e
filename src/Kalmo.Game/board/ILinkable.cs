namespace KALMO;

/// <summary>The role of a ball that the finger can take into a link.</summary>
public interface ILinkable
{
    Transform transform { get; }

    bool IsLinkable { get; }
}

/// <summary>The role of a ball that shows a number.</summary>
public interface INumber
{
    int currentNumber { get; }

    void SetNumber(int number);
}

namespace QZ;

/// <summary>A record that makes a copy of itself sharing no mutable part with it.</summary>
public interface IClone<out T>
{
    T CloneData();
}

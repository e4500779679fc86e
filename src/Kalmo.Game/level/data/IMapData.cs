namespace KALMO;

/// <summary>A level record that has a name of its own.</summary>
public interface IMapData
{
    string name { get; }
}

using System.Reflection;

namespace Kalmo.Workbench;

/// <summary>One kind of content for the check command to go through. Every class with this role is found by itself.</summary>
public interface IContentCheck
{
    /// <summary>What is checked, as a heading.</summary>
    string Name { get; }

    /// <summary>A line for each fault, naming the thing that has it.</summary>
    IEnumerable<string> FindFaults();
}

/// <summary>Turns failures into lines of a report.</summary>
public static class Faults
{
    /// <summary>Nothing if the attempt goes through, else one line that names the thing and says what happened.</summary>
    public static IEnumerable<string> Of(string thing, Action attempt)
    {
        try
        {
            attempt();
            return [];
        }
        catch (Exception failure)
        {
            var cause = failure is TargetInvocationException or TypeInitializationException ? failure.GetBaseException() : failure;
            var needsNoTrace = cause is PlaytestException or InvalidDataException or FileNotFoundException;
            return [$"{thing}: {(needsNoTrace ? cause.Message : cause)}"];
        }
    }
}

using System.Text.Json.Nodes;
using KALMO;

namespace Kalmo.Tests.Game;

/// <summary>The analytics events that the game kept on this computer so far, oldest first.</summary>
public static class AnalyticsEvents
{
    public static List<(string Name, JsonObject Parameters)> Kept() =>
        !File.Exists(AnalyticsFile.PATH) ? []
        : [.. File.ReadAllLines(AnalyticsFile.PATH).Where(line => line.Length > 0).Select(line => JsonNode.Parse(line))
            .Select(node => ((string)node!["event"]!, node["parameters"]!.AsObject()))];

    public static IEnumerable<JsonObject> Of(string name) => Kept().Where(kept => kept.Name == name).Select(kept => kept.Parameters);
}

using System.Text.Json.Nodes;

namespace Rollick.Engine;

public sealed partial class Runtime
{
    /// <summary>Adds fields to the run report (the game adds lives, coins, the hero, the popups...).</summary>
    public event Action<JsonObject>? ReportContributors;

    internal void ContributeToReport(JsonObject report)
    {
        if (ReportContributors is null) return;
        foreach (var contributor in ReportContributors.GetInvocationList().Cast<Action<JsonObject>>())
            Guard("a report contributor", () => contributor(report));
    }
}

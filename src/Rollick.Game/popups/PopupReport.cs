using System.Text.Json.Nodes;
using Rollick.Engine;

namespace Rollick.Game.Popups;

/// <summary>Adds the open popups, bottom of the stack first, to the run report ("popups").</summary>
public static class PopupReport
{
    public static void Register(Runtime runtime) => runtime.ReportContributors += Contribute;

    private static void Contribute(JsonObject report)
    {
        var list = new JsonArray();
        if (BoxController.HasInstance)
            foreach (var box in BoxController.Instance.Stack) list.Add(box.iDPopup);
        report["popups"] = list;
    }
}

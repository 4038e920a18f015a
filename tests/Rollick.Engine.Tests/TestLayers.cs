using Rollick.Engine.Drawing;

namespace Rollick.Engine.Tests;

/// <summary>The sorting layers the tests draw on, added around the runtime's own as a game adds its layers.</summary>
internal static class TestLayers
{
    public static void Register()
    {
        SortingLayers.AddBehind("Background", SortingLayers.DEFAULT);
        SortingLayers.Add("Player", SortingLayers.DEFAULT);
        SortingLayers.Add("Foreground", "Player");
        SortingLayers.Add("Effects", "Foreground");
        SortingLayers.Add("Popup", SortingLayers.UI);
        SortingLayers.Add("Overlay", "Popup");
    }
}

using System.Runtime.CompilerServices;
using Rollick.Engine.Drawing;

namespace Rollick.Engine.Tests;

/// <summary>
/// The sorting layers the tests draw on, added around the runtime's own as a game adds its layers:
/// once, when the test assembly loads, since test classes run side by side and the layer list is
/// shared by the process.
/// </summary>
internal static class TestLayers
{
    [ModuleInitializer]
    internal static void Register()
    {
        SortingLayers.AddBehind("Background", SortingLayers.DEFAULT);
        SortingLayers.Add("Player", SortingLayers.DEFAULT);
        SortingLayers.Add("Foreground", "Player");
        SortingLayers.Add("Effects", "Foreground");
        SortingLayers.Add("Popup", SortingLayers.UI);
        SortingLayers.Add("Overlay", "Popup");
    }
}
